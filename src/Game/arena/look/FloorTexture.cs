using System.Numerics;
using Engine;

/// <summary>
/// Paints a level's whole floor into one texture, so that the floor is one draw: the two tile colours
/// of the checkerboard that <see cref="Tile.IsMat1At"/> decides, soft joints, and a dark socket round
/// each food column. Pixel rows run from the south edge, columns from the west edge.
/// </summary>
public static class FloorTexture
{
    private const float RimShade = 0.18f;

    public static Texture Paint(LevelData level, FloorLook floor, ColumnLook column)
    {
        var ppt = floor.PixelsPerTile;
        var size = level.Size;
        var texture = new Texture(size.X * ppt, size.Y * ppt, $"{level.Name} floor");
        var isColumn = new bool[size.X, size.Y];
        foreach (var tile in level.FoodColumns)
        {
            var (x, z) = TileAt(size, tile.Transform.Position);
            isColumn[x, z] = true;
        }
        var unitsPerPixel = (float)LevelData.TileSize / ppt;
        for (var tz = 0; tz < size.Y; tz++)
            for (var tx = 0; tx < size.X; tx++)
            {
                var tileColor = Tile.IsMat1At(LevelBuilder.TileCentre(size, tx, tz)) ? floor.Mat1 : floor.Mat2;
                for (var py = 0; py < ppt; py++)
                    for (var px = 0; px < ppt; px++)
                    {
                        // Position inside the tile from its centre, in world units.
                        var local = (new Vector2(px + 0.5f, py + 0.5f) * unitsPerPixel) - new Vector2(LevelData.TileSize / 2f);
                        var color = Shade(tileColor, floor, local, unitsPerPixel);
                        color = UnderRim(color, floor, texture, tx * ppt + px, tz * ppt + py, unitsPerPixel);
                        if (isColumn[tx, tz]) color = Socket(color, floor, column, local.Length(), unitsPerPixel);
                        texture.SetPixel(tx * ppt + px, tz * ppt + py, color);
                    }
            }
        texture.Apply();
        return texture;
    }

    /// <summary>The tile (from the south-west corner) that a world position on the floor falls in.</summary>
    public static (int X, int Z) TileAt(Vector2Int size, Vector3 position) => (
        (int)MathF.Floor(position.X / LevelData.TileSize + size.X / 2f),
        (int)MathF.Floor(position.Z / LevelData.TileSize + size.Y / 2f));

    /// <summary>A tile lit a little on its north-west side, with a joint along its edges.</summary>
    private static Color Shade(Color tile, FloorLook floor, Vector2 local, float unitsPerPixel)
    {
        var half = LevelData.TileSize / 2f;
        var toEdge = half - MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y));
        var bevel = 0.035f * (local.Y - local.X) / half;
        var lit = new Color(tile.R * (1f + bevel), tile.G * (1f + bevel), tile.B * (1f + bevel));
        var joint = Mathf.Clamp01((floor.JointWidth - toEdge) / unitsPerPixel + 0.5f);
        return Color.Lerp(lit, floor.Joint, joint);
    }

    /// <summary>The floor darkens a little towards the rim, as if in its shade.</summary>
    private static Color UnderRim(Color color, FloorLook floor, Texture texture, int x, int y, float unitsPerPixel)
    {
        var toRim = MathF.Min(MathF.Min(x, texture.Width - 1 - x), MathF.Min(y, texture.Height - 1 - y)) * unitsPerPixel;
        var shade = 1f - RimShade * MathF.Max(0f, 1f - toRim / floor.RimHeight);
        return new Color(color.R * shade, color.G * shade, color.B * shade);
    }

    private static Color Socket(Color around, FloorLook floor, ColumnLook column, float radius, float unitsPerPixel)
    {
        var ring = Mathf.Clamp01((column.Radius + floor.SocketWidth - radius) / unitsPerPixel + 0.5f);
        return Color.Lerp(around, floor.Socket, ring);
    }
}
