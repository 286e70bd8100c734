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

    public LevelData Dress(LevelData level)
    {
        // Drawn in this order: the floor first, so that the ground hidden under it is never shaded.
        FloorDressing.Dress(level, _look, _floor);
        RoomDressing.Dress(level.Transform, _look.Room, _ground);
        foreach (var column in level.FoodColumns) _columns.Dress(column);
        foreach (var conveyor in level.Treadmills) _conveyors.Dress(conveyor);
        return level;
    }
}
