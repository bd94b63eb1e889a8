using System.Runtime.InteropServices;

namespace Tiffin.Platform.Graphics;

/// <summary>
/// A renderer whose triangles are made anew for each picture: particles, trails and lines. Both sides are drawn.
/// </summary>
public abstract class GeneratedRenderer : Renderer
{
    /// <summary>Appends the triangles, in world space, as the camera should see them.</summary>
    public abstract void Generate(Geometry geometry, Camera camera);
}

/// <summary>A list of triangles that is filled again and again without allocating.</summary>
public sealed class Geometry
{
    private readonly List<Vertex> corners = [];

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(corners);

    public void Clear() => corners.Clear();

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c) => corners.AddRange(a, b, c);

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => corners.AddRange(a, b, c, a, c, d);
}
