/*
 * Builds small meshes and has Icons.Of render each one to a texture. The first read of a texture
 * property does that work, and its backing field keeps the result for later reads. The flat
 * symbols go through Draw, which mirrors x and looks at them straight on, while Rider skips it and
 * is seen turned and tilted.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.UI;

/// <summary>Icons of the interface's own, which have no model in the world.</summary>
public static class Symbols
{
    /// <summary>Its fingertip is at <see cref="Fingertip"/>.</summary>
    public static Texture Hand => field ??= Draw(192, m =>
    {
        m.At(-0.14f, 0.22f, 0.02f).Slab(White, Outline.RoundedRect(0.2f, 0.76f, 0.095f), 0.2f, 0.04f);
        m.At(0.07f, -0.17f, 0).Slab(White, Outline.RoundedRect(0.62f, 0.52f, 0.2f), 0.26f, 0.05f);
        m.At(-0.29f, -0.16f, 0).Turn(0, 0, 38).Slab(White, Outline.RoundedRect(0.18f, 0.46f, 0.085f), 0.2f, 0.04f);
        // Three curled fingers, each 0.145 further right and 0.04 lower than the last: x runs
        // 0.03, 0.175, 0.32.
        for (var i = 0; i < 3; i++)
            m.At(0.03f + 0.145f * i, 0.05f - 0.04f * i, 0.04f)
                .Slab(White, Outline.RoundedRect(0.16f, 0.32f, 0.075f), 0.24f, 0.04f);
        m.At(0.08f, -0.5f, 0).Slab(Player, Outline.RoundedRect(0.54f, 0.2f, 0.05f), 0.34f, 0.03f);
    });

    /// <summary>
    /// Fixed by hand rather than measured from the mesh, so it must be set again if the raised
    /// finger in Hand moves.
    /// </summary>
    public static Vector2 Fingertip => new(0.42f, 0.92f);

    public static Texture Speaker => field ??= Draw(128, m =>
    {
        m.Slab(White, Outline.Of(
            (-0.5f, -0.17f), (-0.28f, -0.17f), (0.02f, -0.42f), (0.02f, 0.42f), (-0.28f, 0.17f), (-0.5f, 0.17f)), 0.1f);
        // Each wave goes out along the larger arc and back along the smaller, closing a band 0.09
        // thick: 0.2 to 0.29, then 0.42 to 0.51.
        foreach (var radius in (ReadOnlySpan<float>)[0.2f, 0.42f])
            m.Slab(White, [.. Outline.Arc(radius + 0.09f, -45, 45, 6), .. Outline.Arc(radius, 45, -45, 6)], 0.1f);
    });

    public static Texture Buzzer => field ??= Draw(128, m =>
    {
        m.Slab(White, Outline.RoundedRect(0.5f, 0.86f, 0.1f), 0.1f).At(0, 0.03f, 0.06f).Decal(Glass, Outline.Rect(0.34f, 0.58f));
        m.Mirror().At(0.42f, 0, 0).Slab(White, Outline.RoundedRect(0.09f, 0.46f, 0.04f), 0.1f);
    });

    public static Texture Tick => field ??= Draw(64, m => m.Slab(Buy, Outline.Of(
        (-0.14f, -0.42f), (0.52f, 0.24f), (0.32f, 0.44f), (-0.14f, -0.02f), (-0.33f, 0.17f), (-0.53f, -0.03f)), 0.1f));

    public static Texture Star => field ??= Draw(128, m => m.Slab(White, Outline.Star(0.5f, 0.22f), 0.1f));

    /// <summary>A member of the crew on a scooter.</summary>
    public static Texture Rider => field ??= Icons.Of(Sketch.Whole(m =>
    {
        var rig = new CourierRig(Crew);
        // Copies each part's mesh at its object's own matrix, which keeps the rig's pose in the
        // single sketch.
        foreach (var part in rig.Root.GetAllInChildren<MeshRenderer>())
            m.Under(part.Object.Matrix).Add(part.Mesh);
        for (var i = 0; i < 3; i++)
            m.At(rig.Tray.Position).Up(i * Meals.Height).Add(Meals.Hamburger.Mesh);
    }), yaw: -52, pitch: 10, size: 384);

    // Drawn as its viewer sees it, with x to the right.
    private static Texture Draw(int size, Action<MeshBuilder> draw) =>
        Icons.Of(Sketch.Whole(m => draw(m.Scale(-1, 1, 1))), 0, 0, size);
}
