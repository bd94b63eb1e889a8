namespace Tiffin.Game.Delivery;

/// <summary>Turns the arrow on the player's courier toward the tutorial's next place.</summary>
public sealed class CPlayerOrderFindHelper : Component
{
    private const float TurnRate = 10;

    public required SceneObject TutorialArrow;

    /// <summary>Points at the nearest order, for a scene that calls <see cref="AdjustArrowDirection"/>.</summary>
    public SceneObject? Arrow;

    public CDeliveryBase Delivery => field ??= Object.Require<CDeliveryBase>();
    public CMealStackController MealStackController => Delivery.ItemStackController;
    public Vector3 DestinationPoint { get; private set; }
    public bool IsAfterTutorialFinisihedProcessExecuted { get; private set; }

    public void AdjustTutorialArrowDirection()
    {
        var step = CTutorialManager.Instance?.CurrentTutorialEntity;
        TutorialArrow.SetActive(step?.GetIsConditionMet() ?? false);
        if (step is not null)
            TurnToward(TutorialArrow, step.GetArrowPos());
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
