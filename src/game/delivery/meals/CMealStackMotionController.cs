namespace Tiffin.Game.Delivery;

/// <summary>An alternative to joints: it trails a reference point and draws each stacked meal after the one below.</summary>
public sealed class CMealStackMotionController : Component
{
    private const float TopRate = 100;

    public required SceneObject ReferenceGameObject;
    public float EachMealArriveTimeSec = 0.01f;
    public float SpeedMeterSec = 2;
    public bool Enabled = true;

    public CMealStackController StackController { get => Need(field); private set; }
    public float InitialYPos { get; private set; }

    protected override void OnCreate()
    {
        StackController = Need(Object.GetInParents<CMealStackController>(), nameof(StackController));
        Object.SetParent(null);
        InitialYPos = ReferenceGameObject.Position.Y;
    }

    protected override void OnPhysicsStep()
    {
        if (!Enabled)
            return;
        Chase(Object, ReferenceGameObject.Position);
        var place = Object.Position;
        foreach (var meal in StackController.StackedMeals)
        {
            Chase(meal.Object, place);
            place = meal.Object.Position with { Y = place.Y + meal.MealHeightMeter };
        }
    }

    // More than the whole gap in one step would swing past the target for ever.
    private void Chase(SceneObject mover, Vector3 target)
    {
        var gap = target - mover.Position;
        mover.Position += gap * Maths.Clamp01(Maths.Clamp(gap.Length() / EachMealArriveTimeSec, 0, TopRate) * Clock.Delta);
    }
}
