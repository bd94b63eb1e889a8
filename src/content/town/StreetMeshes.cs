using static Tiffin.Content.Town.Street;

namespace Tiffin.Content.Town;

/// <summary>Asphalt, kerbs, paving and markings. Nothing overlaps but the paint, so each pixel is drawn once.</summary>
internal static class StreetMeshes
{
    private const float Surface = 0.03f, Paint = 0.05f, KerbWidth = 0.3f, KerbHeight = 0.09f, Flagstone = 1.5f;

    private static readonly Color PavementDark = Palette.Pavement.Shaded(0.965f);

    /// <summary>The stretch between a street's junctions, along +z from its start.</summary>
    public static Mesh Stretch(Street street)
    {
        var m = new MeshBuilder();
        var length = street.Length - 2 * Edge;
        m.At(0, Surface, street.Length / 2).Tile(Palette.Road, 2 * Kerb, length);

        var stones = (int)MathF.Round(length / Flagstone);
        for (var i = 0; i < stones; i++)
        {
            var stone = m.Mirror().At((Kerb + KerbWidth + Edge) / 2, Surface, Edge + (i + 0.5f) * length / stones);
            stone.Tile(i % 2 == 0 ? PavementDark : Palette.Pavement, Edge - Kerb - KerbWidth, length / stones);
        }

        // The kerb is dropped at each crossing. One across the mouth of a side street lies in the junction, with no kerb to drop.
        var from = Edge;
        foreach (var crossing in street.Crossings.Order())
        {
            m.At(0, Paint, crossing).Row(5, 1.15f).Tile(Palette.Markings, 0.65f, CrossingWidth - 0.2f);
            if (street.IsInJunction(crossing))
                continue;
            KerbRun(m, from, crossing - CrossingWidth / 2);
            m.Mirror().At(Kerb + KerbWidth / 2, Surface, crossing).Tile(Palette.Kerb, KerbWidth, CrossingWidth);
            from = crossing + CrossingWidth / 2;
        }
        KerbRun(m, from, street.Length - Edge);

        var dashes = (int)(length / 3.2f);
        for (var i = 0; i < dashes; i++)
        {
            var along = Edge + (i + 0.5f) * length / dashes;
            if (street.Crossings.All(crossing => MathF.Abs(crossing - along) > 2.8f))
                m.At(0, Paint, along).Tile(Palette.Markings, 0.24f, 1.5f);
        }
        return m.BuildUpright();
    }

    /// <summary>The square where streets meet, bend or end, given the directions in which they leave it.</summary>
    public static Mesh Junction(IReadOnlyCollection<Vector2> arms)
    {
        var m = new MeshBuilder();
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(1, 1), (1, -1), (-1, 1), (-1, -1)])
            Quarter(m.Scale(x, 1, z), arms.Contains(new(x, 0)), arms.Contains(new(0, z)));
        return m.BuildUpright();
    }

    private static void KerbRun(MeshBuilder m, float from, float to)
    {
        if (to > from)
            m.Mirror().At(Kerb + KerbWidth / 2, 0, (from + to) / 2).Box(Palette.Kerb, KerbWidth, KerbHeight, to - from);
    }

    private static void Quarter(MeshBuilder m, bool goesEast, bool goesNorth)
    {
        Vector2[] mouthEast = goesEast ? [new(Edge, 0)] : [], mouthNorth = goesNorth ? [new(0, Edge)] : [];
        m.Up(Surface).Polygon(Palette.Road, [Vector2.Zero, .. mouthEast, .. Line(Kerb), .. mouthNorth]);
        m.Prism(Palette.Kerb, Between(Kerb, Kerb + KerbWidth), KerbHeight);
        m.Up(Surface).Polygon(Palette.Pavement, Between(Kerb + KerbWidth, Edge));

        Vector2[] Between(float near, float far) => [.. Line(near), .. Enumerable.Reverse(Line(far)).Distinct()];

        // The line that keeps a distance from the middle of the road, from the east side round to the north.
        Vector2[] Line(float distance) => (goesEast, goesNorth) switch
        {
            (true, true) => Outline.Arc(Edge - distance, 270, 180, 4, new(Edge)),
            (true, false) => [new(Edge, distance), new(0, distance)],
            (false, true) => [new(distance, 0), new(distance, Edge)],
            (false, false) => Outline.Arc(distance, 0, 90, 7),
        };
    }
}
