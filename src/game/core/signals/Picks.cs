namespace Tiffin.Game.Core;

/// <summary>Draws keys by their chances in per cent.</summary>
public sealed class CProbabilityCalculator
{
    private readonly Dictionary<int, CNumberProbably> ProbabilityPercentages = [];

    /// <summary>The key can be drawn once <see cref="Init"/> has laid out the chances.</summary>
    public void Add(int key, float probPercent) => ProbabilityPercentages.Add(key, new() { ProbPercent = probPercent });

    public void Init(Dictionary<int, float> probSpace)
    {
        foreach (var (key, chance) in probSpace)
            Add(key, chance);
        var sum = 0f;
        foreach (var entry in ProbabilityPercentages.Values)
        {
            entry.PropSpaceStartPercent = sum;
            entry.PropSpaceEndPercent = sum += entry.ProbPercent;
            if (sum > 100)
                CError.LogError("PropSpaceEndPercent Overflow Error");
        }
    }

    /// <summary>-1 when the draw lands beyond all the chances.</summary>
    public int GetRandomKey()
    {
        var draw = CEngineUtil.GetRandomRange(0f, 100f);
        foreach (var (key, entry) in ProbabilityPercentages)
        {
            if (CEngineUtil.CheckRange(draw, entry.PropSpaceStartPercent, entry.PropSpaceEndPercent))
                return key;
        }
        return -1;
    }

    private sealed class CNumberProbably
    {
        public float ProbPercent, PropSpaceStartPercent, PropSpaceEndPercent;
    }
}

public enum EParamSelectionPolicy { RandomInSpan, MinSpanVal, MaxSpanVal }

/// <summary>Picks a parameter for a progress in per cent from evenly spread values.</summary>
public static class CProceduralParam
{
    /// <summary>Picks from the span between two neighbouring values; 100 per cent lies in the last span.</summary>
    public static int GetInt(float percent, int[] val, EParamSelectionPolicy policy)
    {
        var span = Maths.Clamp((int)(percent / (100f / (val.Length - 1))), 0, val.Length - 2);
        int first = val[span], second = val[span + 1];
        return policy switch
        {
            EParamSelectionPolicy.MinSpanVal => first,
            EParamSelectionPolicy.MaxSpanVal => second,
            EParamSelectionPolicy.RandomInSpan => Rng.Range(int.Min(first, second), int.Max(first, second)),
            _ => throw new NotImplementedException($"No selection policy {policy}."),
        };
    }

    /// <summary>Spans given as text are not read: the answer is 0.</summary>
    public static int GetInt(float percent, string span, EParamSelectionPolicy policy) => 0;

    /// <inheritdoc cref="GetInt(float, string, EParamSelectionPolicy)"/>
    public static float GetFloat(float percent, string span, EParamSelectionPolicy policy) => 0;
}
