using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>What floats over the town rather than standing in it. Each mesh is centred on its pivot.</summary>
public static class Tokens
{
    public const float CoinRadius = 0.38f;

    /// <summary>Stands on its edge with its faces along z; cheap enough for thousands.</summary>
    public static Mesh Coin { get; } = Sketch.Whole(m =>
    {
        m.Slab(CoinDark, Outline.Circle(CoinRadius, 8), 0.13f);
        m.MirrorZ().Out(0.075f).Dot(Palette.Coin, CoinRadius * 0.86f).Out(0.01f).Scale(0.7f, 1, 1).Turn(0, 0, 45).Dot(CoinLight, 0.2f, 4);
    });

    /// <summary>Lies flat, 1.7 m long, and points along +z.</summary>
    public static Mesh Arrow { get; } = Sketch.Whole(m =>
    {
        var outline = Outline.Symmetric((0.28f, -0.75f), (0.28f, 0), (0.68f, 0), (0, 0.8f));
        m.Up(-0.12f).Prism(White, Outline.Inset(outline, -0.09f), 0.12f).Up(0.12f).Prism(Yellow, outline, 0.14f, 0.08f);
    });

    /// <summary>Hangs over a place with its tip on the pivot, and looks the same from all round.</summary>
    public static Mesh Pointer { get; } = Sketch.Whole(m =>
        m.Banded([Yellow, Orange, Yellow.Shaded(1.3f), Yellow], 8, (0, 0), (0.7f, 0.95f), (0.7f, 1.05f), (0.3f, 1.08f), (0.3f, 1.8f)));
}
