namespace Engine;

/// <summary>
/// The physics of one world, stepped once per fixed step: rigid bodies move by their velocity, solids
/// push movable bodies out of each other and of fixed solids, then contacts are reported. A step
/// allocates nothing once its buffers have grown to the scene's size.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Pairs this close are kept by the broad phase so the solver's pushes cannot lose a neighbour.
    private const float PairMargin = 0.1f;

    private readonly UniformGrid _grid = new();
    private readonly IndexList _pairs = new();
    private readonly uint[] _layerMasks = Enumerable.Repeat(uint.MaxValue, 32).ToArray();
    private Collider[] _colliders = new Collider[64];
    private Shape[] _shapes = new Shape[64];
    private int _colliderCount;
    private RigidBody[] _bodies = new RigidBody[32];
    private int _bodyCount;
    private int _lastContactId;

    internal PhysicsWorld() { }

    /// <summary>Side of a broad-phase cell in metres; about the size of the largest moving shape works best.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "cell size must be positive");
    }

    /// <summary>Rounds of pushing bodies apart per step; crowds settle better with more.</summary>
    public int SolverIterations { get; set; } = 3;

    /// <summary>Solids this close count as touching, so a body resting against a wall stays in contact.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>A body moved farther than this since the last step was placed there on purpose and is not swept.</summary>
    public float MaxSweepDistance { get; set; } = 3f;

    public int ColliderCount => _colliderCount;

    /// <summary>Whether colliders on two layers (0 to 31) touch at all; every pair does by default.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        SetBit(layerA & 31, layerB & 31, collide);
        SetBit(layerB & 31, layerA & 31, collide);
    }

    public bool GetLayerCollision(int layerA, int layerB) => (_layerMasks[layerA & 31] & (1u << (layerB & 31))) != 0;

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        Integrate(deltaTime);
        for (var i = 0; i < _colliderCount; i++) _shapes[i] = _colliders[i].ComputeShape();
        var shapes = _shapes.AsSpan(0, _colliderCount);
        _grid.Build(shapes, PairMargin);
        if (SweepMovedBodies()) _grid.Build(shapes, PairMargin);
        _grid.CollectPairs(shapes, _pairs);
        Resolve();
        SettleBodies();
        FindContacts();
        Report();
    }

    internal void Add(Collider collider)
    {
        if (_colliderCount == _colliders.Length)
        {
            Array.Resize(ref _colliders, _colliderCount * 2);
            Array.Resize(ref _shapes, _colliderCount * 2);
        }
        _lastContactId = _lastContactId == int.MaxValue ? 1 : _lastContactId + 1;
        collider.ContactId = _lastContactId;
        collider.Slot = _colliderCount;
        _colliders[_colliderCount++] = collider;
    }

    internal void Remove(Collider collider)
    {
        var slot = collider.Slot;
        collider.Slot = -1;
        collider.ContactId = 0;
        if (slot < 0 || slot >= _colliderCount || _colliders[slot] != collider) return;
        var last = --_colliderCount;
        _colliders[slot] = _colliders[last];
        _colliders[slot].Slot = slot;
        _colliders[last] = null!;
    }

    internal void Add(RigidBody body)
    {
        if (_bodyCount == _bodies.Length) Array.Resize(ref _bodies, _bodyCount * 2);
        body.Slot = _bodyCount;
        _bodies[_bodyCount++] = body;
    }

    internal void Remove(RigidBody body)
    {
        var slot = body.Slot;
        body.Slot = -1;
        if (slot < 0 || slot >= _bodyCount || _bodies[slot] != body) return;
        var last = --_bodyCount;
        _bodies[slot] = _bodies[last];
        _bodies[slot].Slot = slot;
        _bodies[last] = null!;
    }

    /// <summary>Whether two colliders may touch: their layers meet and they do not move as one body.</summary>
    private bool Interacts(Collider a, Collider b) =>
        GetLayerCollision(a.GameObject.Layer, b.GameObject.Layer) && (a.AttachedRigidBody is null || a.AttachedRigidBody != b.AttachedRigidBody);

    private void SetBit(int row, int column, bool on)
    {
        if (on) _layerMasks[row] |= 1u << column;
        else _layerMasks[row] &= ~(1u << column);
    }
}
