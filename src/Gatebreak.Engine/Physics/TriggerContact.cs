namespace Gatebreak.Engine.Physics;

/// <summary>One ongoing overlap of two colliders, from its enter event to its exit event; recycled after it ends.</summary>
internal sealed class TriggerContact
{
    public Collider2D a { get; private set; } = null!;
    public Collider2D b { get; private set; } = null!;
    public long key { get; private set; }

    /// <summary>Readies a new or recycled contact for a pair.</summary>
    public void Begin(Collider2D first, Collider2D second, long pairKey, int pass)
    {
        a = first;
        b = second;
        key = pairKey;
        lastSeenPass = pass;
        live = true;
        announcedToA = announcedToB = false;
    }

    /// <summary>Drops the references of an ended contact before it waits for reuse.</summary>
    public void Clear()
    {
        a = b = null!;
    }

    /// <summary>The trigger pass in which the pair was last seen overlapping.</summary>
    public int lastSeenPass;

    /// <summary>False once the contact has ended (its pair separated or one side left the field).</summary>
    public bool live;

    /// <summary>Which sides heard the enter event; a side hears the exit only after its enter.</summary>
    public bool announcedToA;
    public bool announcedToB;

    public Collider2D Other(Collider2D self) => self == a ? b : a;

    // Slots of this contact in the contact lists of a and of b.
    private int _slotInA;
    private int _slotInB;

    /// <summary>Adds the contact to the contact lists of both colliders.</summary>
    public void JoinLists()
    {
        _slotInA = a.contacts.Count;
        a.contacts.Add(this);
        _slotInB = b.contacts.Count;
        b.contacts.Add(this);
    }

    /// <summary>Takes the contact out of both colliders' lists, moving each list's last contact into its slot.</summary>
    public void LeaveLists()
    {
        Leave(a, _slotInA);
        Leave(b, _slotInB);
    }

    private static void Leave(Collider2D collider, int slot)
    {
        List<TriggerContact> list = collider.contacts;
        int last = list.Count - 1;
        TriggerContact moved = list[last];
        list[slot] = moved;
        if (moved.a == collider) moved._slotInA = slot;
        else moved._slotInB = slot;
        list.RemoveAt(last);
    }
}
