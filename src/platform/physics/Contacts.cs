/*
 * Works out which contacts begin, last or end in each physics step and tells the components on
 * both objects. Update tests the disturbed colliders against their neighbours and files the
 * changes in begun and ended, then Report calls the hooks from those lists and empties them of
 * what it has told. While it lasts, a Contact is listed at both of its colliders, once for each
 * pair and kind. After its exit it goes to spare, from which Begin takes it for another pair.
 */
namespace Tiffin.Platform.Physics;

/// <summary>Two colliders that overlap or touch. The normal points from the first to the second.</summary>
internal sealed class Contact(Proxy first, Proxy second)
{
    public Proxy First = first, Second = second;
    /// <summary>
    /// IsAnnounced is set when a hook phase is first told, so a contact that ends before its entry
    /// gives no exit either. IsStaying mirrors membership of the staying set.
    /// </summary>
    public bool IsOverlap, IsAnnounced, IsStaying, HasEnded;
    public long SeenInStep;
    public Vector3 Point, Normal;

    // Its places in the two colliders' lists, so that a magnet in a heap of coins lets go of each at once.
    public int FirstSlot, SecondSlot;

    /// <summary>
    /// Hands back the field itself, so that Unlist can write through it. The proxy must be one of
    /// the two, as whatever is not First counts as Second.
    /// </summary>
    public ref int SlotIn(Proxy proxy) => ref proxy == First ? ref FirstSlot : ref SecondSlot;
}

/// <summary>Keeps track of who is in contact with whom, and tells their objects.</summary>
internal sealed class Contacts(ColliderIndex colliders, Solver solver)
{
    private readonly List<Contact> begun = [], ended = [];
    private readonly LiveSet<Contact> staying = new();
    private readonly Stack<Contact> spare = [];
    private long step;

    private enum Phase { Enter, Stay, Exit }

    /// <summary>Finds the contacts of the colliders that were disturbed; all others stand as they were.</summary>
    public void Update()
    {
        step++;
        foreach (var proxy in colliders.Disturbed)
        {
            // Marked before the search, the collider skips itself and is skipped by those after it
            // in the list, so a pair is tested once even if both were disturbed.
            proxy.CheckedInStep = step;
            foreach (var other in colliders.Neighbours(proxy))
            {
                if (other.CheckedInStep == step || other.Collider.Object == proxy.Collider.Object)
                    continue;
                // The lower Id goes first, whichever of the two was disturbed, because Find
                // matches a pair in one order only.
                if (proxy.Body is null || proxy.Body != other.Body)
                    Test(proxy.Id < other.Id ? proxy : other, proxy.Id < other.Id ? other : proxy);
            }
            // Contacts that no test has renewed in this step are over. The loop runs backwards
            // because End fills the gap with the last entry, which has then been looked at
            // already.
            for (var i = proxy.Contacts.Count - 1; i >= 0; i--)
            {
                if (proxy.Contacts[i].SeenInStep != step)
                    End(proxy.Contacts[i]);
            }
        }
        foreach (var proxy in colliders.Disturbed)
            proxy.IsDisturbed = false;
        colliders.Disturbed.Clear();
    }

    public void EndAll(Proxy proxy)
    {
        while (proxy.Contacts is [.., var last])
            End(last);
    }

    /// <summary>Calls the hooks. One of them may end other contacts, whose exits then wait for the next step.</summary>
    public void Report()
    {
        // Counted before any hook runs, since a hook may add to the list. RemoveRange then drops
        // just the entries handled here.
        var exits = ended.Count;
        for (var i = 0; i < exits; i++)
        {
            if (ended[i].IsAnnounced)
                Tell(ended[i], Phase.Exit);
            spare.Push(ended[i]);
        }
        ended.RemoveRange(0, exits);

        // Stays come before entries, which set IsAnnounced, so a new contact gets its entry now
        // and its first stay in the next step.
        foreach (var contact in staying)
        {
            if (contact.IsAnnounced)
                Tell(contact, Phase.Stay);
        }
        foreach (var contact in begun)
        {
            // An earlier hook may have ended it. With IsAnnounced still false, its exit will be
            // left out as well.
            if (!contact.HasEnded)
                Tell(contact, Phase.Enter);
        }
        begun.Clear();
    }

    private static Contact? Find(Proxy first, Proxy second, bool isOverlap)
    {
        foreach (var contact in (first.Contacts.Count < second.Contacts.Count ? first : second).Contacts)
        {
            // The kind must match too. When a solid collider becomes a trigger, its touch is not
            // found, so an overlap begins and the touch, left unseen, ends.
            if (contact.First == first && contact.Second == second && contact.IsOverlap == isOverlap)
                return contact;
        }
        return null;
    }

    private static void Unlist(Contact contact, Proxy proxy)
    {
        // The last entry takes over the freed slot, which saves searching and shifting. Taking A
        // out of [A, B, C] leaves [C, B], and C's slot at this collider goes from 2 to 0.
        var last = proxy.Contacts[^1];
        proxy.Contacts[last.SlotIn(proxy) = contact.SlotIn(proxy)] = last;
        proxy.Contacts.RemoveAt(proxy.Contacts.Count - 1);
    }

    private static void Tell(Contact contact, Phase phase)
    {
        contact.IsAnnounced = true;
        // Each side hears the normal of the other's surface. The stored one points from first to
        // second, so the first gets it reversed.
        Tell(contact.First.Collider, new(contact.Second.Collider, contact.Point, -contact.Normal), contact.IsOverlap, phase);
        Tell(contact.Second.Collider, new(contact.First.Collider, contact.Point, contact.Normal), contact.IsOverlap, phase);
    }

    private static void Tell(Collider own, Collision other, bool isOverlap, Phase phase)
    {
        foreach (var component in own.Object.Components)
        {
            if (!component.IsLive)
                continue;
            try
            {
                switch (isOverlap, phase)
                {
                    case (true, Phase.Enter): (component as ITriggerEnter)?.OnTriggerEnter(other.Collider); break;
                    case (true, Phase.Stay): (component as ITriggerStay)?.OnTriggerStay(other.Collider); break;
                    case (true, Phase.Exit): (component as ITriggerExit)?.OnTriggerExit(other.Collider); break;
                    case (false, Phase.Enter): (component as ICollisionEnter)?.OnCollisionEnter(other); break;
                    case (false, Phase.Stay): (component as ICollisionStay)?.OnCollisionStay(other); break;
                    case (false, Phase.Exit): (component as ICollisionExit)?.OnCollisionExit(other); break;
                }
            }
            catch (Exception exception)
            {
                Faults.Report(exception, component);
            }
        }
    }

    private void Test(Proxy first, Proxy second)
    {
        var isOverlap = first.IsTrigger || second.IsTrigger;
        Vector3 point = default, normal = default;
        // Triggers need only a yes or no, so their point and normal stay zero.
        if (!(isOverlap ? first.Hull.Overlaps(second.Hull) : solver.Collide(first, second, out point, out normal)))
            return;
        var contact = Find(first, second, isOverlap) ?? Begin(first, second, isOverlap);
        (contact.SeenInStep, contact.Point, contact.Normal) = (step, point, normal);
        var isHeard = isOverlap
            ? first.HearsTriggerStay || second.HearsTriggerStay
            : first.HearsCollisionStay || second.HearsCollisionStay;
        // Only contacts with a listener for stays join the set, so Report need not walk through
        // the others.
        if (isHeard && !contact.IsStaying)
        {
            contact.IsStaying = true;
            staying.Add(contact);
        }
    }

    private Contact Begin(Proxy first, Proxy second, bool isOverlap)
    {
        var contact = spare.TryPop(out var used) ? used : new(first, second);
        (contact.First, contact.Second, contact.IsOverlap) = (first, second, isOverlap);
        (contact.FirstSlot, contact.SecondSlot) = (first.Contacts.Count, second.Contacts.Count);
        // A used contact still carries its old flags. Its step, point and normal are written by
        // Test straight afterwards.
        contact.IsAnnounced = contact.IsStaying = contact.HasEnded = false;
        first.Contacts.Add(contact);
        second.Contacts.Add(contact);
        begun.Add(contact);
        return contact;
    }

    private void End(Contact contact)
    {
        contact.HasEnded = true;
        Unlist(contact, contact.First);
        Unlist(contact, contact.Second);
        if (contact.IsStaying)
            staying.Remove(contact);
        if (!contact.IsOverlap)
            solver.Separate(contact.First, contact.Second);
        // It cannot go to spare yet, as the exit hooks still need its colliders, point and normal.
        ended.Add(contact);
    }
}
