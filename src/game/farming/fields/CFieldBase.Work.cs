namespace Tiffin.Game.Farming;

// The work on cells. Each operation asks the painter before it changes anything.
public sealed partial class CFieldBase : IParticleCollision
{
    private int WaterHapticSlotNumber = -1;

    public static bool GetIsDigged(CFieldEntry cell) => cell.IsDigged;
    public static bool GetIsWatered(CFieldEntry cell) => cell.IsWatered;
    public static bool GetIsHarvested(CFieldEntry cell) => cell.IsHarvested;

    /// <summary>Also true of a cell that takes no seed because it is not dug.</summary>
    public static bool GetIsSeeded(CFieldEntry cell) => cell.IsSeeded || !cell.IsDigged;

    public CFieldEntry? GetFreeDiggableEntry(Vector3 from, bool assignToAI) => FirstNot(GetIsDigged, from, assignToAI);
    public CFieldEntry? GetFreeWaterableEntry(Vector3 from, bool assignToAI) => FirstNot(GetIsWatered, from, assignToAI);
    public CFieldEntry? GetFreeSeedableEntry(Vector3 from, bool assignToAI) => FirstNot(GetIsSeeded, from, assignToAI);
    public CFieldEntry? GetFreeHarvestableEntry(Vector3 from, bool assignToAI) => FirstNot(GetIsHarvested, from, assignToAI);

    /// <summary>The next harvestable cell that has something on it to cut or to pick up.</summary>
    public CFieldEntry? GetFreeCropEntry(Vector3 from, bool assignToAI) =>
        FirstNot(static cell => cell.IsHarvested || !(cell.IsSeeded || cell.IsCropCut), from, assignToAI);

    public void Dig(CFieldEntry cell)
    {
        if (cell.IsDigged || !AreaPainterIF.Dig(cell))
            return;
        CountIn(cell, EFieldOpCode.Dig);
        CountOut(cell, EFieldOpCode.Harvest);
        CountOut(cell, EFieldOpCode.Seeding);
        CountOut(cell, EFieldOpCode.Water);
        cell.IsDigged = true;
        cell.IsWatered = cell.IsCropCut = cell.IsHarvested = false;
        cell.SetIsSeeded(false);
        cell.SetIsGrowthComplete(false);
        cell.EntryGrowthPercent = cell.GrowthElpTimeSec = 0;
    }

    public void Water(CFieldEntry cell)
    {
        if (cell.IsWatered || !AreaPainterIF.Water(cell))
            return;
        CountIn(cell, EFieldOpCode.Water);
        cell.IsWatered = true;
    }

    public void Seed(CFieldEntry? cell, EPlantID plantId)
    {
        if (cell is not { IsSeeded: false, IsDigged: true })
            return;
        SetPlantId(cell, plantId);
        if (!AreaPainterIF.Seed(cell))
            return;
        CountIn(cell, EFieldOpCode.Seeding);
        cell.SetIsSeeded(true);
    }

    public void SetPlantId(CFieldEntry cell, EPlantID plantId)
    {
        if (cell.PlantId == EPlantID.None)
            cell.PlantId = plantId;
    }

    public bool CutCrop(CFieldEntry cell)
    {
        if (cell.IsCropCut || cell.Plant is not { } plant || !AreaPainterIF.CutCrop(cell))
            return false;
        CountIn(cell, EFieldOpCode.CutCrop);
        cell.IsCropCut = true;
        Unsow(cell);
        plant.CutPlant();
        return true;
    }

    public void Harvest(CFieldEntry cell) => CutCrop(cell);

    /// <summary>Moves as many flowers as fit into the basket; true when any did. The last one leaves the cell undug.</summary>
    public bool CollectCrop(CFieldEntry cell, CHarvestCarrierBox basket)
    {
        if (cell.IsHarvested || cell.Plant is not { } plant || !AreaPainterIF.Harvest(cell))
            return false;
        var before = plant.Harvested;
        while (plant.Harvested < plant.PlantItems.Count && basket.AddItem(plant.PlantItems[plant.Harvested]))
            plant.Harvested++;
        if (plant.Harvested == plant.PlantItems.Count)
        {
            CountIn(cell, EFieldOpCode.Harvest);
            CountOut(cell, EFieldOpCode.Dig);
            (cell.IsHarvested, cell.IsDigged, cell.Plant) = (true, false, null);
            cell.SetIsGrowthComplete(false);
            // Seed that fell among the cut flowers would spring up, full-grown, on the undug cell.
            if (cell.IsCropCut)
                Unsow(cell);
            plant.ClearAway();
        }
        return plant.Harvested > before;
    }

    public void OnParticleCollision(ParticleEmitter emitter, ReadOnlySpan<RayHit> hits)
    {
        if (emitter.Object.Tag != FarmTags.WateringEquipment)
            return;
        foreach (var hit in hits)
        {
            if (GetFieldEntry(hit.Point) is not { } cell)
                continue;
            Water(cell);
            Farmyard.Haptics.HapticRepeatSloted(EHapticTypes.LightImpact, 3, 0.1f, ref WaterHapticSlotNumber);
        }
    }

    public void ForceDiggingComplete() => Force(EFieldOpCode.Dig, cell =>
    {
        Dig(cell);
        cell.IsDigged = true;
    });

    public void ForceWateringComplete() => Force(EFieldOpCode.Water, cell =>
    {
        Water(cell);
        cell.IsWatered = true;
    });

    public void ForceSeedingComplete(EPlantID plantId) => Force(EFieldOpCode.Seeding, cell =>
    {
        Seed(cell, plantId);
        // An undug cell has refused the seed, and would have no kind to grow.
        SetPlantId(cell, plantId);
        cell.SetIsSeeded(true);
    });

    public void ForceHarvesComplete(EPlantID plantId) => Force(EFieldOpCode.Harvest, cell =>
    {
        Seed(cell, plantId);
        cell.IsHarvested = true;
    });

    private static void Unsow(CFieldEntry cell)
    {
        cell.PlantId = EPlantID.None;
        cell.SetIsSeeded(false);
    }

    private CFieldEntry? FirstNot(CEntryFinder.IsAbleTo isDone, Vector3 from, bool assignToAI) =>
        CEntryFinder.Find(from, assignToAI, isDone, this);

    private void Force(EFieldOpCode operation, Action<CFieldEntry> finish)
    {
        foreach (var cell in FieldEntries)
        {
            finish(cell);
            CountIn(cell, operation);
        }
    }
}
