namespace Tiffin.Platform.Graphics;

/// <summary>
/// Sunlight along its object's forward axis, in place of the usual sun high on the viewer's left. Sun and sky always add up to
/// white on level ground, so colours show there as they are given.
/// </summary>
public sealed class Sun : Component
{
    private static readonly Vector3 UsualDirection = Vector3.Normalize(new(0.52f, -0.78f, 0.34f));
    private static readonly Color UsualSky = new(0.63f, 0.69f, 0.83f);
    private static Sun? shining;

    /// <summary>What is left of white on level ground in shadow.</summary>
    public Color Sky = UsualSky;

    /// <summary>The way the light travels.</summary>
    public static Vector3 Direction => shining?.Object.Forward ?? UsualDirection;

    public static Color SkyLight => shining?.Sky ?? UsualSky;

    protected override void OnEnable() => shining = this;

    protected override void OnDisable() => shining = shining == this ? null : shining;
}
