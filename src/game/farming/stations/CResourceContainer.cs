/*
 * Keeps the lists of what a farm consists of and answers searches over them, such as the nearest
 * field that needs water or the closest station of a kind. FarmRegistry creates the container with
 * the scene, and the constructor publishes it as Instance. Fields, tool sets and stations are then
 * added through the Add methods, and the searches read the live state of whatever has been added
 * so far.
 */
namespace Tiffin.Game.Farming;

public enum EFieldFindArgs { None, NotDigged, NotSeeded, NotWatered, NotHarvested }

/// <summary>Gives a farm its registry, for as long as the scene lasts.</summary>
public sealed class FarmRegistry : Component
{
    private CResourceContainer? registry;

    protected override int HookOrder => HookOrders.FarmRegistry;

    protected override void OnCreate() => registry = new();

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it is still this one, so that a registry created in
        // the meantime by another scene survives.
        if (CResourceContainer.Instance == registry)
            CResourceContainer.Instance = null;
    }
}

/// <summary>Knows every field, tool set and station of the farm.</summary>
public sealed class CResourceContainer
{
    /// <summary>None in a scene without farming.</summary>
    public static CResourceContainer? Instance;

    /// <summary>
    /// Creating a container has a side effect: the newest one replaces whatever Instance held.
    /// </summary>
    public CResourceContainer() => Instance = this;

    public List<CResourceBase> RegisteredResources { get; } = [];
    public List<CFieldBase> RegisteredFields { get; } = [];
    public List<CToolSet> ToolSet { get; } = [];
    public CDictionaryOfListCollection<CFieldBase> FieldsOnIslands { get; } = new();

    public static int ResourceSorterFunc(CResourceSorter a, CResourceSorter b) => a.Distance.CompareTo(b.Distance);

    public void AddField(CFieldBase field)
    {
        RegisteredFields.Add(field);
        // The island number is read once, here, so it must be set before the field is added; a
        // later change would not move the field to another group.
        FieldsOnIslands.Add(field.IslandNo, field);
    }

    public void AddToolSet(CToolSet toolSet) => ToolSet.Add(toolSet);

    public void AddResource(CResourceBase station) => RegisteredResources.Add(station);

    public List<CFieldBase> GetRegisteredFields() => RegisteredFields;

    public CToolSet? GetToolSet(int islandNo) => ToolSet.Find(set => set.IslandNo == islandNo);

    /// <summary>An island's fields that need some work, nearest to the player first. Unfiltered, the island's own list.</summary>
    public List<CFieldBase>? GetFields(int islandNo, EFieldFindArgs filter)
    {
        if (FieldsOnIslands.GetItems(islandNo) is not { } fields || !Enum.IsDefined(filter))
            return null;
        var found = filter == EFieldFindArgs.None ? fields : fields.FindAll(field => Needs(field, filter));
        // Sorts in place. For None that reorders the stored list itself, while a filtered result
        // is a new list that the caller may change. No match gives an empty list, not null.
        found.Sort(CBotanistBase.FieldDistanceMeasureWrtToMainPlayer);
        return found;
    }

    /// <summary>The first of a filtered <see cref="GetFields"/>, for callers that ask every frame.</summary>
    public CFieldBase? FindNearestField(int islandNo, EFieldFindArgs filter)
    {
        // One pass keeps the best so far, which avoids building and sorting a list. On equal
        // distance the field registered first stays. With None the result is null, because Needs
        // accepts no field then.
        CFieldBase? nearest = null;
        foreach (var field in RegisteredFields)
        {
            if (field.IslandNo == islandNo && Needs(field, filter)
                && (nearest is null || CBotanistBase.FieldDistanceMeasureWrtToMainPlayer(field, nearest) < 0))
                nearest = field;
        }
        return nearest;
    }

    public CResourceBase? FindClosestResource(EResourceType kind, Vector3 point)
    {
        CResourceSorter? closest = null;
        foreach (var station in RegisteredResources)
        {
            var candidate = new CResourceSorter(station, Vector3.Distance(station.Object.Position, point));
            // The first station of the right kind is taken without a comparison; later ones must
            // be strictly closer. Null means that no station of that kind is registered.
            if (station.ResourceType == kind && (closest is not { } best || ResourceSorterFunc(candidate, best) < 0))
                closest = candidate;
        }
        return closest?.Resource;
    }

    public void ShowFieldTutorialArrows(bool shown)
    {
        foreach (var field in RegisteredFields)
            field.ShowTutorialArrow(shown);
    }

    /// <summary>
    /// An inactive field needs nothing. Seeding and watering both require digging but not each
    /// other, so a field that is dug but neither sown nor watered matches NotSeeded as well as
    /// NotWatered.
    /// </summary>
    private static bool Needs(CFieldBase field, EFieldFindArgs filter) => CEngineUtil.GetActive(field.Object) && filter switch
    {
        EFieldFindArgs.NotDigged => !field.GetIsDigComplete(),
        EFieldFindArgs.NotSeeded => field.GetIsDigComplete() && !field.GetIsSeedingComplete(),
        EFieldFindArgs.NotWatered => field.GetIsDigComplete() && !field.GetIsWateringComplete(),
        EFieldFindArgs.NotHarvested => field.GetIsHarvestingOnGoing(),
        _ => false,
    };

    /// <summary>A station and how far away it is.</summary>
    public readonly record struct CResourceSorter(CResourceBase Resource, float Distance);
}
