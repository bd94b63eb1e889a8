namespace Tiffin.Platform.Physics;

/// <summary>
/// Makes an object, with the colliders on and under it, move under forces and collisions. A kinematic body is moved by code
/// alone, and one that is tied by a <see cref="CharacterJoint"/> is posed by its chain. Moving the object moves the body.
/// </summary>
public sealed class RigidBody : Component
{
    private Simulation? simulation;

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Reconsider();
        }
    }

    public bool UsesGravity { get; set => Change(ref field, value); } = true;

    /// <summary>In kilograms.</summary>
    public float Mass { get; set => Change(ref field, value > 1e-4f ? MathF.Min(value, 1e9f) : 1e-4f); } = 1;

    /// <summary>The rate, a second, at which speed is lost.</summary>
    public float Drag { get; set => Change(ref field, value); }

    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;

    /// <summary>The share of its speed that the body keeps in a bounce.</summary>
    public float Bounciness { get; set => Change(ref field, Maths.Clamp01(value)); }

    /// <summary>In radians a second.</summary>
    public float MaxAngularSpeed { get; set => Change(ref field, value > 0 ? value : 0); } = 7;

    /// <summary>
    /// Cleared when the body becomes kinematic, joins a chain or is switched off. What is not finite is refused.
    /// </summary>
    public Vector3 Velocity
    {
        get => Linear;
        set => Change(ref Linear, value.IsValid ? value : Linear);
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Angular;
        set => Change(ref Angular, value.IsValid ? value : Angular);
    }

    /// <summary>As of the last physics step. Between steps the object itself glides toward it.</summary>
    public Vector3 Position => Motion?.Position ?? Object.Position;

    public Quaternion Rotation => Motion?.Rotation ?? Object.Rotation;

    /// <summary>Whether a free body has come to rest, and is left out of the simulation until it is disturbed.</summary>
    public bool IsAsleep => Motion is { IsAwake: false };

    internal Vector3 Linear, Angular, Force;

    internal List<Proxy> Shapes { get; } = [];
    internal Traits Traits { get; private set; }

    /// <summary>Set while the body moves freely, from its first step.</summary>
    internal FreeMotion? Motion { get; set; }

    /// <summary>The joint by which the body hangs in a chain.</summary>
    internal CharacterJoint? Link { get; private set; }

    /// <summary>The live joints that are connected to this body.</summary>
    internal List<CharacterJoint> Dependants { get; } = [];

    /// <summary>That of the chain that the body was last part of.</summary>
    internal Sway? Sway { get; set; }

    protected internal override int HookOrder => int.MinValue;

    /// <summary>Pushes with so many newtons for the length of the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (force.IsValid && Traits == Traits.Free)
            Change(ref Force, Force + force);
    }

    public void MovePosition(Vector3 position) => Object.Position = position;

    public void MoveRotation(Quaternion rotation) => Object.Rotation = rotation;

    /// <summary>Works out anew whether the body is free, a link of a chain, or the foot of one.</summary>
    internal void Reconsider()
    {
        if (simulation is null)
            return;
        Link = IsLive && !IsKinematic ? FindLink() : null;
        var traits = Link is not null ? Traits.Linked : IsLive && !IsKinematic ? Traits.Free : Traits.None;
        simulation.SetAnchor(this, IsLive && Link is null && Dependants.Count > 0);
        if (traits == Traits)
            return;
        Traits = traits;
        if (traits != Traits.Free)
            Linear = Angular = Force = default;
        simulation.SetFree(this, traits == Traits.Free);
        TouchColliders(Object);
    }

    protected override void OnEnable() => Switch();

    protected override void OnDisable() => Switch();

    private static void TouchColliders(SceneObject tree)
    {
        foreach (var component in tree.Components)
            (component as Collider)?.Touch();
        foreach (var child in tree.Children)
            TouchColliders(child);
    }

    private void Switch()
    {
        simulation ??= Engine.Service<Simulation>();
        Reconsider();
        TouchColliders(Object);
        foreach (var joint in Dependants)
            joint.Body?.Reconsider();
    }

    private CharacterJoint? FindLink()
    {
        foreach (var component in Object.Components)
        {
            if (component is CharacterJoint { IsLive: true, ConnectedBody.IsLive: true } joint && joint.ConnectedBody != this)
                return joint;
        }
        return null;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Motion?.Reload();
    }
}
