namespace Tiffin.Game.Core;

/// <summary>A span of values that stands for one level.</summary>
public sealed record CClampEntry(int Level, float MinVal, float MaxVal, float ClampPeriodSec)
{
    public CTickTock Timer { get; } = new();
}

/// <summary>Turns a value into a level, and holds each level for its period before another may follow.</summary>
public sealed class CClamp
{
    private readonly List<CClampEntry> Entries = [];
    private CClampEntry? CurrClampEntry;
    private int NormalizedValue;
    private float LastValue;

    public void AddLevel(int level, float minVal, float maxVal, float clampDurationSec) =>
        Entries.Add(new(level, minVal, maxVal, clampDurationSec));

    public int GetNormalizedValue() => NormalizedValue;

    public float GetastValue() => LastValue;

    /// <summary>A value outside every span keeps the last level.</summary>
    public void Update(float val)
    {
        LastValue = val;
        if (CurrClampEntry is { } held && held.Timer.Tock() < held.ClampPeriodSec)
            return;
        CurrClampEntry = EntryFor(val);
        if (CurrClampEntry is null)
        {
            CError.LogError("Clamp Entry Not Found");
            return;
        }
        CurrClampEntry.Timer.Tick();
        NormalizedValue = CurrClampEntry.Level;
    }

    private CClampEntry? EntryFor(float value)
    {
        foreach (var entry in Entries)
        {
            if (CMath.IsInBound(value, entry.MinVal, entry.MaxVal))
                return entry;
        }
        return null;
    }
}
