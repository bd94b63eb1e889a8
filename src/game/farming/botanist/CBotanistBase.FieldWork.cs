namespace Tiffin.Game.Farming;

// What the hoe's strike and the animation's marks do to cells, and the harvest carrier.
public partial class CBotanistBase
{
    public EPlantID SelectedPlantId = EPlantID.Daisy;

    private readonly List<CFieldEntry> neighbours = [];

    public CHarvestCarrierBox? HarvestCarrierBox { get; private set; }
    public bool PlayCutAnim { get; private set; }

    /// <summary>The cell that the last collection centred on.</summary>
    public CFieldEntry? CurrentEntry { get; private set; }

    private float HalfCell => Need(CurrentField).CellSizeMeter / 2;
    private Comparison<CFieldEntry> CollectingOrder => field ??= NeighbourSorter;

    public EPlantID GetSelectedPlantId() => SelectedPlantId;
    public void SetSelectPlantId(EPlantID plantId) => SelectedPlantId = plantId;
    public bool CanDig() => true;
    public bool CanWater() => true;
    public bool CanSeed() => ToolManager.SeedToolController.HasResource();
    public virtual bool CanCut() => true;

    /// <summary>
    /// Judged from the middle of the body as drawn, or, for the cell that the crown of the hat is seen over, from the crown:
    /// the crown reaches the cells beyond the body, not those that the body is drawn short of.
    /// </summary>
    public bool IsCloseEnoughToCellCenter(CFieldEntry cell) =>
        IsCloseEnough(cell, SeenAt) || (GetCurrentFieldEntry(CrownAt) == cell && IsCloseEnough(cell, CrownAt));

    // The differences are signed, so anywhere beyond the centre on both axes passes.
    private bool IsCloseEnough(CFieldEntry cell, Vector3 from) =>
        cell.Center - from is var ahead && ahead.X < HalfCell && ahead.Z < HalfCell;

    public bool IsCloseEnoughToLocation(Vector3 position) => CMath.GetXZPlaneDistance(Object.Position, position) < HalfCell;

    public bool CheckSeedingNeededAroundNeigbour(CFieldEntry cell) => Around(cell, 2).Exists(static near => !near.IsSeeded);

    public bool CheckWateringNeededAroundNeigbour(CFieldEntry cell) => Around(cell, 1).Exists(static near => !near.IsWatered);

    /// <summary>Puts cells with the larger sum of row and column first, whichever cell is the centre.</summary>
    public int NeighbourSorter(CFieldEntry a, CFieldEntry b) => (b.RowInd + b.ColInd).CompareTo(a.RowInd + a.ColInd);

    public void ThrowSeed()
    {
        ToolManager.SeedToolController.ThrowSeed(SelectedPlantId, this);
        ToolManager.SeedToolController.ConsumeBurst(1);
    }

    /// <summary>Picks up cut crops within so many cells, and answers how the last try went.</summary>
    public bool CollectCrop(int distance)
    {
        if (GetCurrentFieldEntry() is not { } centre || HarvestCarrierBox is not { } basket)
            return false;
        CurrentEntry = centre;
        var cells = Around(centre, distance);
        cells.Sort(CollectingOrder);
        var collected = false;
        foreach (var cell in cells)
        {
            if (basket.IsFull())
                break;
            if (cell is { IsCropCut: true, IsHarvested: false })
                collected = Need(CurrentField).CollectCrop(cell, basket);
        }
        return collected;
    }

    public void EmptyHarvestingCarrierBox()
    {
        if (HarvestCarrierBox is { } basket && LastResource?.Require<CResourceBase>().ResourceProcessor
            is CHarvertPackingMachineResourceProcessor machine)
            EmptyHarvestingCarrierBox(basket, machine);
    }

    public void EmptyHarvestingCarrierBox(CHarvestCarrierBox basket, CHarvertPackingMachineResourceProcessor machine) =>
        basket.DropItems(machine, withHaptics: IsMainPlayer);

    public void ExitHarvestDropRegion() => HarvestCarrierBox?.ExitHarvestCarrierDropZone();

    public void ShowHarvestCarrierBox(bool shown)
    {
        HarvestCarrierBox?.Object.SetActive(shown);
        HarvestCarrierBox?.RefreshCapacity();
    }

    /// <summary>Takes a basket of its own from the pool, switched off.</summary>
    public void CreateHarvestCarrierBox() => TakeCurrentHarverstCarrier(
        Current.TakeFromPool(Need(Current.Effects.HarvestCarrierBox), active: false).Require<CHarvestCarrierBox>());

    protected virtual void TakeHarverstCarrierFromResource()
    {
        if (LastResource?.Get<CResourceBase>() is { ResourceType: EResourceType.Harvest }
            && LastResource.GetInChildren<CResourceProcessorBase>() is CHarvestResourceProcessor station)
            TakeCurrentHarverstCarrier(station.HarvestCarrierBox);
    }

    /// <summary>Whether a cell still needs the work that the botanist is equipped for.</summary>
    private bool NeedsWork(CFieldEntry cell) => BotanistBehaviour switch
    {
        EBotanistBehaviour.Digging => !cell.IsDigged,
        EBotanistBehaviour.Watering => !cell.IsWatered,
        EBotanistBehaviour.Seeding => cell is { IsDigged: true, IsSeeded: false, IsCropCut: false },
        EBotanistBehaviour.Harvesting => cell is { IsSeeded: true, IsCropCut: false },
        _ => false,
    };

    protected virtual void Dig()
    {
        var body = mCharacterAnimationController;
        if (!body.IsReadyToDig || DugCell(body.DigPosition) is not { } cell)
            return;
        Need(CurrentField).Dig(cell);
        body.IsReadyToDig = false;
    }

    // A figure is drawn over the ground from its feet to the crown of its hat, north of them, and whatever part of it a player
    // sees over a cell works that cell: the cell under the middle of the body first, then the one under the feet, then the
    // one under the crown, whichever first needs the work in hand. A worker, who is seen where he stands, works the cell
    // under his feet.
    private CFieldEntry? WorkedCell(Vector3 seen, Vector3 feet, Vector3 crown)
    {
        var first = GetCurrentFieldEntry(seen);
        if (first is not null && NeedsWork(first))
            return first;
        var second = GetCurrentFieldEntry(feet);
        if (second is not null && NeedsWork(second))
            return second;
        var third = GetCurrentFieldEntry(crown);
        return third is not null && NeedsWork(third) ? third : first ?? second ?? third;
    }

    // The hoe strikes ahead of the body: the cell that the strike is seen over, then the one under the blade, then the cells
    // that the body is seen over. Swung past the field's edge by a botanist who stands on the field, it strikes the edge cell,
    // so that the cells along the edge are dug from inside the field as well as from beyond it. One who stands still digs his
    // own patch.
    private CFieldEntry? DugCell(Vector3 struck) =>
        Undug(StruckCell(struck + SeenOffset)) ?? Undug(StruckCell(struck)) ?? Undug(GetCurrentFieldEntry());

    private CFieldEntry? StruckCell(Vector3 struck) =>
        GetCurrentFieldEntry(struck) ?? (GetIsOnTheField() ? CurrentField?.GetNearestFieldEntry(struck) : null);

    private static CFieldEntry? Undug(CFieldEntry? cell) => cell is { IsDigged: false } ? cell : null;

    /// <summary>The can's particles do the watering.</summary>
    protected virtual void Water() { }

    protected virtual void Seed()
    {
        var body = mCharacterAnimationController;
        if (GetCurrentFieldEntry() is not { } cell)
            return;
        if (body.IsReadyToSeed && (cell.IsSeeded || (IsCloseEnoughToCellCenter(cell) && CanSeed())))
            ThrowSeed();
        body.IsReadyToSeed = false;
    }

    /// <summary>Answers whether a crop was cut.</summary>
    protected virtual bool Harvest()
    {
        var body = mCharacterAnimationController;
        if (GetCurrentFieldEntry() is not { IsCropCut: false } cell)
            return false;
        if (!IsCloseEnoughToCellCenter(cell) || !CanCut())
            return body.IsReadyToCut = false;

        var isCut = false;
        if (body.IsReadyToCut)
            (isCut, body.IsReadyToCut, PlayCutAnim) = (Need(CurrentField).CutCrop(cell), false, true);
        if (body.IsReadyToStartCut)
            ToolManager.CutToolController.StartEffect(cell.PlantId);
        body.IsReadyToStartCut = false;
        return isCut;
    }

    private List<CFieldEntry> Around(CFieldEntry cell, int distance) =>
        Need(CurrentField).GetNeighbourEntries(cell, distance, neighbours);

    private void TakeCurrentHarverstCarrier(CHarvestCarrierBox basket)
    {
        (HarvestCarrierBox, basket.Owner) = (basket, this);
        basket.Object.SetParent(BotainistBackpackTransform);
        basket.Object.LocalPosition = Vector3.Zero;
    }
}
