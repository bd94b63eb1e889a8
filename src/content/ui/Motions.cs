namespace Tiffin.Content.UI;

/// <summary>How widgets and signs move. Each clip moves the object that plays it.</summary>
public static class Motions
{
    public static Clip PopIn { get; } = new Clip(0.4f).Scale("", Curve.Eased((0, 0.2f), (0.45f, 1.18f), (0.75f, 0.95f), (1, 1)));

    /// <summary>Starts at its largest, so that it shows even when it is played again every frame.</summary>
    public static Clip Bounce { get; } = new Clip(0.3f).Scale("", Curve.Eased((0, 1.16f), (0.6f, 0.97f), (1, 1)));

    public static Clip SlideUp { get; } =
        new Clip(0.34f).Move("", Vector3.Up * 700, new(new(0, -1, 0, 3.5f), new(0.65f, 0.03f), new(1, 0)));

    public static Clip Shake { get; } = new Clip(0.4f).Move("", t => Vector3.Right * (18 * (1 - t) * float.SinPi(6 * t)));
    public static Clip Pulse { get; } = new Clip(1.1f, loops: true).Scale("", t => new(1 + 0.05f * float.SinPi(2 * t)));
    public static Clip Bob { get; } = new Clip(1.8f, loops: true).Move("", t => Vector3.Up * (7 * float.SinPi(2 * t)));
    public static Clip Spin { get; } = new Clip(16, loops: true).Turn("", t => new(0, 0, -360 * t));

    /// <summary>Swells and fades, over and over, on an object with a <see cref="WidgetGroup"/>.</summary>
    public static Clip Ripple { get; } = new Clip(1.2f, loops: true)
        .Scale("", t => new(0.45f + 0.8f * t))
        .Drive<WidgetGroup>("", (group, t) => group.Alpha = float.SinPi(t));

    /// <summary>Pops in, stays and fades, on an object with a <see cref="WidgetGroup"/>.</summary>
    public static Clip Announce { get; } = new Clip(1.1f)
        .Scale("", Curve.Eased((0, 0.3f), (0.15f, 1.15f), (0.28f, 1)))
        .Drive<WidgetGroup>("", (group, t) => group.Alpha = (1 - t) * 5);
}
