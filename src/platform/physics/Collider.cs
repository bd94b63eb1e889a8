namespace Tiffin.Platform.Physics;

/// <summary>A shape that follows its object's pose and scale. While it stands still it costs nothing.</summary>
public abstract class Collider : Component
{
    private readonly Action touch;
    private Simulation? simulation;

    private protected Collider() => touch = Touch;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>In the object's space.</summary>
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>The body on this object or its nearest ancestor.</summary>
    public RigidBody? Body => Object.GetInParents<RigidBody>();

    /// <summary>In the world.</summary>
    public Bounds Bounds => Measure().Bounds;

    internal Proxy? Proxy { get; private set; }

    // Shapes are in place before any component that casts at them.
    protected internal override int HookOrder => int.MinValue;

    private protected Vector3 WorldCenter => Object.ToWorldPoint(Center);
    private protected Vector3 Scale => Vector3.Abs(Object.WorldScale);

    internal abstract Hull Measure();

    /// <summary>Has the simulation take a fresh look before it next uses this collider.</summary>
    internal void Touch()
    {
        if (Proxy is { IsStale: false } proxy)
            simulation?.Colliders.Invalidate(proxy);
    }

    protected override void OnEnable()
    {
        simulation = Engine.Service<Simulation>();
        Proxy ??= simulation.Colliders.MakeProxy(this);
        Object.Moved += touch;
        Object.LayerChanged += touch;
        Object.ComponentAdded += touch;
        Touch();
    }

    protected override void OnDisable()
    {
        Object.Moved -= touch;
        Object.LayerChanged -= touch;
        Object.ComponentAdded -= touch;
        simulation?.Withdraw(Proxy!);
        simulation = null;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Touch();
    }
}

/// <summary>A box along its object's axes, whose edges and corners may be rounded.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The radius of every edge and corner, in the object's space; no more than half the shortest side counts.</summary>
    public float Rounding { get; set => Change(ref field, value); }

    internal override Hull Measure()
    {
        var (scale, half) = (Scale, Vector3.Abs(Size) / 2);
        var rounding = Maths.Clamp(Rounding, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var radius = rounding * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
        return new(WorldCenter, Object.Rotation, Vector3.Max(half * scale - new Vector3(radius), Vector3.Zero), radius);
    }
}

/// <summary>A ball, which grows with its object's largest scale. Spinning on the spot does not disturb it.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Hull Measure()
    {
        var scale = Scale;
        return new(
            WorldCenter, Quaternion.Identity, default, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A capsule along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2;

    internal override Hull Measure()
    {
        var scale = Scale;
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        return new(WorldCenter, Object.Rotation, new(0, MathF.Max(0, Height * scale.Y / 2 - radius), 0), radius);
    }
}
