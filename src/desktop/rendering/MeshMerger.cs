using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>Triangles that face roughly one way, with the boxes around their unit normals and their corners.</summary>
internal record struct FaceGroup(int IndexCount, Vector3 LowNormal, Vector3 HighNormal, Vector3 Low, Vector3 High)
{
    public static FaceGroup Empty => new(0, Vector3.One, -Vector3.One, new(float.MaxValue), new(float.MinValue));

    /// <summary>False only if every triangle has its back to the point.</summary>
    public readonly bool MayFace(Vector3 eye)
    {
        Vector3 least = eye - High, most = eye - Low;
        var best = Vector3.Max(
            Vector3.Max(LowNormal * least, LowNormal * most), Vector3.Max(HighNormal * least, HighNormal * most));
        return Vector3.Sum(best) > 0;
    }
}

/// <summary>
/// Joins meshes in world space, with their triangles grouped by the way they face. Groups that are turned away need not be sent
/// at all, which spares a software driver about a third of its work.
/// </summary>
internal sealed class MeshMerger
{
    /// <summary>Back, level or forward along each of three axes.</summary>
    public const int GroupCount = 27;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<int>[] grouped = [.. Enumerable.Range(0, GroupCount).Select(_ => new List<int>())];

    public void Merge(List<MeshRenderer> renderers, GpuMesh into, Span<FaceGroup> groups)
    {
        groups.Fill(FaceGroup.Empty);
        renderers.Sort(static (a, b) => b.Bounds.Max.Y.CompareTo(a.Bounds.Max.Y));
        foreach (var renderer in renderers)
            Append(renderer.Mesh, renderer.Object.Matrix, groups);
        for (var i = 0; i < GroupCount; i++)
        {
            groups[i].IndexCount = grouped[i].Count;
            indices.AddRange(grouped[i]);
            grouped[i].Clear();
        }
        into.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        vertices.Clear();
        indices.Clear();
    }

    // The first frame runs this over all the scenery in sight, long before the runtime would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Append(Mesh mesh, in Matrix4x4 pose, Span<FaceGroup> groups)
    {
        if (!Matrix4x4.Invert(pose, out var inverse))
            return;
        var normalPose = Matrix4x4.Transpose(inverse);
        var start = vertices.Count;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, normalPose);
            vertices.Add(new(Vector3.Transform(vertex.Position, pose), normal, vertex.Color, vertex.Uv));
        }

        // Last first: details are modelled after what they cover, and a covered pixel costs next to nothing.
        var placed = CollectionsMarshal.AsSpan(vertices);
        var corners = mesh.Indices;
        var (second, third) = pose.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = corners.Length - 3; i >= 0; i -= 3)
        {
            int ia = start + corners[i], ib = start + corners[i + second], ic = start + corners[i + third];
            Vector3 a = placed[ia].Position, b = placed[ib].Position, c = placed[ic].Position;
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (!normal.IsValid)
                continue;
            var index = Side(normal.Y) * 9 + Side(normal.Z) * 3 + Side(normal.X);
            ref var group = ref groups[index];
            group.LowNormal = Vector3.MinNative(group.LowNormal, normal);
            group.HighNormal = Vector3.MaxNative(group.HighNormal, normal);
            group.Low = Vector3.MinNative(Vector3.MinNative(group.Low, a), Vector3.MinNative(b, c));
            group.High = Vector3.MaxNative(Vector3.MaxNative(group.High, a), Vector3.MaxNative(b, c));
            var list = grouped[index];
            list.Add(ia);
            list.Add(ib);
            list.Add(ic);
        }
    }

    private static int Side(float component) => component > 0.3f ? 0 : component < -0.3f ? 2 : 1;
}
