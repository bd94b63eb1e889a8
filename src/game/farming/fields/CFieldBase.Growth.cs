namespace Tiffin.Game.Farming;

// Growth, in unscaled time and one row a frame.
public sealed partial class CFieldBase
{
    private static readonly PercentText GrowthStatus = new("", "% Growth Complete");

    public float GetGrowthMultipler(CFieldEntry cell) => cell.IsWatered ? WaterGrowthMultiplier : 1;

    public CPlantBase CreateCurrentPlant(CFieldEntry cell)
    {
        var template = Need(Current.Effects.Plants).GetGameObject((int)cell.PlantId, 0)
            ?? throw new InvalidOperationException($"The scene has no plant for {cell.PlantId}.");
        return Current.TakeFromPool(template, cell.Center).Require<CPlantBase>();
    }

    private IEnumerator<Wait> HandlePlantGrowthCo()
    {
        while (true)
        {
            var total = 0f;
            for (var row = 0; row < RowCountAlongZ; row++)
            {
                for (var column = 0; column < ColCountAlongX; column++)
                    total += Grow(FieldEntries[row, column]);
                yield return Wait.EndOfFrame;
            }
            FieldStatusCanvasController?.SetStatusText(GrowthStatus.For(total / FieldEntries.Length));
        }
    }

    /// <summary>Brings a cell's plant up to date, and answers its percentage.</summary>
    private float Grow(CFieldEntry cell)
    {
        if (!cell.IsSeeded)
            return 0;
        if (cell.IsGrowthComplete)
            return 100;
        var elapsed = Clock.UnscaledNow - cell.LastGrowthCalculationTimeSec;
        cell.LastGrowthCalculationTimeSec = Clock.UnscaledNow;
        if (cell.Plant is null)
        {
            cell.Plant = CreateCurrentPlant(cell);
            cell.Plant.SetOriginalEntry(cell);
            cell.Plant.Grow(0);
            return 0;
        }

        cell.GrowthElpTimeSec += GetGrowthMultipler(cell) * elapsed;
        var percent = 100 * Maths.Clamp01(cell.GrowthElpTimeSec / PlantGrowtDurationSec);
        if (percent == 100)
        {
            cell.SetIsGrowthComplete(true);
            Counter(EFieldOpCode.Growth).OnEntryComplete();
        }
        cell.Plant.Grow(percent);
        return percent;
    }
}
