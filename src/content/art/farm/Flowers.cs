using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>A kind of flower: its stages of growth, with their pivots at the root, and the box that it is sold in.</summary>
/// <param name="Blooms">One for each colour that it comes in.</param>
public sealed record Flower(string Name, Color Color, Mesh Sprout, Mesh Bud, Mesh[] Blooms, Mesh Box)
{
    public Texture Icon => Icons.Of(Blooms[0], 180, 48);
}

/// <summary>What the farm grows.</summary>
public static class Flowers
{
    /// <summary>The side of a box, which is centred on its pivot.</summary>
    public const float BoxSize = 0.42f;

    private static readonly Mesh Sprout = Sketch.Whole(m =>
    {
        m.Cone(LeafLight, 0.09f, 0.55f, 3, 0.06f);
        DrawLeaf(m.Up(0.5f).Yaw(75).Around(2), LeafLight, 0.75f, 0.3f, 0.3f);
    });

    public static Flower Daisy { get; } = Of("Daisy", 0.78f, DrawDaisy, White);
    public static Flower Tulip { get; } = Of("Tulip", 0.68f, DrawTulip, Color.Hex(0xFF5A4D), Yellow, Pink, Color.Hex(0xFF5A4D));
    public static Flower Orchid { get; } = Of("Orchid", 0.9f, DrawOrchid, Color.Hex(0xA873FF), Color.Hex(0xE874F5));

    private static Flower Of(string name, float height, Action<MeshBuilder, Color> drawHead, params Color[] colors)
    {
        var bud = Sketch.Whole(m => Stalk(m, height).Banded([Leaf, colors[0]], 5, (0.04f, -0.05f), (0.17f, 0.13f), (0, 0.38f)));
        var box = Sketch.Whole(m =>
        {
            var foot = m.Up(-BoxSize / 2);
            foot.Box(Wood.Shaded(1.25f), BoxSize - 0.04f, BoxSize - 0.1f, BoxSize - 0.04f);
            var lid = foot.Up(BoxSize - 0.15f).Box(colors[0], BoxSize, 0.15f, BoxSize).Up(0.16f);
            lid.Polygon(colors[0] == White ? Yellow : White, Outline.Star(0.16f, 0.1f, 6));
        });
        return new(name, colors[0], Sprout, bud,
            [.. colors.Select(color => Sketch.Whole(m => drawHead(Stalk(m, height), color)))], box);
    }

    /// <summary>Draws the stem and leaves, and answers the place of the head, which nods to the camera.</summary>
    private static MeshBuilder Stalk(MeshBuilder m, float height)
    {
        m.Cone(LeafDark, 0.06f, height, 3, 0.04f);
        DrawLeaf(m.Up(0.1f).Yaw(70).Around(2), Leaf, 0.5f, 0.17f, 0.32f);
        return m.Up(height).Turn(-14, 0, 0);
    }

    private static void DrawLeaf(MeshBuilder m, Color color, float length, float width, float rise) =>
        m.Face(color, Vector3.Zero, new(-width, rise * 0.55f, length * 0.55f), new(0, rise, length),
            new(width, rise * 0.55f, length * 0.55f));

    private static void DrawDaisy(MeshBuilder head, Color color)
    {
        head.Around(8).Face(color, Vector3.Zero, new(-0.11f, 0.06f, 0.32f), new(0, 0.08f, 0.43f), new(0.11f, 0.06f, 0.32f));
        head.Up(-0.1f).Banded([Leaf, Yellow], 6, (0, 0), (0.17f, 0.14f), (0.08f, 0.22f));
    }

    private static void DrawTulip(MeshBuilder head, Color color)
    {
        // Tipped away from the camera, which so sees the cup from its side, with its three points.
        head.Turn(48, 0, 0).Up(-0.08f).Scale(1, 1, 0.85f).Slab(
            color.Shaded(1.08f), Outline.Symmetric((0.1f, 0), (0.26f, 0.17f), (0.26f, 0.58f), (0.11f, 0.43f), (0, 0.64f)), 0.22f);
    }

    private static void DrawOrchid(MeshBuilder head, Color color)
    {
        (Vector3, float)[] blossoms = [(new(0.05f, 0.1f, 0), 1), (new(-0.16f, -0.32f, -0.18f), 0.75f)];
        foreach (var (at, size) in blossoms)
        {
            var blossom = head.At(at).Turn(-22, 0, 0).Scale(size);
            DrawLeaf(blossom.Around(3), color.Shaded(1.4f), 0.42f, 0.13f, 0.02f);
            DrawLeaf(blossom.Up(0.02f).Mirror().Yaw(72), color, 0.42f, 0.24f, 0.1f);
            blossom.At(0, 0.06f, -0.04f).Banded([White, Yellow], 3, (0.05f, -0.1f), (0.13f, 0.06f));
        }
    }
}
