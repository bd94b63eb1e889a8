/*
 * Draws what stands along a street, mostly as shared static models, with fences made to length on
 * each call. Some drawing methods are internal so that others can build with them: Shops draws its
 * tables with DrawTable, which draws its parasol with DrawParasol. Planter takes in a mesh from
 * Plants, and Plants must not refer back, or their static initialisers would form a circle.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>Street furniture.</summary>
public static class Props
{
    public static Model Lamp { get; } = Model.Of("lamp", 0.4f, 0.4f, m =>
    {
        m.Lathe(Navy, 6, (0.26f, 0), (0.2f, 0.45f), (0.09f, 0.6f), (0.08f, 2.8f));
        m.Up(2.7f).Banded([CoinLight, CoinLight, Navy], 6, (0.14f, 0), (0.42f, 0.3f), (0.3f, 0.72f), (0, 0.95f));
    });

    public static Model Bench { get; } = Model.Of("bench", 2, 0.8f, m =>
    {
        // In profile the outline's first number runs from back to front, so one side view,
        // mirrored, makes both ends of the bench.
        m.Mirror().At(0.8f, 0, 0).InProfile()
            .Slab(Navy, Outline.Of((-0.4f, 0), (0.35f, 0), (0.35f, 0.45f), (-0.25f, 0.45f), (-0.42f, 1.05f)), 0.12f);
        m.At(0, 0.45f, 0.08f).Row(2, 0, 0, 0.32f).Box(Wood, 2, 0.09f, 0.27f);
        // The 15 degree tilt follows the slanted back of the end pieces, which goes back 0.17 over
        // a rise of 0.6.
        m.At(0, 0.75f, -0.29f).Turn(-15, 0, 0).Row(2, 0, 0.27f).Box(Wood, 2, 0.21f, 0.08f);
    });

    public static Model Hydrant { get; } = Model.Of("hydrant", 0.5f, 0.5f, m =>
    {
        m.Banded([Red, Red, White, Red], 6, (0.3f, 0), (0.22f, 0.12f), (0.22f, 0.62f), (0.29f, 0.7f), (0.17f, 0.88f), (0, 0.96f));
        m.Tube(White, 0.1f, 5, new(-0.36f, 0.45f, 0), new(0.36f, 0.45f, 0));
    });

    public static Model PostBox { get; } = Model.Of("post box", 0.8f, 0.7f, m =>
    {
        // The outline goes up the right side, over a half circle and down the left, the same way
        // round as the other outlines.
        m.Box(Navy, 0.5f, 0.3f, 0.45f).Up(0.3f)
            .Slab(RoofBlue, [new(0.38f, 0), .. Outline.Arc(0.38f, 0, 180, 5, new(0, 0.7f)), new(-0.38f, 0)], 0.65f);
        // The slab is 0.65 deep, so its faces lie at 0.325; 0.34 sets the panels just in front of
        // them, on both sides.
        m.MirrorZ().At(0, 0.55f, 0.34f).Panel(White, 0.4f, 0.26f).Up(0.42f).Panel(Ink, 0.48f, 0.1f);
    });

    public static Model Bin { get; } = Model.Of("bin", 0.7f, 0.7f, m =>
        m.Banded([Green, Steel, Steel, Ink], 7, (0.28f, 0), (0.35f, 0.75f), (0.39f, 0.85f), (0.24f, 0.9f)));

    /// <summary>
    /// The bush starts 0.1 below the rim, so that the pot hides its base.
    /// </summary>
    public static Model Planter { get; } = Model.Of("planter", 1, 1, m =>
        m.Taper(Brick, 0.75f, 0.55f, 0.75f, 1, 1).Up(0.45f).Scale(0.95f).Add(Plants.RoseBush.Mesh));

    public static Model Crate { get; } = Model.Of("crate", 1, 1, m =>
    {
        m.Block(Wood, 1, 0.9f, 1, 0.06f).Up(0.915f).Tile(Dough, 0.22f, 0.88f);
        m.Around(4).At(0, 0.14f, 0.515f).Panel(Wood.Shaded(0.85f), 0.72f, 0.56f);
    });

    public static Model Barrel { get; } = Model.Of("barrel", 0.9f, 0.9f, m =>
        m.Banded([RoofBlue, White, RoofBlue], 8, (0.42f, 0), (0.45f, 0.4f), (0.45f, 0.7f), (0.42f, 1.1f)));

    public static Model Parasol { get; } = Model.Of("parasol", 0.3f, 0.3f, m => DrawParasol(m, Red));
    public static Model CafeTable { get; } = Model.Of("cafe table", 2.2f, 1.2f, m => DrawTable(m, Orange));

    /// <summary>
    /// Gives a new array on each read. Only the right half is listed, from tail to nose.
    /// </summary>
    internal static Vector2[] Surfboard => Outline.Symmetric((0.2f, -1), (0.36f, -0.2f), (0.3f, 0.55f), (0, 1.1f));

    /// <summary>A picket fence along x. Each call makes a mesh.</summary>
    public static Model Fence(float length) =>
        Model.Of("fence", length, 0.3f, m => m.Scale(1, 1.2f, 1).Pickets(White, length, 0.6f));

    internal static void DrawParasol(MeshBuilder m, Color color)
    {
        // The pole ends at 2.85, a little above the canopy's peak at 2.73.
        m.Cylinder(White, 0.06f, 2.85f, 4);
        // The number of sides should stay even, or two stripes of one colour would meet.
        m.Up(2.05f).Striped(color, White, 10, (1.3f, 0), (1.3f, 0.14f), (0.75f, 0.48f), (0, 0.68f));
    }

    internal static void DrawTable(MeshBuilder m, Color color, bool hasParasol = true)
    {
        m.Lathe(White, 8, (0.12f, 0), (0.12f, 0.75f), (0.65f, 0.78f), (0.65f, 0.88f));
        // Mirrored into two stools, one at each side of the table.
        m.Mirror().At(1, 0, 0).Banded([White, color], 6, (0.16f, 0), (0.28f, 0.42f), (0.3f, 0.55f));
        if (hasParasol)
            DrawParasol(m.Scale(0.92f), color);
    }

    /// <summary>Hangs on a wall, centred on the builder.</summary>
    internal static void Lifebuoy(MeshBuilder m) => m.Forward()
        .Lathe((band, side) => band > 1 ? Navy : side % 2 == 0 ? Red : White, 8, (0.52f, 0), (0.4f, 0.14f), (0.27f, 0.02f));
}
