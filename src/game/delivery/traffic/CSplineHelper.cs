namespace Tiffin.Game.Delivery;

/// <summary>A spline's frame at one point.</summary>
public readonly record struct SSplineVecs(Vector3 Tangent, Vector3 Up, Vector3 Right);

/// <summary>
/// Arithmetic on closed splines; "tf" is the parameter from 0 to 1. Some side vectors here point left of the direction of
/// travel, as their summaries say: callers rely on it.
/// </summary>
public static class CSplineHelper
{
    /// <summary>The parameter a signed distance further on, wrapped once round the ends.</summary>
    public static float GetTfFrom(Spline spline, float currTf, float distance)
    {
        var along = spline.DistanceAt(currTf) + distance;
        return spline.ParameterAt(along > spline.Length ? along - spline.Length : along < 0 ? along + spline.Length : along);
    }

    public static float GetDeltaTfAround(Spline spline, float refTf, float distance)
    {
        var delta = GetTfFrom(spline, refTf, distance) - refTf;
        return delta < 0 ? delta + 1 : delta;
    }

    /// <summary>Points left.</summary>
    public static Vector3 GetRightVecFast(Spline spline, float tf) => Vector3.Cross(spline.TangentAt(tf), spline.UpAt(tf));

    public static Vector3 GetTangentVecFast(Spline spline, Vector3 pos) => spline.TangentAt(spline.NearestParameter(pos));

    public static void GetVecsFast(Spline spline, Vector3 pos, out SSplineVecs vecs)
    {
        var tf = spline.NearestParameter(pos);
        Vector3 tangent = spline.TangentAt(tf), up = spline.UpAt(tf);
        vecs = new(tangent, up, Vector3.Cross(up, tangent));
    }

    /// <summary>Whether the first is past the second, or less than <paramref name="deltaTf"/> past it round the end.</summary>
    public static bool IsInForward(float tf1, float tf2, float deltaTf) => tf1 - tf2 > 0 || tf1 - tf2 < deltaTf - 1;

    public static bool IsPositionInForward(Spline spline, Vector3 position, float curTf, float maxDist) =>
        IsInForward(spline.NearestParameter(position), curTf, GetDeltaTfAround(spline, curTf, maxDist));

    /// <summary>The offset from the spline, positive on its left.</summary>
    public static float GetRight(Spline spline, Vector3 position)
    {
        var tf = spline.NearestParameter(position);
        return Vector3.Dot(position - spline.PositionAt(tf), GetRightVecFast(spline, tf));
    }

    public static Vector3 GetPostion(Spline spline, float refTf, float distance, float heightAboveSpline)
    {
        var tf = AddTf(refTf, GetDeltaTfAround(spline, refTf, distance));
        return spline.PositionAt(tf) + spline.UpAt(tf) * heightAboveSpline;
    }

    public static float AddTf(float refTf, float deltaTf) => (refTf + deltaTf) % 1;

    public static float SubstractTf(float refTf, float deltaTf) => AddTf(refTf < deltaTf ? refTf + 1 : refTf, -deltaTf);

    public static Vector3 GetFilteredTangent(Spline spline, float curTf, float stepSize, int count) =>
        MeanAhead(spline, curTf, stepSize, count, static (spline, tf) => spline.TangentAt(tf));

    public static Vector3 GetFilteredUp(Spline spline, float curTf, float stepSize, int count) =>
        MeanAhead(spline, curTf, stepSize, count, static (spline, tf) => spline.UpAt(tf));

    public static Vector3 GetFilteredRight(Spline spline, float curTf, float stepSize, int count) =>
        Vector3.Cross(GetFilteredUp(spline, curTf, stepSize, count), GetFilteredTangent(spline, curTf, stepSize, count));

    /// <summary>How far the spline turns to the right, in -180..180, between here and a distance ahead.</summary>
    public static float GetTurnAngleDeg(Spline spline, float curTf, float distFromCurTf, float stepSize, int cnt)
    {
        var ahead = GetFilteredTangent(spline, GetTfFrom(spline, curTf, distFromCurTf), stepSize, cnt);
        var angle = CMath.AngleBetweenVectors360(spline.TangentAt(curTf), ahead, Vector3.Up);
        return angle > 180 ? angle - 360 : angle;
    }

    /// <summary>The level tangent, of five samples with <paramref name="interp"/>, and a side vector that points left.</summary>
    public static void ComputeSplineVectorsByDistance(
        Spline spline, float distance, float deltaDistanceMeter, out Vector3 tangent, out Vector3 right, bool interp)
    {
        var sum = interp ? Vector3.Zero : spline.TangentAtDistance(distance);
        for (var step = -2; interp && step <= 2; step++)
        {
            var along = distance + step * deltaDistanceMeter;
            if (along > 0 && along < spline.Length)
                sum += spline.TangentAtDistance(along);
        }
        tangent = sum.Flat.Normalized;
        right = Vector3.Cross(tangent, spline.UpAt(spline.ParameterAt(distance))).Normalized;
    }

    private static Vector3 MeanAhead(Spline spline, float fromTf, float stepSize, int count, Func<Spline, float, Vector3> sample)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < count; i++)
            sum += sample(spline, spline.ParameterAt(Maths.Repeat(spline.DistanceAt(fromTf) + i * stepSize, spline.Length)));
        return sum.Normalized;
    }
}
