namespace Tiffin.Game.UI;

/// <summary>
/// Tweens an image's fill and alpha. A new tween does not end a running one, and only the newest can be stopped.
/// </summary>
public sealed class CImageLerp : Component
{
    public required Image m_Image;
    public Curve Curve = Curve.EaseInOut();

    /// <summary>Progress a second. Without any, values jump and nothing is called.</summary>
    public float Speed;

    /// <summary>Called in the frame after a tween has shown its last value.</summary>
    public EventList CallMethods = [];

    private Routine? fillTween, alphaTween;

    public void SetSpeed(float speed) => Speed = speed;

    public void SetFillAmount(float value) => m_Image.FillAmount = value;

    public void SetColorAlpha(float value) => m_Image.Color = m_Image.Color.WithAlpha(value);

    public void LerpFillAmount(float value)
    {
        if (Speed > 0)
            fillTween = StartRoutine(CrLerpFill(value));
        else
            SetFillAmount(value);
    }

    public void LerpColorAlpha(float value)
    {
        if (Speed > 0)
            alphaTween = StartRoutine(CrLerpColorAlpha(value));
        else
            SetColorAlpha(value);
    }

    public void StopLerpFillAmount() => fillTween?.Stop();

    public void StopLerpColorAlpha() => alphaTween?.Stop();

    private IEnumerator<Wait> CrLerpFill(float to) => Lerp(m_Image.FillAmount, to, SetFillAmount);

    private IEnumerator<Wait> CrLerpColorAlpha(float to)
    {
        var color = m_Image.Color;
        return Lerp(color.A, to, alpha => m_Image.Color = color.WithAlpha(alpha));
    }

    private IEnumerator<Wait> Lerp(float from, float to, Action<float> show)
    {
        for (var t = 0f; t < 1;)
        {
            t = MathF.Min(t + Clock.Delta * Speed, 1);
            show(from + (to - from) * Curve.Evaluate(t));
            yield return Wait.NextFrame;
        }
        CallMethods.Invoke();
    }
}
