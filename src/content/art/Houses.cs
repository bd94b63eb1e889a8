/*
 * Makes the buildings that stand on house plots and keeps each finished one for reuse. Of reduces
 * the number, looks in Built and, on a miss, hands the drawing method of the style to OnPlot,
 * which gives houses and building site the same footprint, plot and doorstep. Grounds and Frontage
 * work in plot coordinates, with z running from -3 at the back to 5.2 at the gate, while BackDoor
 * starts from the foot of a wall. Many offsets are plain numbers that fit these measures, so
 * change them together.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

public enum HouseStyle { Cottage, Seaside, Terrace, Villa }

/// <summary>The homes of the four neighbourhoods. All share one plot, with the door and the gate on its middle line.</summary>
public static partial class Houses
{
    public const int Variants = 6;

    /// <summary>
    /// Walls of 5.4 by 4.2 around the pivot end at x ±2.7 and z ±2.1, which leaves 1.1 of the plot
    /// on either side, 0.9 behind and 3.1 in front.
    /// </summary>
    private const float Width = 5.4f, Depth = 4.2f, FrontEdge = 5.2f;

    private static readonly Dictionary<(HouseStyle, int), Building> Built = [];

    public static Rect Plot => new(-3.8f, -3, 7.6f, 3 + FrontEdge);

    /// <summary>What stands on a plot until its house is bought.</summary>
    public static Building BuildingSite { get; } = OnPlot("building site", DrawSite);

    /// <summary>Three shapes in changing colours, every other one mirrored; any number will do.</summary>
    public static Building Of(HouseStyle style, int variant)
    {
        // Numbers from 6 up wrap round, so 8 finds the house of 2. Reducing first keeps the cache
        // key, the mirroring and the colours in step.
        variant %= Variants;
        if (Built.TryGetValue((style, variant), out var house))
            return house;
        Action<MeshBuilder, int> draw = style switch
        {
            HouseStyle.Cottage => DrawCottage,
            HouseStyle.Seaside => DrawSeaside,
            HouseStyle.Terrace => DrawTerrace,
            _ => DrawVilla,
        };
        return Built[(style, variant)] = OnPlot($"{style} house", m => draw(m.Scale(variant % 2 == 0 ? 1 : -1, 1, 1), variant));
    }

    private static Building OnPlot(string name, Action<MeshBuilder> draw) =>
        new(name, Sketch.Upright(draw), new(Width, Depth), Plot, new(0, 0, 3.7f));

    /// <summary>
    /// With three colours, variants 0 and 3 both get the first, one plain and one mirrored; with
    /// two, the colour goes with the mirroring. An empty list would divide by zero.
    /// </summary>
    private static Color Pick(int variant, params ReadOnlySpan<Color> colors) => colors[variant % colors.Length];

    private static void Grounds(MeshBuilder m, Color ground, Color path)
    {
        m.At(Plot.Center.OnGround()).Prism(ground, Outline.RoundedRect(Plot.Width, Plot.Height, 0.4f, 1), 0.05f);
        m.At(0, 0.07f, 3.95f).Row(3, 0, 0, 0.82f).Tile(path, 1.4f, 0.7f);
        // At 0.7 deep this tile spans z -2.9 to -2.2, between the plot's back edge and the back
        // wall.
        m.At(0, 0.07f, -2.55f).Tile(path, 1.6f, 0.7f);
    }

    // Half of the houses show the camera their backs.
    private static void BackDoor(MeshBuilder wall, Color door, Color? shutters, Color shrubs)
    {
        // 0.09 is just more than the 0.07 by which a plinth from Masonry.Storey stands out, so the
        // frame is not buried in it.
        wall.Out(0.09f).Panel(White, 1.2f, 2.05f).Out().Panel(door, 0.96f, 1.92f).Up(1.15f).Out().Panel(Glass, 0.56f, 0.5f);
        wall.Mirror().At(1.7f, 1, 0).Window(0.95f, shutters: shutters);
        wall.Graded(0, 0.7f).At(2.7f, 0.25f, 0.35f).Pebble(shrubs, 0.6f).At(-0.75f, -0.1f, 0.1f).Pebble(LeafLight, 0.42f);
    }

    /// <summary>The two stretches of the front boundary, each 2.6 m along x, either side of the gate.</summary>
    private static MeshBuilder Frontage(MeshBuilder m) => m.Mirror().At(2.3f, 0, FrontEdge - 0.3f);

    private static void DrawSite(MeshBuilder m)
    {
        m.At(Plot.Center.OnGround())
            .Prism(Soil.Shaded(1.2f), Outline.RoundedRect(Plot.Width - 0.4f, Plot.Height - 0.4f, 0.9f, 2), 0.05f);
        m.Block(Pavement, Width, 0.24f, Depth, 0.06f);
        for (var course = 0; course < 3; course++)
        {
            var (brick, height) = (Brick.Shaded(1 + course % 2 * 0.14f), 0.24f + course * 0.36f);
            // The shift of 0.65 is half of the 1.3 that each course loses, so the left ends stay
            // flush at x -2.5 and only the right end steps down. The side wall likewise keeps its
            // back end at z -1.55, against this wall's face.
            m.At(-course * 0.65f - 0.3f, height, -1.75f).Box(brick, 4.4f - course * 1.3f, 0.36f, 0.4f);
            m.At(-2.3f, height, -course * 0.5f - 0.05f).Box(brick, 0.4f, 0.36f, 3 - course);
        }
        m.At(2.3f, 0, 0).MirrorZ().Out(1.75f).Box(Wood, 0.22f, 2.2f, 0.22f);
        m.At(2.3f, 2.2f, 0).Box(Wood, 0.24f, 0.22f, 4);
        m.At(-0.6f, 0.24f, -0.2f).Yaw(20).Row(3, 0, 0, 0.42f).Box(Wood, 2.2f, 0.16f, 0.34f);
        m.At(2.4f, 0, 3.6f).Lathe(Sand, 7, (1, 0), (0.5f, 0.6f), (0, 0.85f));
        m.At(-2.4f, 0, 3.3f).Yaw(-12).Box(Wood, 1.3f, 0.16f, 1).Up(0.16f).Row(2, 0.56f).Block(Brick, 0.52f, 0.5f, 0.8f, 0.05f);
        m.Mirror().At(3.1f, 0.05f, 4.6f).Add(Roadworks.Cone.Mesh);
        m.At(0, 0.24f, 1.6f).Scale(0.85f).Add(Roadworks.Barrier.Mesh);
        m.At(1.2f, 0.24f, -1).Add(Props.Barrel.Mesh);
    }
}
