using Engine;

/// <summary>Dresses built levels: the room round each, its floor and rim, its columns and conveyors. What all levels share is painted once.</summary>
public sealed class LevelDresser
{
    private readonly ArenaLook _look;
    private readonly Texture _ground;
    private readonly FloorTexture _floor;
    private readonly ColumnDressing _columns;
    private readonly ConveyorDressing _conveyors;

    public LevelDresser(ArenaLook look)
    {
        _look = look;
        _ground = GroundTexture.Paint(look.Room);
        _floor = new FloorTexture(look.Floor, look.Column);
        _columns = new ColumnDressing(look.Column);
        _conveyors = new ConveyorDressing(look.Column);
    }

    public LevelData Dress(LevelData level) => Dress(level, _floor.Paint(level));

    /// <summary>Dresses every level, their floors painted side by side on worker threads: painting is most of the work.</summary>
    public void Dress(IReadOnlyList<LevelData> levels)
    {
        var plans = levels.Select(FloorTexture.PlanOf).ToArray();
        var floors = new Texture[plans.Length];
        Parallel.For(0, plans.Length, i => floors[i] = _floor.Paint(plans[i]));
        for (var i = 0; i < levels.Count; i++) Dress(levels[i], floors[i]);
    }

    private LevelData Dress(LevelData level, Texture floor)
    {
        // Drawn in this order: the floor first, so that the ground hidden under it is never shaded.
        FloorDressing.Dress(level, _look, floor);
        RoomDressing.Dress(level.Transform, _look.Room, _ground);
        foreach (var column in level.FoodColumns) _columns.Dress(column);
        foreach (var conveyor in level.Treadmills) _conveyors.Dress(conveyor);
        return level;
    }
}
