/*
 * Builds the farm's buildings as models held in static properties, and the windmill's sails as a
 * separate mesh. Placement calls on the mesh builder hand back a moved builder and leave the one
 * they were called on where it was, so each part can start again from m. SeedStall, HarvestStand
 * and Market stand on Stall; the stations that hand out a tool or plant finish with Badge, whose
 * result is the place to add it.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The farm's stations, each showing the tool that it hands out, and its other buildings.</summary>
public static class FarmBuildings
{
    /// <summary>Where the sails turn, about z.</summary>
    public static Vector3 WindmillHub => new(0, 5.6f, 1.95f);

    public static Model ToolShed { get; } = Model.Of("tool shed", 2.4f, 1.8f, m =>
    {
        var walls = m.Storey(Wood, 2.2f, 1.9f, 1.6f, WoodDark);
        walls.Front.Out(0.09f).Panel(WoodDark.Shaded(0.7f), 1.7f, 1.65f);
        walls.Front.At(0, 0.5f, 0.3f).Row(2, 0.8f).Turn(-8, 0, 0).Scale(0.8f).Add(FarmTools.Hoe);
        walls.Top.Gable(RoofOrange, Wood, 2, 1.4f, 0.6f, 2);
        Badge(walls.Top.Up(1.35f), Brick.Shaded(0.7f)).Turn(0, 0, 38).At(0, -0.28f, 0.1f).Yaw(-65)
            .Scale(0.85f).Add(FarmTools.Hoe);
    });

    public static Model SeedStall { get; } = Model.Of("seed stall", 2.4f, 1.8f, m =>
    {
        Stall(m, Green);
        // These stand at x = 0.7, 0 and -0.7, on the counter that Stall leaves at 0.65 + 0.1 =
        // 0.75. Five profile points make four bands, so the fourth colour is the heap on top.
        foreach (var (index, color) in new[] { White, Red, Purple }.Index())
            m.At(0.7f - index * 0.7f, 0.75f, 0.6f)
                .Banded([Dough, Dough, Sand, color], 6, (0.26f, 0), (0.33f, 0.2f), (0.27f, 0.42f), (0.33f, 0.5f), (0, 0.62f));
        Badge(m.At(0, 3.15f, -0.4f), Green).At(0, -0.45f, 0.15f).Turn(25, 0, 0).Scale(0.8f, 1, 0.8f).Add(Flowers.Daisy.Sprout);
    });

    public static Model Well { get; } = Model.Of("well", 2.2f, 2, m =>
    {
        // Five points make bands 0 to 3, and the closing end counts as band 4: that is the water,
        // at 0.65, which is 0.2 below the rim.
        m.At(0, 0, 0.2f).Lathe((band, side) => band > 3 ? Water : Stone.Shaded((band + side) % 2 == 0 ? 1.25f : 1.05f), 10,
            (1, 0), (1, 0.42f), (1.06f, 0.85f), (0.78f, 0.85f), (0.76f, 0.65f));
        m.Mirror().At(0.95f, 0, -0.2f).Box(WoodDark, 0.18f, 2.15f, 0.18f);
        m.At(0, 2.1f, -0.3f).Gable(RoofBlue, Wood, 1.9f, 1, 0.45f, 2);
        Badge(m.At(0, 3.25f, -0.3f), Blue).At(0.1f, 0.28f, 0.2f).Yaw(-90).Scale(0.95f).Add(FarmTools.WateringCan);
    });

    public static Model HarvestStand { get; } = Model.Of("harvest stand", 2.4f, 1.8f, m =>
    {
        Stall(m, Red);
        m.At(0, 0.75f, 0.9f).Row(2, 1.1f).Scale(0.9f).Add(FarmTools.Basket);
        Badge(m.At(0, 3.15f, -0.4f), Red).Turn(0, 0, 20).At(0, -0.42f, 0.08f).Add(FarmTools.Sickle);
    });

    public static Model WorkersHut { get; } = Model.Of("worker's hut", 3, 2.6f, m =>
    {
        var walls = m.Storey(WallBlue, 3, 2.4f, 2.6f, Navy);
        walls.Front.At(0.55f, 0, 0).Door(Crew);
        walls.Front.At(-0.8f, 1.45f, 0).Porthole();
        walls.Sides.Up(1).Window();
        walls.Top.Gable(RoofBlue, WallBlue, 3, 2.6f, 1.1f, 3).At(-0.8f, 0.4f, -0.5f).Chimney(Brick, 1.1f);
    });

    public static Model Barn { get; } = Model.Of("barn", 3.2f, 3.3f, m =>
    {
        // Replaces m so that the parts below shrink together: the walls, 4 long, come out at 3.28,
        // within the 3.3 given to Model.Of.
        m = m.Scale(0.82f);
        m.Slab(RoofRed, Outline.Symmetric((1.9f, 0), (1.9f, 2.3f), (1.25f, 3.5f), (0, 4.1f)), 4);
        var shell = Outline.Symmetric((0, 4.05f), (1.22f, 3.46f), (1.95f, 2.1f), (2.15f, 2.2f), (1.37f, 3.65f), (0, 4.3f));
        m.Slab(Slate.Shaded(1.25f), shell, 4.2f).MirrorZ().Out(2.15f).Scale(1.02f).Slab(White, shell, 0.16f);
        var door = m.Out(2.02f).Panel(White, 2.3f, 2.1f).Out().Up(0.14f).Panel(RoofRed.Shaded(0.8f), 2, 1.82f);
        // The two planks cross at the middle of the door: 0.91 is half of its 1.82, and the
        // diagonal of a 2 by 1.82 panel is about 2.7 long and 48 degrees from upright.
        door.Up(0.91f).Out().Mirror().Turn(0, 0, 48).Up(-1.35f).Panel(White, 0.15f, 2.7f);
        m.At(0, 3, 2).Porthole(0.45f);
        m.Up(4.25f).Box(White, 0.7f, 0.45f, 0.7f).Up(0.45f).Taper(RoofRed, 1, 0.5f, 1, 0, 0);
    });

    public static Model Windmill { get; } = Model.Of("windmill", 3.8f, 3.8f, m =>
    {
        m.Banded([Stone, Stone, WallCream, RoofRed, WallCream], 8, (2.1f, 0), (2.05f, 0.7f),
            (1.92f, 0.7f), (1.65f, 2.9f), (1.61f, 3.25f), (1.35f, 5.2f));
        m.Up(5.1f).Striped(RoofRed, RoofRed.Shaded(1.12f), 8, (1.7f, 0), (1.45f, 0.9f), (0.7f, 1.7f), (0, 2));
        m.Out(1.85f).Turn(-4, 0, 0).Door(RoofBlue);
        m.Mirror().Yaw(45).At(0, 4, 1.42f).Turn(-7, 0, 0).Porthole(0.34f);
        // The axle starts 0.9 behind the hub, inside the cap, and ends at the hub, so it follows
        // when WindmillHub is moved.
        m.At(WindmillHub).Out(-0.9f).Forward().Cylinder(WoodDark, 0.2f, 0.9f, 6);
    });

    public static Mesh Sails { get; } = Sketch.Whole(m =>
    {
        var arm = m.Forward().Around(4);
        arm.At(0, 0, 1.7f).Box(WoodDark, 0.16f, 0.16f, 3.4f);
        arm.At(0.52f, 0.02f, 2.15f).Box(White, 0.95f, 0.07f, 2.4f).Up(0.08f).Row(3, 0, 0, 0.8f).Tile(Red, 0.95f, 0.3f);
        m.Forward().Cone(Yellow, 0.42f, 0.45f, 8, 0.2f);
    });

    public static Model Market { get; } = Model.Of("flower market", 5.4f, 2, m =>
    {
        foreach (var (x, color, flower) in new[] { (-1.4f, Pink, Flowers.Tulip), (1.4f, Purple, Flowers.Daisy) })
        {
            Stall(m.At(x, 0, 0), color);
            // The roots are sunk to 0.3, inside the counter: a tulip of 0.68 has its head at 0.98,
            // which is 0.23 above the top. Flowers nod towards -z, hence the half turn.
            m.At(x, 0.3f, 0.6f).Row(3, 0.7f).Yaw(180).Add(flower.Blooms[0]);
        }
    });

    private static void Stall(MeshBuilder m, Color color)
    {
        m.At(0, 0, 0.35f).Box(Wood, 2.2f, 0.65f, 1.1f).Up(0.65f).Box(White, 2.35f, 0.1f, 1.25f);
        m.At(0, 0, -0.7f).Box(color.Shaded(1.55f), 2.2f, 2.55f, 0.2f);
        m.At(0, 2.6f, -0.8f).Awning(color, 2.5f, 1.15f, 5);
    }

    /// <summary>A round sign that leans back to the camera; answers its face.</summary>
    private static MeshBuilder Badge(MeshBuilder m, Color color)
    {
        // The slab is centred and 0.14 thick, so its front is at 0.07 and 0.08 just clears it.
        // Whatever callers add to the result is placed in this leaning frame.
        var face = m.Turn(-32, 0, 0).Slab(White, Outline.Circle(0.82f), 0.14f).Out(0.08f);
        return face.Dot(color.Shaded(0.85f), 0.7f, 12);
    }
}
