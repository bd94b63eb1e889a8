namespace Tiffin.Game.Delivery;

/// <summary>
/// Turns the arrows on the player's courier along the way: the tutorial's to its next place, and the order arrow, whenever the
/// tutorial's is not shown, to the nearest house that wants a meal on the tower.
/// </summary>
public sealed class CPlayerOrderFindHelper : Component
{
    private const float TurnRate = 10;

    // A target that jumps this far is a new one.
    private const float Jump = 2;

    // Metres from a house within which its ring is in plain sight and the order arrow steps back.
    private const float AtTheDoor = 2.5f;

    // Pulled tight: the ground is laid a body's width clear of what is solid, and a bend held a berth out beyond that, from a
    // corner that the courier stands beside, lies behind or abreast of him, so that the arrow would point away from the way on.
    private readonly GuideWay way = new(berth: 0), orderWay = new(berth: 0);
    private CTutorialEntity? aimedAt;
    private Vector3 aimedTo;

    public required SceneObject TutorialArrow;

    /// <summary>
    /// Points at the nearest order of a carried meal, after every frame, while the tutorial's arrow is not shown.
    /// </summary>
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
        var target = tutorial?.TutorialArrow is { IsAnimationStarted: true } over
            ? over.Object.Position
            : step?.GetArrowPos() ?? default;
        // An arrow that comes into sight, or takes up another target, points the right way at once instead of swinging round.
        var fresh = !TutorialArrow.IsActive || step != aimedAt || CMath.GetXZPlaneDistance(target, aimedTo) > Jump;
        TutorialArrow.SetActive(isShown);
        (aimedAt, aimedTo) = (step, target);
        if (step is null || !isShown)
            return;
        Turn(TutorialArrow, way.Toward(Delivery.Agent, target, fresh), fresh);
    }

    public void AdjustArrowDirection() => AdjustArrowDirection(fresh: false);

    /// <summary>The nearest open order of a meal on the stack; the zero point when there is none.</summary>
    public Vector3 FindNearestProperOrderPos() => NearestProperOrder()?.OrderPos ?? Vector3.Zero;

    protected override void OnFirstFrame()
    {
        Arrow?.SetActive(false);
        TutorialArrow.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        if (!Current.Hub.IsGameStarted)
            return;
        if (!IsAfterTutorialFinisihedProcessExecuted)
        {
            IsAfterTutorialFinisihedProcessExecuted = CTutorialManager.Instance is { IsTutorialFinished: true };
            if (IsAfterTutorialFinisihedProcessExecuted)
                TutorialArrow.SetActive(false);
            else
                AdjustTutorialArrowDirection();
        }
        if (Arrow is { } arrow)
            LeadToOrder(arrow);
    }

    // One arrow at a time: the tutorial's leads while it shows, and a tower with no taker aboard needs none.
    private void LeadToOrder(SceneObject arrow)
    {
        var isShown = !TutorialArrow.IsActive && NearestProperOrder() is { } order
            && CMath.GetXZPlaneDistance(order.OrderPos, Object.Position) > AtTheDoor;
        var fresh = !arrow.IsActive;
        arrow.SetActive(isShown);
        if (isShown)
            AdjustArrowDirection(fresh);
    }

    private void AdjustArrowDirection(bool fresh)
    {
        var arrow = Need(Arrow);
        var target = MealStackController.IsStackEmpty()
            ? Current.Hub.Restaurants[^1].Object.Position
            : FindNearestProperOrderPos();
        // A new house to go to is pointed at at once, not swung round to.
        fresh |= CMath.GetXZPlaneDistance(target, DestinationPoint) > Jump;
        DestinationPoint = target with { Y = arrow.Position.Y };
        Turn(arrow, orderWay.Toward(Delivery.Agent, target, fresh), fresh);
    }

    // About the upright, by a share of the angle left: a way that doubles back, as when the way round a block changes sides,
    // is taken up as quickly as a bend. Blending the two headings instead stalls the arrow where they are opposite.
    private static void Turn(SceneObject arrow, Vector3 toward, bool fresh)
    {
        var (from, direction) = (arrow.Forward.Flat.Normalized, (toward - arrow.Position).Flat.Normalized);
        if (direction == Vector3.Zero)
            return;
        var turn = Vector3.SignedAngle(from, direction, Vector3.Up) * Maths.Clamp01(Clock.Delta * TurnRate);
        arrow.Forward = fresh || from == Vector3.Zero ? direction : Quaternion.Around(Vector3.Up, turn) * from;
    }

    private COrder? NearestProperOrder()
    {
        COrder? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var order in Current.Hub.OrderContainer.OrdersList)
        {
            var distance = Vector3.Distance(Object.Position, order.OrderPos);
            if (distance < best && MealStackController.IsStackHasSpecificMeal(order.OrderMealType))
                (nearest, best) = (order, distance);
        }
        return nearest;
    }
}
