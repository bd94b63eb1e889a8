/*
 * Calls component hooks in rank order: lower HookOrder first, then earlier arrival. Admit must
 * come before Enlist, since it sets the rank and the overrides that the rest relies on. Enlist
 * puts a component that has not begun among the beginners; RunFirstFrames marks it as begun and
 * enlists it again, now as a newcomer to the roster of each recurring hook it overrides. Run
 * merges the newcomers, calls the live members and drops the others. Broadcast bypasses the
 * rosters and asks World for the components.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tiffin.Platform.Scene;

/// <summary>
/// A hook's number is its bit in HookSet, so Frame, the fifth, is 1 &lt;&lt; 4 = 16. OverridesOf
/// looks up recurring hooks by name, as OnFrame for Frame.
/// </summary>
internal enum Hook { Create, Enable, FirstFrame, PhysicsStep, Frame, AfterFrame, Disable, Destroy, Pause, Focus, Quit }

internal readonly record struct HookSet(int Bits)
{
    public bool Contains(Hook hook) => (Bits >> (int)hook & 1) != 0;

    public HookSet With(Hook hook) => new(Bits | 1 << (int)hook);

    public HookSet Without(Hook hook) => new(Bits & ~(1 << (int)hook));
}

/// <summary>Who is called for each recurring hook, and in which order.</summary>
internal static class Hooks
{
    private static readonly Hook[] Recurring = [Hook.PhysicsStep, Hook.Frame, Hook.AfterFrame];
    private static readonly Dictionary<Type, HookSet> OverridesByType = [];
    private static readonly Comparison<Component> ByRank = (a, b) => a.Rank.CompareTo(b.Rank);
    private static readonly Comparer<Component> RankComparer = Comparer<Component>.Create(ByRank);

    private static Dictionary<Hook, Roster> rosters = [];
    private static List<Component> beginners = [];
    private static long arrivals;

    /// <summary>Gives a component that enters the scene its place in the calling order.</summary>
    public static void Admit(Component component)
    {
        component.Rank = (component.HookOrder, ++arrivals);
        component.Overridden = OverridesOf(component.GetType());
    }

    public static void Sort(List<Component> components, int from = 0) =>
        CollectionsMarshal.AsSpan(components)[from..].Sort(ByRank);

    public static void Enlist(Component component)
    {
        if (!component.HasBegun)
        {
            beginners.Add(component);
            return;
        }
        foreach (var hook in Recurring)
        {
            if (!component.Overridden.Contains(hook) || component.Listed.Contains(hook))
                continue;
            component.Listed = component.Listed.With(hook);
            RosterOf(hook).Newcomers.Add(component);
        }
    }

    /// <summary>Runs the first-frame steps that are due, those of components that they switch on included.</summary>
    public static void RunFirstFrames()
    {
        for (var done = 0; done < beginners.Count;)
        {
            // Sorts only the tail, since entries before done have had their turn. Components
            // enlisted during this round land past end and form the next one.
            Sort(beginners, done);
            for (var end = beginners.Count; done < end; done++)
            {
                var component = beginners[done];
                // A component enlisted twice before its first frame has two entries; the second
                // stops here.
                if (!component.IsLive || component.HasBegun)
                    continue;
                // Set before Enlist, which would otherwise put the component back among the
                // beginners.
                component.HasBegun = true;
                Enlist(component);
                component.Call(Hook.FirstFrame);
            }
        }
        beginners.Clear();
    }

    public static void Run(Hook hook)
    {
        var (members, newcomers) = RosterOf(hook);
        // Arrival numbers make ranks distinct, so the search misses and returns the complement of
        // the insertion point: arrival 2 between 1 and 4 of equal HookOrder gives -2, and ~-2 is
        // 1.
        foreach (var newcomer in newcomers)
            members.Insert(~members.BinarySearch(newcomer, RankComparer), newcomer);
        newcomers.Clear();

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsLive)
            {
                // Without this, Enlist would take the component for listed and it would not be
                // called again.
                component.Listed = component.Listed.Without(hook);
                continue;
            }
            // Closes gaps during the walk: if the second of three is dropped, the third moves to
            // index 1 and kept ends at 2.
            if (kept != i)
                members[kept] = component;
            kept++;
            component.Call(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    /// <summary>Tells every created component on an active object about the application.</summary>
    public static void Broadcast(Hook hook, bool state = false)
    {
        var components = World.FindAll<Component>();
        Sort(components);
        foreach (var component in components)
        {
            // Checked at each turn, since an earlier call may have destroyed this component.
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Call(hook, state);
        }
    }

    private static Roster RosterOf(Hook hook) => CollectionsMarshal.GetValueRefOrAddDefault(rosters, hook, out _) ??= new([], []);

    private static HookSet OverridesOf(Type type)
    {
        if (OverridesByType.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in Recurring)
        {
            var declaredBy = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType;
            if (declaredBy != typeof(Component))
                hooks = hooks.With(hook);
        }
        return OverridesByType[type] = hooks;
    }

    private sealed record Roster(List<Component> Members, List<Component> Newcomers);
}
