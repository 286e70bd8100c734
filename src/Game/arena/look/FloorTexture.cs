using System.Numerics;
using Engine;

/// <summary>
/// Paints a level's whole floor into one texture, so that the floor is one draw: the two tile colours
/// of the checkerboard that <see cref="Tile.IsMat1At"/> decides, soft joints, a dark socket round each
/// food column, and a shade along the rim. Pixel rows run from the south edge, columns from the west edge.
/// </summary>
public sealed class FloorTexture
{
    private const float RimShade = 0.18f;

    private readonly FloorLook _floor;

    // There are only four kinds of tile, each painted once and laid wherever it goes: the two materials, plain or with a socket.
    private readonly Texture[] _plain;
    private readonly Texture[] _socketed;

    public FloorTexture(FloorLook floor, ColumnLook column)
    {
        _floor = floor;
        _plain = [Stamp(floor.Mat2, floor, null), Stamp(floor.Mat1, floor, null)];
        _socketed = [Stamp(floor.Mat2, floor, column), Stamp(floor.Mat1, floor, column)];
    }

    /// <summary>What the painting needs of a level: read here, as its columns are objects of the scene; the painting itself may run on any thread.</summary>
    public sealed record Plan(string Name, Vector2Int Size, bool[,] IsColumn);

    public static Plan PlanOf(LevelData level)
    {
        var size = level.Size;
        var isColumn = new bool[size.X, size.Y];
        foreach (var tile in level.FoodColumns)
        {
            var (x, z) = TileAt(size, tile.Transform.Position);
            isColumn[x, z] = true;
        }
        return new Plan(level.Name, size, isColumn);
    }

    public Texture Paint(LevelData level) => Paint(PlanOf(level));

    public Texture Paint(Plan plan)
    {
        var ppt = _floor.PixelsPerTile;
        var size = plan.Size;
        var texture = new Texture(size.X * ppt, size.Y * ppt, $"{plan.Name} floor");
        for (var tz = 0; tz < size.Y; tz++)
            for (var tx = 0; tx < size.X; tx++)
            {
                var mat = Tile.IsMat1At(LevelBuilder.TileCentre(size, tx, tz)) ? 1 : 0;
                texture.CopyFrom(plan.IsColumn[tx, tz] ? _socketed[mat] : _plain[mat], tx * ppt, tz * ppt);
            }
        ShadeUnderRim(texture, _floor);
        texture.Apply();
        return texture;
    }

    /// <summary>The tile (from the south-west corner) that a world position on the floor falls in.</summary>
    public static (int X, int Z) TileAt(Vector2Int size, Vector3 position) => (
        (int)MathF.Floor(position.X / LevelData.TileSize + size.X / 2f),
        (int)MathF.Floor(position.Z / LevelData.TileSize + size.Y / 2f));

    /// <summary>One tile lit a little on its north-west side, with a joint along its edges and, for a column, its socket.</summary>
    private static Texture Stamp(Color tile, FloorLook floor, ColumnLook? column)
    {
        var ppt = floor.PixelsPerTile;
        var stamp = new Texture(ppt, ppt, "Tile");
        var unitsPerPixel = (float)LevelData.TileSize / ppt;
        var half = LevelData.TileSize / 2f;
        for (var py = 0; py < ppt; py++)
            for (var px = 0; px < ppt; px++)
            {
                // Position inside the tile from its centre, in world units.
                var local = new Vector2(px + 0.5f, py + 0.5f) * unitsPerPixel - new Vector2(half);
                var toEdge = half - MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y));
                var lit = Scaled(tile, 1f + 0.035f * (local.Y - local.X) / half);
                var color = Color.Lerp(lit, floor.Joint, Coverage(floor.JointWidth - toEdge, unitsPerPixel));
                if (column is not null) color = Color.Lerp(color, floor.Socket, Coverage(column.Radius + floor.SocketWidth - local.Length(), unitsPerPixel));
                stamp.SetPixel(px, py, color);
            }
        return stamp;
    }

    /// <summary>The floor darkens towards the rim, as if in its shade; only the strips along the edges change.</summary>
    private static void ShadeUnderRim(Texture texture, FloorLook floor)
    {
        var unitsPerPixel = (float)LevelData.TileSize / floor.PixelsPerTile;
        var depth = (int)MathF.Ceiling(floor.RimHeight / unitsPerPixel);
        for (var y = 0; y < texture.Height; y++)
        {
            var fullRow = y < depth || y >= texture.Height - depth;
            for (var x = 0; x < texture.Width; x++)
            {
                if (!fullRow && x == depth) x = texture.Width - depth;
                var toRim = Math.Min(Math.Min(x, texture.Width - 1 - x), Math.Min(y, texture.Height - 1 - y)) * unitsPerPixel;
                texture.SetPixel(x, y, Scaled(texture.GetPixel(x, y), 1f - RimShade * MathF.Max(0f, 1f - toRim / floor.RimHeight)));
            }
        }
    }

    /// <summary>How much of a pixel a shape covers, from how far (world units) the pixel's centre lies inside its edge.</summary>
    private static float Coverage(float inside, float unitsPerPixel) => Mathf.Clamp01(inside / unitsPerPixel + 0.5f);

    private static Color Scaled(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
