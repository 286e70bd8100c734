using System.Numerics;
using Engine;

/// <summary>
/// A turning platform with a ring of plates spread evenly along its curve, like a revolving buffet:
/// all its plates are filled when the level starts, then one free plate per call of the spawner's conveyor routine.
/// </summary>
public sealed class ConveyorManager : Component, IFoodOwner, IUpdate
{
    public Spline _spline = null!;
    /// <summary>Parent of the plates; child i is plate i.</summary>
    public Transform _plates = null!;
    /// <summary>Degrees per second about the conveyor's own up axis.</summary>
    public float _rotationSpeed;
    public float _negativeFoodPresenceTime;
    public int _nbSpots;
    public int _startingIndex;

    private List<Transform> _emptyPlates = null!;
    private FoodElement? _foodToSpawn;
    private FoodSpawner _spawner = null!;
    private bool _isInit;

    /// <summary>Free plates, the first to be filled first.</summary>
    public IReadOnlyList<Transform> EmptyPlates => _emptyPlates;

    /// <summary>Only the first call counts: a later new game keeps the first spawner and list.</summary>
    public void Init(FoodSpawner spawner)
    {
        if (_isInit) return;
        _spawner = spawner;
        _emptyPlates = new List<Transform>(_plates.ChildCount);
        _isInit = true;
    }

    /// <summary>Every used plate free and on its sample of the curve; the plates beyond the spots hidden.</summary>
    public void Reset()
    {
        StopAllRoutines();
        _emptyPlates.Clear();
        var plates = _plates.ChildCount;
        for (var i = 0; i < Math.Min(plates, _nbSpots); i++) _emptyPlates.Add(_plates.GetChild(i + _startingIndex));
        var samples = _spline.SampleCount;
        for (var index = 0; index < _nbSpots; index++)
        {
            var plate = _plates.GetChild(index);
            plate.Position = _spline.GetSampleWorldPosition(index * samples / _nbSpots);
            plate.GameObject.SetActive(true);
        }
        for (var index = _nbSpots; index < plates; index++) _plates.GetChild(index).GameObject.SetActive(false);
    }

    public void SpawnOnStart()
    {
        for (var i = 0; i < _nbSpots; i++) AddFood();
    }

    /// <summary>Fills the first free plate with a food by the level's table; a full conveyor takes nothing from the pools.</summary>
    public void AddFood()
    {
        if (_emptyPlates.Count == 0) return;
        if (_spawner.GetFoodToSpawn() is not { } food) return;
        _foodToSpawn = food;
        var plate = _emptyPlates[0];
        food.Transform.SetParent(plate, worldPositionStays: false);
        food.Transform.LocalPosition = Vector3.Zero;
        _spawner.AddFoodInPlate(plate, food);
        _emptyPlates.RemoveAt(0);
        food.Spawn((IFoodOwner)this, _negativeFoodPresenceTime);
    }

    /// <summary>The food's plate goes to the back of the free list, refilled after the others.</summary>
    public void LoseFood(FoodElement food)
    {
        var plate = food.Transform.Parent!;
        _emptyPlates.Add(plate);
        // Off the plate but still in the scene, where the eater pulls it from.
        food.Transform.SetParent(_spawner.Transform);
        _spawner.RemoveFoodFromPlate(plate, food);
    }

    public void Update() => Transform.Rotate(new Vector3(0f, _rotationSpeed * World.Time.DeltaTime, 0f));
}
