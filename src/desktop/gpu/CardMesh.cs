using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Where one copy of a mesh stands, and how its normals turn, for row vectors.</summary>
internal readonly record struct Placement(Matrix4x4 Pose, Vector3 NormalX, Vector3 NormalY, Vector3 NormalZ);

/// <summary>
/// A mesh kept on the graphics card as its faces came, the last first, and drawn at many placements in one call. The shader reads
/// the pose at locations 10 to 13 and the turn of the normals at 7 to 9. For shadows alone, decals are left out: a face that lies
/// just in front of a wider one, within its outline, shades nothing that the wider one does not.
/// </summary>
internal sealed unsafe class CardMesh : IDisposable
{
    private const uint PoseLocation = 10, NormalLocation = 7;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer, indexBuffer, placementBuffer;

    /// <summary>How far a decal may stand in front of what it lies on.</summary>
    private const float DecalHeight = 0.03f;

    public CardMesh(FacetedMesh mesh, bool dropsDecals = false)
    {
        var vertices = new Vertex[mesh.Corners.Length];
        List<Triangle> triangles = new(mesh.Corners.Length);
        var next = 0;
        for (var i = mesh.Facets.Length - 1; i >= 0; i--)
        {
            if (dropsDecals && IsDecal(mesh, mesh.Facets[i]))
                continue;
            var first = next;
            foreach (ref readonly var corner in mesh.Corners.AsSpan(mesh.Facets[i].FirstCorner, mesh.Facets[i].CornerCount))
                vertices[next++] = new(mesh.Points[corner.Point], corner.Normal, corner.Color, corner.Uv);
            // Corners keep their order round the face, but not always its way round, which the card's culling needs.
            var normal = mesh.Facets[i].Plane.AsVector3();
            for (var corner = first + 2; corner < next; corner++)
            {
                var (a, b, c) = (vertices[first].Position, vertices[corner - 1].Position, vertices[corner].Position);
                triangles.Add(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0
                    ? new(first, corner - 1, corner)
                    : new(first, corner, corner - 1));
            }
        }
        CornerCount = next;
        IndexCount = 3 * triangles.Count;

        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, next * sizeof(Vertex), false);
        ReadOnlySpan<VertexField> fields =
            [VertexField.Floats(3), VertexField.Floats(3), VertexField.Rgba, VertexField.Floats(2)];
        for (int location = 0, offset = 0; location < fields.Length; offset += fields[location++].Size)
        {
            var (count, type) = fields[location];
            Rlgl.SetVertexAttribute((uint)location, count, type, type == Gl.UnsignedByte, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }
        fixed (Triangle* first = triangles.ToArray())
            indexBuffer = Rlgl.LoadVertexBufferElement(first, triangles.Count * sizeof(Triangle), false);

        placementBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        for (var row = 0; row < 4; row++)
            PerPlacement(PoseLocation + (uint)row, 4, row * sizeof(Vector4));
        for (var row = 0; row < 3; row++)
            PerPlacement(NormalLocation + (uint)row, 3, sizeof(Matrix4x4) + row * sizeof(Vector3));
        Rlgl.DisableVertexArray();
    }

    /// <summary>Corners, each with the normal of its face.</summary>
    public int CornerCount { get; }

    private int IndexCount { get; }

    /// <summary>Draws a copy at each placement with the shader in use.</summary>
    public void Draw(ReadOnlySpan<Placement> placements)
    {
        if (placements.IsEmpty)
            return;
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(placementBuffer);
        Gl.Fill(Gl.ArrayBuffer, placements);
        Gl.DrawElementsInstanced(Gl.Triangles, IndexCount, Gl.UnsignedInt, 0, placements.Length);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(placementBuffer);
    }

    private static bool IsDecal(FacetedMesh mesh, in Facet facet)
    {
        foreach (ref readonly var under in mesh.Facets.AsSpan())
        {
            var height = under.Plane.W - facet.Plane.W;
            if (Vector3.Dot(facet.Plane.AsVector3(), under.Plane.AsVector3()) > 0.9999f && height > 0 && height <= DecalHeight
                && Covers(mesh, under, facet))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether every corner of <paramref name="inner"/>, seen straight on,
    /// lies within the convex outline of <paramref name="outer"/>.
    /// </summary>
    private static bool Covers(FacetedMesh mesh, in Facet outer, in Facet inner)
    {
        var outline = mesh.Corners.AsSpan(outer.FirstCorner, outer.CornerCount);
        var (a, b, c) = (mesh.Points[outline[0].Point], mesh.Points[outline[1].Point], mesh.Points[outline[2].Point]);
        var normal = outer.Plane.AsVector3() * MathF.Sign(Vector3.Dot(Vector3.Cross(b - a, c - a), outer.Plane.AsVector3()));
        foreach (var corner in mesh.Corners.AsSpan(inner.FirstCorner, inner.CornerCount))
        {
            var point = mesh.Points[corner.Point];
            for (var i = 0; i < outline.Length; i++)
            {
                var (from, to) = (mesh.Points[outline[i].Point], mesh.Points[outline[(i + 1) % outline.Length].Point]);
                if (Vector3.Dot(Vector3.Cross(to - from, point - from), normal) < -1e-5f)
                    return false;
            }
        }
        return true;
    }

    private static void PerPlacement(uint location, int floats, int offset)
    {
        Rlgl.SetVertexAttribute(location, floats, Gl.Float, false, sizeof(Placement), offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
