namespace Tiffin.Game.Delivery;

/// <summary>The stores that pedestrians may visit, in the order in which they opened.</summary>
public sealed class CUnlockedStoreContainer
{
    private const int MostVisitors = 10;

    public List<CStore> Stores { get; } = [];

    public void AddStore(CStore store) => Stores.Add(store);

    public int GetUnlockedStoreCount() => Stores.Count;

    public CStore? GetClosestStore(Vector3 position) =>
        Stores.Where(store => store.IsUnLock).MinBy(store => CMath.GetXZPlaneDistance(position, store.GetWalkerWalkPos()));

    /// <summary>A store with room for one more visitor, if there is one.</summary>
    public CStore? GetRandomStore() => Stores.Shuffled().Find(static store => store.WalkerCountOnLeadingStore < MostVisitors);
}
