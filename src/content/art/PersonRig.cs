/*
 * Builds a jointed figure out of meshes that all rigs share. The constructor picks a look by
 * number, takes its body from a ready array and its arm and leg from caches filled on first use,
 * then hangs the limbs, hands and mouth on the body. PersonClips finds these parts by name, so
 * renaming one here breaks its path there. The meshes are drawn around their joints, which is why
 * DrawArm and DrawLeg reach below zero.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>One of the townsfolk. Limbs hang from their joints and swing about x; the body carries them all.</summary>
public sealed class PersonRig
{
    public const float Radius = 0.4f, Height = 2.05f;

    /// <summary>
    /// Height of the leg joints above the ground. The constructor raises the body by it and DrawLeg
    /// reaches down by the same amount, so the soles stay at zero when it changes.
    /// </summary>
    internal const float Hip = 0.56f;

    /// <summary>
    /// Must stay above Bodies, whose initialiser reads it. The order decides which number gets
    /// which look: 14 gives 14 % 12 = 2, the green cap.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(SkinLight, HairBrown, Hairdo.Short, Orange, Navy), new(SkinDark, HairBlack, Hairdo.Bun, Yellow, null),
        new(SkinTan, Green, Hairdo.Cap, White, Navy), new(SkinLight, HairFair, Hairdo.Bunches, Pink, null),
        new(SkinDark, HairBlack, Hairdo.Curls, Teal, Slate), new(SkinLight, HairGrey, Hairdo.Bun, Purple, null),
        new(SkinTan, Sand, Hairdo.SunHat, Blue, Slate), new(SkinLight, HairGinger, Hairdo.Bunches, Green, Navy),
        new(SkinTan, HairBlack, Hairdo.Short, Yellow, Navy), new(SkinDark, Orange, Hairdo.Cap, Purple, Slate),
        new(SkinLight, Pink, Hairdo.SunHat, White, null), new(SkinLight, HairGinger, Hairdo.Curls, Blue, Navy),
    ];

    private static readonly Mesh[] Bodies = Array.ConvertAll(Looks, look => Sketch.Whole(m => DrawBody(m, look)));
    /// <summary>
    /// Keyed by just the colours that DrawArm uses, so looks that agree in both share one mesh.
    /// </summary>
    private static readonly Dictionary<(Color, Color), Mesh> Arms = [];
    private static readonly Dictionary<Color, Mesh> Legs = [];

    /// <param name="number">Picks the look; any number will do.</param>
    public PersonRig(int number)
    {
        var look = Looks[number % Looks.Length];
        if (!Arms.TryGetValue((look.Top, look.Skin), out var arm))
            Arms[(look.Top, look.Skin)] = arm = Sketch.Whole(m => DrawArm(m, look));
        // Bare legs take the skin colour. The twelve looks need at most four leg meshes, since
        // several share navy, slate or a skin.
        var legColor = look.Trousers ?? look.Skin;
        if (!Legs.TryGetValue(legColor, out var leg))
            Legs[legColor] = leg = Sketch.Whole(m => DrawLeg(m, legColor));

        Body = Root.AddPart("body", Bodies[number % Looks.Length], new(0, Hip, 0));
        // One mesh serves both sides, as the arm is round about its own axis. The joint is at the
        // shoulder, 0.58 above the hip.
        LeftArm = Body.AddPart("left arm", arm, new(-0.33f, 0.58f, 0));
        RightArm = Body.AddPart("right arm", arm, new(0.33f, 0.58f, 0));
        LeftLeg = Body.AddPart("left leg", leg, new(-0.15f, 0, 0));
        RightLeg = Body.AddPart("right leg", leg, new(0.15f, 0, 0));
        (LeftArm.LocalEuler, RightArm.LocalEuler) = (new(0, 0, -14), new(0, 0, 14));
        // A child of the body and not of an arm, so a held meal follows the body's bobbing but not
        // the swing of the arms.
        Hands = Body.AddChild("hands", new(0, 0.45f, 0.6f));
        // Set by hand close to the mouth that DrawBody paints; move the two together.
        Mouth = Body.AddChild("mouth", new(0, 0.9f, 0.42f));
    }

    private enum Hairdo { Short, Bun, Bunches, Curls, Cap, SunHat }

    public static int LookCount => Looks.Length;

    public SceneObject Root { get; } = new("person model");
    public SceneObject Body { get; }
    public SceneObject LeftArm { get; }
    public SceneObject RightArm { get; }
    public SceneObject LeftLeg { get; }
    public SceneObject RightLeg { get; }

    /// <summary>Where a meal is held.</summary>
    public SceneObject Hands { get; }

    /// <summary>Where crumbs fly from.</summary>
    public SceneObject Mouth { get; }

    private static void DrawBody(MeshBuilder m, Look look)
    {
        // Points are radius and height above the hip, from the bottom up. The dress starts lower
        // and wider, at -0.16, with a white hem as its first band.
        if (look.Trousers is { } trousers)
            m.Scale(1, 1, 0.8f).Banded([trousers, look.Top], 6, (0.32f, -0.06f), (0.35f, 0.1f), (0.34f, 0.55f), (0.17f, 0.72f));
        else
            m.Scale(1, 1, 0.88f).Banded([White, look.Top], 6, (0.48f, -0.16f), (0.45f, -0.06f), (0.29f, 0.45f), (0.2f, 0.72f));

        // Tips the head back by 8 degrees, so that the face looks up a little. What is drawn
        // through head tilts with it.
        var head = m.Up(1.04f).Turn(-8, 0, 0);
        head.Lathe(look.Skin, 8, (0.2f, -0.37f), (0.39f, -0.2f), (0.41f, 0.12f), (0.25f, 0.32f));
        head.Mirror().At(0.115f, -0.02f, 0.385f).Scale(0.75f, 1.1f, 1).Dot(Ink, 0.06f, 5);
        head.At(0, -0.13f, 0.375f).Decal(Tomato, Outline.Arc(0.07f, 180, 360, 3));

        var hair = head.At(0, 0.05f, -0.03f).Turn(-24, 0, 0);
        // A sun hat replaces the hair altogether. Curls are only a larger cap of hair, so they
        // have no case in the switch below.
        if (look.Hairdo != Hairdo.SunHat)
            hair.Scale(look.Hairdo == Hairdo.Curls ? 1.18f : 1)
                .Lathe(look.Hair, 8, (0.46f, -0.02f), (0.43f, 0.22f), (0.22f, 0.41f));
        switch (look.Hairdo)
        {
            case Hairdo.Short:
                hair.At(0.06f, 0.2f, 0.3f).Scale(1.5f, 0.9f, 1).Pebble(look.Hair, 0.18f);
                break;
            case Hairdo.Bun:
                hair.At(0, 0.5f, -0.06f).Pebble(look.Hair, 0.21f);
                break;
            case Hairdo.Bunches:
                hair.Mirror().At(0.5f, -0.02f, -0.1f).Scale(1, 1.4f, 1).Pebble(look.Hair, 0.18f);
                break;
            case Hairdo.Cap:
                hair.At(0, 0.02f, 0.34f).Turn(18, 0, 0).Prism(White, Outline.Arc(0.34f, 0, 180, 4), 0.05f);
                break;
            case Hairdo.SunHat:
                hair.Up(0.08f).Banded([look.Hair, Red, look.Hair], 8, (0.66f, 0), (0.39f, 0.08f), (0.37f, 0.18f), (0.27f, 0.36f));
                break;
        }
    }

    private static void DrawArm(MeshBuilder m, Look look) =>
        m.Banded([look.Skin, look.Skin, look.Top], 4, (0.07f, -0.6f), (0.14f, -0.5f), (0.12f, -0.28f), (0.15f, 0.06f));

    /// <summary>
    /// The leg spans -0.42 to 0.04 and the shoe -0.56 to -0.41, so the two overlap slightly and the
    /// sole lies exactly Hip below the joint.
    /// </summary>
    private static void DrawLeg(MeshBuilder m, Color color) =>
        m.Up(0.14f - Hip).Taper(color, 0.19f, Hip - 0.1f, 0.2f, 0.24f, 0.26f).At(0, -0.14f, 0.05f)
            .Taper(White, 0.24f, 0.15f, 0.38f, 0.21f, 0.3f);

    /// <summary>With no trousers, the top is a dress. A hat takes the colour of the hair.</summary>
    private sealed record Look(Color Skin, Color Hair, Hairdo Hairdo, Color Top, Color? Trousers);
}
