/*
 * Builds the gardener's tools as meshes drawn around the point where they are held or worn. The
 * three vectors mark working points on them: Basket is drawn from BasketMiddle, while HoeBlade and
 * CanSpout are plain numbers that have to be kept in step with Hoe and WateringCan by hand.
 * Contents makes a new mesh at each call, whereas the properties hold on to theirs.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The gardener's tools. Each is upright, with its pivot where it is held.</summary>
public static class FarmTools
{
    /// <summary>
    /// About the middle of the blade, with Hoe's scaling counted in: 0.23 along the turned blade
    /// comes to y = 0.95, z = 0.31.
    /// </summary>
    public static Vector3 HoeBlade => new(0, 0.92f, 0.28f);
    /// <summary>
    /// Just past the mouth of the spout: 0.2 along its 55 degree slope from y = -0.2, z = 0.56,
    /// where the mouth is at 0.16.
    /// </summary>
    public static Vector3 CanSpout => new(0, -0.08f, 0.72f);
    public static Vector3 BasketMiddle => new(0, 0.3f, -0.34f);

    public static Mesh Hoe { get; } = Sketch.Whole(m =>
    {
        m = m.Scale(1.35f, 1.1f, 1.25f);
        m.Up(-0.42f).Cylinder(Wood.Shaded(1.2f), 0.06f, 1.3f, 5);
        m.Up(0.74f).Cylinder(Red, 0.09f, 0.2f, 6);
        m.At(0, 0.9f, 0.02f).Turn(100, 0, 0)
            .Slab(Steel.Shaded(1.3f), Outline.Symmetric((0.1f, 0), (0.27f, 0.16f), (0.29f, 0.46f)), 0.07f);
    });

    public static Mesh Sickle { get; } = Sketch.Whole(m =>
    {
        m.Up(-0.16f).Banded([Red, Wood], 6, (0.08f, 0), (0.065f, 0.08f), (0.07f, 0.44f));
        // The inner arc runs backwards, so that the two join into one closed outline without
        // crossing; its shifted centre makes the width of the blade vary.
        Vector2[] blade = [.. Outline.Arc(0.42f, -75, 150, 7, new(-0.06f, 0.64f)),
            .. Outline.Arc(0.31f, 125, -70, 6, new(-0.14f, 0.6f))];
        m.Slab(Steel.Shaded(1.4f), blade, 0.05f);
    });

    /// <summary>Open at the top, and hanging from its handle.</summary>
    public static Mesh WateringCan { get; } = Sketch.Whole(m =>
    {
        m.Up(-0.58f).Banded([Teal, White, Teal, Teal.Shaded(0.7f)], 8, (0.3f, 0), (0.29f, 0.3f),
            (0.285f, 0.38f), (0.28f, 0.46f), (0.24f, 0.44f));
        m.Tube(Teal, 0.04f, 4, new(0, -0.4f, -0.28f), new(0, -0.1f, -0.4f), new(0, 0.04f, -0.1f), new(0, -0.14f, 0.24f));
        m.Tube(Teal, 0.06f, 5, new(0, -0.46f, 0.24f), new(0, -0.16f, 0.6f));
        m.At(0, -0.2f, 0.56f).Turn(55, 0, 0).Banded([Yellow, White], 6, (0.06f, 0), (0.17f, 0.16f));
    });

    public static Mesh SeedBowl { get; } = Sketch.Whole(m => m.At(0, -0.12f, 0.16f)
        .Banded([WoodDark, Wood, Wood.Shaded(1.2f), WoodDark], 8, (0.24f, 0), (0.34f, 0.14f),
            (0.37f, 0.3f), (0.31f, 0.3f), (0.24f, 0.04f)));

    /// <summary>Worn on the back; its pivot is on the wearer.</summary>
    public static Mesh Basket { get; } = Sketch.Whole(m => m.At(0, 0, BasketMiddle.Z).Lathe(
        (band, side) => band > 4 ? WoodDark : band > 2 ? Dough : Wood.Shaded((band + side) % 2 == 0 ? 1.1f : 0.9f), 10,
        (0.26f, 0), (0.33f, 0.2f), (0.38f, 0.4f), (0.41f, 0.6f), (0.46f, 0.68f), (0.37f, 0.7f), (0.3f, 0.3f)));

    public static Mesh Seed { get; } = Sketch.Whole(m => m.Scale(1, 1, 1.4f).Sphere(Color.White, 0.085f, 4, 2));

    /// <summary>The top of what a tool holds, a metre across.</summary>
    public static Mesh Contents(Color color) => Sketch.Upright(m => m.Cone(color, 0.5f, 0.08f));
}
