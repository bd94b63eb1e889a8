using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tiffin.Platform.Scene;

/// <summary>
/// A named, placed thing with children and components. A new one stands outside the scene, where nothing on it runs: that is
/// how scenes are built and what a template is. It enters through <see cref="World.Add"/> or a parent that is in the scene.
/// </summary>
public sealed partial class SceneObject(string name = "") : SceneThing
{
    // Not reset with the engine, since a template may be older than the engine that uses it.
    private static readonly StrongBox<int> LastId = new();

    // A stack of batches, since a hook may switch another subtree while one is being switched.
    private static List<Component> switching = [];

    // Lists for destruction, lent out one pair to a call, since a destruction hook may destroy more.
    private static readonly Stack<(List<SceneObject> Doomed, List<Component> Dying)> spareDeathLists = [];

    private readonly List<SceneObject> children = [];
    private Component[] components = [];
    private bool isDying;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Id { get; } = ++LastId.Value;

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            LayerChanged?.Invoke();
        }
    }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>A view that is good until the children change; take <c>ToArray()</c> to change them on the way.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public bool IsInScene { get; private set; }

    /// <summary>This object's own switch.</summary>
    public bool IsActive { get; set => Switch(ref field, value); } = true;

    /// <summary>In the running scene, and switched on like all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (isDying || Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(int.Clamp(value, 0, siblings.Count), this);
            AnnounceRearranged(Parent, keptWorldPose: true);
        }
    }

    internal event Action? LayerChanged;

    internal bool SurvivesLoads { get; set; }

    public void SetActive(bool active) => IsActive = active;

    /// <summary>Makes an empty child.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { LocalPosition = localPosition });

    /// <summary>Adopts an object, which keeps its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves this object under another or, with none, to the top level.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isDying || parent is { isDying: true })
            return;
        if (parent is not null && (parent.IsWithin(this) || (IsInScene && !parent.IsInScene)))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var formerParent = Parent;
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (IsInScene)
            World.AddRoot(this);
        Invalidate();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        AnnounceRearranged(formerParent, keepWorldPose);

        if (!IsInScene && parent is { IsInScene: true })
            EnterScene();
        RefreshActivity([this]);
    }

    /// <summary>Whether this is that object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name, or the descendant at a slash-separated path.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var step in path.Split('/'))
            found = found?.children.Find(child => child.Name == step);
        return found;
    }

    /// <summary>This object and everything under it, depth first.</summary>
    public List<SceneObject> Subtree()
    {
        List<SceneObject> found = [];
        Collect(found);
        return found;
    }

    /// <summary>
    /// Copies this subtree with its components' settings; references into it point into the copy. The copy keeps the local pose
    /// and enters the running scene, unless its parent stands outside it.
    /// </summary>
    /// <param name="parent">The copy's parent, or none for the top level, where it takes this object's world pose.</param>
    /// <param name="prepare">Changes the copy before anything on it runs.</param>
    public SceneObject Copy(SceneObject? parent = null, Action<SceneObject>? prepare = null) =>
        Copy(parent, prepare, static (copy, prepare) => prepare?.Invoke(copy));

    /// <summary>As the other, with what the preparation needs passed along, so that it need capture nothing.</summary>
    public SceneObject Copy<TState>(SceneObject? parent, TState state, Action<SceneObject, TState> prepare)
    {
        var copy = Copier.Copy(this);
        if (parent is null)
            copy.Place(Position, Rotation);
        prepare(copy, state);
        return parent?.AddChild(copy) ?? World.Add(copy);
    }

    public override void DestroyNow() => DestroyAll([this]);

    public override string ToString() => Name;

    /// <summary>Destroys several trees at once: every hook runs while all of them can still be reached.</summary>
    internal static void DestroyAll(ReadOnlySpan<SceneObject> trees)
    {
        var (doomed, dying) = spareDeathLists.TryPop(out var spare) ? spare : ([], []);
        foreach (var tree in trees)
            tree.Collect(doomed);
        doomed.RemoveAll(static item => item.isDying);
        foreach (var item in doomed)
        {
            item.isDying = true;
            dying.AddRange(item.components);
        }
        Hooks.Sort(dying);
        foreach (var component in dying)
            component.BeginDeath();
        foreach (var component in dying)
            component.EndDeath();

        foreach (var item in doomed)
        {
            if (item.Parent is not { isDying: true })
                item.Detach();
            item.IsDestroyed = true;
            item.IsActiveInHierarchy = item.IsInScene = false;
        }
        doomed.Clear();
        dying.Clear();
        spareDeathLists.Push((doomed, dying));
    }

    /// <summary>Settles who is active in all the trees first, then lets each component follow in its turn.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> trees)
    {
        var start = switching.Count;
        foreach (var tree in trees)
            tree.SpreadActivity();
        Hooks.Sort(switching, start);
        for (int i = start, end = switching.Count; i < end; i++)
            switching[i].FollowActivity();
        switching.RemoveRange(start, switching.Count - start);
    }

    internal void EnterScene()
    {
        IsInScene = true;
        foreach (var component in components)
            Hooks.Admit(component);
        foreach (var child in children)
            child.EnterScene();
    }

    private void Switch(ref bool flag, bool active)
    {
        if (flag == active)
            return;
        flag = active;
        if (IsInScene)
            RefreshActivity([this]);
    }

    private void AnnounceRearranged(SceneObject? formerParent, bool keptWorldPose)
    {
        foreach (var component in components)
            component.OnRearranged(formerParent, keptWorldPose);
    }

    private void SpreadActivity()
    {
        var active = IsInScene && IsActive && (Parent?.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        switching.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity();
    }

    private void Collect(List<SceneObject> found)
    {
        found.Add(this);
        foreach (var child in children)
            child.Collect(found);
    }

    private void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (IsInScene)
            World.RemoveRoot(this);
    }
}
