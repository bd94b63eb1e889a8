namespace Tiffin.Content.Farm;

/// <summary>What the player is asked to do next, and where.</summary>
/// <param name="Station">The station to stand on, if that is the errand.</param>
/// <param name="Chore">The work to do on the guide's field, if that is the errand.</param>
public readonly record struct Errand(string Hint, Vector3 Place, CResourceBase? Station = null, Chore? Chore = null);

/// <summary>
/// Keeps the gardener's arrow and the hint line on the next thing to do. The rules point from station to station, but fall
/// silent on the field, over an empty tool and after the last cut; and they point straight across water and fences.
/// </summary>
public sealed class Guide : Component
{
    private const float Arrived = 1.3f, LookEvery = 0.1f, PraiseSeconds = 2, PayoutReach = 3;
    private const int FewCells = 3;

    public required CBotanistBase Gardener;
    public required Label Hint;
    public required CResourceBase Packer;

    /// <summary>Cheapest first. Each is suggested between harvests, once it can be paid.</summary>
    public required (CUnlockableResourceManager Zone, string Hint)[] Zones;

    /// <summary>Suggested likewise, until its first level is bought.</summary>
    public required (CUpgradableObjectBase Upgrade, SceneObject Marker) FirstUpgrade;

    // Pulled tight: the ground is laid a body's width clear of every fence and wall, and a way that keeps a berth beyond that
    // sets its bend out from a post the gardener stands beside, so that the arrow would first point away from the way on.
    private readonly GuideWay way = new(berth: 0);
    private float nextLook, workedAt;
    private bool wasFull;
    private CFieldEntry? cell;

    public Errand Errand { get; private set; }

    /// <summary>The field that the errand serves.</summary>
    public CFieldBase? Field { get; private set; }

    private CResourceContainer Farm => Need(CResourceContainer.Instance);
    private Vector3 Here => Gardener.Object.Position;
    private CHarvertPackingMachineResourceProcessor Machine =>
        (CHarvertPackingMachineResourceProcessor)Need(Packer.ResourceProcessor);

    protected override void OnAfterFrame()
    {
        // A basket that has just filled sends the gardener to the packer, and the hint says so in the same frame.
        var isFull = Gardener.HarvestCarrierBox is { } basket && basket.IsFull();
        if (Clock.Now >= nextLook || isFull != wasFull)
            Look();
        wasFull = isFull;
        if (Field is not { } field)
            return;

        // The arrow aims at this object, which stands at the next bend of the way, followed from the frame the gardener is in.
        Object.Position = way.Toward(Gardener.NavMeshMotionController.GetNavMeshAgent(), Errand.Place);

        foreach (var station in Farm.RegisteredResources)
            station.EnableTutorialArrow(station == Errand.Station && !IsNear(Errand.Place));
        Farm.ShowFieldTutorialArrows(false);
        if (Errand.Chore is { } chore && !IsNear(Errand.Place)
            && (!Gardener.GetIsOnTheField() || chore.CellsLeft(field) <= FewCells))
        {
            field.ShowTutorialArrow(true);
            Need(field.TutorialArrow).Position = Need(cell).Center;
        }
        Gardener.PointArrowAt(IsNear(Errand.Place) ? null : Object);

        if (Gardener.State != EBotanistState.Pondering)
            workedAt = Clock.Now;
        else if (Clock.Now - workedAt > PraiseSeconds)
            Gardener.SetStatusText("");
    }

    private void Look()
    {
        nextLook = Clock.Now + LookEvery;
        Field = FieldInHand();
        if (Field is null)
            return;
        Errand = NextErrand(Field);
        Hint.Text = Errand.Hint;

    }

    private static bool IsBare(CFieldBase field) => Chore.Dig.CellsLeft(field) == field.GetFieldEntryCount();

    private CFieldBase? FieldInHand()
    {
        // A harvest goes on while its flowers are carried to the packer on another island.
        if (Gardener.CurrentField is { } current
            && (current.IslandNo == Gardener.IslandNo || Gardener.State == EBotanistState.Harvesting) && !IsBare(current))
            return current;

        // Whoever is back home from a harvest is sent on to the best island that is open.
        var near = FieldOn(Gardener.IslandNo);
        return near is { IslandNo: 0 } && IsBare(near) && Gardener.EquipmentType != Chore.Dig.Tool
            ? FieldOn(Need(CEnvironmentManager.Instance).Neighboorhoods.FindLastIndex(static island => !island.IsLocked))
            : near;
    }

    /// <summary>One on which work has begun, or else the nearest.</summary>
    private CFieldBase? FieldOn(int island)
    {
        CFieldBase? nearest = null;
        foreach (var field in Farm.RegisteredFields)
        {
            if (field.IslandNo == island && !IsBare(field))
                return field;
            if (field.IslandNo == island
                && (nearest is null || DistanceTo(field.Object.Position) < DistanceTo(nearest.Object.Position)))
                nearest = field;
        }
        return nearest;
    }

    private Errand NextErrand(CFieldBase field)
    {
        var chore = Chore.NextOn(field, Gardener.EquipmentType);
        if (Gardener is { EquipmentType: EEquipmentType.HarvesEquipment, HarvestCarrierBox: { } basket })
        {
            if (!basket.IsEmpty() && (basket.IsFull() || basket.InsideDropZone || chore != Chore.Harvest))
                return new("Take the flowers to the packer", Packer.Object.Position, Packer);
            if (chore != Chore.Harvest && (Payout() ?? Purchase()) is { } reward)
                return reward;
        }

        var station = Need(Farm.GetToolSet(field.IslandNo)?.GetResource(chore.Station));
        var pad = station.GetResourceLocation().Position;
        var isAtRest = field == Gardener.CurrentField && Gardener.State == EBotanistState.Pondering;
        if (Gardener.EquipmentType != chore.Tool || isAtRest)
            return new(field.IslandNo == Gardener.IslandNo ? chore.Fetch : "Cross the bridge", pad, station);

        // A gardener who is held still at a station is being refilled.
        return IsEmpty(chore) && Gardener.CurrentSpeed > 0
            ? new(chore.Refill, pad, station)
            : new(chore.Work, NextCell(field, chore).Center - Gardener.SeenOffset, Chore: chore);
    }

    private bool IsEmpty(Chore chore) =>
        (chore == Chore.Sow && !Gardener.CanSeed())
            || (chore == Chore.Water && !Gardener.ToolManager.WaterToolController.HasResource());

    private Errand? Payout()
    {
        const string Collect = "Collect your coins";
        if (Gardener.IslandNo != 0)
            return null;
        var drop = Machine.CoinDropRegion.Position;
        if (Machine.PendingItems.Count + Machine.Handlers.Count > 0)
            return new(Collect, drop);
        Vector3? nearest = null;
        foreach (var coin in LooseCoin.Live)
        {
            var at = coin.Object.Position;
            if (Vector3.Distance(at, drop) < PayoutReach && (nearest is not { } best || DistanceTo(at) < DistanceTo(best)))
                nearest = at;
        }
        return nearest is { } place ? new(Collect, place) : null;
    }

    private Errand? Purchase()
    {
        var wallet = CUserPersistentData.Instance;
        if (FirstUpgrade.Upgrade is { CurrentLevel: 0 } upgrade && wallet.CanAfford(upgrade.GetCost()))
            return new("Buy a bigger basket", FirstUpgrade.Marker.Position);
        foreach (var (zone, hint) in Zones)
        {
            if (zone.Locked && zone.HasMoney())
                return new(hint, zone.Object.Position);
        }
        return null;
    }

    // The arrow keeps to its cell unless another is clearly nearer, or it would flicker between equals.
    private CFieldEntry NextCell(CFieldBase field, Chore chore)
    {
        var least = cell is not null && field.GetFieldEntry(cell.Center) == cell && chore.IsDueOn(cell)
            ? SeenDistanceTo(cell.Center) - field.CellSizeMeter / 2
            : float.PositiveInfinity;
        foreach (var other in field.FieldEntries)
        {
            if (chore.IsDueOn(other) && SeenDistanceTo(other.Center) < least)
                (cell, least) = (other, SeenDistanceTo(other.Center));
        }
        return Need(cell);
    }

    private float DistanceTo(Vector3 place) => CMath.GetXZPlaneDistance(Here, place);

    // From where the gardener is seen, which is the cell he works.
    private float SeenDistanceTo(Vector3 place) => CMath.GetXZPlaneDistance(Gardener.SeenAt, place);

    private bool IsNear(Vector3 place) => DistanceTo(place) < Arrived;
}

/// <summary>Lets the guide find the coins that lie about.</summary>
internal sealed class LooseCoin : Component
{
    public static LiveSet<LooseCoin> Live { get; private set; } = new();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
