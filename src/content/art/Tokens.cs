using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>What floats over the town rather than standing in it.</summary>
public static class Tokens
{
    public const float CoinRadius = 0.42f;

    /// <summary>Centred and on its edge, with its faces along z; cheap enough for thousands.</summary>
    public static Mesh Coin { get; } = Sketch.Whole(m =>
    {
        m.Slab(Maths.Lerp(CoinDark, Palette.Coin, 0.4f), Outline.Circle(CoinRadius, 8), 0.13f);
        var face = m.MirrorZ().Out(0.075f).Dot(Yellow, CoinRadius * 0.88f);
        face.Out(0.01f).Scale(0.7f, 1, 1).Turn(0, 0, 45).Dot(CoinLight.Shaded(1.4f), 0.22f, 4);
    });

    /// <summary>Lies flat, 1.7 m long, and points along +z.</summary>
    public static Mesh Arrow { get; } = Sketch.Whole(m =>
    {
        var outline = Outline.Symmetric((0.28f, -0.75f), (0.28f, 0), (0.68f, 0), (0, 0.8f));
        m.Up(-0.12f).Prism(White, Outline.Inset(outline, -0.09f), 0.12f).Up(0.12f).Prism(Yellow, outline, 0.14f, 0.08f);
    });

    /// <summary>
    /// Hangs over a place with its tip on the pivot, leaning back to face the camera: bob it, but do not spin it.
    /// </summary>
    public static Mesh Pointer { get; } = Sketch.Whole(m => m.Turn(0, 180, 0).Turn(55, 0, 0).Out(-0.9f).Add(Arrow));
}
