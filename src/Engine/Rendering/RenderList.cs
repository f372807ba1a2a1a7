using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A set with constant-time add and remove and cheap iteration; order is not kept. Each member keeps its own slot
/// (<see cref="RenderComponent.RenderSlot"/>), so joining costs no hashing and no table: a restored store adds tens of
/// thousands of products at once. A component is in at most one list at a time.
/// </summary>
internal sealed class RenderList<T> where T : RenderComponent
{
    private readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>Grows whenever the set changes.</summary>
    public int Version { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(T item)
    {
        if (Contains(item)) return;
        item.RenderSlot = items.Count;
        items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        if (!Contains(item)) return;
        var slot = item.RenderSlot;
        item.RenderSlot = -1;
        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        if (slot < items.Count)
        {
            items[slot] = last;
            last.RenderSlot = slot;
        }
        Version++;
    }

    private bool Contains(T item) => item.RenderSlot >= 0 && item.RenderSlot < items.Count && ReferenceEquals(items[item.RenderSlot], item);
}
