/*
 * Indexes an island's stations by kind when it is created, then adds itself to the farm's
 * registry, so that callers can go from an island number to a station.
 */
namespace Tiffin.Game.Farming;

/// <summary>The stations of one island.</summary>
public sealed class CToolSet : Component
{
    public List<CResourceBase> ResourceBases = [];

    private readonly CDictionaryOfCollection<CResourceBase> Resources = new();

    public int IslandNo { get; private set; }

    public CResourceBase? GetResource(EResourceType type)
    {
        if (Resources.GetItems((int)type) is { } stations)
        {
            // Returns on the first pass, which takes one station without needing an index; an
            // empty collection falls through to null.
            foreach (var station in stations)
                return station;
        }
        return null;
    }

    /// <summary>
    /// Falls back to the tool set's own object, so callers get a place even without such a station.
    /// </summary>
    public SceneObject GetResourceTransform(EResourceType type) => GetResource(type)?.GetResourceLocation() ?? Object;

    /// <summary>Sets the arrows of one kind of station, and switches all others off.</summary>
    public void ActivateTutorialArrow(EResourceType type, bool shown)
    {
        foreach (var station in ResourceBases)
            station.EnableTutorialArrow(shown && station.ResourceType == type);
    }

    /// <summary>
    /// With shown false the comparison of kinds no longer matters, so every arrow goes off.
    /// </summary>
    public void DeactivateAllTutorialArrow() => ActivateTutorialArrow(EResourceType.None, false);

    protected override void OnCreate()
    {
        IslandNo = Farmyard.IslandOf(Object);
        foreach (var station in ResourceBases)
            Resources.Add((int)station.ResourceType, station);
        Farmyard.Registry.AddToolSet(this);
    }
}
