/*
 * Builds a road car from three parts under one root: a body and two axles, which are separate so
 * that they can roll. Drawing happens once for a body style and colour; after that the constructor
 * hands out the stored mesh. The body is a common shell with a cabin and extras chosen by style,
 * with the front towards +z. A car that will not move can be flattened into a single mesh from the
 * same parts.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

public enum CarBody { Hatchback, Taxi, Van, Pickup }

/// <summary>A car on two axles, which roll about x.</summary>
public sealed class CarRig
{
    /// <summary>
    /// Sets both the wheel's size and the height of the axle pivots. Rolling without slip takes
    /// distance / 0.46 radians, so about 125 degrees for a metre.
    /// </summary>
    public const float WheelRadius = 0.46f;

    private static readonly Mesh Axle = Sketch.Whole(m => Wheels.DrawPair(m, WheelRadius, 2.2f));
    /// <summary>
    /// The colour is drawn into the mesh, so it belongs in the key. Cars with an equal key share
    /// one mesh, and a change to it would show on them all.
    /// </summary>
    private static readonly Dictionary<(CarBody, Color), Mesh> Bodies = [];

    /// <summary>
    /// The index wraps: number 10 gives 10 % 8 = 2, the orange van. Inserting an entry changes
    /// which car the later numbers get.
    /// </summary>
    private static readonly (CarBody Body, Color Color)[] Fleet =
    [
        (CarBody.Hatchback, Teal), (CarBody.Taxi, Yellow), (CarBody.Van, Orange), (CarBody.Pickup, Green),
        (CarBody.Hatchback, Pink), (CarBody.Van, Purple), (CarBody.Pickup, RoofBlue), (CarBody.Hatchback, Orange),
    ];

    /// <summary>One of a mixed fleet; any number will do.</summary>
    public CarRig(int number) : this(Fleet[number % Fleet.Length].Body, Fleet[number % Fleet.Length].Color) { }

    public CarRig(CarBody body, Color color)
    {
        if (!Bodies.TryGetValue((body, color), out var mesh))
            Bodies[(body, color)] = mesh = Sketch.Upright(m => Draw(m, body, color));
        Body = Root.AddPart("body", mesh);
        // One wheel radius up, a wheel centred on its pivot just touches y = 0.
        FrontAxle = Root.AddPart("front axle", Axle, new(0, WheelRadius, 1.25f));
        RearAxle = Root.AddPart("rear axle", Axle, new(0, WheelRadius, -1.25f));
    }

    public static Vector3 Size => new(2.1f, 2, 4.2f);

    /// <summary>
    /// The initializer runs before the constructor's body, which hangs the parts on this object.
    /// </summary>
    public SceneObject Root { get; } = new("car model");
    public SceneObject Body { get; }
    public SceneObject FrontAxle { get; }
    public SceneObject RearAxle { get; }

    /// <summary>The whole car as one mesh, for standing still. Each call makes a mesh.</summary>
    public Model Parked() => Model.Of("parked car", Size.X, Size.Z, m =>
    {
        // Each part goes in under its own matrix, which brings the axles to their places in the
        // joint mesh.
        foreach (var part in Root.GetAllInChildren<MeshRenderer>())
            m.Under(part.Object.Matrix).Add(part.Mesh);
    });

    private static void Draw(MeshBuilder m, CarBody body, Color color)
    {
        m.Loft(color, Section(1.9f, 3.9f, 0.3f), Section(2, 4.05f, 0.55f), Section(2, 4.05f, 1), Section(1.7f, 3.7f, 1.2f));
        m.MirrorZ().At(0, 0.32f, 1.98f).Block(White, 1.9f, 0.24f, 0.3f, 0.07f);
        m.Mirror().At(0.55f, 0.84f, 1.96f).Forward().Cone(CoinLight, 0.2f, 0.14f, 6, 0.16f);
        m.At(0, 0.68f, 2.04f).Panel(Ink, 0.56f, 0.24f);
        m.Mirror().At(0.56f, 0.76f, -2.03f).Box(Tomato, 0.36f, 0.22f, 0.08f);
        m.Mirror().At(1.03f, 1.15f, 0.7f).Box(color, 0.24f, 0.17f, 0.12f);
        switch (body)
        {
            case CarBody.Hatchback:
                Cabin(m.At(0, 0, -0.45f), color, White, 2.6f, 1.8f, 1.85f);
                m.At(0, 1.215f, 1.35f).Row(2, 0.36f).Tile(White, 0.2f, 1);
                break;
            case CarBody.Taxi:
                Cabin(m.At(0, 0, -0.15f), color, color, 2.3f, 1.45f, 1.8f);
                m.At(0, 1.9f, -0.2f).Taper(White, 0.85f, 0.26f, 0.4f, 0.7f, 0.22f);
                // Two rows make a chequerboard: three tiles at x = -0.52, 0 and 0.52, then two at
                // -0.26 and 0.26, one tile's depth further out. The tiles lie at 1.215, just clear
                // of the shell's top at 1.2.
                m.MirrorZ().At(0, 1.215f, 1.42f).Row(3, 0.52f).Tile(Ink, 0.26f, 0.26f);
                m.MirrorZ().At(0, 1.215f, 1.68f).Row(2, 0.52f).Tile(Ink, 0.26f, 0.26f);
                break;
            case CarBody.Van:
                Cabin(m.At(0, 0, -0.2f), White, White, 3.3f, 2.9f, 2);
                m.At(0, 1.2f, -0.3f).Row(2, 0, 0, 1).Taper(White, 1.76f, 0.8f, 0.16f, 1.56f, 0.16f);
                // The roof bars end at y = 2.2, which is where the surfboard starts.
                m.At(0, 2.1f, -0.3f).Row(2, 0, 0, 1.3f).Box(Slate, 1.4f, 0.1f, 0.12f);
                m.At(0, 2.2f, -0.3f).Scale(1.2f, 1, 1.2f).Prism(color, Props.Surfboard, 0.1f, 0.04f);
                break;
            // This is the pickup. A new body style without a case of its own would be drawn as one
            // too.
            default:
                Cabin(m.At(0, 0, 0.35f), color, White, 1.6f, 1.1f, 1.9f);
                m.At(0, 1.215f, -1.15f).Tile(Slate, 1.5f, 1.3f);
                m.Mirror().At(0.82f, 1.1f, -1.15f).Box(color, 0.16f, 0.3f, 1.5f);
                m.At(0, 1.1f, -1.85f).Box(color, 1.8f, 0.3f, 0.14f);
                m.At(-0.25f, 1.2f, -1.1f).Yaw(12).Block(Wood, 0.75f, 0.55f, 0.75f, 0.06f);
                m.At(0.45f, 1.42f, -1.35f).Sphere(Orange, 0.28f, 6, 4);
                break;
        }
    }

    // The corners of a section are its even sides: those are the pillars.
    private static void Cabin(MeshBuilder m, Color pillars, Color roof, float length, float roofLength, float height) =>
        m.Loft((band, side) => band > 0 ? roof : side % 2 == 0 ? pillars : Glass.Shaded(0.92f),
            Section(1.72f, length, 1.19f, 0.14f), Section(1.52f, roofLength, height, 0.14f),
            Section(1.56f, roofLength + 0.06f, height + 0.04f, 0.14f), Section(1.3f, roofLength - 0.24f, height + 0.14f, 0.12f));

    /// <summary>
    /// One segment to a corner gives eight sides, corner and straight by turns. Cabin colours by
    /// that order, so another segment count would put glass and pillars in the wrong places.
    /// </summary>
    private static Vector3[] Section(float width, float length, float height, float corner = 0.28f) =>
        MeshBuilder.Lifted(Outline.RoundedRect(width, length, corner, 1), height);
}
