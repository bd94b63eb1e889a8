using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>Roofs, which are most of what the camera sees of a building. Each sits on the top of its walls.</summary>
public static class Roofs
{
    private const float Eaves = 0.32f;

    /// <summary>A tiled roof whose ridge runs along x.</summary>
    public static MeshBuilder Gable(this MeshBuilder m, Color color, Color wall, float length, float span, float rise,
        int courses = 4)
    {
        m.Taper(wall, length, rise, span, length, 0);
        var slope = m.MirrorZ().Up(rise).Turn(MathF.Atan2(rise, span / 2) * Maths.RadToDeg, 0, 0);
        var (run, width) = (float.Hypot(rise, span / 2) + Eaves, length + 2 * Eaves);
        var course = run / courses;
        slope.At(0, -0.08f, run / 2).Box(White, width - 0.1f, 0.2f, run);
        for (var i = 0; i < courses; i++)
        {
            var tiles = slope.At(0, 0.1f, (i + 0.5f) * course).Turn(-6, 0, 0);
            tiles.Box(color.Shaded(i % 2 == 0 ? 1.06f : 0.94f), width, 0.13f, course + 0.06f);
            tiles.At((i * 0.37f % 0.8f - 0.36f) * length, 0.145f, 0).Tile(color.Shaded(1.18f), 0.6f, course);
        }
        m.Up(rise + 0.2f).Tube(color.Shaded(1.2f), 0.17f, 5, new(-width / 2 - 0.04f, 0, 0), new(width / 2 + 0.04f, 0, 0));
        return m;
    }

    /// <summary>A tiled roof that slopes on all four sides, each drawing in by <paramref name="inset"/>.</summary>
    public static MeshBuilder Hip(this MeshBuilder m, Color color, float width, float depth, float rise, float inset,
        int courses = 4)
    {
        (width, depth) = (width + 2 * Eaves, depth + 2 * Eaves);
        m.Box(White, width - 0.12f, 0.16f, depth - 0.12f);
        var rings = new Vector3[2 * courses + 1][];
        for (var i = 0; i < rings.Length; i++)
        {
            var climbed = (float)(i / 2) / courses;
            var drawnIn = 2 * inset * climbed;
            rings[i] = MeshBuilder.Lifted(Outline.Rect(width - drawnIn, depth - drawnIn), 0.16f + rise * climbed + i % 2 * 0.12f);
        }
        return m.Loft((band, _) => color.Shaded(Shade(band)), rings);

        // Even bands are the lips of the courses, and the last is the ridge.
        float Shade(int band) => band == 2 * courses ? 1.18f : band % 2 == 0 ? 0.8f : band % 4 == 1 ? 0.95f : 1.1f;
    }

    /// <summary>A flat roof behind a parapet.</summary>
    public static MeshBuilder Parapet(this MeshBuilder m, Color color, Color deck, float width, float depth) =>
        m.Loft((band, _) => band < 4 ? color : deck,
            Rim(width + 0.5f, depth + 0.5f, 0), Rim(width + 0.5f, depth + 0.5f, 0.45f), Rim(width + 0.26f, depth + 0.26f, 0.58f),
            Rim(width - 0.3f, depth - 0.3f, 0.58f), Rim(width - 0.4f, depth - 0.4f, 0.25f));

    /// <summary>A window under its own little roof, facing the front and reaching back into the slope.</summary>
    public static MeshBuilder Dormer(this MeshBuilder m, Color roof, Color wall)
    {
        m.Out(-0.7f).Slab(wall, Outline.Symmetric((0.6f, 0), (0.6f, 0.85f), (0, 1.25f)), 1.4f);
        m.Out(-0.72f).Slab(roof.Shaded(1.12f), Outline.Symmetric((0, 1.22f), (0.72f, 0.7f), (0.8f, 0.85f), (0, 1.44f)), 1.6f);
        m.Up(0.62f).Porthole(0.36f);
        return m;
    }

    /// <summary>A window that lies on a slope of that many degrees, falling to the front.</summary>
    public static MeshBuilder Skylight(this MeshBuilder m, float pitch)
    {
        m.Turn(pitch, 0, 0).Box(White, 1.05f, 0.22f, 1.1f).Up(0.24f).Row(2, 0.44f).Tile(Glass, 0.38f, 0.86f);
        return m;
    }

    public static MeshBuilder Chimney(this MeshBuilder m, Color color, float height)
    {
        m.Box(color, 0.66f, height, 0.66f).Up(height).Box(WallCream, 0.84f, 0.2f, 0.84f).Up(0.21f).Tile(Ink, 0.42f, 0.42f);
        return m;
    }

    private static Vector3[] Rim(float width, float depth, float height) =>
        MeshBuilder.Lifted(Outline.RoundedRect(width, depth, 0.3f, 1), height);
}
