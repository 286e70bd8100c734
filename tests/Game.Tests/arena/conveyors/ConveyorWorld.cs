/*
 * Builds the scene the conveyor tests share, on top of a FoodWorld whose level has no columns. The
 * constructor makes the curve and the plates first, since the manager is handed both, then
 * registers the conveyor with the level and resets the spawner. A new world therefore has its
 * plates in place but no food until a test calls StartLevel.
 */
using System.Numerics;
using Engine;
using Game.Tests.Arena.Food;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Conveyors;

/// <summary>A level without columns holding one conveyor: a round curve of 100 samples, ten plates, eight of them used.</summary>
internal sealed class ConveyorWorld
{
    public const int Spots = 8;
    public const int PlateCount = 10;
    public const float Speed = 90f;
    public static readonly Vector3 Centre = new(6f, 0f, 6f);

    public ConveyorWorld(params (string Food, float Probability)[] table)
    {
        Food = new FoodWorld(20, [".....", "....."], table);
        var obj = new GameObject("Conveyor", Food.Level.Transform);
        obj.Transform.Position = Centre;
        var spline = obj.AddComponent(new Spline { SampleCount = 100 });
        // Four points 3 units from the centre, running from +Z to +X: the same way as a positive
        // yaw, which the speed test relies on.
        spline.SetControlPoints([new(0f, 0f, 3f), new(3f, 0f, 0f), new(0f, 0f, -3f), new(-3f, 0f, 0f)]);
        var plates = new GameObject("Plates", obj.Transform).Transform;
        for (var i = 0; i < PlateCount; i++) _ = new GameObject($"Plate {i}", plates);
        Conveyor = obj.AddComponent(new ConveyorManager
        {
            _spline = spline, _plates = plates, _rotationSpeed = Speed, _negativeFoodPresenceTime = 4f, _nbSpots = Spots,
        });
        // Has to come before the reset, which reaches the conveyor through the level.
        Food.Level.Treadmills.Add(Conveyor);
        Food.Spawner.Reset(Food.Level);
    }

    public FoodWorld Food { get; }
    public ConveyorManager Conveyor { get; }
    public Transform Plate(int index) => Conveyor._plates.GetChild(index);
    /// <summary>
    /// Read from the shipped content, so the timings in the tests follow when that value is
    /// retuned.
    /// </summary>
    public static float Period => ShippedLevels.Content.Scene.Food.TimeBetweenConveyorFoods;
}
