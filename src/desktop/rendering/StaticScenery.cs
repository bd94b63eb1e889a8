using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// Static renderers, merged by place and material. One that changes in any way leaves its chunk in the same frame and is drawn
/// on its own until it has been still for a while.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private const float CellSide = 5, VastExtent = 10;

    /// <summary>Renderers join in one frame out of this many, so that a staggered animation costs few rebuilds.</summary>
    private const int JoinInterval = 32;

    private readonly Dictionary<MeshRenderer, Entry> entries = [];
    private readonly Dictionary<ChunkKey, StaticChunk> chunks = [];
    private readonly List<(int, float)> order = [];
    private readonly List<StaticChunk> visible = [];
    private readonly MeshMerger merger = new();
    private int frame, offered;
    private bool startsEmpty;

    /// <summary>Changes whenever the merged shadow casters do.</summary>
    public int Version { get; private set; }

    public static bool LiesOnGround(in Bounds bounds) => bounds.Extents.Y < 0.15f && bounds.Max.Y < 0.5f;

    public void BeginFrame() => (frame, offered, startsEmpty) = (frame + 1, 0, chunks.Count == 0);

    /// <summary>Takes note of a live static renderer, and answers whether a chunk draws it in this frame.</summary>
    public bool Offer(MeshRenderer renderer)
    {
        var state = new State(renderer.Mesh, renderer.SharedMaterial, renderer.CastsShadow, renderer.Object.PoseVersion);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, renderer, out var isKnown);
        if (entry.State != state)
        {
            Leave(renderer, entry.Chunk);
            entry = new() { State = state, StillSince = frame };
        }
        entry.LastFrame = frame;
        offered++;
        var hasSettled = frame % JoinInterval == 0 && frame - entry.StillSince >= JoinInterval / 2;
        if (entry.Chunk is null && (hasSettled || startsEmpty && !isKnown))
            entry.Chunk = Join(renderer);
        return entry.Chunk is not null;
    }

    /// <summary>Forgets the renderers that were not offered in this frame.</summary>
    public void DropAbsent()
    {
        if (offered == entries.Count)
            return;
        foreach (var (renderer, entry) in entries)
        {
            if (entry.LastFrame != frame && entries.Remove(renderer))
                Leave(renderer, entry.Chunk);
        }
    }

    public void DrawCasters(in View sun, Vector3 direction)
    {
        foreach (var (key, chunk) in chunks)
        {
            if (key.CastsShadow && sun.Sees(chunk.Bounds))
                chunk.Draw(merger, chunk.Bounds.Center - direction * 1e4f);
        }
    }

    public void Draw(in View view, Vector3 eye, SurfaceShaders shaders)
    {
        foreach (var (key, chunk) in chunks)
        {
            if (!view.Sees(chunk.Bounds))
                continue;
            var place = key.Tier == Tier.Standing ? Vector3.Distance(chunk.Bounds.Center, eye) : -chunk.Bounds.Max.Y;
            order.Add(((int)key.Tier, place));
            visible.Add(chunk);
        }
        CollectionsMarshal.AsSpan(order).Sort(CollectionsMarshal.AsSpan(visible));
        foreach (var chunk in visible)
        {
            shaders.Use(chunk.Key.Material, isPosed: false);
            chunk.Draw(merger, eye);
        }
        order.Clear();
        visible.Clear();
    }

    public void Dispose()
    {
        foreach (var chunk in chunks.Values)
            chunk.Dispose();
    }

    private StaticChunk Join(MeshRenderer renderer)
    {
        var bounds = renderer.Bounds;
        var cell = Vector2.Round(bounds.Center.XZ / CellSide);
        var tier = MathF.Max(bounds.Extents.X, bounds.Extents.Z) > VastExtent ? Tier.Vast
            : LiesOnGround(bounds) ? Tier.Flat
            : Tier.Standing;
        var key = new ChunkKey((int)cell.X, (int)cell.Y, tier, renderer.SharedMaterial, WorldRenderer.Casts(renderer, bounds));
        if (!chunks.TryGetValue(key, out var chunk))
            chunks[key] = chunk = new(key);
        chunk.Add(renderer);
        Version += key.CastsShadow ? 1 : 0;
        return chunk;
    }

    private void Leave(MeshRenderer renderer, StaticChunk? chunk)
    {
        if (chunk is null)
            return;
        chunk.Remove(renderer);
        Version += chunk.Key.CastsShadow ? 1 : 0;
        if (chunk.IsEmpty && chunks.Remove(chunk.Key))
            chunk.Dispose();
    }

    private readonly record struct State(Mesh Mesh, Material Material, bool CastsShadow, int PoseVersion);

    private record struct Entry(State State, StaticChunk? Chunk, int StillSince, int LastFrame);
}
