/*
 * Turns physics contacts into the calls of the base trigger. Every contact callback goes through
 * Meet, which drops the wrong kind of contact and colliders that fail Passes. With UseCoroutine
 * the contact itself starts the waiting routine; otherwise it only raises IsCollisionDetected, and
 * OnFrame counts the delay until the calls are made.
 */
namespace Tiffin.Game.Core;

/// <summary>Calls on a contact with a collider that passes its filters.</summary>
public sealed class CEventTriggerCollision
    : EventTrigger, ICollisionEnter, ICollisionStay, ICollisionExit, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public ECollisionEventType ExecuteOn;
    public bool SingleUseOnly = true;

    /// <summary>Must hold the layer of the other collider or of its body.</summary>
    public LayerMask Layers = LayerMask.Everything;

    /// <summary>Empty means any.</summary>
    public List<RigidBody> Rigidbodies = [];

    /// <summary>Empty means any.</summary>
    public List<Collider> Colliders = [];

    private bool IsCollisionDetected;

    /// <summary>
    /// CountOrFire compares a count that starts at 0 with this, so a negative delay fires on the
    /// first frame after the contact.
    /// </summary>
    public CEventTriggerCollision() => Delay = -1;

    public enum ECollisionEventType { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    public void OnCollisionEnter(Collision collision) => Meet(ECollisionEventType.CollisionEnter, collision.Collider);

    public void OnCollisionStay(Collision collision) => Meet(ECollisionEventType.CollisionStay, collision.Collider);

    public void OnCollisionExit(Collision collision) => Meet(ECollisionEventType.CollisionExit, collision.Collider);

    public void OnTriggerEnter(Collider other) => Meet(ECollisionEventType.TriggerEnter, other);

    public void OnTriggerStay(Collider other) => Meet(ECollisionEventType.TriggerStay, other);

    public void OnTriggerExit(Collider other) => Meet(ECollisionEventType.TriggerExit, other);

    protected override void OnFrame()
    {
        if (IsCollisionDetected)
            StartInvoke();
    }

    private void Meet(ECollisionEventType contact, Collider other)
    {
        if (contact != ExecuteOn || !Passes(other))
            return;
        if (UseCoroutine)
            StartInvoke();
        else
            IsCollisionDetected = true;
    }

    private bool Passes(Collider other)
    {
        var body = other.Body;
        // The layer of either the body or the collider is enough, but both lists must pass as
        // well. A collider without a body fails any non-empty body list.
        return ((body is not null && Layers.Contains(body.Object.Layer)) || Layers.Contains(other.Object.Layer))
            && (Rigidbodies.Count == 0 || (body is not null && Rigidbodies.Contains(body)))
            && (Colliders.Count == 0 || Colliders.Contains(other));
    }

    private void StartInvoke()
    {
        if (SingleUseOnly && IsEventsFired)
            IsEnabled = false;
        else if (UseCoroutine)
            Run(CrInvoke());
        else if (CountOrFire())
        {
            // Dropping the flag and the count makes a reusable trigger wait for a new contact and
            // then for the whole delay again.
            IsCollisionDetected = false;
            RestartCount();
            if (SingleUseOnly)
                IsEnabled = false;
        }
    }
}
