/*
 * Two parallel arrays hold the heap, the children of slot i at 2i+1 and 2i+2; a cell pushed again
 * at a lower cost gets a second entry.
 */
namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>A binary min-heap of grid cells by priority; stale entries are skipped by the caller.</summary>
internal sealed class CellHeap
{
    private float[] keys = new float[256];
    private int[] cells = new int[256];
    private int count;

    /// <summary>
    /// Keeps the grown arrays, so the next search need not allocate them again.
    /// </summary>
    public void Clear() => count = 0;

    public void Push(int cell, float key)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref cells, count * 2);
        }
        var i = count++;
        // Larger parents shift down: pushing 1 onto keys 2, 5, 3 moves 5 to slot 3, 2 to slot 1,
        // and puts 1 at the root.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            keys[i] = keys[parent];
            cells[i] = cells[parent];
            i = parent;
        }
        keys[i] = key;
        cells[i] = cell;
    }

    public bool TryPop(out int cell) => TryPop(out cell, out _);

    public bool TryPop(out int cell, out float key)
    {
        if (count == 0) { cell = -1; key = 0; return false; }
        cell = cells[0];
        key = keys[0];
        // The last entry is taken out to refill the hole left at the root.
        var lastKey = keys[--count];
        var lastCell = cells[count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count) break;
            // The smaller child must rise, or it would sit below a larger key.
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            keys[i] = keys[child];
            cells[i] = cells[child];
            i = child;
        }
        keys[i] = lastKey;
        cells[i] = lastCell;
        return true;
    }
}
