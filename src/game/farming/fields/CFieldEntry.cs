namespace Tiffin.Game.Farming;

/// <summary>One cell of a field.</summary>
public sealed class CFieldEntry(int row, int column, Vector3 center)
{
    public EPlantID PlantId = EPlantID.None;
    public CPlantBase? Plant;
    public bool IsDigged, IsWatered, IsCropCut, IsHarvested, IsAssignedToAI;
    public float EntryGrowthPercent;

    /// <summary>Seconds of growth so far, weighted by watering.</summary>
    public float GrowthElpTimeSec;

    /// <summary>Unscaled, like all of a cell's times.</summary>
    public float LastGrowthCalculationTimeSec;

    public int RowInd => row;
    public int ColInd => column;
    public Vector3 Center => center;
    public bool IsSeeded { get; private set; }
    public bool IsGrowthComplete { get; private set; }
    public float SeedingCompleteTimeSec { get; private set; }
    public SceneObject? SeedGrowingEffect { get; private set; }

    /// <summary>Which of the field's counters hold this cell, by <see cref="EFieldOpCode"/>.</summary>
    internal bool[] IsCounted { get; } = new bool[(int)EFieldOpCode.End];

    public bool GetIsDigged() => IsDigged;
    public void SetIsDigged(bool isDug) => IsDigged = isDug;
    public bool GetIsWatered() => IsWatered;
    public void SetIsWatered(bool isWatered) => IsWatered = isWatered;
    public bool GetIsCropCut() => IsCropCut;
    public void SetIsCropCut(bool isCut) => IsCropCut = isCut;
    public bool GetIsHarvested() => IsHarvested;
    public void SetIsHarvested(bool isHarvested) => IsHarvested = isHarvested;
    public bool GetIsAssignedToAI() => IsAssignedToAI;
    public void SetIsAssignedToAI(bool isAssigned) => IsAssignedToAI = isAssigned;
    public float GetEntryGrowthPercent() => EntryGrowthPercent;
    public void SetEntryGrowthPercent(float percent) => EntryGrowthPercent = percent;
    public bool GetIsSeeded() => IsSeeded;
    public bool GetIsGrowthComplete() => IsGrowthComplete;

    public void SetIsSeeded(bool isSeeded)
    {
        IsSeeded = isSeeded;
        if (isSeeded)
        {
            CreateSeedGrowingEffect();
            SeedingCompleteTimeSec = Clock.UnscaledNow;
        }
        else
            DestroySeedGrowEffect();
    }

    public void SetIsGrowthComplete(bool isGrown)
    {
        IsGrowthComplete = isGrown;
        if (isGrown)
            DestroySeedGrowEffect();
    }

    public void CreateSeedGrowingEffect()
    {
        if (Current.Effects.SeedGrowingEffect is { } template)
            SeedGrowingEffect ??= Current.TakeFromPool(template, Center);
    }

    public void DestroySeedGrowEffect()
    {
        Farmyard.SetAside(SeedGrowingEffect);
        SeedGrowingEffect = null;
    }
}

/// <summary>How many cells have been through one operation.</summary>
public sealed class CCompletionChecker
{
    public int MaxCount { get; private set; }
    public int CurrentCount { get; private set; }
    public bool IsInit { get; private set; }

    public void Init(int maxCount) => (MaxCount, CurrentCount, IsInit) = (maxCount, 0, true);
    public bool GetIsInitiliazed() => IsInit;
    public bool IsComplete() => IsInit && CurrentCount >= MaxCount;
    public void OnEntryComplete() => CurrentCount = Maths.Clamp(CurrentCount + 1, 0, MaxCount);
    public void OnEntryInComplete() => CurrentCount = Maths.Clamp(CurrentCount - 1, 0, MaxCount);
    public float GetCompletionPercent() => MaxCount == 0 ? 0 : 100f * CurrentCount / MaxCount;
}

/// <summary>Finds a worker's next cell, going up and down the rows like a plough.</summary>
public static class CEntryFinder
{
    /// <summary>Whether a cell is done already.</summary>
    public delegate bool IsAbleTo(CFieldEntry cell);

    public static CFieldEntry? Find(Vector3 position, bool assignToAI, IsAbleTo isDone, CFieldBase field) =>
        RowScan(position, assignToAI, isDone, field);

    /// <summary>It always starts at the first row, wherever the worker is, and does not pass over assigned cells.</summary>
    public static CFieldEntry? RowScan(Vector3 position, bool assignToAI, IsAbleTo isDone, CFieldBase field)
    {
        for (var row = 0; row < field.RowCountAlongZ; row++)
        {
            for (var step = 0; step < field.ColCountAlongX; step++)
            {
                var cell = field.FieldEntries[row, row % 2 == 0 ? step : field.ColCountAlongX - 1 - step];
                if (isDone(cell))
                    continue;
                cell.IsAssignedToAI |= assignToAI;
                return cell;
            }
        }
        return null;
    }
}
