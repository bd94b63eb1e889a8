using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// The static renderers whose shadows are kept from frame to frame. One that moves or changes its shape leaves in the same frame,
/// and is drawn with the movers until it has been still for a while.
/// </summary>
internal sealed class StillCasters
{
    /// <summary>Renderers join in one frame out of this many, so that a staggered animation costs few redraws.</summary>
    private const int JoinInterval = 32;

    private readonly Dictionary<MeshRenderer, Entry> entries = [];
    private int frame, offered;
    private bool startsEmpty;

    /// <summary>Changes whenever one joins or leaves.</summary>
    public int Version { get; private set; }

    public void BeginFrame() => (frame, offered, startsEmpty) = (frame + 1, 0, entries.Count == 0);

    /// <summary>
    /// Takes note of a live static caster, and answers whether its shadow is among the kept ones in this frame.
    /// </summary>
    public bool Offer(MeshRenderer renderer)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, renderer, out _);
        if (entry.Mesh != renderer.Mesh || entry.PoseVersion != renderer.Object.PoseVersion)
        {
            Version += entry.IsKept ? 1 : 0;
            entry = new(renderer.Mesh, renderer.Object.PoseVersion, StillSince: frame);
        }
        entry.LastFrame = frame;
        offered++;
        if (!entry.IsKept && (startsEmpty || frame % JoinInterval == 0 && frame - entry.StillSince >= JoinInterval / 2))
            (entry.IsKept, Version) = (true, Version + 1);
        return entry.IsKept;
    }

    /// <summary>Forgets the renderers that were not offered in this frame.</summary>
    public void DropAbsent()
    {
        if (offered == entries.Count)
            return;
        foreach (var (renderer, entry) in entries)
        {
            if (entry.LastFrame != frame && entries.Remove(renderer) && entry.IsKept)
                Version++;
        }
    }

    public void AddTo(CasterBatch batch, in View sun, Vector3 light)
    {
        foreach (var (renderer, entry) in entries)
        {
            if (entry.IsKept && sun.Sees(renderer.Bounds))
                batch.Add(renderer, light);
        }
    }

    private record struct Entry(Mesh Mesh, int PoseVersion, int StillSince, int LastFrame = 0, bool IsKept = false);
}
