namespace Tiffin.Desktop;

/// <summary>In the order of drawing, which for a camera above is roughly from front to back.</summary>
internal enum Tier { Standing, Flat, Vast }

/// <summary>What the renderers of a chunk have in common.</summary>
internal readonly record struct ChunkKey(int CellX, int CellZ, Tier Tier, Material Material, bool CastsShadow);

/// <summary>Neighbouring static renderers as one mesh, which is built when it is next drawn.</summary>
internal sealed class StaticChunk(ChunkKey key) : IDisposable
{
    private readonly List<MeshRenderer> members = [];
    private readonly FaceGroup[] groups = new FaceGroup[MeshMerger.GroupCount];
    private GpuMesh? mesh;
    private bool isBuilt;

    public ChunkKey Key => key;
    public Bounds Bounds { get; private set; }
    public bool IsEmpty => members.Count == 0;

    public void Add(MeshRenderer renderer)
    {
        Bounds = IsEmpty ? renderer.Bounds : Bounds.Including(renderer.Bounds);
        members.Add(renderer);
        isBuilt = false;
    }

    public void Remove(MeshRenderer renderer)
    {
        members.Remove(renderer);
        isBuilt = false;
    }

    /// <summary>Draws the groups of faces that can be seen from a point.</summary>
    public void Draw(MeshMerger merger, Vector3 eye)
    {
        mesh ??= new();
        if (!isBuilt)
            merger.Merge(members, mesh, groups);
        isBuilt = true;

        int first = 0, count = 0;
        foreach (var group in groups)
        {
            if (group.IndexCount == 0 || group.MayFace(eye))
            {
                count += group.IndexCount;
                continue;
            }
            if (count > 0)
                mesh.Draw(first, count);
            (first, count) = (first + count + group.IndexCount, 0);
        }
        if (count > 0)
            mesh.Draw(first, count);
    }

    public void Dispose() => mesh?.Dispose();
}
