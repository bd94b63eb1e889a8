namespace Tiffin.Game.Core;

/// <summary>Where one thing lies as seen from another.</summary>
public enum EDirection { Forward, Backward, Left, Right, ForwardRight, ForwardLeft, BackwardRight, BackwardLeft }

// Screen and world geometry.
public static partial class CEngineUtil
{
    /// <summary>Where the line of sight through a pixel meets the ground plane, behind the camera if need be.</summary>
    public static Vector3 GetWorldPos(Camera cam, Vector2 screenPos)
    {
        var ray = cam.RayThrough(screenPos);
        return CMath.IsZero(ray.Direction.Y) ? ray.Origin : ray.At(-ray.Origin.Y / ray.Direction.Y);
    }

    /// <summary>The point's place as a share of the screen's width and height.</summary>
    public static void GetWorldToScreenPos(Camera cam, Vector3 pos, out float x, out float y) =>
        GetWorldToViewPortPos(cam, pos, out x, out y);

    public static void GetWorldToViewPortPos(Camera cam, Vector3 pos, out float x, out float y)
    {
        var point = cam.WorldToViewport(pos);
        (x, y) = (point.X, point.Y);
    }

    public static bool IsInFrontOfCam(Camera cam, Vector3 target) =>
        Vector3.Dot(target - cam.Object.Position, cam.Object.Forward) > 0;

    /// <summary>Whether a point projects inside a margin given in per cent of the screen. Depth is not tested.</summary>
    public static bool IsInViewFrastum(Camera camera, Vector3 position, float screenSizePercent)
    {
        GetWorldToViewPortPos(camera, position, out var x, out var y);
        var margin = screenSizePercent * 0.01f;
        return CheckRange(x, margin, 1 - margin) && CheckRange(y, margin, 1 - margin);
    }

    /// <summary>The ray through the pointer.</summary>
    public static Ray GetRay(Camera cam) => cam.RayThrough(Pointer.Position);

    public static Vector3 GetRayDirection(Camera cam) => GetRay(cam).Direction;

    /// <summary>Never plainly left or right.</summary>
    public static EDirection GetDirection(SceneObject refTr, SceneObject otherTr) =>
        CMath.AngleBetweenVectors360(refTr.Forward, (otherTr.Position - refTr.Position).Normalized, Vector3.Up) switch
        {
            <= 15 => EDirection.Forward,
            <= 90 => EDirection.ForwardRight,
            <= 165 => EDirection.BackwardRight,
            <= 195 => EDirection.Backward,
            <= 270 => EDirection.BackwardLeft,
            <= 350 => EDirection.ForwardLeft,
            < 360 => EDirection.Forward,
            _ => EDirection.Backward,
        };

    public static Vector3 VectoredListAverage(IReadOnlyList<Vector3> vecs)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < vecs.Count; i++)
            sum += vecs[i];
        return sum / vecs.Count;
    }

    /// <summary>The polyline with evenly spaced points put into every leg.</summary>
    public static List<Vector3> ResampleList(IReadOnlyList<Vector3> vec, int pointInsertPerLeg)
    {
        var stepsInLeg = int.Max(pointInsertPerLeg, 0) + 1;
        List<Vector3> points = [];
        for (var leg = 0; leg < vec.Count - 1; leg++)
        {
            for (var step = 0; step < stepsInLeg; step++)
                points.Add(Maths.Lerp(vec[leg], vec[leg + 1], (float)step / stepsInLeg));
        }
        points.Add(vec[^1]);
        return points;
    }

    /// <summary>False, with the roots untouched, when there are no real ones.</summary>
    public static bool SolveQuadraticEquation(float a, float b, float c, ref float root1, ref float root2)
    {
        var discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
            return false;
        root1 = (-b + MathF.Sqrt(discriminant)) / (2 * a);
        root2 = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return true;
    }

    public static bool CheckRange(float val, float lower, float upper) =>
        CMath.CheckRangeLowerInclusiveUpperInclusive(val, lower, upper);

    public static bool IsNumberPowerOfTwo(int number) => int.IsPow2(number);
}
