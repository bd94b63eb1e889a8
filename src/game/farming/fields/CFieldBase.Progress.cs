namespace Tiffin.Game.Farming;

public enum EFieldOpCode { Dig, Water, Seeding, Growth, CutCrop, Harvest, End }

// How far each operation has come. A counter holds a cell at most once, so any order of work can be finished.
public sealed partial class CFieldBase
{
    private readonly CCompletionChecker[] OpCompletionChekers = [new(), new(), new(), new(), new(), new()];

    public bool IsComplete(EFieldOpCode operation) => Counter(operation).IsComplete();
    public float PercentOf(EFieldOpCode operation) => Counter(operation).GetCompletionPercent();

    public void StartDig() => Start(EFieldOpCode.Dig);
    public bool GetIsDigComplete() => IsComplete(EFieldOpCode.Dig);
    public float GetDiggingPercent() => PercentOf(EFieldOpCode.Dig);

    public void StartWater() => Start(EFieldOpCode.Water);
    public bool GetIsWateringComplete() => IsComplete(EFieldOpCode.Water);
    public float GetWateringPercent() => PercentOf(EFieldOpCode.Water);

    public void StartSeeding() => Start(EFieldOpCode.Seeding);
    public bool GetIsSeedingComplete() => IsComplete(EFieldOpCode.Seeding);
    public bool IsSeedingComplete() => GetIsSeedingComplete();
    public float GetSeedingPercent() => PercentOf(EFieldOpCode.Seeding);

    public void StartHarverst() => Start(EFieldOpCode.Harvest);
    public bool GetIsHarvestingComplete() => IsComplete(EFieldOpCode.Harvest);
    public bool GetIsHarvestingOnGoing() => GetHarvestingPercent() is > 0 and < 100;
    public float GetHarvestingPercent() => PercentOf(EFieldOpCode.Harvest);

    public bool GetIsGrowthComplete() => IsComplete(EFieldOpCode.Growth);
    public float GetGrowthPercent() => PercentOf(EFieldOpCode.Growth);

    private CCompletionChecker Counter(EFieldOpCode operation) => OpCompletionChekers[(int)operation];

    // Water and seed may have fallen here before anyone set out to work this field; those cells count too.
    private void Start(EFieldOpCode operation)
    {
        var counter = Counter(operation);
        if (counter.IsInit)
            return;
        counter.Init(FieldEntries.Length);
        foreach (var cell in FieldEntries)
        {
            if (cell.IsCounted[(int)operation])
                counter.OnEntryComplete();
        }
    }

    private void CountIn(CFieldEntry cell, EFieldOpCode operation)
    {
        if (!cell.IsCounted[(int)operation])
            Counter(operation).OnEntryComplete();
        cell.IsCounted[(int)operation] = true;
    }

    private void CountOut(CFieldEntry cell, EFieldOpCode operation)
    {
        if (cell.IsCounted[(int)operation])
            Counter(operation).OnEntryInComplete();
        cell.IsCounted[(int)operation] = false;
    }
}
