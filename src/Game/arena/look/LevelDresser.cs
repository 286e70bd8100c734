using Engine;

/// <summary>Dresses built levels: the room round each, its floor and rim, its columns. What all levels share is painted once.</summary>
public sealed class LevelDresser
{
    private readonly ArenaLook _look;
    private readonly Texture _ground;
    private readonly FloorTexture _floor;

    public LevelDresser(ArenaLook look)
    {
        _look = look;
        _ground = GroundTexture.Paint(look.Room);
        _floor = new FloorTexture(look.Floor, look.Column);
    }

    public LevelData Dress(LevelData level)
    {
        RoomDressing.Dress(level.Transform, _look.Room, _ground);
        FloorDressing.Dress(level, _look, _floor);
        foreach (var column in level.FoodColumns) ColumnDressing.Dress(column, _look.Column);
        return level;
    }
}
