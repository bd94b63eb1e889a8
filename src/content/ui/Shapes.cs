namespace Tiffin.Content.UI;

/// <summary>White shapes for the skin to tint.</summary>
public static class Shapes
{
    /// <summary>Of the corners of <see cref="Rounded"/> and <see cref="Frame"/>, in the sprites' pixels.</summary>
    public const float Radius = 48;

    private const int Side = 104;

    public static Sprite Rounded => field ??= Paint(Radius + 2, BoxDistance);
    public static Sprite Frame => field ??= Paint(Radius + 2, point => MathF.Abs(BoxDistance(point) + 6) - 6);
    public static Sprite Hoop => field ??= Paint(0, point => MathF.Abs(point.Length() - 46) - 4.5f);

    /// <summary>A blunt triangle that points down: the tail of a bubble.</summary>
    public static Sprite Tail => field ??= Paint(0, point =>
    {
        var tip = new Vector2(MathF.Abs(point.X), point.Y + 34);
        var slope = Vector2.Normalize(new(0.48f, 1));
        return (Vector2.Dot(tip, slope) < 0 ? tip.Length() : tip.X * slope.Y - tip.Y * slope.X) - 9;
    });

    /// <summary>Twelve rays that fade outward.</summary>
    public static Sprite Rays => field ??= Paint(0, point => 0.5f
        - Maths.Clamp01(0.5f + MathF.Sin(12 * MathF.Atan2(point.Y, point.X)) * point.Length() / 12)
        * Maths.SmoothStep(1, 0, point.Length() / 26 - 1));

    /// <summary>Solid at the bottom, and fading to nothing at the top.</summary>
    public static Sprite Fade => field ??= Paint(0, point => 0.5f - Maths.SmoothStep(1, 0, point.Y / (Side - 2) + 0.5f));

    private static float BoxDistance(Vector2 point) =>
        Vector2.Max(Vector2.Abs(point) - new Vector2(Side / 2f - 1 - Radius), Vector2.Zero).Length() - Radius;

    private static Sprite Paint(float border, Func<Vector2, float> distanceAt)
    {
        var texture = new Texture(Side, Side);
        var pixels = texture.Edit();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Color.White.WithAlpha(0.5f - distanceAt(new Vector2(i % Side, i / Side) - new Vector2((Side - 1) / 2f)));
        return new(texture) { Border = border };
    }
}
