using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Physics;

/// <summary>
/// Finds overlapping colliders once per frame, in the world's trigger pass, and tells the listeners of both
/// objects when a contact starts and ends. Candidates come from a sweep along x (the battle field is a wide
/// strip), kept nearly sorted from frame to frame so the sort is close to linear. Two colliders without a
/// body can never meet, so the sweep pairs bodies with bodies and bodies with the rest, never the rest (the
/// field's units) among themselves; and it sweeps each layer only against the layers it collides with, so
/// a side's projectiles never walk past the crowd of their own side's units. Its cost follows the pairs
/// that can count. A pair counts when at
/// least one collider is a trigger, at least one belongs to a <see cref="Rigidbody2D"/>, they do not share a
/// body or an object, and their layers collide. A contact ends when the shapes separate or when either
/// collider is disabled, deactivated or destroyed.
/// </summary>
public sealed class TriggerSystem : IWorldService, ITriggerPass
{
    private const int LayerCount = 32;

    // Room for a battle's crowd of contacts from the start: a volley meeting a wave begins and ends scores of
    // contacts in one pass, and a list or a stock that grew to a new peak in the middle of a fight would
    // allocate in that frame. Contacts past this many are made and kept as before.
    private const int ContactRoom = 256;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _added = new();
    private readonly Dictionary<long, TriggerContact> _contacts = new(ContactRoom);
    private readonly List<TriggerContact> _entered = new(ContactRoom);
    private readonly List<TriggerContact> _ended = new(ContactRoom);
    // Ended contacts wait for the end of a pass before reuse: the pass's own lists may still hold them.
    private readonly List<TriggerContact> _released = new(ContactRoom);
    private readonly Stack<TriggerContact> _spare = new(ContactRoom);
    private readonly uint[] _layerMatrix = new uint[LayerCount];
    private Collider2D[] _sorted = new Collider2D[64];
    private float[] _sortKeys = new float[64];
    // The second buffer of the merge of newcomers into the sweep order; the two swap after each merge.
    private Collider2D[] _merged = new Collider2D[64];
    private float[] _mergeKeys = new float[64];
    private int _sortedCount;
    // This pass's colliders with an area, by layer group and by whether they have a body, each in sweep
    // order. Group 32 holds the colliders on layers outside 0–31, which meet every layer.
    private const int OtherLayers = LayerCount;
    private readonly SweepList[] _moving = NewGroups();
    private readonly SweepList[] _resting = NewGroups();
    private readonly List<int> _groupsInUse = new();
    private readonly bool[] _groupInUse = new bool[LayerCount + 1];
    private bool _removedSinceSort;
    private int _pass;

    public TriggerSystem()
    {
        for (int i = 0; i < LayerCount; i++) _layerMatrix[i] = uint.MaxValue;
        for (int i = 0; i < ContactRoom; i++) _spare.Push(new TriggerContact());
    }

    void IWorldService.Attach(World world) { }

    /// <summary>Every collider now taking part: enabled, on an active object.</summary>
    public IReadOnlyList<Collider2D> colliders => _colliders;

    /// <summary>Number of ongoing contacts.</summary>
    public int contactCount => _contacts.Count;

    /// <summary>Lets objects on two layers overlap or not (both ways). Layers outside 0–31 always collide.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (!IsMatrixLayer(layerA) || !IsMatrixLayer(layerB)) return;
        if (collide)
        {
            _layerMatrix[layerA] |= 1u << layerB;
            _layerMatrix[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMatrix[layerA] &= ~(1u << layerB);
            _layerMatrix[layerB] &= ~(1u << layerA);
        }
    }

    public bool GetLayerCollision(int layerA, int layerB) =>
        !IsMatrixLayer(layerA) || !IsMatrixLayer(layerB) || (_layerMatrix[layerA] & (1u << layerB)) != 0;

    /// <summary>The colliders now touching <paramref name="collider"/>.</summary>
    public void GetContacts(Collider2D collider, List<Collider2D> into)
    {
        foreach (TriggerContact contact in collider.contacts) into.Add(contact.Other(collider));
    }

    internal void Register(Collider2D collider)
    {
        if (collider.registryIndex >= 0) return;
        collider.registryIndex = _colliders.Count;
        _colliders.Add(collider);
        _added.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        int index = collider.registryIndex;
        if (index < 0) return;
        int last = _colliders.Count - 1;
        Collider2D moved = _colliders[last];
        _colliders[index] = moved;
        moved.registryIndex = index;
        _colliders.RemoveAt(last);
        collider.registryIndex = -1;
        _removedSinceSort = true;
        EndAllContacts(collider);
    }

    public void RunTriggerPass()
    {
        _pass++;
        int newcomers = RefreshSweepOrder();
        for (int i = 0; i < _sortedCount; i++)
        {
            Collider2D c = _sorted[i];
            c.UpdateWorldShape();
            c.passBody = c.attachedRigidbody;
        }
        SortByMinX(_sortedCount - newcomers);
        SplitByLayerAndBody();
        SweepLayerPairs();
        // Contacts begin in sweep order, left collider first, however the halves found them.
        if (_entered.Count > 1) _entered.Sort(BySweepOrder);
        EndStaleContacts();
        AnnounceNewContacts();
        Recycle();
    }

    private void Recycle()
    {
        foreach (TriggerContact contact in _released)
        {
            contact.Clear();
            _spare.Push(contact);
        }
        _released.Clear();
    }

    /// <summary>Drops colliders that left and appends new ones, keeping the rest in last frame's order; the
    /// number appended.</summary>
    private int RefreshSweepOrder()
    {
        if (_removedSinceSort)
        {
            int kept = 0;
            for (int i = 0; i < _sortedCount; i++)
            {
                Collider2D c = _sorted[i];
                if (c.registryIndex >= 0) _sorted[kept++] = c;
                else c.inSweepOrder = false;
            }
            Array.Clear(_sorted, kept, _sortedCount - kept);
            _sortedCount = kept;
            _removedSinceSort = false;
        }
        if (_added.Count == 0) return 0;
        int before = _sortedCount;
        int needed = _sortedCount + _added.Count;
        if (_sorted.Length < needed) Array.Resize(ref _sorted, Math.Max(needed, _sorted.Length * 2));
        // A collider that left and came back since the last pass kept its place.
        foreach (Collider2D c in _added)
        {
            if (c.registryIndex < 0 || c.inSweepOrder) continue;
            c.inSweepOrder = true;
            _sorted[_sortedCount++] = c;
        }
        _added.Clear();
        return _sortedCount - before;
    }

    /// <summary>
    /// Puts the colliders in order of their left edges, as a stable sort of last pass's order followed by the
    /// newcomers would. Last pass's colliders move little between frames, so an insertion sort of them is close
    /// to one pass; the newcomers (a volley of projectiles) are sorted on their own and merged in, instead of each
    /// walking in from the end. The left edges are copied beside the colliders first, so the comparisons read one
    /// array instead of every collider's shape.
    /// </summary>
    private void SortByMinX(int kept)
    {
        if (_sortKeys.Length < _sortedCount) _sortKeys = new float[_sorted.Length];
        for (int i = 0; i < _sortedCount; i++) _sortKeys[i] = _sorted[i].shape.minX;
        InsertionSort(_sorted, _sortKeys, 0, kept);
        if (kept == _sortedCount) return;
        InsertionSort(_sorted, _sortKeys, kept, _sortedCount);
        if (_merged.Length < _sortedCount || _mergeKeys.Length < _sortedCount)
        {
            _mergeKeys = new float[_sorted.Length];
            _merged = new Collider2D[_sorted.Length];
        }
        int a = 0, b = kept, to = 0;
        while (a < kept && b < _sortedCount)
        {
            // ties keep last pass's collider first, as the stable sort does
            int from = _sortKeys[b] < _sortKeys[a] ? b++ : a++;
            _merged[to] = _sorted[from];
            _mergeKeys[to++] = _sortKeys[from];
        }
        for (; a < kept; a++, to++) (_merged[to], _mergeKeys[to]) = (_sorted[a], _sortKeys[a]);
        for (; b < _sortedCount; b++, to++) (_merged[to], _mergeKeys[to]) = (_sorted[b], _sortKeys[b]);
        (_sorted, _merged) = (_merged, _sorted);
        (_sortKeys, _mergeKeys) = (_mergeKeys, _sortKeys);
        Array.Clear(_merged, 0, _sortedCount);
    }

    private static void InsertionSort(Collider2D[] items, float[] keys, int from, int to)
    {
        for (int i = from + 1; i < to; i++)
        {
            float key = keys[i];
            if (keys[i - 1] <= key) continue;
            Collider2D item = items[i];
            int j = i - 1;
            while (j >= from && keys[j] > key)
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }
            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }

    private void SplitByLayerAndBody()
    {
        foreach (int g in _groupsInUse)
        {
            _moving[g].Clear();
            _resting[g].Clear();
            _groupInUse[g] = false;
        }
        _groupsInUse.Clear();
        for (int i = 0; i < _sortedCount; i++)
        {
            Collider2D c = _sorted[i];
            c.sweepIndex = i;
            if (!c.shape.hasArea) continue;
            int layer = c.gameObject.layer;
            int g = IsMatrixLayer(layer) ? layer : OtherLayers;
            if (!_groupInUse[g])
            {
                _groupInUse[g] = true;
                _groupsInUse.Add(g);
            }
            (c.passBody != null ? _moving[g] : _resting[g]).Add(c);
        }
    }

    /// <summary>Bodies against bodies and bodies against the rest, for every two layer groups that collide.</summary>
    private void SweepLayerPairs()
    {
        for (int i = 0; i < _groupsInUse.Count; i++)
        {
            int gi = _groupsInUse[i];
            SweepList moving = _moving[gi];
            if (moving.count == 0) continue;
            for (int j = 0; j < _groupsInUse.Count; j++)
            {
                int gj = _groupsInUse[j];
                if (!GroupsCollide(gi, gj)) continue;
                if (gi == gj) SweepWithin(moving);
                else if (i < j) SweepBetween(moving, _moving[gj]);
                SweepBetween(moving, _resting[gj]);
            }
        }
    }

    private bool GroupsCollide(int a, int b) =>
        a == OtherLayers || b == OtherLayers || (_layerMatrix[a] & (1u << b)) != 0;

    private void SweepWithin(SweepList list)
    {
        Collider2D[] items = list.items;
        float[] minX = list.minX, maxX = list.maxX;
        int n = list.count;
        for (int i = 0; i < n; i++)
        {
            float reach = maxX[i];
            for (int j = i + 1; j < n && minX[j] <= reach; j++) Consider(items[i], items[j]);
        }
    }

    /// <summary>
    /// Each pair of a collider of one list and one of the other is found from whichever of the two starts
    /// further left (the first list's when both start at once), scanning the other list onwards while it
    /// starts within reach.
    /// </summary>
    private void SweepBetween(SweepList first, SweepList second)
    {
        ScanFrom(first, second, includeEqualStart: true);
        ScanFrom(second, first, includeEqualStart: false);
    }

    private void ScanFrom(SweepList from, SweepList other, bool includeEqualStart)
    {
        Collider2D[] items = from.items, others = other.items;
        float[] fromMin = from.minX, fromMax = from.maxX, otherMin = other.minX;
        int n = from.count, m = other.count, next = 0;
        for (int i = 0; i < n && next < m; i++)
        {
            float start = fromMin[i], reach = fromMax[i];
            while (next < m && (includeEqualStart ? otherMin[next] < start : otherMin[next] <= start)) next++;
            for (int j = next; j < m && otherMin[j] <= reach; j++) Consider(items[i], others[j]);
        }
    }

    private void Consider(Collider2D a, Collider2D b)
    {
        if (a.sweepIndex > b.sweepIndex) (a, b) = (b, a);
        if (Qualifies(a, b) && a.shape.Overlaps(b.shape)) Touch(a, b);
    }

    private static readonly Comparison<TriggerContact> BySweepOrder = (x, y) =>
        x.a.sweepIndex != y.a.sweepIndex ? x.a.sweepIndex.CompareTo(y.a.sweepIndex) : x.b.sweepIndex.CompareTo(y.b.sweepIndex);

    private bool Qualifies(Collider2D a, Collider2D b)
    {
        if (!a.isTrigger && !b.isTrigger) return false;
        if (a.gameObject == b.gameObject) return false;
        if (!GetLayerCollision(a.gameObject.layer, b.gameObject.layer)) return false;
        if (a.shape.minY > b.shape.maxY || b.shape.minY > a.shape.maxY) return false;
        Rigidbody2D? bodyA = a.passBody, bodyB = b.passBody;
        return (bodyA != null || bodyB != null) && bodyA != bodyB;
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        long key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
        if (_contacts.TryGetValue(key, out TriggerContact? known))
        {
            known.lastSeenPass = _pass;
            return;
        }
        TriggerContact contact = _spare.Count > 0 ? _spare.Pop() : new TriggerContact();
        contact.Begin(a, b, key, _pass);
        _contacts.Add(key, contact);
        contact.JoinLists();
        _entered.Add(contact);
    }

    private void EndStaleContacts()
    {
        foreach (TriggerContact contact in _contacts.Values)
            if (contact.lastSeenPass != _pass) _ended.Add(contact);
        // Listeners may end further contacts while hearing of these; each ends once.
        for (int i = 0; i < _ended.Count; i++)
            if (_ended[i].live) End(_ended[i]);
        _ended.Clear();
    }

    private void AnnounceNewContacts()
    {
        for (int i = 0; i < _entered.Count; i++)
        {
            TriggerContact contact = _entered[i];
            // A listener earlier in this list may have switched one of the two off already.
            if (!contact.live) continue;
            contact.announcedToA = true;
            Notify(contact.a, contact.b, enter: true);
            // The first side's listener may have ended the contact (a projectile released on its hit).
            if (!contact.live) continue;
            contact.announcedToB = true;
            Notify(contact.b, contact.a, enter: true);
        }
        _entered.Clear();
    }

    private void EndAllContacts(Collider2D collider)
    {
        while (collider.contacts.Count > 0) End(collider.contacts[^1]);
    }

    private void End(TriggerContact contact)
    {
        contact.live = false;
        _contacts.Remove(contact.key);
        contact.LeaveLists();
        _released.Add(contact);
        if (contact.announcedToA) Notify(contact.a, contact.b, enter: false);
        if (contact.announcedToB) Notify(contact.b, contact.a, enter: false);
    }

    /// <summary>Tells the listeners on the collider's object, and on its body's object when that is another one.</summary>
    private static void Notify(Collider2D self, Collider2D other, bool enter)
    {
        GameObject go = self.gameObject;
        NotifyObject(go, other, enter);
        Rigidbody2D? body = self.attachedRigidbody;
        if (body != null && body.gameObject != go) NotifyObject(body.gameObject, other, enter);
    }

    private static void NotifyObject(GameObject go, Collider2D other, bool enter)
    {
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].isActiveAndEnabled) continue;
            try
            {
                if (enter) listener.OnTriggerEnter2D(other);
                else listener.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"{components[i].GetType().Name} on '{go.name}' failed in a trigger event: {e}");
            }
        }
    }

    private static bool IsMatrixLayer(int layer) => layer >= 0 && layer < LayerCount;

    private static SweepList[] NewGroups()
    {
        var groups = new SweepList[LayerCount + 1];
        for (int i = 0; i < groups.Length; i++) groups[i] = new SweepList();
        return groups;
    }

    /// <summary>A growable run of colliders in sweep order with their left and right edges beside them, cleared
    /// and refilled every pass.</summary>
    private sealed class SweepList
    {
        public Collider2D[] items = new Collider2D[16];
        public float[] minX = new float[16];
        public float[] maxX = new float[16];
        public int count;

        public void Add(Collider2D c)
        {
            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref minX, items.Length);
                Array.Resize(ref maxX, items.Length);
            }
            minX[count] = c.shape.minX;
            maxX[count] = c.shape.maxX;
            items[count++] = c;
        }

        public void Clear()
        {
            Array.Clear(items, 0, count);
            count = 0;
        }
    }
}
