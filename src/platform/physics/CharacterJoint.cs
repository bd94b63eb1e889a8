namespace Tiffin.Platform.Physics;

/// <summary>
/// How briskly something swings back, in radians a second, and how soon it settles: a damping of 1 never overshoots.
/// </summary>
public readonly record struct Spring(float Frequency, float Damping);

/// <summary>
/// Ties its object's body to another, as the two stand when they are connected. Tied bodies form a chain that is posed, every
/// frame, from the body at its foot: it sways when the foot speeds up or turns, and can never gap, stretch or fold. Its links
/// set off triggers but collide with nothing. A joint does nothing on a kinematic body or while it is connected to none.
/// </summary>
public sealed class CharacterJoint : Component
{
    private RigidBody? tiedTo;

    /// <summary>The most that this joint bends, in degrees. In a long chain each joint uses less.</summary>
    public float SwingLimit = 12;

    /// <summary>The most that this joint turns about the vertical, in degrees.</summary>
    public float TwistLimit = 12;

    /// <summary>The lowest joint's springs serve the whole chain. They hold for ten bodies; a longer chain is slower.</summary>
    public Spring SwingSpring = new(9, 0.3f), TwistSpring = new(12, 0.5f);

    /// <summary>Setting it, even to the same body, takes the present poses as those of rest.</summary>
    public RigidBody? ConnectedBody
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Tie();
        }
    }

    internal RigidBody? Body => Object.Get<RigidBody>();

    /// <summary>The pose of rest, in the connected body's frame but free of its scale.</summary>
    internal (Vector3 Offset, Quaternion Turn) Rest { get; private set; }

    public void CopySettingsFrom(CharacterJoint template) =>
        (SwingLimit, TwistLimit, SwingSpring, TwistSpring) =
        (template.SwingLimit, template.TwistLimit, template.SwingSpring, template.TwistSpring);

    protected override void OnEnable() => Tie();

    protected override void OnDisable() => Tie();

    private void Tie()
    {
        var before = tiedTo;
        before?.Dependants.Remove(this);
        tiedTo = IsLive ? ConnectedBody : null;
        if (tiedTo is not null)
        {
            var frame = tiedTo.Object.Rotation.Inverted;
            Rest = (frame * (Object.Position - tiedTo.Object.Position), frame * Object.Rotation);
            tiedTo.Dependants.Add(this);
        }
        before?.Reconsider();
        tiedTo?.Reconsider();
        Body?.Reconsider();
    }
}
