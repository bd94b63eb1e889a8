namespace Tiffin.Platform.Physics;

/// <summary>Where a cast met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Gravity, the layer matrix and casts. At first every layer meets every other.</summary>
public static class PhysicsWorld
{
    public static Vector3 Gravity
    {
        get => Engine.Service<Simulation>().Gravity;
        set => Engine.Service<Simulation>().Gravity = value;
    }

    private static ColliderIndex Colliders => Engine.Service<Simulation>().Colliders;

    /// <summary>Whether colliders on two layers collide and set off each other's triggers. It outlasts scene loads.</summary>
    public static void SetLayersMeet(Layer a, Layer b, bool meet) => Colliders.SetLayersMeet(a, b, meet);

    /// <summary>Parts a layer from all but the given ones, itself included. The later of two calls wins.</summary>
    public static void MeetOnly(Layer layer, params ReadOnlySpan<Layer> others)
    {
        var met = LayerMask.Of(others);
        for (var index = 0; index < Layer.Capacity; index++)
            SetLayersMeet(layer, new(index), met.Contains(new(index)));
    }

    /// <summary>
    /// The first collider along a ray, on any layer unless a mask is given. One that holds the origin is passed over.
    /// </summary>
    public static bool Raycast(
        Ray ray, out RayHit hit, float distance = float.PositiveInfinity, LayerMask? layers = null, bool hitsTriggers = true) =>
        SphereCast(ray, 0, out hit, distance, layers, hitsTriggers);

    /// <summary>The first collider in the way of a ball. One that the ball overlaps from the start is passed over.</summary>
    public static bool SphereCast(
        Ray ray, float radius, out RayHit hit,
        float distance = float.PositiveInfinity, LayerMask? layers = null, bool hitsTriggers = true)
    {
        var colliders = Colliders;
        colliders.Refresh();
        return colliders.Cast(
            ray, radius, distance, layers ?? LayerMask.Everything, hitsTriggers ? Traits.None : Traits.Trigger, out hit);
    }
}
