using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The wheel that every vehicle rolls on.</summary>
public static class Wheels
{
    /// <summary>Centred, with its axle along x. The hub has two tones, so that it can be seen to turn.</summary>
    public static void Draw(MeshBuilder m, float radius, float width, int sides) =>
        DrawOuterHalf(m.Mirror(), radius, width / 2, sides);

    /// <summary>Two wheels on one axle, <paramref name="track"/> apart at their outer faces.</summary>
    public static void DrawPair(MeshBuilder m, float radius, float track, int sides = 8) =>
        DrawOuterHalf(m.Mirror().At(track / 2 - 0.36f, 0, 0), radius, 0.36f, sides);

    private static void DrawOuterHalf(MeshBuilder m, float radius, float width, int sides) =>
        m.Sideways().Lathe((band, side) => band < 2 ? Tyre : side % 4 < 2 ? White : Steel, sides,
            (radius, 0), (radius, width * 0.75f), (radius * 0.6f, width), (0, width * 1.1f));
}
