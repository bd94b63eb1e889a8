namespace Tiffin.Game.Core;

// Searching and editing hierarchies and their components.
public static partial class CEngineUtil
{
    public static T? GetComponentOnOrChildren<T>(SceneObject gameObject) where T : class => gameObject.GetInChildren<T>();

    public static T? GetComponentOnOrParant<T>(SceneObject gameObject) where T : class => gameObject.GetInParents<T>();

    /// <summary>The object's own component, then all that a search of its subtree finds, which names that one again.</summary>
    public static List<T> GetComponentsOnOrChildren<T>(SceneObject gameObject) where T : class =>
        gameObject.Get<T>() is { } own ? [own, .. gameObject.GetAllInChildren<T>()] : gameObject.GetAllInChildren<T>();

    public static void DestroyComponentOn<T>(SceneObject obj) where T : Component => obj.GetAll<T>().ForEach(c => c.Destroy());

    public static void DestroyComponentOnAndChilds<T>(SceneObject obj) where T : Component =>
        obj.GetAllInChildren<T>(includeInactive: true).ForEach(c => c.Destroy());

    public static void RemoveComponentsImmediate<T>(SceneObject obj) where T : Component =>
        obj.GetAll<T>().ForEach(c => c.DestroyNow());

    public static void RemoveComponentsOnOrChildrenImmediate<T>(SceneObject obj) where T : Component =>
        obj.GetAllInChildren<T>().ForEach(c => c.DestroyNow());

    /// <summary>The first active object of that name in the scene.</summary>
    public static SceneObject? Find(string name) => World.Find(name);

    /// <summary>Only direct children are searched.</summary>
    public static SceneObject? FindChild(SceneObject obj, string name)
    {
        foreach (var child in obj.Children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The object itself or else its first direct child with the tag.</summary>
    public static SceneObject? FindObjectWithTag(SceneObject obj, string tag)
    {
        if (obj.Tag == tag)
            return obj;
        foreach (var child in obj.Children)
        {
            if (child.Tag == tag)
                return child;
        }
        return null;
    }

    /// <summary>Appends every descendant with the tag, depth first.</summary>
    public static void GetChildObjectWithTag(SceneObject parent, string tag, List<SceneObject> ret)
    {
        foreach (var child in parent.Children)
        {
            if (child.Tag == tag)
                ret.Add(child);
            GetChildObjectWithTag(child, tag, ret);
        }
    }

    public static void DestroyChildsWithTag(SceneObject parent, string tag)
    {
        List<SceneObject> tagged = [];
        GetChildObjectWithTag(parent, tag, tagged);
        tagged.ForEach(Destroy);
    }

    /// <summary>The root and all its descendants, level by level.</summary>
    public static List<SceneObject> GetAllChilds(SceneObject root)
    {
        List<SceneObject> found = [root];
        for (var i = 0; i < found.Count; i++)
            found.AddRange(found[i].Children);
        return found;
    }

    /// <summary>The topmost ancestor, or the object itself when it has none.</summary>
    public static SceneObject GetParentObject(SceneObject obj) => obj.Root;

    public static string GetParentName(SceneObject obj) => obj.Root.Name;

    public static void SetParent(SceneObject parent, SceneObject child) => child.SetParent(parent);

    public static void CopyTransform(SceneObject src, SceneObject dest) =>
        (dest.Position, dest.Rotation, dest.LocalScale) = (src.Position, src.Rotation, src.LocalScale);

    public static void SetScale(SceneObject obj, float scale) => obj.LocalScale = new(scale);

    public static List<SceneObject> ArrayToList(SceneObject[] objects) => [.. objects];

    private static SceneObject Named(string name) =>
        Find(name) ?? throw new InvalidOperationException($"There is no active object named \"{name}\".");

    private static void SetEnabledInSubtree<T>(SceneObject root, bool enabled) where T : Component
    {
        foreach (var component in root.GetAllInChildren<T>())
            component.IsEnabled = enabled;
    }
}
