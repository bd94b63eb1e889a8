using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>A flat fan of corners. It faces the points that are on the positive side of its plane.</summary>
internal readonly record struct Facet(Vector4 Plane, int FirstCorner, int CornerCount);

internal readonly record struct Corner(int Point, Vector3 Normal, Rgba Color, Vector2 Uv);

/// <summary>
/// A mesh as flat polygons over shared points: the form in which it is cheap to pick the faces that can be seen.
/// </summary>
internal sealed class FacetedMesh
{
    private const float SamePlane = 0.9999f;

    private static readonly ConditionalWeakTable<Mesh, FacetedMesh> Made = [];

    // The first frame runs this over all the scenery in sight, long before the runtime would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private FacetedMesh(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        Dictionary<Vector3, int> points = new(vertices.Length / 2);
        List<Facet> facets = new(vertices.Length / 3);
        List<Corner> corners = new(vertices.Length);
        var (hub, rim) = (-1, -1);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var origin = vertices[a].Position;
            var normal = Vector3.Normalize(Vector3.Cross(vertices[b].Position - origin, vertices[c].Position - origin));
            if (!normal.IsValid)
                continue;

            // A mirrored fan runs the other way round.
            var added = b == rim ? c : b;
            if (a == hub && (b == rim || c == rim) && Vector3.Dot(normal, facets[^1].Plane.AsVector3()) > SamePlane)
            {
                facets[^1] = facets[^1] with { CornerCount = facets[^1].CornerCount + 1 };
            }
            else
            {
                facets.Add(new(new(normal, -Vector3.Dot(normal, origin)), corners.Count, 3));
                corners.Add(CornerOf(vertices[a], points));
                corners.Add(CornerOf(vertices[int.Min(b, c)], points));
                added = int.Max(b, c);
            }
            corners.Add(CornerOf(vertices[added], points));
            (hub, rim) = (a, added);
        }
        (Points, Facets, Corners) = ([.. points.Keys], [.. facets], [.. corners]);
    }

    public Vector3[] Points { get; }
    public Facet[] Facets { get; }
    public Corner[] Corners { get; }

    public static FacetedMesh Of(Mesh mesh) => Made.GetOrAdd(mesh, static source => new(source));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Corner CornerOf(in Vertex vertex, Dictionary<Vector3, int> points)
    {
        ref var point = ref CollectionsMarshal.GetValueRefOrAddDefault(points, vertex.Position, out var isKnown);
        if (!isKnown)
            point = points.Count - 1;
        return new(point, vertex.Normal, vertex.Color, vertex.Uv);
    }
}
