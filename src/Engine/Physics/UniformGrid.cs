using System.Numerics;

namespace Engine;

/// <summary>
/// Broad phase: shapes fall into square cells of the ground plane (x, z), hashed into a fixed table,
/// so only neighbours are tested. Shapes spanning very many cells, such as long walls, are kept apart
/// and tested against everything. Only the buckets in use are cleared and walked, so a build costs what the
/// shapes fill, not the size of the table.
/// </summary>
internal sealed class UniformGrid
{
    private const int BucketMask = (1 << 12) - 1;
    private const int MaxCellsPerShape = 64;

    private readonly int[] _heads = new int[BucketMask + 1];
    private int[] _used = new int[256];
    private int _usedCount;
    private int[] _next = new int[256];
    private int[] _slots = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellZ = new int[256];
    private int _entryCount;
    private readonly IndexList _large = new();
    private bool[] _isLarge = new bool[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private int _shapeCount;
    private float _halfMargin;

    public UniformGrid() => Array.Fill(_heads, -1);

    public float CellSize { get; set; } = 2f;

    /// <summary>Files every shape; bounds grow by half of <paramref name="margin"/> so shapes that close count as neighbours.</summary>
    public void Build(ReadOnlySpan<Shape> shapes, float margin)
    {
        for (var k = 0; k < _usedCount; k++) _heads[_used[k]] = -1;
        _usedCount = 0;
        _entryCount = 0;
        _large.Clear();
        _shapeCount = shapes.Length;
        _halfMargin = margin * 0.5f;
        if (_isLarge.Length < shapes.Length)
        {
            _isLarge = new bool[shapes.Length * 2];
            _stamps = new int[shapes.Length * 2];
        }
        for (var i = 0; i < shapes.Length; i++) Insert(i, shapes[i]);
    }

    /// <summary>Every pair whose grown bounds overlap, each once.</summary>
    public void CollectPairs(ReadOnlySpan<Shape> shapes, IndexList pairs)
    {
        pairs.Clear();
        var margin = _halfMargin * 2f;
        for (var k = 0; k < _usedCount; k++)
            for (var e = _heads[_used[k]]; e >= 0; e = _next[e])
                for (var f = _next[e]; f >= 0; f = _next[f])
                {
                    if (_cellX[e] != _cellX[f] || _cellZ[e] != _cellZ[f]) continue;
                    int i = _slots[e], j = _slots[f];
                    if (!shapes[i].BoundsOverlap(shapes[j], margin)) continue;
                    // A pair sharing several cells is reported only in the cell of its overlap's low corner.
                    if (Cell(MathF.Max(shapes[i].Min.X, shapes[j].Min.X) - _halfMargin) != _cellX[e] ||
                        Cell(MathF.Max(shapes[i].Min.Z, shapes[j].Min.Z) - _halfMargin) != _cellZ[e]) continue;
                    pairs.Add(i, j);
                }
        for (var k = 0; k < _large.Count; k++)
        {
            var l = _large[k];
            for (var s = 0; s < _shapeCount; s++)
                if (s != l && !(_isLarge[s] && s < l) && shapes[l].BoundsOverlap(shapes[s], margin)) pairs.Add(l, s);
        }
    }

    /// <summary>Adds to <paramref name="results"/> each shape whose grown bounds may touch the box, once.</summary>
    public void Query(Vector3 min, Vector3 max, IndexList results)
    {
        _stamp++;
        int x0 = Cell(min.X - _halfMargin), x1 = Cell(max.X + _halfMargin), z0 = Cell(min.Z - _halfMargin), z1 = Cell(max.Z + _halfMargin);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerShape * 4)
        {
            for (var s = 0; s < _shapeCount; s++) results.Add(s);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                for (var e = _heads[Bucket(x, z)]; e >= 0; e = _next[e])
                    if (_cellX[e] == x && _cellZ[e] == z) Stamp(_slots[e], results);
        for (var k = 0; k < _large.Count; k++) Stamp(_large[k], results);
    }

    private void Stamp(int slot, IndexList results)
    {
        if (_stamps[slot] == _stamp) return;
        _stamps[slot] = _stamp;
        results.Add(slot);
    }

    private void Insert(int slot, in Shape shape)
    {
        int x0 = Cell(shape.Min.X - _halfMargin), x1 = Cell(shape.Max.X + _halfMargin);
        int z0 = Cell(shape.Min.Z - _halfMargin), z1 = Cell(shape.Max.Z + _halfMargin);
        _isLarge[slot] = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerShape;
        if (_isLarge[slot])
        {
            _large.Add(slot);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (_entryCount == _next.Length) GrowEntries();
                var bucket = Bucket(x, z);
                if (_heads[bucket] < 0) Use(bucket);
                _slots[_entryCount] = slot;
                _cellX[_entryCount] = x;
                _cellZ[_entryCount] = z;
                _next[_entryCount] = _heads[bucket];
                _heads[bucket] = _entryCount++;
            }
    }

    private void Use(int bucket)
    {
        if (_usedCount == _used.Length) Array.Resize(ref _used, _usedCount * 2);
        _used[_usedCount++] = bucket;
    }

    private void GrowEntries()
    {
        var size = _next.Length * 2;
        Array.Resize(ref _next, size);
        Array.Resize(ref _slots, size);
        Array.Resize(ref _cellX, size);
        Array.Resize(ref _cellZ, size);
    }

    private int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1e9f, 1e9f);

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & BucketMask;
}
