namespace Tiffin.Platform.Scene;

/// <summary>The moments of a frame at which services work, in the order in which they come.</summary>
public enum FrameStage
{
    /// <summary>Once for each physics step, after the components' physics hooks.</summary>
    Physics,
    WidgetEvents,
    Navigation,
    Animation,
    Particles,
    CameraRig,
    Layout,

    /// <summary>After deferred destruction, when the frame's state is final.</summary>
    FrameEnd,
}

/// <summary>Something that an engine has one of, made when first asked for through <see cref="Engine.Service{T}"/>.</summary>
public abstract class EngineService
{
    /// <summary>Called at every stage of every frame; a service picks those that are its own.</summary>
    protected internal virtual void Run(FrameStage stage) { }

    /// <summary>The application was paused, and the components have been told.</summary>
    protected internal virtual void Pause() { }

    /// <summary>The engine is closing, and the scene is gone.</summary>
    protected internal virtual void Close() { }
}

/// <summary>Members in their order of arrival, which may come and go while the set is being walked.</summary>
public sealed class LiveSet<T> where T : class
{
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<T?> slots = [];
    private int walkers;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        CloseGaps();
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
            slots[slot] = null;
    }

    public bool Contains(T member) => slotOf.ContainsKey(member);

    /// <summary>Walks those who are members now and still are when their turn comes.</summary>
    public Enumerator GetEnumerator()
    {
        CloseGaps();
        walkers++;
        return new(this);
    }

    private void CloseGaps()
    {
        if (walkers > 0 || slots.Count <= Count + Count / 4 + 8)
            return;
        slots.RemoveAll(static member => member is null);
        for (var slot = 0; slot < slots.Count; slot++)
            slotOf[slots[slot]!] = slot;
    }

    public struct Enumerator(LiveSet<T> set) : IDisposable
    {
        private readonly int end = set.slots.Count;
        private int slot = -1;

        public readonly T Current => set.slots[slot]!;

        public bool MoveNext()
        {
            while (++slot < end && set.slots[slot] is null) { }
            return slot < end;
        }

        public readonly void Dispose() => set.walkers--;
    }
}
