namespace Gatebreak.Engine.Physics;

/// <summary>One ongoing overlap of two colliders, from its enter event to its exit event.</summary>
internal sealed class TriggerContact
{
    public TriggerContact(Collider2D a, Collider2D b, long key)
    {
        this.a = a;
        this.b = b;
        this.key = key;
    }

    public readonly Collider2D a;
    public readonly Collider2D b;
    public readonly long key;

    /// <summary>The trigger pass in which the pair was last seen overlapping.</summary>
    public int lastSeenPass;

    /// <summary>False once the contact has ended (its pair separated or one side left the field).</summary>
    public bool live = true;

    /// <summary>Which sides heard the enter event; a side hears the exit only after its enter.</summary>
    public bool announcedToA;
    public bool announcedToB;

    public Collider2D Other(Collider2D self) => self == a ? b : a;
}
