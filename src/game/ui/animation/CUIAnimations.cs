/*
 * Animates the scale, number, fill, colour and opacity of a widget. The public methods choose a
 * channel, a range and an easing and lead to Play, which stops the channel's running tween and
 * starts Run as a routine. Run waits for the phases in turn, shows the exact end value and then
 * announces the end through the channel. A channel keeps its Routine together with the matching
 * ShowEnd, so that OnDisable can bring a cut-off tween to its end.
 */
namespace Tiffin.Game.UI;

public delegate void OnUIAnimationFinishedDelegate();

/// <summary>
/// The progress passed in may end a little above 1, because Tween.AtSpeed does not clamp its last
/// step.
/// </summary>
public delegate float EasingFunction(float t);

/// <summary>
/// Tweens a widget on five channels, each of which runs one tween at a time. A speed is in progress a second. A tween that
/// cannot run on, because the object is switched off, leaves its end value.
/// </summary>
public sealed partial class CUIAnimations : Component
{
    public WidgetRect? m_RectTransform;
    public Label? m_Text;
    public Image? m_Image;
    public WidgetGroup? m_CanvasGroup;

    private readonly Channel scale, text, fill, color, groupAlpha;

    /// <summary>
    /// The lambdas look a callback up when a tween ends. Passing the field's value here instead
    /// would fix it at null.
    /// </summary>
    public CUIAnimations()
    {
        scale = new(() => OnScaleAnimationFinished?.Invoke());
        text = new(() => OnTextAnimationFinished?.Invoke());
        fill = new(() => OnFillAnimationFinished?.Invoke());
        color = new(() => OnColorAnimationFinished?.Invoke());
        groupAlpha = new(() => OnGroupAlphaAnimationFinished?.Invoke());
    }

    /// <summary>The last target of <see cref="AnimateCounterText(int)"/>.</summary>
    public int CounterTextVal { get; private set; }

    public void ScaleFromToLinear(float from, float to, float speed) => ScaleFromTo(from, to, speed, Linear);

    public void ScaleFromToElasticOut(float from, float to, float speed) => ScaleFromTo(from, to, speed, Easing.ElasticOutSmall);

    /// <summary>
    /// At 0.8 a second, the tween takes 1 / 0.8 = 1.25 s.
    /// </summary>
    public void ScaleZeroOneElastic() => ScaleFromToElasticOut(0, 1, 0.8f);

    public void ScaleFromTo(float from, float to, float speed, EasingFunction easing) =>
        Play(scale, SetScale, from, to, speed, easing);

    /// <summary>Dips quickly to a scale and springs back to 1.</summary>
    public void ScaleDownUpElastic(float dip) => Play(
        scale,
        () => SetScale(1),
        Tween.AtSpeed(15, t => SetScale(float.Lerp(dip, 1, Easing.OutCubicSmall(1 - t)))),
        Tween.AtSpeed(1.2f, t => SetScale(float.Lerp(dip, 1, Easing.ElasticOutSmall(t)))));

    public void AnimateCounterText(int to)
    {
        if (to == CounterTextVal)
            return;
        // Counts from the last target, not from the number on show: a call with 150 while 0 to 100
        // is still running starts at 100.
        AnimateCounterText(CounterTextVal, to);
        CounterTextVal = to;
    }

    /// <summary>
    /// Leaves CounterTextVal alone, so the overload with one argument does not count on from this
    /// target.
    /// </summary>
    public void AnimateCounterText(int from, int to) => Play(
        text,
        () => Need(m_Text).SetNumber(to),
        Tween.AtSpeed(1.5f, t => Need(m_Text).SetNumber((int)double.Round(double.Lerp(from, to, Easing.InOutCubic(t))))));

    public void FillImageZeroOne() => FillImageElastic(0, 1, 1.5f);

    public void FillImageOneZero() => FillImageInCubicSmall(1, 0, 3);

    public void FillImageElastic(float from, float to, float speed) =>
        Play(fill, SetFill, from, to, speed, Easing.ElasticOutSmall);

    /// <summary>
    /// Mirrors OutCubicSmall in both time and value: if that curve gave 0.7 at 0.4, this one would
    /// give 0.3 at 0.6.
    /// </summary>
    public void FillImageInCubicSmall(float from, float to, float speed) =>
        Play(fill, SetFill, from, to, speed, static t => 1 - Easing.OutCubicSmall(1 - t));

    public void FillImageFromToLinear(float from, float to, float speed) => Play(fill, SetFill, from, to, speed, Linear);

    public void ColorFromToLinear(Color from, Color to, float speed) =>
        Play(color, () => Need(m_Image).Color = to, Tween.AtSpeed(speed, t => Need(m_Image).Color = from + (to - from) * t));

    /// <summary>
    /// Reads the colour before Play stops a running tween, so the new one goes on from the shade on
    /// show.
    /// </summary>
    public void ColorCurrentToLinear(Color to, float speed) => ColorFromToLinear(Need(m_Image).Color, to, speed);

    public void GroupAlphaFromToLinear(float from, float to, float speed) =>
        Play(groupAlpha, alpha => Need(m_CanvasGroup).Alpha = alpha, from, to, speed, Linear);

    protected override void OnDisable()
    {
        foreach (var channel in (ReadOnlySpan<Channel>)[scale, text, fill, color, groupAlpha])
        {
            // A finished tween is left out, because its end value could overwrite one that was set
            // since. Nothing jumps when only the component is switched off.
            if (!Object.IsActiveInHierarchy && channel.Routine is { IsRunning: true })
                channel.ShowEnd?.Invoke();
        }
    }

    private static float Linear(float t) => t;

    private static IEnumerator<Wait> Run(Channel channel, Action showEnd, IEnumerator<Wait>[] phases)
    {
        foreach (var phase in phases)
            yield return Wait.For(phase);
        // The last progress may have passed 1, so the exact end is set here, before a callback can
        // look at it.
        showEnd();
        channel.AnnounceEnd();
    }

    private void SetScale(float value) => Need(m_RectTransform).Object.LocalScale = new(value);

    private void SetFill(float value) => Need(m_Image).FillAmount = value;

    private void Play(Channel channel, Action<float> show, float from, float to, float speed, EasingFunction easing) =>
        Play(channel, () => show(to), Tween.AtSpeed(speed, t => show(float.Lerp(from, to, easing(t)))));

    private void Play(Channel channel, Action showEnd, params IEnumerator<Wait>[] phases)
    {
        // Two routines on one channel would overwrite each other's values. The stopped one never
        // reaches its callback.
        channel.Routine?.Stop();
        channel.ShowEnd = showEnd;
        if (Object.IsActiveInHierarchy)
            channel.Routine = StartRoutine(Run(channel, showEnd, phases));
        else
            showEnd();
    }

    private sealed class Channel(Action announceEnd)
    {
        public Routine? Routine;
        public Action? ShowEnd;

        public void AnnounceEnd() => announceEnd();
    }
}
