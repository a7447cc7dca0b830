namespace PalmGrill.Engine.Navigation;

/// <summary>Binary min-heap of grid cells keyed by estimated path cost, with decrease-key; sized once.</summary>
internal sealed class NodeHeap
{
    private readonly int[] _nodes;
    private readonly float[] _keys;
    private readonly int[] _slot;

    public NodeHeap(int nodeCount)
    {
        _nodes = new int[nodeCount];
        _keys = new float[nodeCount];
        _slot = new int[nodeCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        int i = Count++;
        _nodes[i] = node;
        _keys[i] = key;
        _slot[node] = i;
        SiftUp(i);
    }

    /// <summary>Lowers the key of a cell that is in the heap.</summary>
    public void Decrease(int node, float key)
    {
        int i = _slot[node];
        _keys[i] = key;
        SiftUp(i);
    }

    public int Pop()
    {
        int top = _nodes[0];
        int last = --Count;
        if (last > 0)
        {
            _nodes[0] = _nodes[last];
            _keys[0] = _keys[last];
            _slot[_nodes[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int i)
    {
        int node = _nodes[i];
        float key = _keys[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _nodes[i] = _nodes[parent];
            _keys[i] = _keys[parent];
            _slot[_nodes[i]] = i;
            i = parent;
        }
        _nodes[i] = node;
        _keys[i] = key;
        _slot[node] = i;
    }

    private void SiftDown(int i)
    {
        int node = _nodes[i];
        float key = _keys[i];
        int count = Count;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _nodes[i] = _nodes[child];
            _keys[i] = _keys[child];
            _slot[_nodes[i]] = i;
            i = child;
        }
        _nodes[i] = node;
        _keys[i] = key;
        _slot[node] = i;
    }
}
