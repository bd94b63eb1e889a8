/*
 * Carries cut flowers in a list with a capacity and animates their way into the basket and out to
 * the packing machine. AddItem lists a flower at once and starts a routine that flies it to the
 * basket; DropItems starts a routine that takes flowers from the front of the list and sends them
 * to the machine. The routines share Items, dropping and InsideDropZone, and the list, not the
 * flower's place on screen, decides what is carried. A flight to the basket therefore asks Holds
 * before it moves the flower and gives up once the flower is being dropped.
 */
namespace Tiffin.Game.Farming;

/// <summary>Something that a carrier can hold.</summary>
public class CCarriableItem : Component;

/// <summary>Holds items up to a capacity.</summary>
public class CItemCarrierBase : Component
{
    public int MaxCapacity;
    public SceneObject? Center;
    public CItemCarrierBaseUIController? ItemCarrierBaseUIController;
    public CBotanistBase? Owner;

    /// <summary>In the order in which they were added.</summary>
    public List<CCarriableItem> Items { get; private set; } = [];

    public int Count => Items.Count;

    public virtual bool AddItem(CCarriableItem? item)
    {
        // Duplicates are not checked: an item added twice takes two places, and Remove takes out
        // the first of them.
        if (item is null || IsFull())
            return false;
        Items.Add(item);
        return true;
    }

    /// <summary>
    /// The capacity can shrink below the count. With 5 items and a new capacity of 4 nothing is
    /// thrown out, but further items are refused.
    /// </summary>
    public virtual bool IsFull() => Count >= MaxCapacity;
    public virtual bool IsEmpty() => Count == 0;
    public int GetCount() => Count;
    /// <summary>
    /// The live list, not a copy: adding to it directly goes past the capacity check.
    /// </summary>
    public List<CCarriableItem> GetItems() => Items;
    public void ClearItems() => Items.Clear();
    public void Remove(CCarriableItem item) => Items.Remove(item);
}

/// <summary>The harvest on a botanist's back: flowers fly into it on the field, and out of it at the packing machine.</summary>
public sealed class CHarvestCarrierBox : CItemCarrierBase
{
    private const float LiftDelay = 0.3f, LiftSeconds = 0.2f, DropSeconds = 0.075f, Tilt = 30, StackPitch = 0.15f;

    public int StackInd;

    private Routine? DropItemsCoInstance;
    private CCarriableItem? dropping;

    public bool InsideDropZone { get; private set; }

    private CBasketToolController Tool => Need(Owner).ToolManager.BasketToolController;

    public override bool AddItem(CCarriableItem? item)
    {
        var isAccepted = base.AddItem(item);
        // Count already includes the new flower, so at a capacity of 8 the third flower gets slot
        // 3 and is turned 360 / 8 * 3 = 135 degrees. Acceptance also means that the capacity is at
        // least 1, so the division has no zero in it.
        if (isAccepted)
            StartRoutine(PlacePlantItemToCarrierCo(item!, LiftSeconds, Count));
        ShowStatus();
        return isAccepted;
    }

    public void DropItems(CHarvertPackingMachineResourceProcessor machine, bool withHaptics)
    {
        InsideDropZone = true;
        // While a routine is running, a further call only keeps the zone flag set; the machine and
        // the haptics choice of the earlier call stay in use.
        if (DropItemsCoInstance is not { IsRunning: true } && !IsEmpty())
            DropItemsCoInstance = StartRoutine(DropItemsCo(machine, withHaptics));
    }

    public void ExitHarvestCarrierDropZone() => InsideDropZone = false;

    public void RefreshCapacity() => MaxCapacity = Current.Hub.GetIsOverrideHarvestCarrierCapacity()
        ? Current.Hub.HarvestCarrierCapacityOverrideValue
        : Farmyard.Capacity(Farmyard.ToolUpgrades.HarverstCarrierUpgradableObject);

    /// <summary>Fans the flowers out round the basket's centre.</summary>
    public IEnumerator<Wait> PlacePlantItemToCarrierCo(CCarriableItem item, float seconds, int slot) =>
        Lift(item, seconds, Quaternion.FromEuler(Tilt, 360f / MaxCapacity * slot, 0), height: 0);

    /// <summary>Lays the flowers on top of each other.</summary>
    public IEnumerator<Wait> PlacePlantItemToCarrierVerticalCo(CCarriableItem item, float seconds, int index) =>
        Lift(item, seconds, Quaternion.FromEuler(90, 90, 0) * Tool.Object.Rotation, StackPitch * index);

    /// <summary>
    /// Runs every frame, so an upgrade or override takes effect at once and a MaxCapacity set by
    /// hand is soon overwritten.
    /// </summary>
    protected override void OnFrame() => RefreshCapacity();

    private static IEnumerator<Wait> ItemDropCo(
        CCarriableItem item, CHarvertPackingMachineResourceProcessor machine, bool withHaptics)
    {
        if (withHaptics)
            Current.LightHaptic();
        var (from, to, start) = (item.Object.Position, machine.GetDropRegionLocation(), Farmyard.Now);
        // t is the share of the flight that is done, such as 0.4 after 0.03 s. The loop ends
        // without drawing t = 1, so the end position is set after it.
        while ((Farmyard.Now - start) / DropSeconds is < 1 and var t)
        {
            item.Object.Position = Maths.Lerp(from, to, t);
            yield return Wait.NextFrame;
        }
        item.Object.Position = to;
        machine.AddToPendingItem(item);
    }

    private void ShowStatus() => ItemCarrierBaseUIController?.SetStatusText(IsFull() ? "Full" : "");

    // Beside the machine a flower can be dropped before it has arrived in the basket; the machine has it then.
    private bool Holds(CCarriableItem item) => item != dropping && Items.Contains(item);

    private IEnumerator<Wait> Lift(CCarriableItem item, float seconds, Quaternion rotation, float height)
    {
        yield return Wait.Seconds(LiftDelay);
        if (!Holds(item))
            yield break;
        var flower = item.Object;
        flower.SetParent(null);
        var (from, turnedFrom, progress) = (flower.Position, flower.Rotation, new CUnscaledTimeTf(seconds, true));
        while (Holds(item))
        {
            var t = progress.GetTf();
            // Read again in each frame, so that the flower follows a basket that moves during the
            // flight.
            var slot = Tool.BasketToolCenter.Position + Vector3.Up * height;
            flower.Place(Maths.Lerp(from, slot, t), Maths.Lerp(turnedFrom, rotation, t));
            if (t >= 1)
            {
                flower.SetParent(Tool.Object);
                break;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> DropItemsCo(CHarvertPackingMachineResourceProcessor machine, bool withHaptics)
    {
        // The zone is checked between flowers: if the player leaves while one is in flight, that
        // one is still delivered and removed, and the next stays.
        while (InsideDropZone && Items is [var item, ..])
        {
            dropping = item;
            StartRoutine(ItemDropCo(item, machine, withHaptics));
            yield return Wait.Seconds(DropSeconds);
            // Until its flight time is over the flower stays in the list and counts toward the
            // capacity.
            Remove(item);
            ShowStatus();
        }
        dropping = null;
    }
}
