namespace Tiffin.Game.Presentation;

/// <summary>Finds how flat a surface is round a point, by casting rays at it from random places.</summary>
public static class CRaycastBasedCurvatureDetector
{
    private const int Tries = 10;
    private const float ReachMeter = 20, MissDegrees = 90, LargestCosine = 0.9999f;

    /// <summary>A random unit vector square to another. Each of its ten tries succeeds half of the time.</summary>
    public static bool FindPerpendicularVector(Vector3 vec, out Vector3 perpVec)
    {
        for (var i = 0; i < Tries; i++)
        {
            var random = Rng.OnUnitSphere;
            if (Vector3.Dot(vec, random) <= 1e-5f)
                continue;
            perpVec = Vector3.Cross(random, vec).Normalized;
            return true;
        }
        perpVec = Vector3.Zero;
        return false;
    }

    /// <summary>The largest tilt from the normal, in degrees. A miss counts 90; no hit at all gives the largest float.</summary>
    public static float ComputeMaxCurvatureChange(
        SceneObject obj, Vector3 rayOrgin, Vector3 surfaceNormal, float radius, float sampleCount)
    {
        Layer ownLayer = obj.Layer, probed = obj.Layer = Layer.Named("CurvutureDetectionLayer");
        var canSample = FindPerpendicularVector(-surfaceNormal, out var side);
        float minAngle = float.MaxValue, maxAngle = 0;
        for (var i = 0; canSample && i < sampleCount; i++)
        {
            var reach = CEngineUtil.GetRandomRange(0, radius);
            var origin = rayOrgin + CMath.RotateVec(side, -surfaceNormal, CEngineUtil.GetRandomRange(0, 360)) * reach;
            var angle = MissDegrees;
            if (PhysicsWorld.Raycast(new(origin, -surfaceNormal), out var hit, ReachMeter, probed))
            {
                var cosine = Maths.Clamp(Vector3.Dot(hit.Normal, surfaceNormal), -LargestCosine, LargestCosine);
                angle = MathF.Acos(cosine) * Maths.RadToDeg;
                minAngle = MathF.Min(minAngle, angle);
            }
            maxAngle = MathF.Max(maxAngle, angle);
        }
        obj.Layer = ownLayer;
        Log.Info($"Max Angle: {maxAngle}");
        return MathF.Max(minAngle, maxAngle);
    }
}
