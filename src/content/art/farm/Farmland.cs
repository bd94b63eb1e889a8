/*
 * Draws the land of the farm and what stands on it or floats beside it. Items of fixed size are
 * held in static properties, while Island, Bridge and Fence build a new one for the size they are
 * given. SeaLevel ties the heights together: Island lays its beach from there up and Bridge stands
 * its posts there, whereas Boat and Lilies take the water as their own y = 0.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>Islands, bridges, fences and what else makes a landscape of the farm. Land lies at y = 0.</summary>
public static class Farmland
{
    public const float SeaLevel = -0.8f;

    public static Model HayBale { get; } = Model.Of("hay bale", 1.3f, 1.2f, m => m.At(0, 0.55f, -0.55f).Forward()
        .Banded([Straw, Red, Straw, Straw.Shaded(0.88f), Straw.Shaded(1.15f)], 9, (0.6f, 0),
            (0.62f, 0.48f), (0.62f, 0.6f), (0.6f, 1.1f), (0.32f, 1.14f)));

    public static Model Scarecrow { get; } = Model.Of("scarecrow", 2, 0.4f, m =>
    {
        m.Box(WoodDark, 0.14f, 1.2f, 0.14f).Up(0.8f).Taper(Purple, 0.7f, 0.8f, 0.36f, 0.5f, 0.3f);
        m.Mirror().At(0.2f, 1.42f, 0).Sideways().Banded([Purple, Straw], 5, (0.14f, 0), (0.12f, 0.55f), (0.2f, 0.8f));
        var head = m.Up(1.9f).Sphere(Orange, 0.38f, 7, 4);
        head.Mirror().At(0.12f, 0.04f, 0.35f).Dot(Ink, 0.07f, 3);
        head.Up(0.24f).Turn(-18, 0, 8).Lathe(WoodDark, 7, (0.55f, 0), (0.26f, 0.08f), (0, 0.6f));
    });

    public static Model Beehive { get; } = Model.Of("beehive", 0.9f, 0.9f, m =>
    {
        m.Box(WoodDark, 0.8f, 0.3f, 0.8f).Up(0.3f).Banded([Yellow, Coin.Shaded(0.88f), Yellow, Coin.Shaded(0.88f)], 7,
            (0.46f, 0), (0.5f, 0.28f), (0.42f, 0.55f), (0.26f, 0.8f), (0, 0.9f));
        m.At(0, 0.48f, 0.46f).Dot(Ink, 0.12f, 6);
    });

    /// <summary>Bars a bridge, along x.</summary>
    public static Model Gate { get; } = Model.Of("gate", 3.4f, 0.4f, m =>
    {
        m.Mirror().At(1.6f, 0, 0).Block(WoodDark, 0.4f, 1.7f, 0.4f, 0.08f);
        for (var i = 0; i < 5; i++)
            m.At(i * 0.58f - 1.16f, 0.85f, 0).Row(2, 0, 0.55f).Up(-0.15f).Box(i % 2 == 0 ? Red : White, 0.58f, 0.34f, 0.3f);
        m.Up(2).Yaw(90).Turn(-30, 0, 0).Scale(1.1f).Add(Emblems.Padlock);
    });

    /// <summary>Stands on the sea.</summary>
    public static Model Boat { get; } = Model.Of("boat", 0, 0, m =>
    {
        var deck = Outline.Symmetric((0.55f, -1.3f), (0.75f, 0), (0.5f, 1), (0, 1.6f));
        // The rings go up the hull, in over the rim and back down to 0.25, where the closing face
        // is the floor.
        m.Loft((band, _) => band == 0 ? Red : band == 1 ? White : Wood, MeshBuilder.Lifted(Outline.Inset(deck, 0.2f), 0),
            MeshBuilder.Lifted(deck, 0.45f), MeshBuilder.Lifted(Outline.Inset(deck, 0.12f), 0.47f),
            MeshBuilder.Lifted(Outline.Inset(deck, 0.2f), 0.25f));
        m.At(0, 0.2f, 0.4f).Cylinder(WoodDark, 0.06f, 2.7f, 4).Up(0.6f).InProfile()
            .Slab(White, Outline.Of((-0.08f, 0), (-0.08f, 2), (-1.5f, 0)), 0.05f);
    });

    /// <summary>Lie on the sea.</summary>
    public static Model Lilies { get; } = Model.Of("water lilies", 0, 0, m =>
    {
        foreach (var (index, at) in Outline.Of((0, 0), (0.85f, 0.4f), (0.3f, -0.75f)).Index())
            m.At(at.OnGround(0.08f)).Yaw(index * 130)
                .Polygon(Leaf, [Vector2.Zero, .. Outline.Arc(0.5f - index * 0.09f, 20, 340, 6)]);
        m.Up(0.14f).Polygon(Blossom, Outline.Star(0.3f, 0.16f, 6)).Up(0.02f).Disc(Yellow, 0.09f, 5);
    });

    public static Mesh Ripple { get; } = Sketch.Upright(m => m.Row(2, 0.75f)
        .Polygon(Foam, [.. Outline.Arc(0.5f, 215, 325, 3), .. Outline.Arc(0.5f, 310, 230, 2, new(0, 0.14f))]));

    /// <summary>
    /// A meadow within the outline, on a low cliff over a beach that wanders in and out, with surf and shallows.
    /// </summary>
    public static Mesh Island(Vector2[] outline) => Sketch.Upright(m =>
    {
        // Must come before the calls of Shore, which reads this variable. The beach can only bend
        // at points of the outline, so long edges need more of them.
        outline = Subdivided(outline, 2.2f);
        Color[] bands = [Maths.Lerp(Water, Shallows, 0.45f), Shallows, White, Sand.Shaded(0.94f),
            Sand, Soil, GrassDark, Lawn, Grass];
        // Nine rings make bands 0 to 7; the top face is band 8, Grass, and Max gives the bottom
        // face, -1, the first colour. Band 5 is the cliff, darker on alternate sides.
        m.Loft((band, side) => bands[int.Max(band, 0)].Shaded(band == 5 && side % 2 == 0 ? 0.9f : 1),
            Shore(3.6f, SeaLevel, 0.7f), Shore(2.6f, SeaLevel + 0.01f, 0.6f), Shore(1.65f, SeaLevel + 0.02f, 0.45f),
            Shore(1.4f, SeaLevel + 0.03f, 0.4f), Shore(1.1f, SeaLevel + 0.1f, 0.38f), Shore(0.1f, SeaLevel + 0.2f, 0),
            Shore(0.08f, -0.22f, 0), Shore(0.2f, -0.1f, 0), Shore(0, 0, 0));

        // Answers one ring, with a point for each of the outline's. The outside point is 1 m
        // beyond the edge, so distance is in metres and the Lerp has to run on past 1. Rings share
        // the sine at a point and so sway together: where it is -1, the outer two are still apart,
        // at 2.9 and 2.
        Vector3[] Shore(float distance, float height, float wander) =>
        [
            .. outline.Zip(Outline.Inset(outline, -1), (edge, outside) =>
                Vector2.Lerp(edge, outside, distance + wander * MathF.Sin(edge.X * 0.7f + edge.Y * 0.55f)).OnGround(height)),
        ];
    });

    /// <summary>A plank bridge along x.</summary>
    public static Model Bridge(float length, float width) => Model.Of("bridge", 0, 0, m =>
    {
        // A length of 6 gives 10 planks at steps of 0.6, each 0.55 long, which leaves gaps of
        // 0.05.
        var planks = (int)(length / 0.55f);
        for (var i = 0; i < planks; i++)
            m.At((i + 0.5f) * length / planks - length / 2, -0.1f, 0)
                .Box(Wood.Shaded(i % 2 == 0 ? 1.1f : 0.97f), length / planks - 0.05f, 0.16f, width);
        var side = m.MirrorZ().At(0, 0, width / 2);
        side.Up(-0.3f).Box(WoodDark, length, 0.3f, 0.2f).Up(0.95f).Box(White, length - 0.3f, 0.14f, 0.14f);
        var posts = (int)(length / 2) + 1;
        side.Up(SeaLevel).Row(posts, (length - 0.3f) / (posts - 1)).Block(WoodDark, 0.28f, 1.8f, 0.28f, 0.06f);
    });

    /// <summary>A rail fence along x.</summary>
    public static Model Fence(float length) => Model.Of("fence", length, 0.2f, m =>
    {
        // At least two, since the spacing divides by posts - 1: a length of 4 gives 3 posts, 2
        // apart, and a length of 1 still gives 2.
        var posts = int.Max(2, (int)(length / 1.5f) + 1);
        m.Row(posts, length / (posts - 1)).Block(White, 0.22f, 0.9f, 0.22f, 0.06f);
        m.Up(0.42f).Row(2, 0, 0.32f).Box(WallCream, length, 0.13f, 0.1f);
    });

    private static Vector2[] Subdivided(Vector2[] outline, float longest) =>
    [
        .. outline.SelectMany((corner, i) =>
        {
            // The last corner wraps round to the first. An edge of 5 with a longest of 2.2 gives 3
            // pieces, starting at 0, 1/3 and 2/3; its end is left to the next edge, so corners are
            // not doubled, and an edge of no length adds nothing.
            var next = outline[(i + 1) % outline.Length];
            var pieces = (int)MathF.Ceiling(Vector2.Distance(corner, next) / longest);
            return Enumerable.Range(0, pieces).Select(piece => Vector2.Lerp(corner, next, (float)piece / pieces));
        }),
    ];
}
