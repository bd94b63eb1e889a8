namespace Tiffin.Platform.Splines;

/// <summary>A short straight piece of a spline: where it begins, in the world and along the spline.</summary>
public readonly record struct SplineSegment(int Index, Vector3 Position, float Distance);

/// <summary>
/// A smooth open or closed path, answered in world space. Its parameter runs evenly from 0 to 1 along its length, and both
/// parameters and distances stop at its ends.
/// </summary>
public sealed class Spline : Component
{
    private Vector3[] samples = [], tangents = [];
    private float[] distances = [];
    private int? bakedPose;

    /// <summary>In the object's own space.</summary>
    public Vector3[] Points { get; set => (field, bakedPose) = (value, null); } = [];

    public bool IsClosed { get; init; }

    /// <summary>With a radius, the path runs straight between its points and rounds each corner, as a road does.</summary>
    public float? CornerRadius { get; init; }

    public bool IsInitialized => IsCreated && Points.Length > 1;

    public float Length
    {
        get
        {
            Bake();
            return distances[^1];
        }
    }

    public float DistanceAt(float parameter) => Maths.Clamp01(parameter) * Length;

    public float ParameterAt(float distance) => Maths.Clamp01(distance / Length);

    public Vector3 PositionAt(float parameter) => PositionAtDistance(DistanceAt(parameter));

    public Vector3 TangentAt(float parameter) => TangentAtDistance(DistanceAt(parameter));

    public Vector3 LocalTangentAt(float parameter) => Object.ToLocalDirection(TangentAt(parameter));

    /// <summary>The object's up, tilted to stand square on the path.</summary>
    public Vector3 UpAt(float parameter) => Quaternion.Facing(TangentAt(parameter), Object.Up) * Vector3.Up;

    public Vector3 PositionAtDistance(float distance)
    {
        var (index, share) = Locate(distance);
        return Vector3.Lerp(samples[index], samples[index + 1], share);
    }

    public Vector3 TangentAtDistance(float distance)
    {
        var (index, share) = Locate(distance);
        return Vector3.Lerp(tangents[index], tangents[index + 1], share).Normalized;
    }

    public SplineSegment SegmentAtDistance(float distance)
    {
        var (index, _) = Locate(distance);
        return new(index, samples[index], distances[index]);
    }

    public float NearestParameter(Vector3 position)
    {
        Bake();
        float nearest = 0, smallestGap = float.MaxValue;
        for (var i = 0; i < samples.Length - 1; i++)
        {
            Vector3 along = samples[i + 1] - samples[i], offset = position - samples[i];
            var share = Maths.Clamp01(Vector3.Dot(offset, along) / along.LengthSquared());
            var gap = Vector3.DistanceSquared(offset, along * share);
            if (gap < smallestGap)
                (smallestGap, nearest) = (gap, float.Lerp(distances[i], distances[i + 1], share));
        }
        return ParameterAt(nearest);
    }

    private (int Index, float Share) Locate(float distance)
    {
        Bake();
        var found = Array.BinarySearch(distances, distance);
        var index = int.Clamp(found >= 0 ? found : ~found - 1, 0, distances.Length - 2);
        return (index, Maths.InverseLerp(distances[index], distances[index + 1], distance));
    }

    private void Bake()
    {
        if (bakedPose != Object.PoseVersion)
            Rebake();
    }

    private void Rebake()
    {
        bakedPose = Object.PoseVersion;
        Vector3[] points = [.. Points.Where(point => point.IsValid).DefaultIfEmpty().Select(Object.ToWorldPoint)];
        samples = new SplineTracer(points, IsClosed).Trace(CornerRadius);
        var last = samples.Length - 1;
        distances = new float[samples.Length];
        tangents = new Vector3[samples.Length];
        for (var i = 0; i <= last; i++)
        {
            var before = i > 0 ? i - 1 : IsClosed ? last - 1 : 0;
            var after = i < last ? i + 1 : IsClosed ? 1 : last;
            tangents[i] = ((samples[i] - samples[before]).Normalized + (samples[after] - samples[i]).Normalized).Normalized;
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }
}
