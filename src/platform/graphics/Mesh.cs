namespace Tiffin.Platform.Graphics;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgba Color, Vector2 Uv = default);

/// <summary>
/// Triangles that never change. Seen from the front, a triangle runs clockwise: its normal is (b - a) x (c - a).
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices) : Asset
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public Bounds Bounds { get; } = Bounds.Around(Array.ConvertAll(vertices, vertex => vertex.Position));
}
