namespace Tiffin.Game.Presentation;

/// <summary>
/// Sorts objects that stand near a spline into equal divisions of it, so that a traveller can ask what lies ahead or behind.
/// Its owner calls <see cref="Init"/> first.
/// </summary>
public sealed class CSplineObjectMap : Component
{
    private const float ReachMeter = 10;

    public required Spline Spline;
    public int ForwardDivisionCount;

    /// <summary>The keys, and for each of them a scene tag.</summary>
    public int[] Filters = [];

    /// <inheritdoc cref="Filters"/>
    public string[] FiltersTag = [];

    private readonly Dictionary<string, int> FilterTagDict = [];
    private CSplineMapEntry[] Entries = [];
    private float ForwardDivisionStepSizeInTf;

    public HashSet<CSplineObject> AllObjects { get; private set; } = [];

    /// <exception cref="ArgumentException">A tag is listed twice.</exception>
    public void Init()
    {
        AllObjects = [];
        FilterTagDict.Clear();
        foreach (var (tag, key) in FiltersTag.Zip(Filters))
            FilterTagDict.Add(tag, key);
        ForwardDivisionStepSizeInTf = 1f / ForwardDivisionCount;
        Entries = [.. Enumerable.Range(0, ForwardDivisionCount).Select(division => new CSplineMapEntry(new(division)))];
    }

    public void LoadObjects()
    {
        foreach (var (tag, key) in FiltersTag.Zip(Filters))
            World.FindAllTagged(tag).ForEach(found => AddEntry(key, found));
    }

    /// <summary>None for a position more than 10 m from the spline.</summary>
    public CSplineMapInd? PositionToInd(Vector3 position)
    {
        var tf = Spline.NearestParameter(position);
        return Vector3.Distance(Spline.PositionAt(tf), position) > ReachMeter ? null : TfToInd(tf);
    }

    /// <summary>The spline's very end belongs to the last division.</summary>
    public CSplineMapInd TfToInd(float tf) => new(Maths.Clamp((int)(tf / ForwardDivisionStepSizeInTf), 0, Entries.Length - 1));

    public float DeltaDistanceToDeltaTf(float tfAround, float distance) =>
        Spline.ParameterAt(Spline.DistanceAt(tfAround) + distance) - tfAround;

    public float DeltaTfToDeltaDistance(float tfAround, float deltaTf) =>
        Spline.DistanceAt(tfAround + deltaTf) - Spline.DistanceAt(tfAround);

    /// <summary>-1 for an unknown tag.</summary>
    public int TagToKey(string tag) => FilterTagDict.GetValueOrDefault(tag, -1);

    public bool AddEntry(int key, SceneObject obj)
    {
        if (EntryAt(obj) is not { } entry)
            return false;
        var mapped = obj.Add(new CSplineObject { Key = key });
        return entry.AddObject(mapped) && AllObjects.Add(mapped);
    }

    public bool AddEntry(string tag, SceneObject obj) => TagToKey(tag) is >= 0 and var key && AddEntry(key, obj);

    /// <summary>Whether it is in the division where it stands now.</summary>
    public bool IsExist(CSplineObject? mapped) => mapped.Exists() && EntryAt(mapped.Object)?.Contains(mapped) is true;

    public bool RemoveEntry(CSplineObject? mapped) =>
        mapped.Exists() && EntryAt(mapped.Object)?.RemoveObject(mapped) is true && AllObjects.Remove(mapped);

    public bool RemoveEntry(SceneObject obj) => RemoveEntry(obj.Get<CSplineObject>());

    public bool Contains(CSplineObject mapped) => AllObjects.Contains(mapped);

    public bool Contains(SceneObject obj) => obj.Get<CSplineObject>() is { } mapped && Contains(mapped);

    /// <summary>What the divisions from here to that far ahead hold, by key, in the order of the divisions.</summary>
    public Dictionary<int, List<CSplineObject>> ScanForward(float tf, float distanceMeter, params int[] itemIds) =>
        Scan(tf, CSplineHelper.GetTfFrom(Spline, tf, distanceMeter), itemIds);

    /// <summary>The same from that far behind up to here.</summary>
    public Dictionary<int, List<CSplineObject>> ScanBackward(float tf, float distanceMeter, params int[] itemIds) =>
        Scan(CSplineHelper.GetTfFrom(Spline, tf, -distanceMeter), tf, itemIds);

    private CSplineMapEntry? EntryAt(SceneObject obj) => PositionToInd(obj.Position) is { } ind ? Entries[ind.Forward] : null;

    private Dictionary<int, List<CSplineObject>> Scan(float fromTf, float toTf, int[] itemIds)
    {
        Dictionary<int, List<CSplineObject>> found = [];
        int from = TfToInd(fromTf).Forward, to = TfToInd(toTf).Forward;
        for (var division = from; division <= (to < from ? to + Entries.Length : to); division++)
        {
            foreach (var id in itemIds)
                Entries[division % Entries.Length].Filter(id, found);
        }
        return found;
    }
}

/// <summary>A division of a spline. The map has one lane, so <paramref name="Right"/> is always 0.</summary>
public readonly record struct CSplineMapInd(int Forward, int Right = 0);

/// <summary>Marks its object as mapped under a key.</summary>
public sealed class CSplineObject : Component
{
    public int Key;
}

/// <summary>The mapped objects of one division.</summary>
public sealed class CSplineMapEntry(CSplineMapInd ind)
{
    public bool IsOccupied;

    public CSplineMapInd Ind => ind;
    public HashSet<CSplineObject> Objects { get; } = [];

    public bool AddObject(CSplineObject mapped) => Objects.Add(mapped);

    /// <summary>Destroys the mark even if it was not here.</summary>
    public bool RemoveObject(CSplineObject mapped)
    {
        mapped.Destroy();
        return Objects.Remove(mapped);
    }

    public bool Contains(CSplineObject mapped) => Objects.Contains(mapped);

    /// <summary>Appends the objects that have a key to that key's list in the result.</summary>
    public void Filter(int key, IDictionary<int, List<CSplineObject>> result)
    {
        foreach (var mapped in Objects)
        {
            if (mapped.Key != key)
                continue;
            try
            {
                if (!result.TryGetValue(key, out var list))
                    result[key] = list = [];
                list.Add(mapped);
            }
            catch (Exception exception)
            {
                Log.Info($"Fİlter error {exception.Message}");
            }
        }
    }
}
