/*
 * Holds small meshes that icons and the depot's signs share, made once when the class is
 * initialized. Most are flat outlines given thickness, with details laid a little in front of one
 * another so that they do not fight for the same depth. Nearly all go through Seen, which flips x,
 * so the coordinates read as they look from the front. Emblems can contain others, and the
 * initializers run from top to bottom, so one that is used must stand above its user.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>Symbols for icons and signs: about a metre across, centred on the pivot, facing +z.</summary>
public static class Emblems
{
    public static Mesh Lightning { get; } = Seen(m => m.Slab(Yellow,
        Outline.Of((-0.2f, -0.55f), (0.38f, 0.14f), (0.08f, 0.14f), (0.27f, 0.55f), (-0.14f, 0.55f), (-0.36f, -0.1f),
            (-0.07f, -0.1f)), 0.2f, 0.04f));

    public static Mesh Stopwatch { get; } = Seen(m =>
    {
        var dial = m.Up(-0.08f);
        dial.Out(-0.1f).Forward()
            .Banded([Orange, Orange, Orange, White], 20, (0.44f, 0), (0.44f, 0.17f), (0.37f, 0.22f), (0.34f, 0.17f));
        dial.Up(0.4f).Cylinder(Steel, 0.05f, 0.12f).Up(0.1f).Box(Red, 0.26f, 0.11f, 0.16f, 0.03f);
        dial.Turn(0, 0, -45).Up(0.42f).Cylinder(Steel, 0.06f, 0.11f);
        // The wedge fills the 110 degrees between the hands: from 90, straight up, clockwise to
        // -20. The red hand is turned by the same -110, so the two change together. Face, wedge
        // and hands lie at 0.07, 0.08, 0.1 and 0.11.
        dial.Out(0.08f).Decal(Orange.Shaded(1.55f), [Vector2.Zero, .. Outline.Arc(0.3f, -20, 90, 6)]);
        dial.Out(0.1f).Dot(Ink, 0.06f).Panel(Ink, 0.06f, 0.29f).Out(0.01f).Turn(0, 0, -110).Panel(Red, 0.06f, 0.26f);
    });

    public static Mesh Magnet { get; } = Seen(m =>
    {
        var tilted = m.Turn(0, 0, -30);
        // One closed outline: the outer half circle from left to right, up the arm, and the inner
        // one back from right to left.
        tilted.Slab(Red, [new(-0.44f, 0.2f), .. Outline.Arc(0.44f, 180, 360, 8), new(0.44f, 0.2f), new(0.17f, 0.2f),
            .. Outline.Arc(0.17f, 360, 180, 6), new(-0.17f, 0.2f)], 0.24f, 0.04f);
        // The arms run from x = 0.17 to 0.44, so 0.305 is their middle. The caps are 0.01 wider
        // and thicker, which lets them cover the red.
        tilted.Mirror().At(0.305f, 0.17f, 0).Box(White, 0.28f, 0.27f, 0.25f, 0.04f);
    });

    public static Mesh Coin { get; } = Seen(m =>
    {
        var face = m.MirrorZ();
        // Palette is spelled out because a plain Coin means the mesh inside this class.
        face.Forward().Banded([CoinDark, Palette.Coin, CoinLight, CoinDark, Palette.Coin], 20,
            (0.5f, 0), (0.5f, 0.06f), (0.47f, 0.09f), (0.39f, 0.09f), (0.36f, 0.05f));
        face.Out(0.06f).Slab(CoinLight, Outline.Star(0.28f, 0.14f), 0.08f, 0.02f);
    });

    public static Mesh TipJar { get; } = Seen(m =>
    {
        m.Up(-0.5f).Banded([Foam, Palette.Coin, Palette.Coin, Foam, Foam, Green, Green, CoinDark], 12,
            (0.3f, 0), (0.38f, 0.07f), (0.4f, 0.25f), (0.4f, 0.45f),
            (0.38f, 0.6f), (0.27f, 0.69f), (0.31f, 0.79f), (0.23f, 0.79f));
        m.MirrorZ().At(0, -0.2f, 0.39f).Slab(White, Outline.Circle(0.2f), 0.04f).Out(0.03f).Decal(Red, HeartOutline(0.14f));
        // The coin reaches from 0.19 to about 0.65, so it sticks half out of the jar, whose top is
        // at -0.5 + 0.79 = 0.29.
        m.At(0.02f, 0.42f, 0).Turn(-15, 0, 12).Scale(0.46f).Add(Coin);
    });

    /// <summary>
    /// Skips Seen, as the helmet is the same on both sides. Halving its radius of 1 makes it a
    /// metre across.
    /// </summary>
    public static Mesh Helmet { get; } = Sketch.Whole(m => CourierRig.DrawHelmet(m.Scale(0.5f), Crew));

    public static Mesh Stack { get; } = Seen(m =>
    {
        for (var i = 0; i < 3; i++)
            m.At(i == 1 ? -0.05f : 0.03f, i * 0.36f - 0.55f, 0).Turn(0, 0, i * -5 + 3).Scale(0.68f, 0.5f, 0.68f)
                .Add(Meals.Hamburger.Showpiece);
    });

    public static Mesh Wrench { get; } = Seen(m => m.Turn(0, 0, -42).Slab(White, Outline.Symmetric(
        (0.05f, -0.6f), (0.12f, -0.52f), (0.09f, 0.08f), (0.24f, 0.2f), (0.28f, 0.38f), (0.2f, 0.56f), (0.11f, 0.59f),
            (0.11f, 0.36f), (0, 0.29f)), 0.16f, 0.03f));

    public static Mesh House { get; } = Seen(m =>
    {
        m.Slab(WallCream, Outline.Symmetric((0.38f, -0.45f), (0.38f, 0.05f), (0, 0.38f)), 0.55f);
        m.Slab(RoofRed, Outline.Symmetric((0, 0.33f), (0.48f, -0.08f), (0.58f, 0.04f), (0, 0.54f)), 0.7f, 0.02f);
        m.At(0.28f, 0.2f, 0).Box(Brick, 0.15f, 0.3f, 0.15f);
        m.At(0, -0.45f, 0.28f).Box(Teal, 0.24f, 0.36f, 0.04f).At(0, 0.53f, 0.01f).Dot(Glass, 0.09f);
    });

    public static Mesh Padlock { get; } = Seen(m =>
    {
        m.Up(-0.5f).Box(Palette.Coin, 0.8f, 0.6f, 0.32f, 0.07f);
        // The shackle's legs go down to y = 0, inside the body, whose top is at 0.1, so no gap
        // shows.
        m.Tube(Steel, 0.075f, 8, [new(0.24f, 0, 0),
            .. Outline.Arc(0.24f, 0, 180, 8, new(0, 0.24f)).Select(point => new Vector3(point, 0)), new(-0.24f, 0, 0)]);
        m.At(0, -0.14f, 0.17f).Dot(Ink, 0.09f, 10).Decal(Ink, Outline.Symmetric((0.06f, -0.22f), (0.03f, 0)));
    });

    public static Mesh Gear { get; } = Seen(m =>
    {
        List<Vector2> teeth = [];
        // A tooth takes 45 degrees: 18 at the tip, 15 in the gap and a slope of 6 on either side.
        // Tooth 0 leaves the gap at 30, and the next tip begins at 45 - 9 = 36.
        for (var angle = 0; angle < 360; angle += 45)
            teeth.AddRange([.. Outline.Arc(0.5f, angle - 9, angle + 9, 1), .. Outline.Arc(0.37f, angle + 15, angle + 30, 1)]);
        m.Slab(White, [.. teeth], 0.2f, 0.03f).MirrorZ().Out(0.11f).Dot(Ink, 0.16f, 16);
    });

    /// <summary>
    /// The points describe the right half for a size of 1, so the size is half the heart's width.
    /// </summary>
    private static Vector2[] HeartOutline(float size) => Array.ConvertAll(
        Outline.Symmetric((0, -0.95f), (0.9f, 0), (1, 0.45f), (0.7f, 0.8f), (0.3f, 0.8f), (0, 0.45f)), point => point * size);

    // Drawn as its viewer sees it, with x to the right.
    private static Mesh Seen(Action<MeshBuilder> draw) => Sketch.Whole(m => draw(m.Scale(-1, 1, 1)));
}
