namespace Tiffin.Platform.Scene;

/// <summary>The objects of the running scene. The searches walk the whole scene: keep what they find.</summary>
public static class World
{
    private static List<SceneObject> roots = [];
    private static List<SceneThing> doomed = [];

    /// <summary>The top-level objects.</summary>
    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes an empty top-level object in the scene.</summary>
    public static SceneObject Create(string name, Vector3 position = default) =>
        Add(new SceneObject(name) { Position = position });

    /// <summary>Brings a tree that was built outside into the scene, where its components are created.</summary>
    public static SceneObject Add(SceneObject tree)
    {
        AddAll([tree]);
        return tree;
    }

    /// <summary>Lets an object, with the whole tree that it is in, survive scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject kept) => kept.Root.SurvivesLoads = true;

    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(item => item.Name == name);

    public static List<SceneObject> FindAllTagged(string tag) => [.. ActiveObjects().Where(item => item.Tag == tag)];

    /// <summary>The first component of that kind on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in roots)
        {
            if (includeInactive || root.IsActive)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    internal static void AddAll(ReadOnlySpan<SceneObject> trees)
    {
        foreach (var tree in trees)
        {
            tree.SetParent(null);
            if (tree.IsInScene || tree.IsDestroyed)
                continue;
            roots.Add(tree);
            tree.EnterScene();
        }
        SceneObject.RefreshActivity(trees);
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    // What leaves is most often what came last.
    internal static void RemoveRoot(SceneObject root) => roots.RemoveAt(roots.LastIndexOf(root));

    internal static void DestroyLater(SceneThing thing) => doomed.Add(thing);

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    internal static void Clear(bool survivorsToo)
    {
        // Destruction hooks may leave new objects behind; those go as well, within reason.
        for (var round = 0; round < 4; round++)
            SceneObject.DestroyAll([.. roots.Where(root => survivorsToo || !root.SurvivesLoads)]);
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        roots.SelectMany(root => root.Subtree()).Where(item => item.IsActiveInHierarchy);
}
