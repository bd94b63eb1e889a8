namespace Tiffin.Game.UI;

/// <summary>Turns an arrow, drawn pointing right, toward the place that the indicator above it stands for.</summary>
public sealed class CUIWorldTargetLooker : Component
{
    private const float TurnRate = 10;

    private CMealUIIndicatorController? IndicatorController;

    protected override void OnCreate() => IndicatorController = Object.GetInParents<CMealUIIndicatorController>();

    protected override void OnFrame()
    {
        var target = Need(Camera.Main).WorldToScreen(Need(IndicatorController).TargetWorldPos);
        // A point behind the camera projects mirrored.
        var direction = ((target.Z < 0 ? -target : target) - Object.Position).XY.Normalized;
        var right = Maths.Lerp(Object.Right.XY, direction, Clock.Delta * TurnRate);
        Object.Euler = new(0, 0, MathF.Atan2(right.Y, right.X) * Maths.RadToDeg);
    }
}
