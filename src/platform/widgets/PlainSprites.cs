/*
 * Paints textures pixel by pixel from distances to a shape's edge, negative inside it. Each
 * property paints its sprite on first read and keeps it. Paint measures points from the texture's
 * middle, and Cover turns distance into alpha.
 */
namespace Tiffin.Platform.Widgets;

/// <summary>White shapes, for images to tint.</summary>
public static class PlainSprites
{
    private const float Corner = 32, Lip = 12;

    public static Sprite Disc => field ??= Paint(256, 0, point => Cover(point.Length() - 126));

    /// <summary>
    /// The band spans radius 110 to 126, 8 either side of 118.
    /// </summary>
    public static Sprite Ring => field ??= Paint(256, 0, point => Cover(MathF.Abs(point.Length() - 118) - 8));

    /// <summary>A box with round corners, at any size.</summary>
    public static Sprite Rounded => field ??= Paint(80, Corner + 2, point => Cover(BoxDistance(point, new(39.5f))));

    /// <summary>A rounded box with a darker lower edge: a panel or a button.</summary>
    public static Sprite Raised => field ??= Paint(96, new(Corner + 2, Corner + Lip + 2, Corner + 2, Corner + 2), point =>
    {
        // The face is the same box moved up 12 pixels: (0, -40) falls outside it and gets shade
        // 0.72, (0, -30) inside and gets 1.
        var face = Cover(BoxDistance(point - new Vector2(0, Lip), new(47.5f))).A;
        return Cover(BoxDistance(point, new(47.5f))).Shaded(point.Y > 0 ? 1 : Maths.Lerp(0.72f, 1, face));
    });

    private static float BoxDistance(Vector2 point, Vector2 half) =>
        Vector2.Max(Vector2.Abs(point) - half + new Vector2(Corner), Vector2.Zero).Length() - Corner;

    /// <summary>
    /// Alpha is 1 up to distance -0.5, 0.5 on the edge and 0 from 0.5 outwards.
    /// </summary>
    private static Color Cover(float distance) => Color.White.WithAlpha(Maths.Clamp01(0.5f - distance));

    private static Sprite Paint(int side, Insets border, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(side, side);
        var pixels = texture.Edit();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(new Vector2(i % side, i / side) - new Vector2((side - 1) / 2f));
        return new(texture) { Border = border };
    }
}
