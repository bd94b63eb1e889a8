namespace Tiffin.Game.UI;

/// <summary>The steps that the interface's routines are made of.</summary>
internal static class Tween
{
    /// <summary>
    /// Shows a progress that grows by <paramref name="speed"/> a second, from this frame on. The last one may pass 1.
    /// </summary>
    public static IEnumerator<Wait> AtSpeed(float speed, Action<float> show)
    {
        for (var progress = 0f; progress < 1;)
        {
            show(progress += Clock.Delta * speed);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Shows a progress from 0 in this frame to exactly 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show)
    {
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            show(time / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
    }

    /// <summary>Waits while <see cref="Over"/> shows an eased progress.</summary>
    public static Wait Phase(float seconds, EasingFunction easing, Action<float> show) =>
        Wait.For(Over(seconds, t => show(easing(t))));
}
