/*
 * Holds the list of neighbourhoods and is the route by which a lock change reaches observers.
 * Creation gives each neighbourhood its list position and owner, and the first frame then
 * publishes every lock state. Calling OnLock or OnUnlock directly on a neighbourhood would move
 * its obstacles but publish nothing.
 */
namespace Tiffin.Game.Delivery;

/// <summary>Numbers the scene's neighbourhoods and announces their locks, at start and at every change.</summary>
public sealed class CEnvironmentManager : Component
{
    public static CEnvironmentManager? Instance { get => field.Exists() ? field : null; private set; }

    public List<CNeighboorhood> Neighboorhoods = [];
    public Material? MaterialForActiveIsland;
    public Material? MaterialForPassiveIsland;

    /// <summary>
    /// Gives null for an index outside the list, negative ones included.
    /// </summary>
    public CNeighboorhood? GetNeighboorhood(int index) => Neighboorhoods.ElementAtOrDefault(index);

    public void UnlockNeighboorhood(CNeighboorhood neighbourhood)
    {
        // The state changes before publishing, so an observer that reads the neighbourhood sees
        // the new lock.
        neighbourhood.OnUnlock();
        PublishNeighboorhoodLockStatus(neighbourhood);
    }

    public void LockNeighboorhood(CNeighboorhood neighbourhood)
    {
        neighbourhood.OnLock();
        PublishNeighboorhoodLockStatus(neighbourhood);
    }

    public void PublishNeighboorhoodLockStatus(CNeighboorhood neighbourhood) => CSOA.Publish(
        CProductSpecificGameSubjects.NeighboorhoodLockStatus,
        new CNeighboorhoodLockStatusObserverArgs { neighboorhood = neighbourhood });

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var (index, neighbourhood) in Neighboorhoods.Index())
            (neighbourhood.Index, neighbourhood.Owner) = (index, this);
    }

    protected override void OnFirstFrame() => Neighboorhoods.ForEach(PublishNeighboorhoodLockStatus);
}
