namespace Tiffin.Platform.Animation;

/// <summary>What a curve does beyond its keys.</summary>
public enum WrapMode { Clamp, Loop, PingPong }

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time, through keys in rising order. With no keys it is 0.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public WrapMode Before { get; set; }
    public WrapMode After { get; set; }

    /// <summary>From 0 to 1 with flat ends: 3t² - 2t³.</summary>
    public static Curve EaseInOut() => Eased((0, 0), (1, 1));

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int i) => i >= 0 && i + 1 < points.Length && points[i + 1].Time > points[i].Time
            ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
            : 0;
    }

    public float Evaluate(float time)
    {
        if (keys is not [var first, .., var last])
            return keys is [var only] ? only.Value : 0;

        var length = last.Time - first.Time;
        time = (time < first.Time ? Before : time > last.Time ? After : WrapMode.Clamp) switch
        {
            WrapMode.Loop => first.Time + Maths.Repeat(time - first.Time, length),
            WrapMode.PingPong => first.Time + Maths.PingPong(time - first.Time, length),
            _ => time,
        };

        var next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = Maths.Clamp01((time - from.Time) / span);
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * ((1 - t) * from.OutSlope - t * to.InSlope);
    }
}
