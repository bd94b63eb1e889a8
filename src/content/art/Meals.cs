/*
 * Defines the four dishes, each with two separate drawings: a coarse one to carry and a finer
 * showpiece. The coarse drawings pass through Carried, which brings them to one height with their
 * lowest point at 0; the showpieces keep the size they are drawn at. Burger, BoxedPizza, Bowl and
 * TacoInTray are the carried forms, ShowBurger, Slice and ShowBowl the large ones, and the taco
 * uses Shell for both. Within a drawing, layers overlap slightly or sit about 0.01 apart, so a
 * change to one height usually means moving what lies on it.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>
/// A meal as it is carried, as it is shown large (on roofs and in icons), and the colour of the places that sell it.
/// </summary>
public sealed record Dish(string Name, Mesh Mesh, Mesh Showpiece, Color Color);

/// <summary>The four meals. Each stands on its pivot and is equally high, so that any of them stacks on any other.</summary>
public static class Meals
{
    /// <summary>
    /// Carried enforces Height. Width is up to each drawing, such as the taco's tray with its top
    /// of 1.1.
    /// </summary>
    public const float Width = 1.1f, Height = 0.52f;

    /// <summary>
    /// The dishes are built once, as static initialisers, so comparing a dish with one of these
    /// properties is enough to recognise it.
    /// </summary>
    public static Dish Hamburger { get; } = new("hamburger", Carried(Burger), Sketch.Whole(ShowBurger), Red);
    public static Dish Pizza { get; } = new("pizza", Carried(BoxedPizza), Sketch.Whole(Slice), Green);
    public static Dish Noodles { get; } = new("noodles", Carried(Bowl), Sketch.Whole(ShowBowl), Blue);
    public static Dish Taco { get; } =
        new("taco", Carried(TacoInTray), Sketch.Whole(m => Shell(m.Scale(1, 1.25f, 1), 10)), Purple);

    /// <summary>
    /// Initialisers run in the order of the text, so this list must stay below the four dishes or
    /// it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Dish> All { get; } = [Hamburger, Pizza, Noodles, Taco];

    // The stack measures a meal by its bounds.
    private static Mesh Carried(Action<MeshBuilder> draw)
    {
        // The first pass only serves to measure; the second adds the result again, scaled and
        // shifted.
        var drawn = Sketch.Whole(draw);
        // Up comes after Scale and so counts in unscaled units, which puts the lowest point
        // exactly at 0. The boxed pizza is drawn 0.24 + 0.27 = 0.51 high and is stretched by 0.52
        // / 0.51, about 1.02. A drawing needs some height, since it is the divisor.
        return Sketch.Whole(m => m.Scale(1, Height / drawn.Bounds.Size.Y, 1).Up(-drawn.Bounds.Min.Y).Add(drawn));
    }

    private static void Burger(MeshBuilder m)
    {
        m.Banded([Bun, Meat, Lettuce, Lettuce, Bun, Bun.Shaded(1.12f)], 10,
            (0.53f, 0), (0.55f, 0.1f), (0.53f, 0.21f), (0.59f, 0.235f), (0.52f, 0.28f), (0.49f, 0.41f), (0.3f, 0.52f));
        // Four sides make a square slice, whose corners at 0.66 stick out past the meat at 0.55.
        m.Up(0.15f).Yaw(45).Lathe(Cheese, 4, (0.66f, 0), (0.55f, 0.08f));
        // The seeds lie 0.006 above the flat top at 0.52, and inside its radius of 0.3.
        m.Around(5).At(0, 0.526f, 0.17f).Yaw(35).Tile(White, 0.05f, 0.1f);
    }

    private static void ShowBurger(MeshBuilder m)
    {
        // The layers are stacked by hand: bun to 0.15, meat to 0.32, cheese to 0.355, tomato to
        // 0.43, lettuce from 0.42 to 0.5 and the top bun from 0.49.
        m.Lathe(Bun, 14, (0.4f, 0), (0.5f, 0.06f), (0.5f, 0.15f));
        m.Up(0.15f).Lathe(Meat, 14, (0.48f, 0), (0.55f, 0.04f), (0.55f, 0.13f), (0.48f, 0.17f));
        m.Up(0.32f).Cylinder(Cheese, 0.53f, 0.035f, 14);
        m.Around(4).At(0, 0.35f, 0.49f).Turn(-35, 0, 0).Slab(Cheese, Outline.Symmetric((0, -0.19f), (0.24f, 0)), 0.04f);
        m.Up(0.355f).Cylinder(Tomato, 0.51f, 0.075f, 14);
        m.Loft(Lettuce, MeshBuilder.Lifted(Outline.Star(0.6f, 0.53f, 11), 0.42f),
            MeshBuilder.Lifted(Outline.Star(0.47f, 0.47f, 11), 0.5f));
        // Dome and seeds share this flattened builder, so the seeds follow the squashed surface.
        // They are set at 0.522 and 0.516 from the centre of a dome of radius 0.53, which roots
        // them in the bun.
        var top = m.Up(0.49f).Scale(1, 0.68f, 1);
        top.Graded(0.45f, 0.8f, 0.1f).Dome(Bun.Shaded(1.08f), 0.53f, 14, 4);
        top.Around(4).Turn(14, 20, 0).Up(0.522f).Yaw(40).Taper(White, 0.035f, 0.02f, 0.075f, 0.02f, 0.04f);
        top.Around(7).Turn(38, 0, 0).Up(0.516f).Yaw(-30).Taper(White, 0.04f, 0.025f, 0.085f, 0.02f, 0.04f);
    }

    private static void BoxedPizza(MeshBuilder m)
    {
        m.Banded([Tomato, White], 4, (0.72f, 0), (0.72f, 0.13f), (0.72f, 0.24f));
        // The profile rises to a crust at 0.27 and drops to 0.23, so the cheese ends at 0.47 in
        // all, and the discs at 0.48 lie just above it.
        m.Up(0.24f).Banded([Bun, Bun.Shaded(1.25f), Tomato, Cheese], 10,
            (0.5f, 0), (0.55f, 0.17f), (0.48f, 0.27f), (0.41f, 0.23f));
        m.Around(5).At(0, 0.48f, 0.26f).Disc(Tomato, 0.095f, 6);
        m.Up(0.48f).Disc(LeafDark, 0.08f, 4);
    }

    private static void Slice(MeshBuilder m)
    {
        // The slice is drawn upright in x and y with its tip at the origin, then leaned back by 38
        // degrees as a whole; the toppings use the same builder and lean with it.
        var slice = m.Up(0.06f).Turn(-38, 0, 0);
        var tip = Vector2.Zero;
        slice.Slab(Dough, [tip, .. Outline.Arc(1.05f, 62, 118, 4)], 0.1f);
        // Each layer has a smaller radius and a narrower angle than the one beneath and sits
        // further forward, so a rim of the lower layer stays in view.
        slice.At(0, 0.03f, 0.05f).Slab(Tomato, [tip, .. Outline.Arc(0.97f, 62.5f, 117.5f, 4)], 0.03f);
        slice.At(0, 0.04f, 0.07f).Slab(Cheese, [tip, .. Outline.Arc(0.88f, 63, 117, 4)], 0.05f, 0.015f);
        slice.Tube(Bun, 0.1f, 6, Array.ConvertAll(Outline.Arc(1.06f, 60, 120, 4), point => new Vector3(point, 0.04f)));
        foreach (var at in Outline.Of((0.16f, 0.73f), (-0.15f, 0.68f), (0.02f, 0.4f)))
            slice.At(at.X, at.Y, 0.09f).Forward().Cone(Tomato, 0.11f, 0.03f, 8, 0.095f);
        // Multiplying the height by 400 just gives each leaf a different angle: 0.54 turns it by
        // 216 degrees.
        foreach (var at in Outline.Of((0.13f, 0.54f), (-0.02f, 0.84f), (-0.13f, 0.5f)))
            slice.At(at.X, at.Y, 0.1f).Turn(0, 0, at.Y * 400).Scale(1.7f, 1, 1).Dot(LeafDark, 0.032f, 5);
    }

    private static void Bowl(MeshBuilder m)
    {
        m.Banded([Blue, Blue, White, Cheese.Shaded(1.3f), Noodle], 10,
            (0.4f, 0), (0.56f, 0.16f), (0.56f, 0.37f), (0.47f, 0.41f), (0.3f, 0.47f));
        // The noodles end at 0.47, and what lies on them starts between 0.475 and 0.48 so that the
        // surfaces do not coincide.
        m.Up(0.475f).Ring(Bun, Outline.Circle(0.27f, 6), 0.05f).Disc(Bun, 0.1f, 5);
        m.At(-0.2f, 0.48f, -0.2f).Disc(White, 0.17f, 6).Up(0.01f).Disc(Orange, 0.085f, 6);
        m.At(0.26f, 0.48f, -0.18f).Disc(Pink, 0.12f, 5).At(-0.2f, 0, -0.14f).Disc(Leaf, 0.08f, 4);
        m.At(0, 0.47f, 0.17f).Yaw(12).Row(2, 0, 0, 0.13f).Box(Red, 1.12f, 0.05f, 0.055f);
    }

    private static void ShowBowl(MeshBuilder m)
    {
        m.Banded([Navy, Blue, Blue, White, Blue, White, Bun], 14,
            (0.25f, 0), (0.25f, 0.06f), (0.45f, 0.19f), (0.53f, 0.33f), (0.55f, 0.39f),
            (0.57f, 0.48f), (0.5f, 0.49f), (0.48f, 0.45f));
        m.At(0, 0.44f, -0.03f).Banded([Noodle, Dough.Shaded(0.9f), Noodle, Dough.Shaded(0.9f), Noodle], 10,
            (0.42f, 0), (0.35f, 0.09f), (0.3f, 0.07f), (0.22f, 0.15f), (0.17f, 0.13f), (0.1f, 0.19f));
        m.At(-0.22f, 0.53f, 0.25f).Turn(22, -35, 0).Cone(White, 0.15f, 0.05f, 8, 0.13f).Up(0.055f).Disc(Orange, 0.075f);
        m.At(0.24f, 0.53f, 0.23f).Turn(22, 40, 0).Cylinder(Pink, 0.12f, 0.04f).Up(0.045f).Disc(White, 0.05f, 5);
        m.At(0.02f, 0.54f, 0.34f).Row(2, 0.06f, 0.04f, -0.1f).Pebble(Leaf, 0.055f);
        // The strands rise in front to 0.94 and bend down behind, which loops them over the two
        // red bars drawn next around a height of 0.81.
        m.At(0.03f, 0, -0.05f).Row(3, 0.085f, 0.012f)
            .Tube(Noodle, 0.04f, 4, new(0, 0.55f, 0.08f), new(0, 0.9f, 0.06f), new(0, 0.94f, 0), new(0, 0.86f, -0.06f));
        m.At(-0.12f, 0.81f, -0.05f).Row(2, 0, 0.075f).Tube(Red, 0.028f, 4, new(-0.45f, -0.06f, 0), new(0.45f, 0.06f, 0));
    }

    private static void TacoInTray(MeshBuilder m)
    {
        m.Taper(Purple, 0.9f, 0.16f, 0.66f, 1.1f, 0.86f);
        // Starting at 0.04 sinks the shell into the tray, and the scale of 0.95 makes it 1.03
        // wide, within the tray's top of 1.1.
        Shell(m.Up(0.04f).Scale(0.95f, 0.85f, 1.15f), 5);
    }

    /// <summary>
    /// The number of steps also selects the detail: above 5 there are nine round toppings and finer
    /// dots, otherwise five blocks. The tray passes 5 and the showpiece 10.
    /// </summary>
    private static void Shell(MeshBuilder m, int steps)
    {
        // This builder is mirrored in z, so the shell and the dots at the end are drawn on both
        // faces.
        var side = m.MirrorZ().At(0, 0, 0.19f).Turn(-3, 0, 0);
        side.Slab(Tortilla, Outline.Arc(0.54f, 0, 180, steps), 0.05f);
        m.Slab(Meat, Outline.Arc(0.5f, 0, 180, steps), 0.32f);
        var toppings = steps > 5 ? 9 : 5;
        for (var i = 0; i < toppings; i++)
        {
            // Toppings fan out around the shell's centre, from -68 to 68 degrees: five of them
            // stand 34 degrees apart, nine 17. Odd ones sit 0.06 further forward, so neighbours do
            // not line up.
            var topping = m.Turn(0, 0, -68 + 136f * i / (toppings - 1)).At(0, 0.52f, i % 2 * 0.06f - 0.02f).Yaw(i * 40);
            if (steps > 5)
                topping.Sphere(i % 2 == 0 ? Lettuce : Tomato, i % 2 == 0 ? 0.165f : 0.12f, 6, 4);
            else
                topping.Up(-0.06f).Taper(i % 2 == 0 ? Lettuce : Tomato, 0.3f, 0.15f, 0.28f, 0.17f, 0.15f);
        }
        foreach (var at in Outline.Of((-0.25f, 0.16f), (0.05f, 0.33f), (0.27f, 0.13f)))
            side.At(at.X, at.Y, 0.03f).Dot(Bun, 0.04f, steps > 5 ? 6 : 4);
    }
}
