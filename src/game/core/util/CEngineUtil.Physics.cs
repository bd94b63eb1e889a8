/*
 * Casts through the pointer take their ray from GetRay and hand back the answer and hit of
 * PhysicsWorld. SpawnAlongCameraView uses that same ray twice, for the starting place and for the
 * direction of flight. CalculateBasicTrajectory stands apart: it works out positions by formula,
 * so collisions do not bend its path.
 */
namespace Tiffin.Game.Core;

// Colliders, casts through the pointer, and things that are thrown.
public static partial class CEngineUtil
{
    private const float SpawnedMass = 10;

    public static void ColliderControlOnOrChilderen(SceneObject gameObject, bool val) =>
        SetEnabledInSubtree<Collider>(gameObject, val);

    /// <summary>The world bounds of the object's collider.</summary>
    public static Bounds GetBoundingBox(SceneObject obj) => obj.Require<Collider>().Bounds;

    /// <summary>
    /// Named throws InvalidOperationException when no active object has the name.
    /// </summary>
    public static Bounds GetBoundingBox(string path) => GetBoundingBox(Named(path));

    public static bool Raycast(Camera cam, float maxDistance, out RayHit hit) =>
        PhysicsWorld.Raycast(GetRay(cam), out hit, maxDistance);

    public static bool Raycast(Camera cam, LayerMask layerMask, float maxDistance, out RayHit hit) =>
        PhysicsWorld.Raycast(GetRay(cam), out hit, maxDistance, layerMask);

    /// <summary>From a point of the world, parallel to the pointer's ray.</summary>
    public static bool Raycast(Vector3 origin, Camera cam, LayerMask layerMask, float maxDistance, out RayHit hit) =>
        PhysicsWorld.Raycast(new(origin, GetRayDirection(cam)), out hit, maxDistance, layerMask);

    public static bool RaycastSphere(Camera cam, float radiusMeter, float maxDistance, out RayHit hit) =>
        PhysicsWorld.SphereCast(GetRay(cam), radiusMeter, out hit, maxDistance);

    public static bool RaycastSphere(Camera cam, float radiusMeter, LayerMask layerMask, float maxDistance, out RayHit hit) =>
        PhysicsWorld.SphereCast(GetRay(cam), radiusMeter, out hit, maxDistance, layerMask);

    /// <summary>
    /// Takes its ray from the caller, so neither camera nor pointer matters here.
    /// </summary>
    public static bool RaycastSphere(
        Vector3 origin, Vector3 dir, float radiusMeter, LayerMask layerMask, float maxDistance, out RayHit hit) =>
        PhysicsWorld.SphereCast(new(origin, dir), radiusMeter, out hit, maxDistance, layerMask);

    /// <summary>Throws a plain shape along the pointer's ray.</summary>
    public static SceneObject SpawnAlongCameraView(
        Camera cam, Primitive primitive, Vector3 localScale, float distOffsetAlongRayMeter, float speed, float lifeTimeSec)
    {
        var ray = GetRay(cam);
        var shape = Primitives.Make(primitive);
        (shape.Position, shape.LocalScale) = (ray.At(distOffsetAlongRayMeter), localScale);
        World.Add(shape).Add(new RigidBody { Mass = SpawnedMass }).Velocity = ray.Direction * speed;
        return shape.With(new CLifeController { LifeTimeSec = lifeTimeSec });
    }

    /// <summary>Where a thrown point is at each step from the start time to the end time.</summary>
    public static List<Vector3> CalculateBasicTrajectory(
        Vector3 initialPos, Vector3 initialVel, float startTimeSec, float endTimeSec, float stepTimeSec)
    {
        // A step of zero would leave the time standing still below and the loop would never end; a
        // negative one would move it away from the end.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepTimeSec);
        // Only the strength of the world's gravity is used; the pull is straight down even if the
        // world's gravity is tilted.
        var gravity = Vector3.Down * PhysicsWorld.Gravity.Length();
        List<Vector3> points = [];
        // Each time is computed from the number of points, not by adding steps up, so rounding
        // errors do not pile up. From 0 to 1 in steps of 0.25 this gives five points, both ends
        // included; a start after the end gives an empty list.
        for (var t = startTimeSec; t <= endTimeSec; t = startTimeSec + points.Count * stepTimeSec)
            points.Add(initialPos + initialVel * t + gravity * (t * t / 2));
        return points;
    }
}
