namespace Tiffin.Game.Core;

// The random draws that every randomised behaviour goes through.
public static partial class CEngineUtil
{
    private const int MostEnumDraws = 101;

    /// <summary>Both ends are included.</summary>
    public static int GetRandomRange(int min, int maxInclusive) => Rng.Range(min, maxInclusive + 1);

    public static float GetRandomRange(float min, float maxInclusive) => Rng.Range(min, maxInclusive);

    public static int GetRandomSign() => Rng.Value >= 0.5f ? 1 : -1;

    public static bool IsWithinRandomPercent(float percent) => percent * 0.01f >= Rng.Value;

    public static float RandomTolerance(float val, float percent) =>
        Rng.Range(val * (1 - percent / 100), val * (1 + percent / 100));

    /// <summary>A point of the unit disc on the ground plane.</summary>
    public static Vector3 GetRandomVectorInsideUnitCircle() => Rng.InUnitCircle.OnGround();

    /// <summary>A point at height 0 under a ground object's mesh; <paramref name="height"/> is that mesh's top.</summary>
    public static Vector3 GetRandomPositionWithinBounds(SceneObject groundPlane, out float height)
    {
        var center = groundPlane.Position + GetBoundingBoxOfMesh(groundPlane).Center;
        var half = GetSize(groundPlane) / 2;
        height = GetYPosition(groundPlane);
        return new(center.X + Rng.Range(-half.X, half.X), 0, center.Z + Rng.Range(-half.Z, half.Z));
    }

    /// <summary>Different integers of the range, both ends included, in the order in which they were drawn.</summary>
    public static List<int> GetUniqueRandonNumbers(int rangeMin, int rangeMax, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, rangeMax - rangeMin + 1);
        List<int> drawn = [];
        HashSet<int> seen = [];
        while (drawn.Count < count)
        {
            var number = GetRandomRange(rangeMin, rangeMax);
            if (seen.Add(number))
                drawn.Add(number);
        }
        return drawn;
    }

    /// <summary>Neighbouring integers around a random start s: s, s - 1, s + 1, and so on. The group has no effect.</summary>
    public static List<int> GetUniqueRandonNumbers(int rangeMin, int rangeMax, int count, int group)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, rangeMax - rangeMin + 1);
        List<int> drawn = [];
        var start = GetRandomRange(rangeMin, rangeMax);
        for (int up = start, down = start - 1; drawn.Count < count; up++, down--)
        {
            if (up <= rangeMax)
                drawn.Add(up);
            if (down >= rangeMin && drawn.Count < count)
                drawn.Add(down);
        }
        return drawn;
    }

    public static T PickRandomObjectInArray<T>(T[] objects) => PickRandomObjectInList(objects);

    public static T PickRandomObjectInList<T>(IReadOnlyList<T> objects) => objects[GetRandomRange(0, objects.Count - 1)];

    public static T ChooseRandomInEnum<T>() where T : struct, Enum => PickRandomObjectInArray(Enum.GetValues<T>());

    /// <summary>Draws until a value is not excepted; gives up after a while and leaves <paramref name="ret"/> alone.</summary>
    public static bool ChooseRandomInEnum<T>(ICollection<T> exceptionList, ref T ret) where T : struct, Enum
    {
        for (var draw = 0; draw < MostEnumDraws; draw++)
        {
            var value = ChooseRandomInEnum<T>();
            if (exceptionList.Contains(value))
                continue;
            ret = value;
            return true;
        }
        return false;
    }

    /// <summary>
    /// A draw by chances in per cent, which fails when it lands on none of them. The exceptions have no effect.
    /// </summary>
    public static bool ChooseRandomInEnumWithProbabilites<T>(ICollection<T>? exceptionList, Dictionary<T, int> probabs, ref T ret)
        where T : struct, Enum
    {
        var draw = GetRandomRange(0, 100);
        var sum = 0;
        foreach (var (value, chance) in probabs)
        {
            if (sum < draw && draw <= sum + chance)
            {
                ret = value;
                return true;
            }
            sum += chance;
        }
        return false;
    }
}
