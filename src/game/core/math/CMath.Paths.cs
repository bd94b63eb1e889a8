namespace Tiffin.Game.Core;

// Planes, lines, arcs and polygons.
public static partial class CMath
{
    public static Vector3 ProjectToPlane(Vector3 forwardVec, Vector3 planeTangent, Vector3 planeUp)
    {
        var side = GetRight(planeUp, planeTangent);
        return side * Vector3.Dot(side, forwardVec) + planeTangent * Vector3.Dot(forwardVec, planeTangent);
    }

    /// <summary>The target's place at a height over a plane, kept within a limit to either side.</summary>
    public static Vector3 GetPostionFromPlaneWithOffset(
        Vector3 targetPos, Vector3 planePos, Vector3 planeForward, Vector3 planeUp, float distFromPlane, float rightLimit,
        out bool rightLimited)
    {
        Vector3 right = GetRight(planeUp, planeForward), offset = targetPos - planePos;
        var side = Vector3.Dot(offset, right);
        rightLimited = MathF.Abs(side) >= rightLimit;
        return planePos + planeForward * Vector3.Dot(offset, planeForward)
            + right * LimitValLowerUpper(side, -rightLimit, rightLimit) + planeUp * distFromPlane;
    }

    /// <summary>A point on the half sine wave that arches from start to end.</summary>
    public static Vector3 SinusoidalPathSamplingParametricDist(
        Vector3 startPt, Vector3 endPoint, float amplitute, float parametricDist) =>
        startPt + (endPoint - startPt) * parametricDist + Vector3.Up * (MathF.Sin(parametricDist * MathF.PI) * amplitute);

    public static Vector3[] SinusoidalPathSampling(Vector3 startPt, Vector3 endPoint, float amplitute, int pointCount)
    {
        var points = new Vector3[pointCount];
        for (var i = 0; i < pointCount; i++)
            points[i] = SinusoidalPathSamplingParametricDist(startPt, endPoint, amplitute, (float)i / int.Max(pointCount - 1, 1));
        return points;
    }

    /// <summary>The even-odd crossing test.</summary>
    public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        var inside = false;
        for (int i = 0, previous = polygon.Count - 1; i < polygon.Count; previous = i++)
        {
            Vector2 a = polygon[i], b = polygon[previous];
            if (point.Y < a.Y != point.Y < b.Y && point.X - a.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The nearest point of the whole line through the two points, which may lie beyond either.</summary>
    public static Vector3 ClosestPointToSegment(Vector3 point, Vector3 lineStart, Vector3 lineEnd)
    {
        var direction = (lineEnd - lineStart).Normalized;
        return lineStart + direction * Vector3.Dot(point - lineStart, direction);
    }

    /// <summary>The point of the ray that is nearest to another.</summary>
    public static Vector3 ProjectPointOnRay(Ray ray, Vector3 pt) =>
        ray.At(MathF.Max(0, Vector3.Dot(pt - ray.Origin, ray.Direction)));
}
