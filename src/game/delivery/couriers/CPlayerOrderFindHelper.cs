namespace Tiffin.Game.Delivery;

/// <summary>Turns the arrow on the player's courier along the way to the tutorial's next place.</summary>
public sealed class CPlayerOrderFindHelper : Component
{
    private const float TurnRate = 10;

    // A target that jumps this far is a new one.
    private const float Jump = 2;

    private readonly GuideWay way = new();
    private CTutorialEntity? aimedAt;
    private Vector3 aimedTo;

    public required SceneObject TutorialArrow;

    /// <summary>Points at the nearest order, for a scene that calls <see cref="AdjustArrowDirection"/>.</summary>
    public SceneObject? Arrow;

    public CDeliveryBase Delivery => field ??= Object.Require<CDeliveryBase>();
    public CMealStackController MealStackController => Delivery.ItemStackController;
    public Vector3 DestinationPoint { get; private set; }
    public bool IsAfterTutorialFinisihedProcessExecuted { get; private set; }

    public void AdjustTutorialArrowDirection()
    {
        var tutorial = CTutorialManager.Instance;
        var step = tutorial?.CurrentTutorialEntity;
        var isShown = step?.GetIsConditionMet() ?? false;
        // The arrow over the place stands at the step's point, unless the scene has sent the player elsewhere first.
        var target = tutorial?.TutorialArrow is { IsAnimationStarted: true } over ? over.Object.Position : step?.GetArrowPos() ?? default;
        // An arrow that comes into sight, or takes up another target, points the right way at once instead of swinging round.
        var fresh = !TutorialArrow.IsActive || step != aimedAt || CMath.GetXZPlaneDistance(target, aimedTo) > Jump;
        TutorialArrow.SetActive(isShown);
        (aimedAt, aimedTo) = (step, target);
        if (step is null || !isShown)
            return;
        var direction = (way.Toward(Delivery.Agent, target, fresh) - TutorialArrow.Position).Flat.Normalized;
        if (direction == Vector3.Zero)
            return;
        TutorialArrow.Forward = fresh ? direction : Maths.Lerp(TutorialArrow.Forward, direction, Clock.Delta * TurnRate);
    }

    public void AdjustArrowDirection()
    {
        var arrow = Need(Arrow);
        var target = MealStackController.IsStackEmpty()
            ? Current.Hub.Restaurants[^1].Object.Position
            : FindNearestProperOrderPos();
        DestinationPoint = target with { Y = arrow.Position.Y };
        TurnToward(arrow, DestinationPoint);
    }

    /// <summary>The nearest open order of a meal on the stack; the zero point when there is none.</summary>
    public Vector3 FindNearestProperOrderPos() => Current.Hub.OrderContainer.OrdersList
        .Where(order => MealStackController.IsStackHasSpecificMeal(order.OrderMealType))
        .MinBy(order => Vector3.Distance(Object.Position, order.OrderPos))?.OrderPos ?? Vector3.Zero;

    protected override void OnFirstFrame()
    {
        Arrow?.SetActive(false);
        TutorialArrow.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        if (!Current.Hub.IsGameStarted || IsAfterTutorialFinisihedProcessExecuted)
            return;
        IsAfterTutorialFinisihedProcessExecuted = CTutorialManager.Instance is { IsTutorialFinished: true };
        if (IsAfterTutorialFinisihedProcessExecuted)
            TutorialArrow.SetActive(false);
        else
            AdjustTutorialArrowDirection();
    }

    private static void TurnToward(SceneObject arrow, Vector3 target) =>
        arrow.Forward = Maths.Lerp(arrow.Forward, (target - arrow.Position).Flat.Normalized, Clock.Delta * TurnRate);
}
