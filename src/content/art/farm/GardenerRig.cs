/*
 * Builds the jointed model of a gardener out of meshes that are drawn once and shared. The
 * constructor hangs legs, arms and a back mount on a body at hip height, and each arm carries a
 * grip, so whatever is put in a grip follows the arm. The head is not a part of its own: it is
 * drawn into the body's mesh, and the same drawing serves the portrait.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>
/// A farmer in dungarees and a straw hat. Tools stand upright in its grips, with their working side to the front.
/// </summary>
public sealed class GardenerRig
{
    public const float Scale = 1.15f;

    private const float Hip = PersonRig.Hip;

    /// <summary>
    /// Filled on the first gardener of a colour and kept from then on. Gardeners of one colour
    /// share these meshes, so changing one would change them all.
    /// </summary>
    private static readonly Dictionary<Color, (Mesh Body, Mesh Arm)> Outfits = [];

    /// <summary>
    /// Drawn about the hip, where the part is attached, so turning the leg swings it from there.
    /// The offsets 0.24 - Hip and -0.24 add up to -Hip, which puts the boot's origin at ground
    /// level.
    /// </summary>
    private static readonly Mesh Leg = Sketch.Whole(m => m.Up(0.24f - Hip).Taper(Navy, 0.22f, Hip - 0.2f, 0.23f, 0.27f, 0.28f)
        .At(0, -0.24f, 0.05f).Taper(Yellow, 0.27f, 0.26f, 0.42f, 0.25f, 0.28f));

    /// <param name="color">Of the shirt and the hat band.</param>
    public GardenerRig(Color color)
    {
        if (!Outfits.TryGetValue(color, out var outfit))
            Outfits[color] = outfit = (Sketch.Whole(m => DrawBody(m, color)), Sketch.Whole(m => DrawArm(m, color)));

        // Scales the grips and the back mount too, and with them whatever is hung there.
        Root.LocalScale = new(Scale);
        var body = Root.AddPart("body", outfit.Body, new(0, Hip, 0));
        body.AddPart("left leg", Leg, new(-0.16f, 0, 0));
        body.AddPart("right leg", Leg, new(0.16f, 0, 0));
        // The arm's origin is the shoulder, and the grip lies 0.52 below it, within the hand that
        // DrawArm draws.
        LeftGrip = body.AddPart("left arm", outfit.Arm, new(-0.42f, 0.56f, 0)).AddChild("grip", new(0, -0.52f, 0));
        RightGrip = body.AddPart("right arm", outfit.Arm, new(0.42f, 0.56f, 0)).AddChild("grip", new(0, -0.52f, 0));
        Back = body.AddChild("back", new(0, -0.05f, -0.32f));
    }

    public SceneObject Root { get; } = new("gardener model");
    public SceneObject LeftGrip { get; }
    public SceneObject RightGrip { get; }

    /// <summary>Where a basket hangs.</summary>
    public SceneObject Back { get; }

    /// <summary>Head and hat alone, for icons.</summary>
    public static Mesh Portrait(Color color) => Sketch.Whole(m => DrawHead(m, color));

    private static void DrawBody(MeshBuilder m, Color color)
    {
        m.Scale(1, 1, 0.84f)
            .Banded([Navy, Navy, color], 8, (0.33f, -0.08f), (0.39f, 0.08f), (0.38f, 0.3f), (0.35f, 0.58f), (0.17f, 0.72f));
        var bib = m.MirrorZ().At(0, 0.28f, 0.3f).Turn(-4, 0, 0);
        bib.Box(Navy, 0.34f, 0.16f, 0.04f).Mirror().At(0.13f, 0, 0).Box(Navy, 0.09f, 0.33f, 0.04f)
            .At(0, 0.14f, 0.03f).Dot(Yellow, 0.045f, 5);
        DrawHead(m.Up(1.04f).Turn(-10, 0, 0), color);
    }

    /// <summary>
    /// Works about the middle of the head, so the caller places it: the body lifts it 1.04 above
    /// the hip and tips it, while the portrait leaves it at the origin.
    /// </summary>
    private static void DrawHead(MeshBuilder head, Color band)
    {
        head.Lathe(SkinLight, 8, (0.2f, -0.37f), (0.39f, -0.2f), (0.41f, 0.12f), (0.3f, 0.28f));
        head.Mirror().At(0.115f, -0.03f, 0.385f).Scale(0.75f, 1.1f, 1).Dot(Ink, 0.065f, 6);
        head.At(0, -0.14f, 0.375f).Decal(Tomato, Outline.Arc(0.08f, 180, 360, 3));
        head.At(0, -0.02f, -0.1f).Lathe(HairBrown, 8, (0.3f, -0.22f), (0.41f, -0.06f), (0.4f, 0.2f));

        // Pushed back, so that the face shows from above.
        head.At(0, 0.15f, -0.05f).Turn(-17, 0, 0).Lathe(
            (ring, side) => ring == 3 ? band : Straw.Shaded(ring == 1 ? 0.92f : side % 2 == 0 ? 1.16f : 1.02f), 12,
            (0.4f, 0), (0.7f, 0.02f), (0.62f, 0.07f), (0.38f, 0.09f), (0.37f, 0.2f), (0.32f, 0.36f), (0.16f, 0.43f));
    }

    /// <summary>
    /// Runs from the hand at -0.64 up to 0.08 above the shoulder, one colour to each gap between
    /// the five rings.
    /// </summary>
    private static void DrawArm(MeshBuilder m, Color color) =>
        m.Banded([White, White, SkinLight, color], 5, (0.08f, -0.64f), (0.15f, -0.54f),
            (0.11f, -0.42f), (0.13f, -0.27f), (0.16f, 0.08f));
}
