namespace Tiffin.Platform.Splines;

/// <summary>Turns a spline's points into closely spaced samples; a closed trace ends where it began.</summary>
internal sealed class SplineTracer(Vector3[] points, bool isClosed)
{
    private const float Spacing = 0.5f;

    private readonly List<Vector3> samples = [];

    public Vector3[] Trace(float? cornerRadius)
    {
        for (var i = 0; i < (isClosed ? points.Length : points.Length - 1); i++)
        {
            if (cornerRadius is { } radius)
                TraceRunAndCorner(i, radius);
            else
                TraceCurve(i);
        }
        return samples.Count > 1 ? [.. samples] : [points[0], points[0]];
    }

    private Vector3 Point(int index) =>
        points[isClosed ? (index + points.Length) % points.Length : int.Clamp(index, 0, points.Length - 1)];

    // Each end heads from its previous neighbour to its next, with a pull that suits this span, so uneven spans do not loop.
    private void TraceCurve(int i)
    {
        Vector3 from = Point(i), to = Point(i + 1);
        var pull = Vector3.Distance(from, to) * 0.37f;
        AddBezier(from, from + (to - Point(i - 1)).Normalized * pull, to - (Point(i + 2) - from).Normalized * pull, to);
    }

    private void TraceRunAndCorner(int i, float radius)
    {
        // The pull at which a right-angled corner is a quarter circle.
        const float Round = 0.5523f;
        var (start, corner) = (Corner(i, radius).Exit, Point(i + 1));
        var (entry, exit) = Corner(i + 1, radius);
        AddBezier(start, Vector3.Lerp(start, entry, 1 / 3f), Vector3.Lerp(start, entry, 2 / 3f), entry);
        AddBezier(entry, Vector3.Lerp(entry, corner, Round), Vector3.Lerp(exit, corner, Round), exit);
    }

    private (Vector3 Entry, Vector3 Exit) Corner(int i, float radius)
    {
        Vector3 back = Point(i - 1) - Point(i), on = Point(i + 1) - Point(i);
        var cut = MathF.Min(radius, MathF.Min(back.Length(), on.Length()) / 2);
        return (Point(i) + back.Normalized * cut, Point(i) + on.Normalized * cut);
    }

    private void AddBezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var steps = int.Clamp((int)(Vector3.Distance(a, d) / Spacing), 12, 1000);
        for (var step = 0; step <= steps; step++)
        {
            float t = (float)step / steps, u = 1 - t;
            var sample = u * u * u * a + 3 * u * t * (u * b + t * c) + t * t * t * d;
            if (samples.Count == 0 || Vector3.Distance(samples[^1], sample) > 0.001f)
                samples.Add(sample);
        }
    }
}
