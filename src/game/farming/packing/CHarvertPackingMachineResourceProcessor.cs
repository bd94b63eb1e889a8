namespace Tiffin.Game.Farming;

/// <summary>
/// The packing machine: it starts a job for each flower at its upgraded rate, and hands the boxes to the drone.
/// </summary>
public sealed class CHarvertPackingMachineResourceProcessor : CResourceProcessorBase
{
    private const float WaitForFullLoad = 2, BeltSpeed = 0.5f, NotWaiting = -1;

    public required SceneObject DropRegion;
    public required SceneObject CoinDropRegion;
    public required CDrone Drone;
    public required Material CarrierMaterial;

    /// <summary>A flower's way through the machine.</summary>
    public List<SceneObject> ProductDestinationsOnMachine = [];

    /// <summary>A box's way from the machine to the pile.</summary>
    public List<SceneObject> PackedItemDestinationsOnMachine = [];

    public SceneObject? MachineUpStream, MachineDownStream;
    public ClipPlayer? DroneAnim;
    public int CurrentPackedItems, NeededPackedItems = 1;

    private float LastPlantProcessedTimeSec, RefWaitTimeToSetDrone = NotWaiting;

    public float ItemPackRatePerSec { get; private set; }
    public bool ItemIsPacking { get; internal set; }
    public List<CCarriableItem> PendingItems { get; private set; } = [];

    /// <summary>The jobs that are still running.</summary>
    public List<CPackingProcessHandler> Handlers { get; private set; } = [];

    /// <summary>The boxes that wait for the drone, oldest first.</summary>
    public List<SceneObject> PackedObjects { get; private set; } = [];

    public Vector3 GetDropRegionLocation() => DropRegion.Position;

    public void AddToPendingItem(CCarriableItem flower)
    {
        PendingItems.Add(flower);
        DropItem(flower);
    }

    public void AddToPendingItems(List<CCarriableItem> flowers)
    {
        PendingItems.AddRange(flowers);
        DropItems(flowers);
    }

    public override int Upgraded(int level, IUpgradable upgradable)
    {
        ItemPackRatePerSec = upgradable.GetValue();
        return 0;
    }

    protected override void OnFrame()
    {
        UpdatePackingRate();
        ProcessItems();
        UpdateHandlers();
        DroneControl();
        MoveConveyorBand();
    }

    private static void DropItem(CCarriableItem flower) => flower.Object.SetParent(null);

    private static void DropItems(List<CCarriableItem> flowers) => flowers.ForEach(DropItem);

    private void UpdatePackingRate() => ItemPackRatePerSec = Need(Upgradable).GetValue();

    private void ProcessItems()
    {
        if (PendingItems.Count == 0 || Clock.UnscaledNow - LastPlantProcessedTimeSec < 1 / ItemPackRatePerSec)
            return;
        PickNextItem();
        LastPlantProcessedTimeSec = Clock.UnscaledNow;
    }

    private void PickNextItem()
    {
        Handlers.Add(new(PendingItems[^1]));
        PendingItems.RemoveAt(PendingItems.Count - 1);
    }

    private void UpdateHandlers()
    {
        foreach (var job in Handlers)
            job.Update(this);
        Handlers.RemoveAll(static job => job.GetIsFinished());
    }

    private void DroneControl()
    {
        if (!Drone.GetDroneIsAvaiable() || PackedObjects.Count == 0)
            return;
        var capacity = Drone.GetDroneCapacity();
        if (PackedObjects.Count < capacity)
        {
            if (RefWaitTimeToSetDrone == NotWaiting)
                RefWaitTimeToSetDrone = Farmyard.Now;
            if (Farmyard.Now - RefWaitTimeToSetDrone < WaitForFullLoad)
                return;
        }
        Drone.ChildObjects = [.. PackedObjects.Take(capacity)];
        PackedObjects.RemoveRange(0, Drone.ChildObjects.Count);
        Drone.SetDroneState(EDroneState.Init);
        RefWaitTimeToSetDrone = NotWaiting;
    }

    private void MoveConveyorBand()
    {
        if (PendingItems.Count > 0 || PackedObjects.Count > 0)
            CarrierMaterial.TextureOffset += new Vector2(BeltSpeed * Clock.Delta, 0);
    }
}

/// <summary>A box of packed flowers.</summary>
public sealed class CPackedItem : CCarriableItem;

/// <summary>The packing machine's upgrade.</summary>
public sealed class CPackingMachineUpgradable : CUpgradableObjectBase
{
    // It announces nothing at the start: the machine reads its value every frame.
    protected override void OnFirstFrame() { }
}

public sealed class CPackingMachineUpgradeMarker : CUpgradeMarker;
