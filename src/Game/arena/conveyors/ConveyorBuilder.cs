/*
 * Builds a scene object with a ring-shaped spline, one empty plate object per spot and a
 * ConveyorManager holding both, whose Init and then Reset must run before food is added.
 */
using System.Numerics;
using Engine;

/// <summary>Makes a level's conveyor at load: its round curve, its plates on it, all hidden with the level.</summary>
public static class ConveyorBuilder
{
    /// <summary>Height of the plates' top above the floor.</summary>
    public const float BeltHeight = 0.6f;

    private const int ControlPoints = 8;
    /// <summary>
    /// ConveyorManager.Reset puts plate i on sample i * 120 / spots, in whole numbers: 24 spots sit
    /// 5 samples apart.
    /// </summary>
    private const int Samples = 120;

    public static ConveyorManager Build(ConveyorInfo info, Vector2Int size, Transform level, int index)
    {
        // An info.X of 0.5 gives no offset from the centre of tile 0.
        var obj = new GameObject($"Conveyor {index}", level);
        var centre = LevelBuilder.TileCentre(size, 0, 0) + new Vector3(info.X - 0.5f, 0f, info.Z - 0.5f) * LevelData.TileSize;
        obj.Transform.Position = centre;
        var spline = obj.AddComponent(new Spline { SampleCount = Samples });
        Span<Vector3> ring = stackalloc Vector3[ControlPoints];
        for (var i = 0; i < ControlPoints; i++)
        {
            // Point 0 lies towards +z, point 2 towards +x.
            var angle = i * MathF.Tau / ControlPoints;
            ring[i] = new Vector3(MathF.Sin(angle) * info.Radius, BeltHeight, MathF.Cos(angle) * info.Radius);
        }
        // The plates get no position here; Reset moves them onto this curve.
        spline.SetControlPoints(ring);
        var plates = new GameObject("Plates", obj.Transform).Transform;
        for (var i = 0; i < info.NbSpots; i++) _ = new GameObject($"Plate {i}", plates);
        return obj.AddComponent(new ConveyorManager
        {
            _spline = spline,
            _plates = plates,
            _rotationSpeed = info.RotationSpeed,
            _negativeFoodPresenceTime = info.NegativeFoodPresenceTime,
            _nbSpots = info.NbSpots,
        });
    }
}
