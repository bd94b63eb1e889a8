/*
 * Builds a scooter with its rider as a tree of parts that can be posed separately. The three
 * coloured meshes of a livery are drawn on its first use and then shared, while one wheel mesh
 * serves front and rear in all liveries. Steering, rear wheel and rider hang on the body and lean
 * with it; the tray and tyre points hang on the root and do not. Meshes are drawn around their
 * part's pivot, so an offset in the constructor and the numbers in the matching draw method have
 * to change together.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>A helmeted rider on a scooter. Wheels roll about x, the steering turns about y, and the body leans about z.</summary>
public sealed class CourierRig
{
    /// <summary>
    /// The height is that of the helmet's shell: rider pivot 1 + helmet centre 1.1 + helmet radius
    /// 0.55 = 2.65.
    /// </summary>
    public const float WheelRadius = 0.37f, Radius = 0.7f, Height = 2.65f, Length = 2.9f;

    private static readonly Mesh Wheel = Sketch.Whole(m => Wheels.Draw(m, WheelRadius, 0.3f, 12));
    private static readonly Dictionary<Color, (Mesh Scooter, Mesh Steering, Mesh Rider)> Liveries = [];

    /// <param name="color">The livery: <see cref="Player"/> or <see cref="Crew"/>.</param>
    public CourierRig(Color color)
    {
        if (!Liveries.TryGetValue(color, out var meshes))
        {
            // Three meshes rather than one, because the steering and the rider move against the
            // scooter.
            Liveries[color] = meshes = (
                Sketch.Whole(m => DrawScooter(m, color)),
                Sketch.Whole(m => DrawSteering(m, color)),
                Sketch.Whole(m => DrawRider(m, color)));
        }
        Body = Root.AddPart("body", meshes.Scooter);
        Steering = Body.AddPart("steering", meshes.Steering, new(0, 0, 0.82f));
        // A child of the steering, so it turns with the handlebars and still rolls on its own. Its
        // place on the body is z = 0.82 + 0.16 = 0.98.
        FrontWheel = Steering.AddPart("front wheel", Wheel, new(0, WheelRadius, 0.16f));
        RearWheel = Body.AddPart("rear wheel", Wheel, new(0, WheelRadius, -0.8f));
        Rider = Body.AddPart("rider", meshes.Rider, new(0, 1, -0.08f));
        // Matches the top that DrawScooter gives the carrier, 0.92 + 0.28 = 1.2 at z = -1.05. On
        // the root, a stack of meals stays put when the body leans.
        Tray = Root.AddChild("tray", new(0, 1.2f, -1.05f));
        Tyre = Root.AddChild("tyre", new(0, 0.12f, -0.8f));
    }

    public SceneObject Root { get; } = new("courier model");
    public SceneObject Body { get; }
    public SceneObject Steering { get; }
    public SceneObject FrontWheel { get; }
    public SceneObject RearWheel { get; }

    /// <summary>From the hips up.</summary>
    public SceneObject Rider { get; }

    /// <summary>Where the underside of the lowest meal goes.</summary>
    public SceneObject Tray { get; }

    /// <summary>Where the rear wheel meets the road.</summary>
    public SceneObject Tyre { get; }

    /// <summary>A helmet of radius 1 around its pivot, open to the front.</summary>
    internal static void DrawHelmet(MeshBuilder m, Color color)
    {
        // The shell is spun about the axis through the ears, so that its middle band is a stripe from brow to neck.
        (float, float)[] profile =
        [
            (0.34f, -0.96f), (0.68f, -0.76f), (0.9f, -0.47f), (1, -0.17f),
            (1, 0.17f), (0.9f, 0.47f), (0.68f, 0.76f), (0.34f, 0.96f),
        ];
        // Eight profile points make seven bands, so band 3 is the middle one, between -0.17 and
        // 0.17.
        m.Sideways().Lathe((band, _) => band == 3 ? White : color, 12, profile);
        m.Mirror().At(0.93f, -0.1f, 0).Sideways().Cone(White, 0.3f, 0.1f, 8, 0.22f);
        // No opening is cut in the shell. The face is a ball pushed forward until it bulges
        // through: its front is at 0.38 + 0.8 * 0.9 = 1.1, beyond the shell's radius of 1, and its
        // back stays hidden inside.
        var face = m.At(0, -0.13f, 0.38f).Scale(1, 0.9f, 0.9f);
        face.Sphere(SkinLight, 0.8f, 12, 7);
        // The eyes are placed by turning towards them and going out 0.805, a hair more than the
        // face's radius of 0.8, so that they are not buried in it.
        face.Mirror().Turn(-4, 21, 0).Out(0.805f).Scale(0.8f, 1.3f, 1).Dot(Ink, 0.115f);
        face.Turn(13, 0, 0).Out(0.8f).Decal(Tomato, Outline.Arc(0.14f, 180, 360, 4));
        m.At(0, 0.33f, 0.3f).Turn(-16, 0, 0).Prism(Yellow, Outline.Arc(0.86f, 0, 180, 8), 0.14f, 0.05f);
    }

    private static void DrawScooter(MeshBuilder m, Color color)
    {
        m.At(0, 0.26f, 0.15f).Box(Slate, 0.86f, 0.14f, 1, 0.05f);
        m.At(0, 0.42f, -0.68f).Box(color, 0.84f, 0.52f, 1.25f, 0.17f);
        m.Mirror().At(0.36f, 0.62f, -0.78f).Scale(0.2f, 0.27f, 0.52f).Sphere(color, 1, 8, 4);
        m.At(0, 0.88f, -0.2f).Box(Ink, 0.6f, 0.16f, 0.7f, 0.06f);
        m.At(0, 0.28f, 0.68f).Turn(-4, 0, 0)
            .Slab(color, Outline.Symmetric((0.46f, 0), (0.5f, 0.55f), (0.36f, 0.9f), (0.14f, 1)), 0.2f, 0.06f);
        m.At(0, 0.62f, -1.33f).Box(Yellow, 0.34f, 0.16f, 0.1f, 0.03f);
        m.At(0.34f, 0.33f, -1.4f).Forward().Cylinder(Steel, 0.08f, 0.6f, 6);

        var tray = m.At(0, 0.92f, -1.05f);
        tray.Taper(Slate, 0.4f, 0.17f, 0.4f, 0.7f, 0.7f);
        // The last point drops from the rim at 0.17 to 0.12, which leaves a shallow dish. The star
        // below lies 0.01 above the dish's floor.
        tray.Up(0.15f).Banded([White, White, color.Shaded(0.8f), color], 12,
            (0.46f, 0), (0.6f, 0.15f), (0.5f, 0.17f), (0.46f, 0.12f));
        tray.Up(0.28f).Polygon(Yellow, Outline.Star(0.32f, 0.15f));

        // The legs belong to the scooter mesh, so the feet stay on the footboard when the rider
        // part moves.
        var leg = m.Mirror();
        leg.Tube(Navy, 0.15f, 6, new(0.17f, 1.08f, -0.15f), new(0.3f, 1.02f, 0.3f), new(0.3f, 0.5f, 0.28f));
        leg.At(0.3f, 0.39f, 0.35f).Block(White, 0.25f, 0.17f, 0.42f, 0.06f);
    }

    /// <summary>
    /// The z values count from the steering pivot, 0.82 in front of the body's. The front wheel is
    /// left out, since it has to roll.
    /// </summary>
    private static void DrawSteering(MeshBuilder m, Color color)
    {
        m.At(0, 0.5f, 0.16f).Scale(0.27f, 0.36f, 0.48f).Dome(color, 1, 8, 3);
        m.Tube(Steel, 0.07f, 6, new(0, 0.7f, 0.06f), new(0, 1.4f, -0.08f));
        m.At(0, 1.28f, -0.08f).Box(color, 0.56f, 0.24f, 0.28f, 0.08f);
        m.At(0, 1.38f, 0.02f).Forward().Banded([White, White, CoinLight], 8, (0.15f, 0), (0.19f, 0.14f), (0.14f, 0.17f));
        var side = m.Mirror();
        side.Tube(Ink, 0.06f, 5, new(0.2f, 1.41f, -0.1f), new(0.64f, 1.43f, -0.2f));
        side.Tube(Steel, 0.025f, 3, new(0.3f, 1.45f, -0.08f), new(0.62f, 1.72f, 0));
        side.At(0.65f, 1.76f, 0).Scale(1, 0.8f, 0.5f).Pebble(White, 0.14f);
    }

    private static void DrawRider(MeshBuilder m, Color color)
    {
        m.Turn(12, 0, 0).Scale(1, 1, 0.85f)
            .Banded([White, color, White], 8, (0.35f, 0), (0.39f, 0.2f), (0.38f, 0.42f), (0.22f, 0.7f));
        m.Mirror().Tube(White, 0.115f, 6, new(0.26f, 0.52f, 0.1f), new(0.5f, 0.4f, 0.34f), new(0.5f, 0.43f, 0.64f));
        // The hands meet the grips only through matching numbers: 0.44 + 1 and 0.7 - 0.08 put them
        // at y = 1.44, z = 0.62, and the grips end at y = 1.43, z = -0.2 + 0.82 = 0.62. Turning
        // the steering does not bring them along.
        m.Mirror().At(0.5f, 0.44f, 0.7f).Pebble(color, 0.15f);
        DrawHelmet(m.At(0, 1.1f, 0.2f).Turn(-12, 0, 0).Scale(0.55f), color);
    }
}
