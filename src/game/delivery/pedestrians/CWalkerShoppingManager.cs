namespace Tiffin.Game.Delivery;

/// <summary>Sends one pedestrian at a time to a store, the more often the more stores are open.</summary>
public sealed class CWalkerShoppingManager : Component
{
    public static CWalkerShoppingManager? Instance { get => field.Exists() ? field : null; private set; }

    public float LeadWalker2StoreDeltaTimeSec = 10;

    private readonly CTickTock LeadTimerSec = new();

    public List<CWalker> AvailableWalkers { get; private set; } = [];

    public void AddWalker(CWalker walker)
    {
        AvailableWalkers.Add(walker);
        walker.OnAvailableForStoreProcess += AvailableWalkers.AddOnce;
    }

    protected override void OnCreate()
    {
        Instance = this;
        LeadTimerSec.Tick();
    }

    protected override void OnFrame()
    {
        var stores = Current.Hub.UnlockedStoreContainer.GetUnlockedStoreCount();
        if (LeadTimerSec.Tock() <= LeadWalker2StoreDeltaTimeSec || stores == 0 || AvailableWalkers.Count == 0)
            return;

        // One who walked into a store on its own is left to finish; the next frame draws again.
        var walker = AvailableWalkers.RandomItem();
        if (walker.IsVisitingStore)
            return;
        walker.GoStore();
        AvailableWalkers.Remove(walker);
        LeadTimerSec.Tick();
        LeadWalker2StoreDeltaTimeSec = stores switch
        {
            1 => Rng.Range(30f, 40f),
            2 => Rng.Range(15f, 30f),
            _ => Rng.Range(7f, 15f),
        };
    }
}
