/*
 * Draws the greenery and rocks, one shared static model for each kind, while Hedge makes a new one
 * per call. The two sizes given to Model.Of are the footprint: a tree claims little more than its
 * trunk, though its crown spreads far wider, and daisies and tufts claim nothing. Trunk,
 * Broadleaf, Bed and Flower hold the shapes that several models share. Parts are sunk into each
 * other to hide the joins, and flat pieces are lifted slightly so they don't lie in one plane.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>Trees, bushes, hedges and flowers.</summary>
public static class Plants
{
    public static Model Oak { get; } = Model.Of("oak", 0.7f, 0.7f, m => Broadleaf(m, Leaf));
    /// <summary>
    /// Scaling the builder first squeezes trunk and crown alike; here the height stays and only the
    /// width shrinks.
    /// </summary>
    public static Model Lime { get; } = Model.Of("lime tree", 0.7f, 0.7f, m => Broadleaf(m.Scale(0.88f, 1, 0.88f), LeafLight));
    public static Model Cherry { get; } = Model.Of("cherry tree", 0.7f, 0.7f, m => Broadleaf(m.Scale(0.9f), Blossom));
    public static Model Maple { get; } = Model.Of("maple", 0.7f, 0.7f, m => Broadleaf(m.Scale(0.95f), RoofOrange));

    public static Model Apple { get; } = Model.Of("apple tree", 0.6f, 0.6f, m =>
    {
        Trunk(m, 0.24f, 1.3f);
        var crown = m.Up(2.15f);
        crown.Graded(1.2f, 3).Sphere(Leaf, 1.25f, 8, 5);
        // Yaws of 72 degrees spread five apples round the crown, tilted in turn 35 and 72 degrees
        // from the top. Each starts at 1.12 inside a ball of radius 1.25 and ends at 1.32, so just
        // its tip shows.
        for (var i = 0; i < 5; i++)
            crown.Turn(i % 2 == 0 ? 35 : 72, i * 72, 0).Up(1.12f).Cone(Tomato, 0.23f, 0.2f, 4, 0.13f);
    });

    public static Model Pine { get; } = Model.Of("pine", 0.7f, 0.7f, m =>
    {
        Trunk(m, 0.26f, 1);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.8, 1.85 and 2.9 and reach up to 2.7, 3.6 and 4.5, so each one hides
            // the foot of the next. The grading comes before Up because low is measured from the
            // ground.
            var (low, radius) = (0.8f + tier * 1.05f, 1.5f - tier * 0.36f);
            m.Graded(low, low + 1.2f, 0.18f).Up(low).Yaw(tier * 25)
                .Lathe(LeafDark.Shaded(1 + tier * 0.06f), 7, (radius * 0.92f, 0), (radius, 0.18f), (0, 1.9f - tier * 0.15f));
        }
    });

    public static Model Cypress { get; } = Model.Of("cypress", 0.6f, 0.6f, m =>
        m.Graded(0, 2.6f).Lathe(LeafDark.Shaded(1.08f), 6, (0.25f, 0), (0.62f, 0.8f), (0.52f, 2), (0, 3.5f)));

    public static Model Palm { get; } = Model.Of("palm", 0.5f, 0.5f, m =>
    {
        m.Tube(Wood, 0.19f, 5, Vector3.Zero, new(0.25f, 1.6f, 0), new(0.2f, 3.2f, 0));
        // Has to sit at the top end of the trunk's tube, which leans to x = 0.2.
        var crown = m.At(0.2f, 3.15f, 0);
        crown.Up(0.05f).Pebble(WoodDark, 0.3f);
        // The faces below are half a frond; Around and Mirror turn them into seven whole ones.
        var frond = crown.Around(7).Mirror();
        Vector3 root = new(0, 0.1f, 0), arch = new(0, 0.6f, 0.95f), edge = new(0.42f, 0.34f, 0.95f), tip = new(0, -0.15f, 1.95f);
        // The third face runs the other way round, which makes it the dark underside.
        frond.Face(Leaf, root, arch, edge).Face(Leaf.Shaded(1.12f), arch, tip, edge).Face(LeafDark, root, edge, tip);
    });

    public static Model Bush { get; } = Model.Of("bush", 1.3f, 1.1f, m =>
    {
        var shaded = m.Graded(0, 0.9f);
        shaded.At(-0.15f, 0.38f, 0).Sphere(Leaf, 0.62f, 6, 4);
        shaded.At(0.48f, 0.25f, 0.15f).Pebble(LeafLight, 0.46f);
    });

    public static Model RoseBush { get; } = Model.Of("rose bush", 1.1f, 1.1f, m =>
    {
        m.Graded(0, 0.9f).Up(0.38f).Sphere(LeafDark, 0.6f, 6, 4);
        // The first rose sits on top and the other four lean out at 52 degrees, a quarter turn
        // apart. They start from the centre of the ball, hence the same 0.38.
        for (var i = 0; i < 5; i++)
            m.Up(0.38f).Turn(i == 0 ? 0 : 52, i * 90, 0).Up(0.59f).Disc(i % 2 == 0 ? Pink : White, 0.15f, 5);
    });

    public static Model FlowerBed { get; } = Model.Of("flower bed", 2.6f, 1.3f, m => Bed(m, 2.6f, 1.3f, Red, Yellow));
    public static Model LavenderBed { get; } = Model.Of("lavender bed", 2.6f, 1.3f, m => Bed(m, 2.6f, 1.3f, Purple, White));

    /// <summary>A few daisies to scatter on grass.</summary>
    public static Model Daisies { get; } = Model.Of("daisies", 0, 0, m =>
    {
        foreach (var at in Outline.Of((0, 0.3f), (0.45f, -0.2f), (-0.4f, -0.3f)))
            Flower(m.At(at.OnGround(0.08f)), White, 0.17f);
    });

    public static Model Tuft { get; } = Model.Of("tuft", 0, 0, m =>
        m.Around(3).At(0, 0, 0.1f).Turn(22, 0, 0).Cone(Leaf, 0.13f, 0.5f, 3));

    public static Model Rock { get; } = Model.Of("rock", 1.3f, 1, m =>
        m.Up(0.15f).Scale(1.2f, 0.85f, 1).Pebble(Stone, 0.6f).At(0.55f, -0.08f, 0.3f).Pebble(Stone.Shaded(1.2f), 0.3f));

    /// <summary>The trees that suit any street or wood.</summary>
    public static IReadOnlyList<Model> Trees { get; } = [Oak, Pine, Lime, Apple, Cherry, Maple];

    /// <summary>A clipped hedge along x. Each call makes a mesh.</summary>
    public static Model Hedge(float length) => Model.Of("hedge", length, 0.9f, m => Hedge(m, length, 1.1f, 0.9f));

    internal static void Hedge(MeshBuilder m, float length, float height, float depth) =>
        m.Graded(0, height).Block(Leaf, length, height, depth, depth * 0.22f);

    internal static void Bed(MeshBuilder m, float width, float depth, Color first, Color second)
    {
        m.Box(WallCream, width, 0.2f, depth).Up(0.15f)
            .Taper(LeafDark, width - 0.2f, 0.22f, depth - 0.2f, width - 0.4f, depth - 0.4f);
        // A width of 2.6 gives 6 flowers, from x = -0.975 to 0.975. The width must be at least
        // 0.84, since a single flower would divide zero by zero.
        var count = (int)(width / 0.42f);
        for (var i = 0; i < count; i++)
        {
            // Zigzags between a front and a back row, with three heights so that neighbours
            // overlap cleanly. The lowest, 0.42, clears the soil, whose top is at 0.37.
            var at = m.At((width - 0.65f) * (i / (count - 1f) - 0.5f), 0.42f + i % 3 * 0.03f, (i % 2 - 0.5f) * (depth - 0.7f));
            Flower(at.Yaw(i * 50), i % 3 == 1 ? second : first, 0.24f);
        }
    }

    /// <summary>
    /// Yellow petals get an orange heart, which would otherwise not show.
    /// </summary>
    private static void Flower(MeshBuilder m, Color color, float radius) =>
        m.Disc(color, radius, 5).Up(0.02f).Disc(color == Yellow ? Orange : Yellow, radius * 0.4f, 4);

    /// <summary>
    /// Widens towards the foot: a radius of 0.3 gives 0.39 at the ground and 0.24 at the top.
    /// </summary>
    private static void Trunk(MeshBuilder m, float radius, float height) =>
        m.Cone(WoodDark, radius * 1.3f, height, 4, radius * 0.8f);

    /// <summary>
    /// The trunk ends at 1.7, inside the main ball of leaves. Two smaller balls in lighter shades
    /// break up the outline.
    /// </summary>
    private static void Broadleaf(MeshBuilder m, Color color)
    {
        Trunk(m, 0.3f, 1.7f);
        var crown = m.Graded(1.3f, 3.4f, 0.22f);
        crown.At(0, 2.85f, 0.1f).Scale(1, 0.92f, 1).Sphere(color, 1.4f, 7, 5);
        crown.At(0.95f, 2.1f, -0.5f).Sphere(color.Shaded(1.14f), 0.95f, 6, 4);
        crown.At(-0.95f, 2.2f, -0.2f).Yaw(30).Sphere(color.Shaded(1.06f), 1, 6, 4);
    }
}
