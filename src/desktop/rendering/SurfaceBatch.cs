using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// Gathers the faces that the camera can see, in world space, and draws them with the shader in use. Picking them here costs a
/// tenth of what a software driver would spend on throwing the others away, and a graphics card hardly notices either.
/// </summary>
internal sealed class SurfaceBatch : IDisposable
{
    private readonly VertexStream<Vertex> stream =
        new(VertexField.Floats(3), VertexField.Floats(3), VertexField.Rgba, VertexField.Floats(2));

    private readonly GrowingBuffer<Vertex> vertices = new();

    // One triangle that crosses the picture's edge sends its whole draw down a software driver's slow path, so those go apart.
    private readonly GrowingBuffer<Triangle> inside = new(), crossing = new();

    private readonly GrowingBuffer<PlacedPoint> placed = new();
    private Matrix4x4 worldToClip;
    private Vector3 eye;

    public int VertexCount => vertices.Count;

    public void Begin(in View view, Vector3 viewpoint) => (worldToClip, eye) = (view.WorldToClip, viewpoint);

    /// <summary>
    /// What is opaque goes last face first: details are modelled after what they cover, and covered pixels are cheap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(MeshRenderer renderer, bool isLastFirst)
    {
        var pose = renderer.Object.Matrix;
        if (!Matrix4x4.Invert(pose, out var inverse))
            return;
        var mesh = FacetedMesh.Of(renderer.Mesh);
        var (facets, normalPose, ownEye) = (mesh.Facets, Matrix4x4.Transpose(inverse), Vector4.Transform(eye, inverse));
        var points = Place(mesh.Points, pose);
        var output = vertices.WithRoomFor(mesh.Corners.Length);
        for (var i = 0; i < facets.Length; i++)
        {
            ref readonly var facet = ref facets[isLastFirst ? facets.Length - 1 - i : i];
            if (Vector4.Dot(facet.Plane, ownEye) <= 0)
                continue;
            var (first, next, beyondAll, beyondAny) = (vertices.Count, vertices.Count, ~0u, 0u);
            foreach (ref readonly var corner in mesh.Corners.AsSpan(facet.FirstCorner, facet.CornerCount))
            {
                ref readonly var point = ref points[corner.Point];
                (beyondAll, beyondAny) = (beyondAll & point.Beyond, beyondAny | point.Beyond);
                output[next++] = new(point.Position, Vector3.TransformNormal(corner.Normal, normalPose), corner.Color, corner.Uv);
            }
            if (beyondAll != 0)
                continue;
            vertices.Count = next;
            var triangles = beyondAny == 0 ? inside : crossing;
            for (var corner = first + 2; corner < next; corner++)
                triangles.Add(new(first, corner - 1, corner));
        }
    }

    /// <summary>Draws what was added, and forgets it.</summary>
    public void Draw()
    {
        if (vertices.Count == 0)
            return;
        stream.Fill(vertices.Items);
        Gl.DrawTriangles(inside.Items);
        Gl.DrawTriangles(crossing.Items);
        vertices.Count = inside.Count = crossing.Count = 0;
    }

    /// <summary>Draws loose triangles, three corners to each.</summary>
    public void Draw(ReadOnlySpan<Vertex> corners)
    {
        if (corners.IsEmpty)
            return;
        stream.Fill(corners);
        Rlgl.DrawVertexArray(0, corners.Length);
    }

    public void Dispose() => stream.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Span<PlacedPoint> Place(Vector3[] points, in Matrix4x4 pose)
    {
        var output = placed.WithRoomFor(points.Length);
        var toClip = pose * worldToClip;
        for (var i = 0; i < points.Length; i++)
        {
            var clip = Vector4.Transform(points[i], toClip).AsVector128();
            var limit = Vector128.Create(clip[3]);
            var (above, below) = (Vector128.GreaterThan(clip, limit), Vector128.LessThan(clip, -limit));
            output[i] = new(
                Vector3.Transform(points[i], pose), above.ExtractMostSignificantBits() << 4 | below.ExtractMostSignificantBits());
        }
        return output;
    }

    /// <param name="Beyond">A bit for each side of the view that the point is beyond.</param>
    private readonly record struct PlacedPoint(Vector3 Position, uint Beyond);
}
