/*
 * Builds the park models once, as static properties, each from a name, a solid width and depth,
 * and a drawing. The drawings stand on the ground around the pivot and face +z. Most of the
 * numbers depend on each other within one drawing, since parts are placed by the heights of the
 * parts they touch. Duck is the shared helper, and the pond also borrows finished meshes from
 * Plants.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>What stands in squares, parks and playgrounds.</summary>
public static class Park
{
    public static Model Fountain { get; } = Model.Of("fountain", 5, 5, m =>
    {
        // The profile climbs over a rim at 0.68 and back down to 0.42, so the water lies 0.26
        // below the edge.
        m.Banded([Kerb, WallCream, WallCream, Kerb, Water], 12,
            (2.6f, 0), (2.6f, 0.55f), (2.5f, 0.68f), (2.15f, 0.68f), (2.1f, 0.42f));
        m.Up(0.44f).Ring(Foam, Outline.Circle(1.7f), 0.14f);
        m.Banded([WallCream, WallCream, WallCream, WallCream, Water], 8,
            (0.6f, 0.4f), (0.3f, 1.2f), (1.1f, 1.6f), (1.1f, 1.75f), (0.9f, 1.75f));
        m.Up(1.75f).Lathe(Foam, 6, (0.16f, 0), (0.14f, 0.7f), (0.42f, 0.85f), (0.3f, 1.1f), (0, 1.2f));
        // Each jet ends at 0.4, just under the water at 0.42, so its open end is hidden.
        m.Around(6).Tube(Foam, 0.08f, 3, new(0, 1.78f, 0.85f), new(0, 1.65f, 1.3f), new(0, 1.15f, 1.55f), new(0, 0.4f, 1.62f));
    });

    public static Model Pond { get; } = Model.Of("pond", 7.6f, 5.2f, m =>
    {
        var shore = Outline.Circle(1, 14);
        // The sine moves each of the 14 points in or out by up to 9 percent, which gives an uneven
        // shore that is the same on every run; point 1 moves out by 8.8 percent.
        for (var i = 0; i < shore.Length; i++)
            shore[i] *= new Vector2(4, 2.8f) * (1 + 0.09f * MathF.Sin(i * 1.35f));
        // Shore at 0.1, pale water at 0.12, deep water at 0.14 and leaves at 0.16: each needs its
        // own height to show above the last. The larger inset of the deep water leaves a pale band
        // 0.35 wide.
        m.Prism(Sand, shore, 0.1f, 0.08f).Up(0.12f).Polygon(Water.Shaded(1.3f), Outline.Inset(shore, 0.4f));
        m.Up(0.14f).Polygon(Water, Outline.Inset(shore, 0.75f));
        foreach (var at in Outline.Of((-1.9f, 0.5f), (-1.2f, 1.1f), (1.9f, -0.8f)))
            m.At(at.OnGround(0.16f)).Yaw(at.X * 90).Polygon(Leaf, [Vector2.Zero, .. Outline.Arc(0.4f, 20, 340, 6)])
                .At(-0.1f, 0, 0).Cone(Blossom, 0.16f, 0.18f, 4);
        Duck(m.At(0.7f, 0.14f, 0.3f).Yaw(-120), White);
        Duck(m.At(1.55f, 0.14f, 0.75f).Yaw(-110).Scale(0.6f), Yellow);
        m.At(-3.3f, 0, -1.2f).Add(Plants.Rock.Mesh);
        m.At(3, 0, 1.4f).Scale(1.5f, 2.4f, 1.5f).Add(Plants.Tuft.Mesh);
    });

    public static Model Slide { get; } = Model.Of("slide", 1.5f, 4.4f, m =>
    {
        var tower = m.At(0, 0, -1.2f);
        tower.Around(4).At(0.58f, 0, 0.58f).Box(White, 0.14f, 2.7f, 0.14f);
        tower.Up(1.4f).Box(Blue, 1.3f, 0.14f, 1.3f).Up(1.3f).Striped(Red, White, 8, (1.15f, 0), (0, 0.85f));
        tower.At(0, 0.65f, -0.85f).Row(3, 0, 0.42f, 0.16f).Box(Blue, 1, 0.1f, 0.28f);
        // In profile, x runs along the slide's z. The chute starts at -0.55, the platform's front
        // edge (-1.2 + 0.65), and at 1.54, its top (1.4 + 0.14), so moving the tower means moving
        // this too.
        var chute = Outline.Of((-0.55f, 1.54f), (1.5f, 0.3f), (2.2f, 0.24f), (2.2f, 0.1f), (1.45f, 0.14f), (-0.55f, 1.36f));
        m.InProfile().Slab(Yellow, chute, 0.85f);
        m.Mirror().At(0.46f, 0.12f, 0).InProfile().Slab(Orange, chute, 0.12f);
    });

    public static Model Swings { get; } = Model.Of("swings", 3.8f, 1.8f, m =>
    {
        m.Mirror().MirrorZ().Tube(Teal, 0.1f, 5, new(1.85f, 0, 0.85f), new(1.7f, 2.5f, 0));
        m.Tube(Yellow, 0.12f, 6, new(-1.9f, 2.5f, 0), new(1.9f, 2.5f, 0));
        foreach (var (x, swing, color) in new[] { (-0.75f, 14, Red), (0.75f, -8, Orange) })
        {
            // Turning at the beam before going down makes the seat swing about the beam. At 14
            // degrees it hangs at 2.5 - 1.9 * cos 14 = 0.66, and the 1.9 long ropes lead back up
            // to the beam.
            var seat = m.At(x, 2.5f, 0).Turn(swing, 0, 0).Up(-1.9f);
            seat.Box(color, 0.85f, 0.1f, 0.42f).Row(2, 0.7f).Box(White, 0.06f, 1.9f, 0.06f);
        }
    });

    public static Model Seesaw { get; } = Model.Of("seesaw", 3.4f, 0.7f, m =>
    {
        m.Taper(Blue, 0.7f, 0.55f, 0.6f, 0.15f, 0.5f);
        // Mirror comes after the tilt, so the seats follow the plank, one up and one down. Its
        // ends are at 0.55 ± 1.7 * sin 13, about 0.93 and 0.17, clear of the ground.
        var plank = m.Up(0.55f).Turn(0, 0, 13).Box(Yellow, 3.4f, 0.1f, 0.42f).Mirror();
        plank.At(1.42f, 0.1f, 0).Box(Red, 0.55f, 0.07f, 0.5f).At(-0.45f, 0, 0).Box(Red, 0.08f, 0.35f, 0.4f);
    });

    public static Model Sandpit { get; } = Model.Of("sandpit", 3, 3, m =>
    {
        m.Banded([Wood, Wood, WoodDark, Sand], 6, (1.7f, 0), (1.7f, 0.3f), (1.42f, 0.3f), (1.4f, 0.16f));
        m.At(-0.35f, 0.16f, 0.2f).Cone(Sand.Shaded(0.92f), 0.5f, 0.5f, 6, 0.34f).Up(0.5f).Cone(Sand, 0.24f, 0.4f, 6);
        // Centred at 0.4 with a radius of about 0.28, the ball dips slightly into the sand at
        // 0.16.
        m.At(0.6f, 0.4f, -0.35f).Turn(30, 0, 20).Striped(Red, White, 6, (0, -0.28f), (0.26f, -0.13f), (0.26f, 0.13f), (0, 0.28f));
    });

    /// <summary>
    /// The duck looks along +z, so callers aim it with Yaw and size it with Scale before the call.
    /// </summary>
    private static void Duck(MeshBuilder m, Color color)
    {
        m.Up(0.12f).Scale(1, 0.8f, 1.35f).Sphere(color, 0.32f, 6, 3);
        m.At(0, 0.5f, 0.25f).Pebble(color, 0.21f).Out(0.12f).Forward().Cone(Orange, 0.1f, 0.25f, 4);
    }
}
