namespace Tiffin.Game.Farming;

/// <summary>Something that the farm produces.</summary>
public class CItemBase : Component;

/// <summary>The plant on one cell: its flowers grow, fall over when cut and are collected one by one.</summary>
public sealed class CPlantBase : CItemBase
{
    private const float FallSeconds = 0.2f, FallDegrees = 70, DisappearSeconds = 0.5f;

    /// <summary>The flowers, in the order in which they are collected.</summary>
    public List<CPlantItem> PlantItems = [];

    public int Harvested { get; internal set; }
    public CFieldEntry? OriginalEntry { get; private set; }

    /// <summary>Whether the flowers have finished falling.</summary>
    public bool IsPlantCut { get; private set; }

    public bool GetIsPlantCut() => IsPlantCut;
    public CFieldEntry? GetOriginalEntry() => OriginalEntry;
    public void SetOriginalEntry(CFieldEntry cell) => OriginalEntry = cell;

    /// <summary>There for scenes to bind; the field drives the growth.</summary>
    public void StartGrow() { }

    public void Grow(float percent)
    {
        for (var i = Harvested; i < PlantItems.Count; i++)
            PlantItems[i].Object.LocalScale = new(Maths.Clamp01(percent / 100));
    }

    public void CutPlant()
    {
        StartRoutine(CutPlantCo(FallSeconds));
        foreach (var flower in PlantItems)
            flower.SetIsCropCut(true);
    }

    public void Disappear() => Object.Add(new CLifeController
    {
        LifeTimeSec = DisappearSeconds,
        ScaleTimeSec = DisappearSeconds,
        StartScale = Object.LocalScale,
        EndScale = Vector3.Zero,
    });

    /// <summary>Removes the emptied plant, once the basket has lifted the last flower off it.</summary>
    public void ClearAway() => StartRoutine(LeaveWhenBare());

    protected override void OnCreate() => Grow(0);

    private IEnumerator<Wait> LeaveWhenBare()
    {
        foreach (var flower in PlantItems)
        {
            while (flower.Exists() && flower.Object.IsWithin(Object))
                yield return Wait.NextFrame;
        }
        Farmyard.SetAside(Object);
    }

    private IEnumerator<Wait> CutPlantCo(float seconds)
    {
        var (progress, upright) = (new CUnscaledTimeTf(seconds, true), Object.Rotation);
        (SceneObject Flower, Vector3 Axis)[] falling =
            [.. PlantItems.Skip(Harvested).Select(flower => (flower.Object, CEngineUtil.GetRandomVectorInsideUnitCircle()))];
        while (true)
        {
            var t = progress.GetTf();
            foreach (var (flower, axis) in falling)
                flower.Rotation = upright * Quaternion.Around(axis, FallDegrees * t);
            if (t >= 1)
                break;
            yield return Wait.EndOfFrame;
        }
        IsPlantCut = true;
    }
}
