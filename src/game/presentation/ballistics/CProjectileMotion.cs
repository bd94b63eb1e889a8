namespace Tiffin.Game.Presentation;

/// <summary>Flight under the physics world's gravity, with no drag.</summary>
public static class CProjectileMotion
{
    private static float G => MathF.Abs(PhysicsWorld.Gravity.Y);

    public static Vector3 CalculatePosInTime(Vector3 velocity, float time, Vector3 launchPos) =>
        launchPos + velocity * time + Vector3.Down * (G * time * time / 2);

    /// <summary>When the arc comes down through a height. For one above its top, the time of the top.</summary>
    public static float CalculateMaxTimeInY(Vector3 velocity, Vector3 launchPosition, float targetHeight) =>
        (MathF.Sqrt(MathF.Max(0, velocity.Y * velocity.Y + 2 * G * (launchPosition.Y - targetHeight))) + velocity.Y) / G;

    /// <summary>Evenly timed points from the launch on; the last is one step short of the total time.</summary>
    public static List<Vector3> CalculateAllPositionsInTime(Vector3 velocity, Vector3 launchPos, float totalTime, int timeCount)
    {
        List<Vector3> points = [];
        for (var i = 0; i < timeCount; i++)
            points.Add(CalculatePosInTime(velocity, totalTime * i / timeCount, launchPos));
        return points;
    }

    /// <summary>The launch velocity that reaches the target in that time.</summary>
    public static Vector3 CalculateVelocity(Vector3 target, Vector3 origin, float time) =>
        (target - origin) / time + Vector3.Up * (G * time / 2);

    /// <summary>The target's height, plus the gap between that height and what the arc gains on the way there.</summary>
    public static float CalculateLaunchYHeight(Vector3 velocity, Vector3 targetPos, Vector3 launchPosXZ, out float time)
    {
        time = CMath.GetXZPlaneDistance(targetPos, launchPosXZ) / velocity.XZ.Length();
        return MathF.Abs(targetPos.Y - CalculatePosInTime(velocity, time, Vector3.Zero).Y) + targetPos.Y;
    }
}

/// <summary>Samples an arc down to a height, and draws it.</summary>
public static class CProjectileHelper
{
    public static List<Vector3> ComputeProjectile(Vector3 vel, Vector3 pos, float targetH, int pointCount) =>
        CProjectileMotion.CalculateAllPositionsInTime(
            vel, pos, CProjectileMotion.CalculateMaxTimeInY(vel, pos, targetH), pointCount);

    public static List<Vector3> ComputeAndShowProjectile(
        Vector3 vel, Vector3 pos, float targetH, int pointCount, CLineRenderer lineRenderer)
    {
        var points = ComputeProjectile(vel, pos, targetH, pointCount);
        lineRenderer.Show(points);
        return points;
    }
}
