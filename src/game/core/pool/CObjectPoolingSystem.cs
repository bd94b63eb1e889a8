using System.Diagnostics.CodeAnalysis;

namespace Tiffin.Game.Core;

/// <summary>A scene's declaration of one pooled template.</summary>
public sealed class CSourceObjectInfo
{
    public SceneObject? SourceObject;
    public int PoolCount = 10;

    /// <summary>Whether an empty pool grows, by <see cref="RepoolCount"/> copies.</summary>
    public bool Repool = true;
    public int RepoolCount = 10;

    public int GetInstanceId() => SourceObject?.Id ?? 0;
}

/// <summary>
/// The scene's stock of objects that are spawned again and again. Copies are handed out switched off, oldest first. One that is
/// handed back for reuse joins the end of its pool; any other is set aside, and destroyed a little later.
/// </summary>
public sealed class CObjectPoolingSystem : Component
{
    /// <summary>Long enough for the tweens and routines that still hold a set-aside object to finish.</summary>
    public const float SetAsideSeconds = 5;

    public bool InitOnAwake = true;
    public CSourceObjectInfo[] SourceObjectInfo = [];

    private readonly Dictionary<SceneObject, Queue<SceneObject>> ObjectsPool = [];
    private readonly Dictionary<SceneObject, SPoolInfo> ObjectSource = [];
    private readonly Queue<(SceneObject Object, float Since)> DestroyedObjects = [];
    private readonly HashSet<SceneObject> listed = [];

    /// <summary>The pool that was created last; a scene that spawns anything must have one.</summary>
    public static CObjectPoolingSystem Instance { get; private set; } = null!;

    protected override int HookOrder => HookOrders.Pool;

    public void Init()
    {
        DestroyedObjects.Clear();
        ObjectsPool.Clear();
        ObjectSource.Clear();
        listed.Clear();
        foreach (var info in SourceObjectInfo)
        {
            if (info.SourceObject is not { } template)
                continue;
            if (ObjectSource.TryAdd(template, new(template, info.PoolCount, info.Repool, info.RepoolCount)))
                CreatePool(template, info.PoolCount, info.Repool, info.RepoolCount);
            else
                Log.Error($"Multiple Object Pool Entry, Only one entry is enough {template.Name}");
        }
    }

    /// <summary>False when the template has a pool already. Only declared pools grow, whatever is asked here.</summary>
    public bool CreatePool(SceneObject sourceObject, int count, bool shouldRepool, int repoolCount)
    {
        if (!ObjectsPool.TryAdd(sourceObject, []))
            return false;
        AddCopies(sourceObject, count);
        return true;
    }

    [return: NotNullIfNotNull(nameof(srcObject))]
    public SceneObject? GetGameObjectFromPool(SceneObject? srcObject) =>
        IsGiven(srcObject) ? Take(srcObject) ?? CEngineUtil.Clone(srcObject) : null;

    [return: NotNullIfNotNull(nameof(srcObject))]
    public SceneObject? GetGameObjectFromPool(SceneObject? srcObject, Vector3 pos, Quaternion rotation)
    {
        if (!IsGiven(srcObject))
            return null;
        if (!ObjectsPool.ContainsKey(srcObject))
            Log.Error($"No Cached object{srcObject.Name}");
        var copy = Take(srcObject);
        copy?.Place(pos, rotation);
        return copy ?? CEngineUtil.Clone(srcObject, pos, rotation);
    }

    /// <summary>Switches an object off and takes it back. One that belongs to no pool is set aside, whatever is asked.</summary>
    public void ReturnObject(SceneObject? obj, bool returnObjectToPool)
    {
        if (!obj.Exists())
            return;
        obj.SetActive(false);
        if (listed.Add(obj) && !(returnObjectToPool && ReturnObjectToPool(obj)))
            DestroyedObjects.Enqueue((obj, Clock.Now));
    }

    /// <summary>Adds copies to a declared pool.</summary>
    public bool Repool(SceneObject obj, int count)
    {
        if (!ObjectSource.TryGetValue(obj, out var info))
            return false;
        AddCopies(info.SourceObject, count);
        return true;
    }

    public void RefillPool()
    {
        foreach (var (template, info) in ObjectSource)
            AddCopies(info.SourceObject, info.InitialPoolCount - ObjectsPool[template].Count);
    }

    /// <summary>Whether a copy of the template is waiting.</summary>
    public bool Contains(SceneObject? srcObject)
    {
        if (srcObject is null)
            return false;
        var waiting = ObjectsPool.GetValueOrDefault(srcObject);
        if (waiting is { Count: > 0 })
            return true;
        Log.Error(waiting is null ? "Object isn't poolled" : "All Poolled Object cloned: ");
        return false;
    }

    public void DestroyAllReturnedObjects()
    {
        while (DestroyedObjects.Count > 0)
            DestroyOldestReturned();
    }

    protected override void OnCreate()
    {
        Log.IsOn = false;
        Instance = this;
        if (InitOnAwake)
            Init();
    }

    protected override void OnFrame()
    {
        while (DestroyedObjects.TryPeek(out var oldest) && Clock.Now - oldest.Since >= SetAsideSeconds)
            DestroyOldestReturned();
    }

    private static bool IsGiven([NotNullWhen(true)] SceneObject? template)
    {
        if (template is null)
            Log.Error("Null Object");
        return template is not null;
    }

    private SceneObject? Take(SceneObject template)
    {
        if (!ObjectsPool.TryGetValue(template, out var waiting))
            return null;
        // A waiting copy may have gone with a parent that it was left under.
        while (waiting.TryPeek(out var oldest) && !oldest.Exists())
            listed.Remove(waiting.Dequeue());
        if (waiting.Count == 0 && ObjectSource.TryGetValue(template, out var info) && info.IsRepool)
            AddCopies(template, info.RepoolCount);

        if (waiting.TryDequeue(out var copy))
            listed.Remove(copy);
        else
            Log.Error($"No Cached object: {template.Name}");
        return copy;
    }

    private void AddCopies(SceneObject template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = CEngineUtil.Clone(template);
            copy.Add(new CPooledObjectTag(template));
            ReturnObject(copy, returnObjectToPool: true);
        }
    }

    private bool ReturnObjectToPool(SceneObject obj)
    {
        if (obj.Get<CPooledObjectTag>()?.SourceObject is not { } template || !ObjectsPool.TryGetValue(template, out var waiting))
            return false;
        waiting.Enqueue(obj);
        return true;
    }

    private void DestroyOldestReturned()
    {
        var (obj, _) = DestroyedObjects.Dequeue();
        listed.Remove(obj);
        obj.Destroy();
    }

    /// <summary>How a copy finds its way back to its pool. A plain copy of that copy belongs to none.</summary>
    public sealed class CPooledObjectTag() : Component
    {
        internal CPooledObjectTag(SceneObject template) : this() => SourceObject = template;

        public SceneObject? SourceObject { get; private set; }
    }

    private readonly record struct SPoolInfo(SceneObject SourceObject, int InitialPoolCount, bool IsRepool, int RepoolCount);
}
