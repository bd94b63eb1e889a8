/*
 * Draws the beach and what floats near it as shared static models. The lighthouse comes in two
 * pieces, the tower and a separate lantern glass, so that the glass can have a material of its
 * own, dark or lit. Floating things carry a ring of foam just above their base, which is the
 * waterline. Towels and the lantern have no footprint.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>What stands on the beach and floats off it.</summary>
public static class Seashore
{
    public static Model Lighthouse { get; } = Model.Of("lighthouse", 4, 4, m =>
    {
        m.Lathe(Stone, 7, (2.9f, 0), (2.5f, 0.6f));
        var tower = m.Up(0.6f).Banded([Red, White, Red, White], 10,
            (1.7f, 0), (1.55f, 1.5f), (1.4f, 3), (1.25f, 4.5f), (1.1f, 6));
        // Set at 1.5, inside the wall's radius of 1.7 at the foot, so that the flat door sinks
        // into the round tower.
        tower.Out(1.5f).Scale(0.65f).Door(Navy);
        // Starts at 6.6 above the ground. The pale band, from 0.5 to 1.9 here, is the lantern.
        tower.Up(6).Banded([Navy, Navy, Navy, CoinLight, Red, Red], 10,
            (1.1f, 0), (1.6f, 0.3f), (1.6f, 0.5f), (0.85f, 0.5f), (0.85f, 1.9f), (1.2f, 1.9f), (0, 2.9f));
    });

    /// <summary>
    /// The glass of the lighthouse's lantern, drawn where the lighthouse stands, in the colour of its material.
    /// </summary>
    public static Model Lantern { get; } = Model.Of("lantern", 0, 0, m => m.Up(7.1f).Cylinder(White, 0.88f, 1.4f, 10));

    public static Material DarkLantern { get; } = new() { Name = "dark lantern", Color = Glass.Shaded(0.8f) };

    /// <summary>Unlit, so that it glows.</summary>
    public static Material LitLantern { get; } = new() { Name = "lit lantern", Color = CoinLight, IsLit = false };

    public static Model Sailboat { get; } = Model.Of("sailboat", 1.7f, 4, m =>
    {
        var deck = Outline.Symmetric((0.6f, -1.9f), (0.85f, -0.4f), (0.65f, 1), (0, 2.1f));
        // The hull flares from an outline drawn in by 0.25 at the water to the full deck.
        m.Loft(Red, MeshBuilder.Lifted(Outline.Inset(deck, 0.25f), 0), MeshBuilder.Lifted(deck, 0.6f));
        // Ends up at the foot of the mast, so the sails below are placed from there.
        var top = m.Up(0.62f).Ring(White, deck, 0.16f).Polygon(Wood, Outline.Inset(deck, 0.16f))
            .Out(0.3f).Cylinder(WoodDark, 0.08f, 3.9f, 5);
        top.InProfile()
            .Slab(White, Outline.Of((-0.1f, 0.6f), (-0.1f, 3.8f), (-2, 0.6f)), 0.06f)
            .Slab(Yellow, Outline.Of((0.1f, 0.5f), (1.5f, 0.5f), (0.1f, 3.2f)), 0.06f);
        // A negative inset grows the outline, so the foam starts 0.15 outside the deck's edge.
        m.Up(0.05f).Ring(Foam, Outline.Inset(deck, -0.15f), 0.3f);
    });

    public static Model Buoy { get; } = Model.Of("buoy", 1, 1, m =>
        m.Banded([Red, White, Red], 7, (0.55f, 0), (0.45f, 0.35f), (0.28f, 0.8f), (0, 1.3f))
            .Up(0.05f).Ring(Foam, Outline.Circle(0.9f, 9), 0.2f));

    public static Model Towels { get; } = Model.Of("towels", 0, 0, m =>
    {
        m.At(-0.7f, 0.05f, 0).Tile(Blue, 1.1f, 2.1f).Up(0.02f).Row(3, 0, 0, 0.6f).Tile(White, 1.1f, 0.22f);
        m.At(0.7f, 0.05f, 0.2f).Yaw(8).Tile(Pink, 1.1f, 2.1f).Up(0.02f).Row(2, 0.5f).Tile(White, 0.18f, 2.1f);
        // A striped ball, 0.74 high, beside the towels.
        m.At(2, 0, -0.6f).Striped(Red, White, 8, (0.1f, 0), (0.36f, 0.2f), (0.36f, 0.5f), (0, 0.74f));
    });

    public static Model Sandcastle { get; } = Model.Of("sandcastle", 1.6f, 1.6f, m =>
    {
        var wet = Sand.Shaded(0.9f);
        // One corner tower becomes four by mirroring both ways.
        m.Box(wet, 1.2f, 0.45f, 1.2f).Cone(wet, 0.4f, 1.1f, 6, 0.28f)
            .Mirror().MirrorZ().At(0.62f, 0, 0.62f).Cone(wet, 0.28f, 0.75f, 5, 0.2f);
        m.Up(1.1f).Box(White, 0.05f, 0.6f, 0.05f).Up(0.3f).Slab(Red, Outline.Of((0, 0), (0.5f, 0.15f), (0, 0.3f)), 0.04f);
        m.At(1.5f, 0, -0.5f).Cone(Teal, 0.2f, 0.42f, 6, 0.28f);
    });
}
