using System.Runtime.CompilerServices;

namespace Tiffin.Desktop;

/// <summary>
/// Gathers the faces that the sun shines on, as bare points in world space, and draws them with the shader in use.
/// </summary>
internal sealed class CasterBatch : IDisposable
{
    private readonly VertexStream<Vector3> stream = new(VertexField.Floats(3));
    private readonly GrowingBuffer<Vector3> points = new();
    private readonly GrowingBuffer<Triangle> triangles = new();

    /// <param name="light">The way that it goes.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(MeshRenderer renderer, Vector3 light)
    {
        var pose = renderer.Object.Matrix;
        if (!Matrix4x4.Invert(pose, out var inverse))
            return;
        var mesh = FacetedMesh.Of(renderer.Mesh);
        var (first, ownLight) = (points.Count, Vector3.TransformNormal(light, inverse));
        foreach (var point in mesh.Points)
            points.Add(Vector3.Transform(point, pose));
        foreach (ref readonly var facet in mesh.Facets.AsSpan())
        {
            if (Vector3.Dot(facet.Plane.AsVector3(), ownLight) >= 0)
                continue;
            var corners = mesh.Corners.AsSpan(facet.FirstCorner, facet.CornerCount);
            for (var i = 2; i < corners.Length; i++)
                triangles.Add(new(first + corners[0].Point, first + corners[i - 1].Point, first + corners[i].Point));
        }
    }

    /// <summary>Draws what was added, and forgets it.</summary>
    public void Draw()
    {
        stream.Fill(points.Items);
        Gl.DrawTriangles(triangles.Items);
        points.Count = triangles.Count = 0;
    }

    public void Dispose() => stream.Dispose();
}
