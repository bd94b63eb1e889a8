namespace Tiffin.Game.UI;

/// <summary>Pops a row in: it has no size until its delay is over, and then its width springs open.</summary>
public sealed class CUIAnimatedFadeIn : Component
{
    private const float Speed = 3;

    public void Animate(float delay) => StartRoutine(PopIn(Object.Require<WidgetRect>(), delay));

    private static IEnumerator<Wait> PopIn(WidgetRect rect, float delay)
    {
        var size = rect.SizeDelta;
        yield return Wait.NextFrame;
        rect.SizeDelta = Vector2.Zero;
        yield return Wait.Seconds(delay);
        yield return Wait.For(Tween.AtSpeed(Speed, t => rect.SizeDelta = size with { X = size.X * Easing.ElasticOutBig(t) }));
        rect.SizeDelta = size;
    }
}
