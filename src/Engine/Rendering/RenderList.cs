namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>A set with constant-time add and remove and cheap iteration; order is not kept.</summary>
internal sealed class RenderList<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int index] => items[index];
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>Grows whenever the set changes.</summary>
    public int Version { get; private set; }

    public void Add(T item)
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out var slot)) return;
        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        if (slot < items.Count)
        {
            items[slot] = last;
            slots[last] = slot;
        }
        Version++;
    }
}
