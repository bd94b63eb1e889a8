/*
 * Keeps scene objects or components in lists under string tags, so that later calls can fetch,
 * switch or clone them without another search. The two caching methods search a parent for active
 * children with the tag and append what they find. The readers then work on the stored list, cast
 * to the kind they ask for, so a tag has to be read back as the kind it was filled with.
 * Destroying by tag searches the parent afresh and leaves the stored lists as they were.
 */
namespace Tiffin.Game.Core;

/// <summary>Objects or components by tag, as they were found. Asking for an entry as the wrong kind is an invalid cast.</summary>
public sealed class CTaggedObjectCacher
{
    private readonly Dictionary<string, List<SceneThing?>> ObjectsMap = [];

    /// <summary>
    /// An unknown tag gets an empty list that is stored at once, which lets the caching methods
    /// append to it. Callers receive the stored list itself.
    /// </summary>
    public List<SceneThing?> GetObjectsOfGivenTag(string tag) =>
        ObjectsMap.TryGetValue(tag, out var entries) ? entries : ObjectsMap[tag] = [];

    public void CacheChildGameObjectsForGivenTag(SceneObject parent, string tag) =>
        GetObjectsOfGivenTag(tag).AddRange(ActiveTagged(parent, tag));

    /// <summary>
    /// A child without the component still adds a null entry, so positions match the order of the
    /// search.
    /// </summary>
    public void CacheChildComponentsForGivenTag<T>(SceneObject parent, string tag) where T : Component =>
        GetObjectsOfGivenTag(tag).AddRange(ActiveTagged(parent, tag).Select(child => child.Get<T>()));

    public SceneObject GetGameObjectAtForGivenTag(string tag, int ind) => GetAt<SceneObject>(tag, ind);

    /// <summary>
    /// An index beyond the list throws, and so does any index for a tag that was never cached.
    /// </summary>
    public T GetAt<T>(string tag, int ind) where T : SceneThing => (T)GetObjectsOfGivenTag(tag)[ind]!;

    public List<T> GetAll<T>(string tag) where T : SceneThing => [.. GetObjectsOfGivenTag(tag).Cast<T>()];

    public T? GetComponentOfGameObjectAtForGivenTag<T>(string tag, int ind) where T : class =>
        GetGameObjectAtForGivenTag(tag, ind).Get<T>();

    /// <summary>One entry for each cached object, empty where it has no such component.</summary>
    public List<T?> GetComponentsOfGameObjectAtForGivenTag<T>(string tag) where T : class =>
        GetAll<SceneObject>(tag).ConvertAll(cached => cached.Get<T>());

    public void SetActiveAllGameObjectForGivenTag(string tag, bool val) =>
        GetAll<SceneObject>(tag).ForEach(cached => cached.SetActive(val));

    public void SetActiveAllComponentForGivenTag(string tag, bool val) =>
        GetAll<Component>(tag).ForEach(cached => cached.Object.SetActive(val));

    public List<SceneObject> CloneAllGameObjectsForGivenTag(string tag, bool isActive, bool makeSibling) =>
        GetAll<SceneObject>(tag).ConvertAll(cached => Clone(cached, isActive, makeSibling));

    /// <summary>
    /// Copies the whole object that holds the component, then takes the component from the copy.
    /// </summary>
    public List<T> CloneAllComponentForGivenTag<T>(string tag, bool isActive, bool makeSibling) where T : Component =>
        GetAll<T>(tag).ConvertAll(cached => Clone(cached.Object, isActive, makeSibling).Require<T>());

    public void DestroyAllActiveChildsObjectsForGivenTag(SceneObject parent, string tag) =>
        ActiveTagged(parent, tag).ForEach(child => child.Destroy());

    private static List<SceneObject> ActiveTagged(SceneObject parent, string tag)
    {
        List<SceneObject> tagged = [];
        CEngineUtil.GetChildObjectWithTag(parent, tag, tagged);
        return tagged.FindAll(child => child.IsActive);
    }

    private static SceneObject Clone(SceneObject source, bool isActive, bool makeSibling)
    {
        var copy = CEngineUtil.Clone(source, source.Position, source.Rotation);
        copy.SetActive(isActive);
        if (makeSibling)
            copy.SetParent(source.Parent);
        return copy;
    }
}
