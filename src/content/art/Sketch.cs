namespace Tiffin.Content.Art;

/// <summary>Shorthand that all the models are drawn with.</summary>
public static class Sketch
{
    /// <summary>A mesh that may be seen from any side.</summary>
    public static Mesh Whole(Action<MeshBuilder> draw) => Drawn(draw).Build();

    /// <summary>A mesh that is only ever seen from above.</summary>
    public static Mesh Upright(Action<MeshBuilder> draw) => Drawn(draw).BuildUpright();

    /// <summary>Makes a child that shows a mesh and is free to move.</summary>
    public static SceneObject AddPart(this SceneObject parent, string name, Mesh mesh, Vector3 at = default) =>
        parent.AddChild(name, at).With(new MeshRenderer { Mesh = mesh });

    /// <summary>Shades what is drawn from dim and cool at one height in the mesh to its full colour at another.</summary>
    public static MeshBuilder Graded(this MeshBuilder m, float low, float high, float strength = 0.25f)
    {
        var shade = new Color(1 - strength * 1.2f, 1 - strength, 1 - strength * 0.6f);
        return m.Painted((at, color) => Maths.Lerp(color * shade, color, Maths.InverseLerp(low, high, at.Y)));
    }

    /// <summary>Lays what stands on the builder along +z.</summary>
    public static MeshBuilder Forward(this MeshBuilder m) => m.Turn(90, 0, 0);

    /// <summary>Lays what stands on the builder along +x.</summary>
    public static MeshBuilder Sideways(this MeshBuilder m) => m.Turn(0, 0, -90);

    /// <summary>Turns upright outlines into side views: their x runs along +z.</summary>
    public static MeshBuilder InProfile(this MeshBuilder m) => m.Yaw(-90);

    /// <summary>Steps out of a wall, far enough for a flat detail to cover the one behind it.</summary>
    public static MeshBuilder Out(this MeshBuilder m, float distance = 0.02f) => m.At(0, 0, distance);

    public static MeshBuilder Disc(this MeshBuilder m, Color color, float radius, int sides = 8) =>
        m.Polygon(color, Outline.Circle(radius, sides));

    /// <summary>An upright disc that faces the front.</summary>
    public static MeshBuilder Dot(this MeshBuilder m, Color color, float radius, int sides = 8) =>
        m.Decal(color, Outline.Circle(radius, sides));

    /// <summary>A faceted ball of twenty triangles, centred.</summary>
    public static MeshBuilder Pebble(this MeshBuilder m, Color color, float radius) => m.Sphere(color, radius, 5, 3);

    /// <summary>A lathe with one colour for each band; the ends take the colours next to them.</summary>
    public static MeshBuilder Banded(
        this MeshBuilder m, Color[] colors, int sides, params ReadOnlySpan<(float, float)> profile) =>
        m.Lathe((band, _) => colors[int.Clamp(band, 0, colors.Length - 1)], sides, profile);

    /// <summary>A lathe whose sides take two colours in turn.</summary>
    public static MeshBuilder Striped(this MeshBuilder m, Color even, Color odd, int sides,
        params ReadOnlySpan<(float, float)> profile) =>
        m.Lathe((_, side) => side % 2 == 0 ? even : odd, sides, profile);

    private static MeshBuilder Drawn(Action<MeshBuilder> draw)
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder;
    }
}
