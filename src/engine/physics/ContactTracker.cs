/*
 * Compares, at each physics step, what each listening collider touches with the Contacts stored on
 * it, and tells the listeners on its node of the differences. Step finds the listeners, then
 * FindTouched and NoteChanges fill the list of changes, and only then does Apply update Contacts
 * and call Tell. EndAll works outside the step, when a collider leaves the world. The lists of
 * indexes point into colliders, so they hold only until the first listener runs.
 */
namespace Veldrin.Engine;

/// <summary>An overlap with one life of another collider.</summary>
internal readonly record struct Contact(Collider Other, long Serial);

/// <summary>Finds the overlaps of listening colliders at each physics step, and reports those that began or ended.</summary>
internal sealed class ContactTracker(List<Collider> colliders, LayerMatrix layers)
{
    private readonly BroadPhase broadPhase = new();
    private readonly List<int> listening = [];
    private readonly List<int> near = [];
    private readonly List<int> touched = [];
    private readonly List<Change> changes = [];

    public static void EndAll(Collider collider)
    {
        // The contact is removed before it is told, and the last one is looked up afresh each
        // time, so a listener that changes Contacts cannot upset the loop.
        while (collider.Contacts is [.., var last])
        {
            collider.Contacts.RemoveAt(collider.Contacts.Count - 1);
            Tell(collider, last.Other, began: false);
        }
    }

    // Listeners move, enable and disable colliders, so nothing is told until everything is found.
    public void Step()
    {
        listening.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].HearsContacts)
                listening.Add(i);
        }
        if (listening.Count == 0)
            return;

        broadPhase.Rebuild(colliders, listening, layers);
        changes.Clear();
        foreach (var index in listening)
        {
            FindTouched(index);
            NoteChanges(colliders[index]);
        }
        foreach (var change in changes)
            Apply(change);
    }

    private void FindTouched(int index)
    {
        var own = colliders[index];
        broadPhase.Near(index, layers, near);
        touched.Clear();
        foreach (var candidate in near)
        {
            var other = colliders[candidate];
            if ((own.IsTrigger || other.IsTrigger) && own.Node != other.Node && Overlap(own, other))
                touched.Add(candidate);
        }
        // The world lists colliders by serial, so ascending indexes are ascending serials, as
        // NoteChanges needs.
        CollectionsMarshal.AsSpan(touched).Sort();
    }

    /// <summary>
    /// A tile collider has to be the one asked, since only its own Penetration looks at single
    /// tiles. Merely touching, at depth 0, is no overlap.
    /// </summary>
    private static bool Overlap(Collider a, Collider b) =>
        (a is TileCollider ? a.Penetration(b.Shape, out _) : b.Penetration(a.Shape, out _)) > 0;

    // Both lists are in order of serial, so one walk compares them.
    private void NoteChanges(Collider own)
    {
        var (before, old) = (own.Contacts, 0);
        foreach (var index in touched)
        {
            var now = new Contact(colliders[index], colliders[index].Serial);
            // With serials 3, 5, 8 before and 5, 9 now, 3 ends, 5 stays, 8 ends and 9 begins. A
            // collider enabled again has a new serial, so its old contact ends and another begins.
            while (old < before.Count && before[old].Serial < now.Serial)
                changes.Add(new Change(own, own.Serial, before[old++], Began: false));
            if (old < before.Count && before[old].Serial == now.Serial)
                old++;
            else
                changes.Add(new Change(own, own.Serial, now, Began: true));
        }
        while (old < before.Count)
            changes.Add(new Change(own, own.Serial, before[old++], Began: false));
    }

    private static void Apply(Change change)
    {
        var (own, serial, contact, began) = change;
        // An earlier listener may have switched either side off. A beginning then lapses, but an
        // end is still told when only the other side is gone.
        if (!IsStill(own, serial) || (began && !IsStill(contact.Other, contact.Serial)))
            return;
        // Finds where the serial belongs, which keeps Contacts sorted for the next walk; for an
        // end, that is where the contact itself stands.
        var place = 0;
        while (place < own.Contacts.Count && own.Contacts[place].Serial < contact.Serial)
            place++;
        if (began)
            own.Contacts.Insert(place, contact);
        else
            own.Contacts.RemoveAt(place);
        Tell(own, contact.Other, began);
    }

    private static bool IsStill(Collider collider, long serial) => collider.IsRunning && collider.Serial == serial;

    private static void Tell(Collider own, Collider other, bool began)
    {
        var components = own.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ITriggerListener listener and Component { Enabled: true }))
                continue;
            // Guarded one by one, so a listener that throws does not keep the rest from hearing.
            if (began)
                Log.Guard(static call => call.listener.OnTriggerEnter(call.other), (listener, other));
            else
                Log.Guard(static call => call.listener.OnTriggerExit(call.other), (listener, other));
        }
    }

    /// <summary>A contact that began or ended in this step.</summary>
    private readonly record struct Change(Collider Own, long Serial, Contact Contact, bool Began);
}
