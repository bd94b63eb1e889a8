namespace Tiffin.Platform.Math;

/// <summary>The game's one source of chance, seeded by the engine. Bounds may come in either order.</summary>
public static class Rng
{
    private static ulong state;

    /// <summary>A uniform value in 0..1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vector2 InUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var y = Range(-1f, 1f);
            return (new Vector2(cos, sin) * MathF.Sqrt(1 - y * y)).OnGround(y);
        }
    }

    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => state = (ulong)seed;

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>An integer from <paramref name="from"/> up to, or down to, but not including <paramref name="until"/>.</summary>
    public static int Range(int from, int until)
    {
        var span = (long)until - from;
        return span == 0 ? from : (int)(from + long.Sign(span) * (long)(Next() % (ulong)long.Abs(span)));
    }

    // SplitMix64, so that a seed means the same on every runtime.
    private static ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
