namespace Engine;

/// <summary>A reusable list of indices or index pairs that grows only past its largest size so far.</summary>
internal sealed class IndexList
{
    private int[] _first = new int[64];
    private int[] _second = new int[64];

    public int Count { get; private set; }

    public int this[int index] => _first[index];
    public (int First, int Second) PairAt(int index) => (_first[index], _second[index]);

    public void Clear() => Count = 0;

    public void Add(int first, int second = 0)
    {
        if (Count == _first.Length)
        {
            Array.Resize(ref _first, Count * 2);
            Array.Resize(ref _second, Count * 2);
        }
        _first[Count] = first;
        _second[Count] = second;
        Count++;
    }
}
