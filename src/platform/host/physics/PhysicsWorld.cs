/*
 * Keeps the list of active colliders and turns overlaps with trigger areas into enter and exit
 * callbacks. Colliders add and remove themselves, and the engine runs the update in its trigger
 * area phase. Each run rebuilds the set of touching pairs from nothing and compares it with that
 * of the run before, so a collider gone from the list yields its exits without further
 * bookkeeping.
 */
namespace Host;

/// <summary>The active colliders, and which of them touch a trigger area.</summary>
internal sealed class PhysicsWorld
{
    private HashSet<Contact> _contacts = [];
    private HashSet<Contact> _earlierContacts = [];

    public PhysicsWorld() => Engine.Current.Schedule(FramePhase.TriggerAreas, UpdateAreas);

    public List<Collider> Colliders { get; } = [];

    /// <summary>A collider that is deactivated or destroyed leaves the areas that it was in.</summary>
    private void UpdateAreas()
    {
        (_earlierContacts, _contacts) = (_contacts, _earlierContacts);
        FindContacts();
        foreach (var contact in _earlierContacts)
        {
            if (!_contacts.Contains(contact))
                contact.Announce(ScriptCallback.AreaExit);
        }
        foreach (var contact in _contacts)
        {
            if (!_earlierContacts.Contains(contact))
                contact.Announce(ScriptCallback.AreaEnter);
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        using var volumes = ScratchList.Rent<Volume>();
        foreach (var area in Colliders)
        {
            if (!area.IsTrigger)
                continue;
            // Filled at the first trigger only, so volumes are not worked out when there is none.
            for (var i = volumes.Items.Count; i < Colliders.Count; i++)
                volumes.Items.Add(Colliders[i].Volume);
            var areaVolume = area.Volume;
            for (var i = 0; i < Colliders.Count; i++)
            {
                var other = Colliders[i];
                // Ordering by id makes two triggers that find each other yield one equal contact.
                if (other.Node != area.Node && areaVolume.Overlaps(volumes.Items[i]))
                    _contacts.Add(area.InstanceId < other.InstanceId ? new Contact(area, other) : new Contact(other, area));
            }
        }
    }

    private readonly record struct Contact(Collider First, Collider Second)
    {
        public void Announce(ScriptCallback callback)
        {
            First.Node.Notify(callback, Second);
            Second.Node.Notify(callback, First);
        }
    }
}
