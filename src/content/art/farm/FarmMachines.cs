using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The packing line, the drone and the truck.</summary>
public static class FarmMachines
{
    public const float BeltWidth = 0.9f, BinSize = 3, TruckDeck = 1.1f;

    /// <summary>Metres of belt to one repeat of its picture, which scrolls half a repeat a second.</summary>
    private const float BeltRepeat = 4.8f;

    /// <summary>A funnel whose mouth is 1.7 m up.</summary>
    public static Model Hopper { get; } = Model.Of("hopper", 1.9f, 1.9f, m =>
    {
        m.Block(Teal, 1.4f, 1.1f, 1.4f, 0.1f);
        m.Up(1).Banded([Yellow, White, White, Yellow, Orange], 8, (0.6f, 0), (1.05f, 0.6f),
            (1.05f, 0.72f), (0.9f, 0.72f), (0.4f, 0.3f));
    });

    /// <summary>A belt runs through it along x. It is the same from the front and the back.</summary>
    public static Model Packer { get; } = Model.Of("packing machine", 2.4f, 2, m =>
    {
        m.Box(Slate, 2.3f, 0.35f, 1.9f).Up(0.3f).Box(Teal, 2.4f, 1.9f, 2, 0.2f);
        m.Mirror().At(1.2f, 0.7f, 0).Yaw(90).Box(Yellow, 1.45f, 1.25f, 0.24f).Out(0.13f).Panel(Ink, 1.1f, 1.08f);
        var face = m.MirrorZ().At(0, 0.7f, 1).Box(White, 1.7f, 1.1f, 0.1f).Out(0.06f);
        face.At(0.35f, 0.55f, 0).Dot(Navy, 0.4f, 10).Out().Dot(Glass, 0.3f, 10);
        foreach (var (index, color) in new[] { Green, Yellow, Red }.Index())
            face.At(-0.5f, 0.25f + index * 0.3f, 0).Dot(color, 0.12f, 6);
        m.At(0.65f, 2.2f, -0.45f).Banded([Steel, Red, Ink], 6, (0.2f, 0), (0.2f, 0.6f), (0.28f, 0.85f));
        m.At(-0.3f, 2.2f, 0).Cone(White, 0.72f, 0.12f, 10, 0.66f).Up(0.4f).Yaw(20).Scale(1.5f).Add(Flowers.Tulip.Box);
    });

    /// <summary>Where boxes wait for the drone.</summary>
    public static Model Bin { get; } = Model.Of("box bin", BinSize, BinSize, m =>
    {
        m.Box(WoodDark, BinSize, 0.1f, BinSize);
        var side = m.Around(4).Out(BinSize / 2);
        side.Up(0.36f).Row(2, 0, 0.42f).Box(Wood, BinSize, 0.3f, 0.12f);
        side.At(BinSize / 2, 0, 0).Block(WoodDark, 0.28f, 1.05f, 0.28f, 0.05f);
    });

    public static Model LandingPad { get; } = Model.Of("landing pad", 2.4f, 2.4f, m =>
    {
        var top = m.Cone(Slate, 1.4f, 0.14f, 12, 1.3f).Up(0.16f).Ring(Yellow, Outline.Circle(1.15f), 0.14f);
        top.Tile(White, 0.6f, 0.18f).Row(2, 0.7f).Tile(White, 0.18f, 1);
    });

    /// <summary>Centred; its skids are 0.5 m below, and its rotors at <see cref="RotorMounts"/>.</summary>
    public static Mesh Drone { get; } = Sketch.Whole(m =>
    {
        m.Scale(1, 1, 1.15f).Banded([Slate, Orange, White, Orange], 8, (0.25f, -0.28f),
            (0.52f, -0.1f), (0.52f, 0.08f), (0.36f, 0.28f), (0, 0.36f));
        m.At(0, 0, -0.56f).Pebble(Navy, 0.18f);
        var arm = m.Yaw(45).Around(4);
        arm.At(0, -0.04f, 0.7f).Box(White, 0.16f, 0.12f, 0.7f);
        arm.At(0, -0.1f, 1.1f).Cylinder(Orange, 0.15f, 0.3f, 6);
        m.Mirror().Tube(Slate, 0.045f, 4, new(0.3f, -0.2f, 0.3f), new(0.45f, -0.46f, 0.4f),
            new(0.45f, -0.46f, -0.4f), new(0.3f, -0.2f, -0.3f));
    });

    public static IEnumerable<Vector3> RotorMounts => Outline.Rect(1.56f, 1.56f).Select(corner => corner.OnGround(0.22f));

    /// <summary>Spins about z.</summary>
    public static Mesh Rotor { get; } = Sketch.Whole(m => m.Turn(-90, 0, 0).Around(3)
        .Prism(Slate, Outline.Of((0, 0), (0.13f, 0.42f), (0, 0.58f), (-0.1f, 0.42f)), 0.03f));

    /// <summary>6.6 m long, with a flat bed from 0.7 m ahead of its pivot to its tail.</summary>
    public static Mesh Truck { get; } = Sketch.Upright(m =>
    {
        m.At(0, 0.42f, -0.45f).Box(Slate, 1.6f, 0.45f, 6.2f);
        var bed = m.At(0, TruckDeck - 0.25f, -1.5f).Box(Red, 2.2f, 0.24f, 4.6f).Up(0.25f);
        bed.Row(5, 0.4f).Tile(Wood, 0.36f, 4.4f);
        bed.Mirror().At(1.04f, 0, 0).Box(White, 0.12f, 0.2f, 4.6f).Row(5, 0, 0, 1.11f).Box(Red, 0.16f, 0.36f, 0.14f);
        bed.At(0, 0, -2.25f).Box(White, 2, 0.2f, 0.12f);

        var cab = m.At(0, 0.5f, 1.8f).Box(Red, 2.1f, 1, 2, 0.18f);
        cab.At(0, 0.95f, -0.3f).Taper(Glass, 1.85f, 0.7f, 1.3f, 1.65f, 1).Up(0.7f).Block(White, 1.8f, 0.18f, 1.2f, 0.08f);
        cab.At(0, 0.95f, -0.82f).Taper(Red, 1.92f, 0.72f, 0.34f, 1.72f, 0.2f);
        cab.At(0, -0.1f, 1).Block(White, 2.1f, 0.26f, 0.3f, 0.07f).At(0, 0.34f, 0.02f).Panel(Ink, 0.7f, 0.36f);
        cab.Mirror().At(0.66f, 0.56f, 0.95f).Forward().Cone(CoinLight, 0.2f, 0.14f, 6, 0.16f);
        cab.Mirror().At(1.06f, 0.55f, -0.3f).Yaw(90).Decal(White, Outline.Star(0.3f, 0.18f, 8)).Out().Dot(Yellow, 0.11f, 6);
    });

    public static Mesh TruckAxle { get; } = Sketch.Whole(m => Wheels.DrawPair(m, CarRig.WheelRadius, 2.3f));

    /// <summary>The frame and legs of a conveyor between two points, which differ only in x and y.</summary>
    public static Mesh BeltFrame(Vector3 from, Vector3 to) => Sketch.Upright(m =>
    {
        var down = Vector3.Down * 0.1f;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var across = Vector3.Forward * (side * (BeltWidth / 2 + 0.06f));
            m.Tube(Yellow, 0.15f, 4, from + across + down, to + across + down);
            var knee = Vector3.Lerp(from, to, 0.5f) + across;
            m.At(knee.Flat).Box(Slate, 0.16f, knee.Y - 0.1f, 0.16f);
        }
    });

    public static Mesh Belt(Vector3 from, Vector3 to) => Sketch.Upright(m =>
        m.Quad(Color.White, from + Vector3.Back * (BeltWidth / 2), to - from, Vector3.Forward * BeltWidth));

    /// <summary>A new material for belts of about that length. It runs towards +x as its offset grows.</summary>
    public static Material BeltMaterial(float length)
    {
        var slats = new Texture(64, 1) { Repeats = true };
        for (var x = 0; x < slats.Width; x++)
            slats[x, 0] = x % 8 < 2 ? Steel.Shaded(0.72f) : Tyre;
        return new() { Texture = slats, TextureScale = new(-length / BeltRepeat, 1) };
    }
}
