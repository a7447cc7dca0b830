using System.Runtime.CompilerServices;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// Min-heap of grid cells keyed by estimated path cost, with decrease-key; sized once. Four children per
/// entry keep it shallow, and key and cell sit side by side so a sift touches one cache line per level.
/// </summary>
internal sealed class NodeHeap
{
    private readonly Entry[] _entries;
    private readonly int[] _slot;

    public NodeHeap(int nodeCount)
    {
        _entries = new Entry[nodeCount];
        _slot = new int[nodeCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int node, float key) => SiftUp(Count++, new Entry(key, node));

    /// <summary>Lowers the key of a cell that is in the heap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Decrease(int node, float key) => SiftUp(_slot[node], new Entry(key, node));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop()
    {
        var entries = _entries;
        int top = entries[0].Node;
        int last = --Count;
        if (last > 0) SiftDown(entries[last]);
        return top;
    }

    private void SiftUp(int i, Entry item)
    {
        var entries = _entries;
        while (i > 0)
        {
            int parent = (i - 1) >> 2;
            var p = entries[parent];
            if (p.Key <= item.Key) break;
            entries[i] = p;
            _slot[p.Node] = i;
            i = parent;
        }
        entries[i] = item;
        _slot[item.Node] = i;
    }

    private void SiftDown(Entry item)
    {
        var entries = _entries;
        int count = Count;
        int i = 0;
        while (true)
        {
            int first = (i << 2) + 1;
            if (first >= count) break;
            int best = first;
            float bestKey = entries[first].Key;
            int end = Math.Min(first + 4, count);
            for (int c = first + 1; c < end; c++)
            {
                float k = entries[c].Key;
                if (k < bestKey)
                {
                    bestKey = k;
                    best = c;
                }
            }
            if (bestKey >= item.Key) break;
            entries[i] = entries[best];
            _slot[entries[i].Node] = i;
            i = best;
        }
        entries[i] = item;
        _slot[item.Node] = i;
    }

    private readonly record struct Entry(float Key, int Node);
}
