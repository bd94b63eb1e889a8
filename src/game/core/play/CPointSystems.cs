namespace Tiffin.Game.Core;

/// <summary>Points for a distance, in multiples of the smallest award.</summary>
public sealed class CPointSystems : Component
{
    public int MinPoint = 5;
    public int MaxPoint = 100;
    public float MaxDist = 100;

    public int CalculatePoint(float dist)
    {
        var points = (int)(Maths.Lerp(MinPoint, MaxPoint, dist / MaxDist) + 0.5f);
        if (MinPoint != 0)
            points -= points % MinPoint;
        return points > 0 ? points : MinPoint;
    }
}
