namespace Tiffin.Game.Core;

/// <summary>Items grouped by a category number, one collection a category.</summary>
public abstract class CategoryCollection<T, TCollection> where TCollection : class, ICollection<T>, new()
{
    private readonly Dictionary<int, TCollection> Dict = [];

    public void Add(int category, T item)
    {
        if (!Dict.TryGetValue(category, out var items))
            Dict[category] = items = [];
        items.Add(item);
    }

    /// <summary>The category's own collection, not a copy.</summary>
    public TCollection? GetItems(int key) => Dict.GetValueOrDefault(key);

    public T? GetItemAt(int key, int ind) => GetItems(key) is { } items ? items.ElementAtOrDefault(ind) : default;

    public int GetItemCount(int key) => GetItems(key)?.Count ?? 0;

    public int GetTotalItemsCount()
    {
        var total = 0;
        foreach (var items in Dict.Values)
            total += items.Count;
        return total;
    }

    public void RemoveItem(int key, T searchItem) => GetItems(key)?.Remove(searchItem);

    public void RemoveAll() => Dict.Clear();

    public List<int> GetKeys() => [.. Dict.Keys];
}

/// <summary>Categories that hold each item once.</summary>
public sealed class CDictionaryOfCollection<T> : CategoryCollection<T, HashSet<T>>;

/// <summary>Categories that keep their items in order, doubles included.</summary>
public sealed class CDictionaryOfListCollection<T> : CategoryCollection<T, List<T>>;

/// <summary>Scene objects by key, to pick from at random.</summary>
public sealed class CSingleKeyMultipleValueDict
{
    private readonly CDictionaryOfListCollection<SceneObject> Objects = new();

    public void Add(int key, SceneObject obj) => Objects.Add(key, obj);

    public int GetKeyCount() => Objects.GetKeys().Count;

    public int GetDifferentObjectCountForType(int key) => Objects.GetItemCount(key);

    public SceneObject? GetRandomObject(int key) =>
        Objects.GetItems(key) is { } items ? CEngineUtil.PickRandomObjectInList(items) : null;
}
