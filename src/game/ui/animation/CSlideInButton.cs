namespace Tiffin.Game.UI;

/// <summary>Slides a button between its place and a spot out of view, where it starts.</summary>
public sealed class CSlideInButton : Component
{
    private const float InSpeed = 2, OutSpeed = 3;

    /// <summary>From its place to the spot out of view, in units of its size.</summary>
    public Vector2 SlideVector = Vector2.UnitX;

    /// <summary>One-shot switches that start a slide.</summary>
    public bool TestIn, TestOut;

    private Vector3 InPosition, OutPosition;

    public enum EButtonState { Enabled, Disabled }

    /// <summary>Changes only at the end of a slide.</summary>
    public EButtonState ButtonState { get; private set; } = EButtonState.Disabled;

    private WidgetRect SlideInTransform => Object.Require<WidgetRect>();

    public void SlideIn()
    {
        if (ButtonState == EButtonState.Disabled)
            StartRoutine(Slide(OutPosition, InPosition, InSpeed, Easing.ElasticOutSmall, EButtonState.Enabled));
    }

    public void SlideOut()
    {
        if (ButtonState == EButtonState.Enabled)
            StartRoutine(Slide(InPosition, OutPosition, OutSpeed, Easing.InCubic, EButtonState.Disabled));
    }

    protected override void OnCreate()
    {
        InPosition = Object.Position;
        OutPosition = new(InPosition.XY + SlideVector * SlideInTransform.Size, 0);
    }

    protected override void OnFirstFrame() => Object.Position = OutPosition;

    protected override void OnFrame()
    {
        if (TestIn)
            SlideIn();
        if (TestOut)
            SlideOut();
        TestIn = TestOut = false;
    }

    private IEnumerator<Wait> Slide(Vector3 from, Vector3 to, float speed, EasingFunction easing, EButtonState endState)
    {
        yield return Wait.For(Tween.AtSpeed(speed, t => Object.Position = Maths.Lerp(from, to, easing(t))));
        (Object.Position, ButtonState) = (to, endState);
    }
}
