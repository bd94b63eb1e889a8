/*
 * Draws the base's four buildings and the smaller pieces around them. A building starts as a
 * storey, gets its front, then shared windows where it is large enough for them, then a roof that
 * carries an emblem; Of wraps the drawing with the ground it takes up. The buildings and models
 * are made once, when the class is initialized, and need the meshes of Emblems and Props for that.
 * The barrier's arm is the exception, made to length on request.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The buildings of the couriers' base, each with a giant emblem of what it sells.</summary>
public static class Depot
{
    public static Building Workshop { get; } = Of("workshop", 6, 4.4f, m =>
    {
        var walls = m.Storey(WallPeach, 6, 3.3f, 4.4f, Brick);
        // The door with its frame spans x = -0.98 to 2.58, and the window beside it -2.6 to -1.4,
        // so the two stay clear of each other.
        RollerDoor(walls.Front.At(0.8f, 0, 0), Orange, 3.2f);
        walls.Front.At(-2, 1.3f, 0).Window(1.2f, 1.1f);
        Windows(walls);
        var roof = walls.Top.Parapet(Orange, Slate.Shaded(1.3f), 6, 4.4f).Up(0.25f);
        Signboard(roof, Emblems.Wrench, Orange);
        roof.Mirror().At(2.1f, 0, 0).Taper(White, 0.95f, 0.2f, 2.2f, 0.85f, 2.1f).Up(0.22f).Row(2, 0, 0, 1)
            .Tile(Glass, 0.65f, 0.88f);
        // Three tyres, each starting 0.32 higher, which is the height of one. The middle one is
        // shifted by 0.08 so that the pile looks hand-stacked.
        for (var i = 0; i < 3; i++)
            m.At(-2.3f + i % 2 * 0.08f, i * 0.32f, 2.8f)
                .Banded([Tyre, Tyre, Tyre, Ink], 8, (0.46f, 0), (0.54f, 0.16f), (0.46f, 0.32f), (0.24f, 0.3f));
        m.At(-1.3f, 0, 2.6f).Block(Red, 0.8f, 0.8f, 0.55f, 0.06f).At(0, 0.35f, 0.29f).Row(2, 0, 0.24f).Panel(White, 0.5f, 0.06f);
    });

    public static Building TipKiosk { get; } = Of("tip kiosk", 3.4f, 3, m =>
    {
        var walls = m.Storey(WallMint, 3.4f, 3, 3, Green);
        walls.Front.Up(1).Box(White, 2.5f, 1.4f, 0.12f).Out(0.08f).Panel(Navy, 2.2f, 1.25f);
        var shelf = walls.Front.At(0, 0.9f, 0.35f).Block(Wood, 2.8f, 0.15f, 0.75f, 0.05f).Up(0.15f);
        // Coin piles at x = -0.7, 0 and 0.7. The remainder of i * 2 by 3 runs 0, 2, 1, which gives
        // uneven heights of 0.2, 0.48 and 0.34.
        for (var i = 0; i < 3; i++)
            shelf.At(i * 0.7f - 0.7f, 0, 0.1f).Banded([CoinDark, Coin], 8, (0.24f, 0), (0.24f, 0.2f + i * 2 % 3 * 0.14f));
        walls.Front.Up(3).Awning(Green, 3.6f, 0.9f, 7);
        walls.Sides.Up(1.6f).Porthole(0.55f);
        walls.Back.Door(Green);
        walls.Top.Parapet(Green, WallCream, 3.4f, 3).Up(1.5f).Scale(2.6f).Add(Emblems.TipJar);
    });

    public static Building CrewOffice { get; } = Of("crew office", 5.6f, 4.4f, m =>
    {
        var walls = m.Storey(WallBlue, 5.6f, 3.4f, 4.4f, Navy);
        walls.Front.Door(Crew).Up(3.1f).Awning(Crew, 2.2f, 1, 5);
        walls.Front.Mirror().At(1.85f, 1, 0).Window(1.2f, 1.4f).WindowBox(Yellow);
        Windows(walls);
        var roof = walls.Top.Parapet(Crew, WallCream, 5.6f, 4.4f).Up(0.25f);
        // The helmet's radius is 0.5 * 2.9 = 1.45, so at 1.55 up its underside sinks into the
        // plinth instead of floating above it.
        roof.Cone(Navy, 1.3f, 0.4f, 12, 1.1f).Up(1.55f).Turn(-14, 0, 0).Scale(2.9f).Add(Emblems.Helmet);
        roof.Mirror().At(2.2f, 0, -1.5f).Box(White, 0.09f, 2.2f, 0.09f).Up(1.5f)
            .Slab(Yellow, Outline.Of((0, 0), (1, 0.35f), (0, 0.7f)), 0.05f);
    });

    public static Building Garage { get; } = Of("garage", 7, 4.8f, m =>
    {
        var walls = m.Storey(WallCream, 7, 3.2f, 4.8f, Stone);
        RollerDoor(walls.Front.Row(2, 3.3f), Red, 2.6f);
        Windows(walls);
        // Squashing the height turns the half circle of radius 3.5, half the building's width,
        // into a low vault 3.5 * 0.36 = 1.26 high.
        var vault = walls.Top.Scale(1, 0.36f, 1);
        vault.Slab(WallCream, Outline.Arc(3.5f, 0, 180, 8), 4.8f);
        // Out along the larger arc and back along the smaller one, which closes the outline to a
        // curved strip. With both arcs in the same direction it would cross itself.
        Vector2[] rib = [.. Outline.Arc(3.85f, 0, 180, 8), .. Outline.Arc(3.45f, 180, 0, 8)];
        // Five ribs of 1.06 lie edge to edge from z = -2.65 to 2.65, and so stand 0.25 over the
        // 4.8 deep walls at either end.
        for (var i = 0; i < 5; i++)
            vault.Out(i * 1.06f - 2.12f).Slab(i % 2 == 0 ? RoofRed : White, rib, 1.06f);
        Signboard(walls.Top.At(0, 0.9f, 0.6f).Scale(0.8f), Emblems.Coin, Navy);
        m.At(4.1f, 0, 1.6f).Add(Props.Barrel.Mesh);
    });

    /// <summary>Flags strung across the top of the crew office's front, drawn where the office stands.</summary>
    public static Model CrewBunting { get; } = Model.Of("crew bunting", 0, 0, m =>
    {
        // The line has two points more than there are flags: its ends, which stay bare.
        const int Flags = 10;
        Color[] colors = [Crew, Yellow, White, Red];
        var line = new Vector3[Flags + 2];
        for (var i = 0; i < line.Length; i++)
        {
            // The 1f keeps the division in floating point; in integers t would be 0 until the last
            // point.
            var t = i / (line.Length - 1f);
            // Half a sine wave holds the ends at 4.3 and lets the middle sag by nearly 0.4.
            line[i] = new(5.8f * t - 2.9f, 4.3f - 0.4f * MathF.Sin(MathF.PI * t), 2.65f);
        }
        m.Tube(Ink, 0.03f, 4, line);
        for (var i = 1; i <= Flags; i++)
            m.At(line[i]).Slab(colors[i % colors.Length], Outline.Of((-0.22f, 0), (0.22f, 0), (0, -0.52f)), 0.04f);
    });

    /// <summary>A hut for beside the entrance.</summary>
    public static Model Booth { get; } = Model.Of("booth", 1.9f, 1.9f, m =>
        m.Storey(White, 1.9f, 2.4f, 1.9f, Red).Top.Hip(RoofRed, 1.7f, 1.7f, 0.7f, 1.15f, 2).Around(4).At(0, -1.35f, 0.95f)
            .Window(1.3f));

    /// <summary>What the entrance's arm swings on.</summary>
    public static Model BarrierPost { get; } = Model.Of("barrier post", 0.7f, 0.7f, m =>
        m.Banded([Slate, Yellow, Yellow, Orange], 8,
            (0.44f, 0), (0.36f, 0.25f), (0.36f, 1.4f), (0.2f, 1.52f), (0.18f, 1.72f), (0, 1.8f)));

    /// <summary>
    /// The entrance's arm, 1.1 m above its pivot. It lies along +z, which is open; a yaw of -90 swings it across to -x.
    /// Each call makes a mesh.
    /// </summary>
    public static Mesh BarrierArm(float length = 4) => Sketch.Upright(m =>
    {
        // The lowest bit makes the count odd, so both ends are red, and at least 1, so the
        // divisions below hold for a short arm. A length of 4 gives 7 stripes, and 4.5 gives 8,
        // raised to 9.
        var stripes = (int)(length / 0.55f) | 1;
        for (var i = 0; i < stripes; i++)
            m.At(0, 0.95f, (i + 0.5f) * length / stripes).Box(i % 2 == 0 ? Red : White, 0.24f, 0.3f, length / stripes);
        m.At(0, 1.1f, length / 2).InProfile().Slab(Red, Outline.Circle(0.42f), 0.28f).MirrorZ().At(0, -0.08f, 0.16f)
            .Panel(White, 0.56f, 0.16f);
    });

    /// <summary>
    /// The third and fourth arguments surround the walls with a margin: 0.4 at the sides and back,
    /// 1.2 in front. The last point lies on the front edge of it; for a depth of 4.8 both come to z
    /// = 3.6.
    /// </summary>
    private static Building Of(string name, float width, float depth, Action<MeshBuilder> draw) =>
        new(name, Sketch.Upright(draw), new(width, depth), new(-width / 2 - 0.4f, -depth / 2 - 0.4f, width + 0.8f, depth + 1.6f),
            new(0, 0, depth / 2 + 1.2f));

    /// <summary>
    /// For buildings at least 4.6 wide, which is what the back row takes: two steps of 1.7 and a
    /// window of 1.2. The front is left to each building.
    /// </summary>
    private static void Windows(Walls walls)
    {
        walls.Sides.Up(1.2f).Row(2, 1.9f).Window(1.2f, 1.1f);
        walls.Back.Up(1.2f).Row(3, 1.7f).Window(1.2f, 1.1f);
    }

    private static void RollerDoor(MeshBuilder wall, Color color, float width)
    {
        wall.Box(color, width + 0.36f, 2.75f, 0.24f);
        var door = wall.Out(0.14f).Panel(Steel, width, 2.55f).Out();
        door.Up(0.85f).Row(4, 0, 0.42f).Panel(Steel.Shaded(0.82f), width, 0.07f);
        // Spacing and pane both follow the door's width: at 3.2, panes of 0.76 stand 0.97 apart,
        // leaving bars of about 0.21.
        door.Up(1.85f).Row(3, width / 3.3f).Panel(Glass, width / 4.2f, 0.4f);
    }

    // Tipped back to face the camera, as the building is meant to.
    private static void Signboard(MeshBuilder roof, Mesh emblem, Color color)
    {
        roof.Taper(Steel, 1.2f, 1.2f, 1, 0.8f, 0.2f);
        var board = roof.At(0, 1.6f, 0.1f).Turn(-30, 0, 0);
        // Each layer goes out past the one behind it: the board's face is at 0.15, the disc at
        // 0.17 and the emblem 0.1 further. The disc is 0.25 smaller in radius, which leaves a
        // white rim.
        board.Slab(White, Outline.Circle(1.55f, 16), 0.3f, 0.08f).Out(0.17f).Dot(color, 1.3f, 16).Out(0.1f).Scale(2.05f)
            .Add(emblem);
    }
}
