namespace Gatebreak.Game.Res;

/// <summary>
/// A map of fixed capacity that forgets its least recently used entry when a new key arrives while full.
/// Reading or writing an entry makes it the most recently used. Not thread-safe: callers lock around it.
/// </summary>
public sealed class LeastRecentlyUsedCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, Node> entries;
    private readonly int capacity;
    private Node? head; // most recently used
    private Node? tail; // least recently used

    public LeastRecentlyUsedCache(int capacity, Action<TKey, TValue>? callbackRemove = null)
    {
        if (capacity <= 0) throw new ArgumentException("Capacity should be greater than zero");
        this.capacity = capacity;
        entries = new Dictionary<TKey, Node>(capacity);
        CallbackRemove = callbackRemove;
    }

    /// <summary>Called with the key and value of every entry evicted to make room.</summary>
    public Action<TKey, TValue>? CallbackRemove { get; set; }

    public int Count => entries.Count;

    public int Capacity => capacity;

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (entries.TryGetValue(key, out Node? node))
        {
            MoveToHead(node);
            value = node.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set(TKey key, TValue value)
    {
        if (!entries.TryGetValue(key, out Node? node))
        {
            if (entries.Count >= capacity) EvictTail();
            node = new Node(key, value);
            entries.Add(key, node);
        }
        node.Value = value;
        MoveToHead(node);
        tail ??= node;
    }

    private void EvictTail()
    {
        Node evicted = tail!;
        CallbackRemove?.Invoke(evicted.Key, evicted.Value);
        entries.Remove(evicted.Key);
        tail = evicted.Previous;
        if (tail != null) tail.Next = null;
        else head = null;
        evicted.Previous = null;
    }

    private void MoveToHead(Node node)
    {
        if (node == head) return;
        if (node == tail) tail = node.Previous;
        if (node.Previous != null) node.Previous.Next = node.Next;
        if (node.Next != null) node.Next.Previous = node.Previous;
        node.Previous = null;
        node.Next = head;
        if (head != null) head.Previous = node;
        head = node;
    }

    private sealed class Node
    {
        public Node(TKey key, TValue value)
        {
            Key = key;
            Value = value;
        }

        public TKey Key { get; }
        public TValue Value { get; set; }
        public Node? Previous { get; set; }
        public Node? Next { get; set; }
    }
}
