namespace Tiffin.Platform.Physics;

/// <summary>What decides whom a collider can meet, apart from its layer.</summary>
[Flags]
internal enum Traits
{
    None = 0,
    Trigger = 1,

    /// <summary>Its object has a trigger hook. An overlap that nobody would hear of is never looked for.</summary>
    Listens = 2,

    /// <summary>It belongs to a freely moving body.</summary>
    Free = 4,

    /// <summary>It belongs to a link of a chain, which nothing can push and which pushes nothing.</summary>
    Linked = 8,
}

/// <summary>A collider as the simulation last saw it.</summary>
internal sealed class Proxy(Collider collider, ulong id)
{
    public readonly Collider Collider = collider;
    public readonly ulong Id = id;
    public readonly List<Contact> Contacts = [];

    public Hull Hull;
    public Bounds Bounds;
    public Layer Layer;
    public Traits Traits;
    public RigidBody? Body;
    public bool HearsTriggerStay, HearsCollisionStay;

    public bool IsStale, IsDisturbed;
    public long CheckedInStep;

    public Grid? Grid;
    public int Cell;
    public Proxy? Previous, Next;

    public bool IsTrigger => (Traits & Traits.Trigger) != 0;

    /// <summary>Takes the collider's present state, and answers whether it differs.</summary>
    public bool Refresh()
    {
        var before = (Hull, Layer, Traits, Body, HearsTriggerStay, HearsCollisionStay);
        var host = Collider.Object;
        Hull = Collider.Measure();
        Layer = host.Layer;
        Attach(Collider.Body);
        Traits = (Collider.IsTrigger ? Traits.Trigger : Traits.None) | (Body?.Traits ?? Traits.None);
        HearsTriggerStay = HearsCollisionStay = false;
        foreach (var component in host.Components)
        {
            if (component == Collider)
                continue;
            if (component is ITriggerEnter or ITriggerStay or ITriggerExit)
                Traits |= Traits.Listens;
            HearsTriggerStay |= component is ITriggerStay;
            HearsCollisionStay |= component is ICollisionStay;
        }
        return before != (Hull, Layer, Traits, Body, HearsTriggerStay, HearsCollisionStay);
    }

    public void Attach(RigidBody? body)
    {
        if (body == Body)
            return;
        Body?.Shapes.Remove(this);
        Body = body;
        Body?.Shapes.Add(this);
    }

    public bool CanMeet(Traits other)
    {
        var either = Traits | other;
        return (either & Traits.Trigger) != 0
            ? (either & Traits.Listens) != 0
            : (either & (Traits.Free | Traits.Linked)) == Traits.Free;
    }
}
