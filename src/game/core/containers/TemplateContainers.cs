namespace Tiffin.Game.Core;

/// <summary>A template under its key.</summary>
public readonly record struct SSerializedPrefabRef(int Key, SceneObject Value);

/// <summary>Maps saved item keys to templates and back. The first matching entry wins.</summary>
public sealed class CPrefabLookUpContainer : Component
{
    public List<SSerializedPrefabRef> Prefabs = [];

    public SceneObject? GetPrefab(int key) => Prefabs.Find(entry => entry.Key == key).Value;

    /// <summary>0 for a template that is not listed.</summary>
    public int GetPrefabKey(SceneObject? prefab) => Prefabs.Find(entry => entry.Value == prefab).Key;

    public void AddPrefab(int key, SceneObject prefab) => Prefabs.Add(new(key, prefab));

    public void RemovePrefab(int key)
    {
        if (Prefabs.FindIndex(entry => entry.Key == key) is >= 0 and var index)
            Prefabs.RemoveAt(index);
    }
}

/// <summary>One variation of a template.</summary>
public sealed class CGameObjectContainerEntry
{
    public string Description = "";
    public required SceneObject Prefab;
}

/// <summary>The variations under one key.</summary>
public sealed class CGameObjectContainerEntries
{
    public int Key;
    public CGameObjectContainerEntry[]? Variations;

    public SceneObject? GetRandom() => Variations is [_, ..] ? CEngineUtil.PickRandomObjectInArray(Variations).Prefab : null;

    public SceneObject? GetAt(int ind) => Variations is [_, ..] ? Variations[ind].Prefab : null;
}

/// <summary>Templates by key, each in one or more variations.</summary>
public sealed class CGenericGameObjectContainer : Component
{
    public int ContainerId;
    public CGameObjectContainerEntries[] GameObjects = [];

    private readonly Dictionary<int, CGameObjectContainerEntries> EntryDict = [];

    protected override int HookOrder => HookOrders.Registries;

    public SceneObject? GetGameObject(int key, int ind) => EntryDict.GetValueOrDefault(key)?.GetAt(ind);

    public SceneObject? GetRandomObject(int key) => EntryDict.GetValueOrDefault(key)?.GetRandom();

    protected override void OnCreate()
    {
        foreach (var entries in GameObjects)
            EntryDict.Add(entries.Key, entries);
    }
}
