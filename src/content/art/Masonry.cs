/*
 * Adds building parts to a MeshBuilder as extension methods. Storey draws the body and returns
 * Walls, whose builders are already turned outwards, so that windows, doors and awnings can be
 * placed on any side with the same local numbers: x along the wall, y up, z out. Flat parts are
 * layered by small steps outwards, and each must stay in front of the one before to be seen. The
 * drawing methods other than Storey return the builder they were given, so calls can be chained
 * from the same spot.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The walls of a building as places to draw on: each stands at the foot of its wall's middle and faces out.</summary>
public readonly record struct Walls(MeshBuilder Front, MeshBuilder Back, MeshBuilder Sides, MeshBuilder Top);

/// <summary>Walls, windows, doors and awnings.</summary>
public static class Masonry
{
    public static Walls Storey(this MeshBuilder m, Color color, float width, float height, float depth, Color? plinth = null)
    {
        m.Box(color, width, height, depth);
        if (plinth is { } stone)
            m.Box(stone, width + 0.14f, 0.42f, depth + 0.14f);
        // Turning before moving out makes z the outward direction of each wall. Sides is mirrored,
        // so one call on it draws on both side walls, and Top is the floor for the next storey or
        // the roof.
        return new(m.Out(depth / 2), m.Yaw(180).Out(depth / 2), m.Mirror().Yaw(90).Out(width / 2), m.Up(height));
    }

    /// <summary>A window of four panes that stands on the builder.</summary>
    public static MeshBuilder Window(this MeshBuilder m, float width = 1, float height = 1.05f, Color? shutters = null)
    {
        m.Box(White, width, height, 0.16f);
        // The box is 0.16 deep around the wall plane, so its face is at 0.08 and the glass at 0.1
        // lies just in front.
        var glass = m.Up(0.1f).Out(0.1f);
        glass.Panel(Glass, width - 0.2f, height - 0.2f);
        // The crossbar starts 0.1 + height / 2 - 0.135 above the sill and is 0.07 high, which
        // centres it: 0.49 to 0.56 in a window of 1.05.
        glass.Out().Panel(White, 0.07f, height - 0.2f).Up(height / 2 - 0.135f).Panel(White, width - 0.2f, 0.07f);
        if (shutters is { } color)
            m.Out(0.04f).Row(2, width + 0.34f).Panel(color, 0.32f, height);
        return m;
    }

    /// <summary>A round window centred on the builder.</summary>
    public static MeshBuilder Porthole(this MeshBuilder m, float radius = 0.42f)
    {
        m.Out(0.03f).Dot(White, radius).Out().Dot(Glass, radius * 0.72f);
        return m;
    }

    public static MeshBuilder WindowBox(this MeshBuilder m, Color flowers)
    {
        // The box hangs with its top at the builder's height, and the flowers start 0.06 below
        // that, inside it.
        m.At(0, -0.26f, 0.18f).Box(WoodDark, 1.1f, 0.26f, 0.34f).Up(0.2f).Row(3, 0.34f).Cone(flowers, 0.24f, 0.24f, 4);
        return m;
    }

    public static MeshBuilder Door(this MeshBuilder m, Color color)
    {
        m.Box(White, 1.3f, 2.1f, 0.2f).Out(0.3f).Box(Stone.Shaded(1.3f), 1.6f, 0.18f, 0.6f);
        var leaf = m.Out(0.12f).Panel(color, 1.02f, 1.96f).Out();
        leaf.Up(1.42f).Dot(Glass, 0.24f, 6);
        leaf.At(0.33f, 0.9f, 0).Dot(Yellow, 0.08f, 4);
        return m;
    }

    /// <summary>A striped awning with a scalloped edge, hung from the builder.</summary>
    public static MeshBuilder Awning(this MeshBuilder m, Color color, float width, float reach, int stripes)
    {
        var (half, drop) = (width / stripes / 2, reach * 0.5f);
        // The knee lies above the straight line from wall to lip, which gives the cloth its bulge:
        // with a reach of 1 it is at -0.225, where the line would be at -0.325.
        Vector3 knee = new(0, -drop * 0.45f, reach * 0.65f), lip = new(0, -drop, reach), across = new(half, 0, 0);
        for (var i = 0; i < stripes; i++)
        {
            // A width of 3 in five stripes gives half = 0.3 and centres at -1.2, -0.6, 0, 0.6 and
            // 1.2. An odd count ends in the colour on both sides.
            var (stripe, paint) = (m.At((2 * i + 1) * half - width / 2, 0, 0), i % 2 == 0 ? color : White);
            // Corner order matters: here the cross product of the first two sides points up and
            // forwards, and on the underside below it points down.
            stripe.Face(paint, -across, knee - across, knee + across, across);
            stripe.Face(paint, knee - across, lip - across, lip + across, knee + across);
            stripe.At(lip).Decal(paint, Outline.Symmetric((half * 0.45f, -0.32f), (half, -0.16f), (half, 0)));
        }
        m.Mirror().At(width / 2, 0, 0).Face(color, Vector3.Zero, knee, lip, new(0, -drop, 0));
        m.Face(color, new(-width / 2, -drop, 0), new(width / 2, -drop, 0), new(width / 2, -drop, reach),
            new(-width / 2, -drop, reach));
        return m;
    }

    /// <summary>A picket fence along x.</summary>
    public static MeshBuilder Pickets(this MeshBuilder m, Color color, float length, float spacing = 0.5f)
    {
        // The gap is stretched so that the last picket meets the end: 2.6 at 0.5 gives 6 pickets,
        // 0.52 apart. At least two are needed, or the division by count - 1 fails.
        var count = int.Max(2, (int)(length / spacing) + 1);
        m.Up(0.3f).Box(color.Shaded(0.92f), length, 0.16f, 0.1f);
        m.Row(count, length / (count - 1)).Lathe(color, 3, (0.15f, 0), (0.15f, 0.78f));
        return m;
    }
}
