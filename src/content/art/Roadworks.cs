/*
 * Draws what blocks a road as shared static models. Most keep a builder for a repeated part, such
 * as a pair of posts, tracks or planks, and draw the details through it so that they land on each
 * copy. Markings stand a hair in front of the surface they are painted on, which keeps them from
 * flickering.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>What closes a street.</summary>
public static class Roadworks
{
    public static Model Cone { get; } = Model.Of("cone", 0.6f, 0.6f, m =>
        m.Box(Orange.Shaded(0.85f), 0.62f, 0.08f, 0.62f)
            .Banded([Orange, White, Orange], 6, (0.27f, 0.08f), (0.2f, 0.36f), (0.14f, 0.58f), (0.06f, 0.86f)));

    public static Model Barrier { get; } = Model.Of("barrier", 3, 0.8f, m =>
    {
        var post = m.Mirror().At(1.2f, 0, 0);
        post.Block(Slate, 0.4f, 0.16f, 0.85f, 0.05f).Box(White, 0.14f, 1.4f, 0.14f).Up(1.52f).Pebble(Yellow, 0.2f);
        // Holds both planks, so the stripes drawn through it appear on each.
        var planks = m.Up(0.65f).Row(2, 0, 0.52f).Box(White, 3, 0.38f, 0.2f);
        // Each stripe leans 0.24 over the plank's height of 0.38, and 0.115 puts it just outside
        // the face at 0.1.
        planks.MirrorZ().Out(0.115f).Row(4, 0.72f).Decal(Red, Outline.Of((-0.3f, 0), (0.06f, 0), (0.3f, 0.38f), (-0.06f, 0.38f)));
        // Carries the stripes over the top edge: their upper ends run from -0.06 to 0.3, which is
        // 0.36 wide and centred on 0.12.
        planks.At(0.12f, 0.395f, 0).Row(4, 0.72f).Tile(Red, 0.36f, 0.2f);
    });

    /// <summary>A warning triangle that reads from both sides.</summary>
    public static Model Sign { get; } = Model.Of("warning sign", 0.8f, 0.8f, m =>
    {
        m.Block(Slate, 0.8f, 0.16f, 0.8f, 0.05f).Box(Steel, 0.12f, 1.4f, 0.1f);
        var triangle = Outline.Symmetric((0.8f, 0), (0.88f, 0.14f), (0.08f, 1.5f));
        var face = m.Up(1.1f).Slab(Red, triangle, 0.16f).MirrorZ().Out(0.1f);
        // Every Out steps further forward, so black lies over yellow and yellow over red. The dot
        // ends at 0.39, below the bar that starts at 0.45.
        face.Decal(Yellow, Outline.Symmetric((0.62f, 0.17f), (0, 1.24f))).Out().Up(0.31f).Dot(Ink, 0.08f, 6);
        face.Out().Decal(Ink, Outline.Symmetric((0.05f, 0.45f), (0.09f, 0.9f)));
    });

    public static Model Heap { get; } = Model.Of("heap", 2.4f, 2, m =>
        m.Lathe(Soil, 7, (1.2f, 0), (0.65f, 0.65f), (0, 0.95f)).At(0.9f, 0, 0.5f)
            .Lathe(SoilDug.Shaded(1.1f), 6, (0.7f, 0), (0.3f, 0.4f), (0, 0.5f)));

    /// <summary>Its arm reaches 2.3 m beyond the front of its footprint.</summary>
    public static Model Digger { get; } = Model.Of("digger", 2.3f, 3, m =>
    {
        // The track's outline is centred, so half its height of 0.76 sets it on the ground.
        var track = m.Mirror().At(0.85f, 0.38f, 0);
        track.InProfile().Slab(Tyre, Outline.RoundedRect(3, 0.76f, 0.34f, 2), 0.6f);
        track.Yaw(90).Out(0.32f).Row(3, 1.05f).Dot(Steel, 0.24f, 6);
        m.At(0, 0.7f, -0.15f).Box(Yellow, 2, 0.75f, 2.4f, 0.14f);
        var cab = m.At(-0.3f, 1.45f, 0.1f);
        cab.Taper(Glass, 1.2f, 1, 1.4f, 1.1f, 1.15f).Up(1).Block(Yellow, 1.35f, 0.2f, 1.45f, 0.08f)
            .Up(0.28f).Pebble(Orange, 0.17f);
        // One pillar, mirrored twice, stands at all four corners and leans in with the tapering
        // glass.
        cab.Mirror().MirrorZ().Tube(Yellow, 0.09f, 4, new(0.58f, 0, 0.68f), new(0.53f, 1, 0.56f));
        m.At(0.2f, 1.465f, -0.95f).Row(4, 0.3f).Tile(Ink, 0.14f, 0.4f);
        var arm = m.At(0.6f, 0, 0);
        arm.Tube(Yellow, 0.26f, 4, new(0, 1.2f, 0.6f), new(0, 2.6f, 1.5f), new(0, 2.8f, 2.6f));
        arm.Tube(Orange, 0.19f, 4, new(0, 3, 2.5f), new(0, 1.1f, 3.4f));
        // The bucket's front edge is at 3.2 + 0.55 = 3.75, while the footprint ends at 1.5.
        arm.At(0, 0.3f, 3.2f).InProfile()
            .Slab(Slate, Outline.Of((-0.7f, 0), (0.2f, 0), (0.55f, 0.45f), (0.3f, 0.95f), (-0.1f, 0.9f)), 0.95f);
    });
}
