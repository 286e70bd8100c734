/*
 * Builds the shipped levels and checks what dressing adds to them: the floor texture, the food
 * columns and their plates. Floors are checked by reading pixels at positions worked out from the
 * tile size, and columns by comparing heights in world space. Expected colours and sizes come from
 * the shipped look, so a change of content moves the expectations with it. ColumnTiles links the
 * two halves by telling which tiles a column covers.
 */
using System.Numerics;
using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Look;

public class ArenaDressingTests
{
    private static readonly ArenaLook Look = ShippedLevels.Content.Look;

    /// <summary>Every hand-made level and arena, built and dressed.</summary>
    private static IEnumerable<LevelData> AllLevels()
    {
        // Each call builds a new set below a new root, so a test that raises columns or shows
        // plates leaves the others untouched. The levels are found again as children of that root,
        // and children without LevelData are dropped.
        var root = new GameObject("Arena").Transform;
        LevelBuilder.BuildLevels(ShippedLevels.Content, root);
        return root.Children.Select(c => c.GameObject.GetComponent<LevelData>()).OfType<LevelData>();
    }

    /// <summary>
    /// Single makes a level with no floor, or with two, fail here rather than in a later pixel
    /// check.
    /// </summary>
    private static Texture FloorOf(LevelData level) =>
        level.Transform.Children.Single(c => c.GameObject.Name == FloorDressing.FloorName).GameObject.GetComponent<MeshRenderer>()!.Material.MainTexture!;

    [Fact]
    public void Every_floor_tile_wears_the_material_the_checkerboard_gives_it_and_neighbours_differ()
    {
        foreach (var level in AllLevels())
        {
            var floor = FloorOf(level);
            var ppt = Look.Floor.PixelsPerTile;
            var columns = ColumnTiles(level);
            // The texture has exactly PixelsPerTile pixels per tile on both axes; the pixel
            // positions below rely on it.
            Assert.Equal((level.Size.X * ppt, level.Size.Y * ppt), (floor.Width, floor.Height));
            for (var z = 0; z < level.Size.Y; z++)
                for (var x = 0; x < level.Size.X; x++)
                {
                    var isMat1 = Tile.IsMat1At(LevelBuilder.TileCentre(level.Size, x, z));
                    // The middle of a tile is clear of the joints, of the rim's shade and of the shading's slope; a column's socket covers it.
                    if (!columns.Contains((x, z)))
                        AssertNear(isMat1 ? Look.Floor.Mat1 : Look.Floor.Mat2, floor.GetPixel(x * ppt + ppt / 2, z * ppt + ppt / 2), $"{level.Name} tile {x},{z}");
                    // Looking only at the previous tile in x and in z covers each adjoining pair
                    // once, and the guards skip the edge where there is none.
                    if (x > 0) Assert.NotEqual(isMat1, Tile.IsMat1At(LevelBuilder.TileCentre(level.Size, x - 1, z)));
                    if (z > 0) Assert.NotEqual(isMat1, Tile.IsMat1At(LevelBuilder.TileCentre(level.Size, x, z - 1)));
                }
        }
    }

    [Fact]
    public void A_column_at_rest_is_flush_with_the_floor_and_its_plate_sits_on_its_top_once_it_serves()
    {
        foreach (var level in AllLevels())
            foreach (var tile in level.FoodColumns)
            {
                var body = tile.Transform.Children.Single(c => c.GameObject.Name == ColumnDressing.BodyName);
                // The built-in cylinder reaches one unit either side of its centre.
                float Top() => body.Position.Y + body.LossyScale.Y;
                // The top is the centre plus the vertical scale, and at rest it must lie at floor
                // height 0, give or take 0.03.
                Assert.Equal(0f, Top(), 0.03f);
                Assert.False(tile.Plate.GameObject.ActiveSelf);

                // The column is raised by hand, from its rest height by the serving lift, so its
                // top should go from about 0 to about ServingLift.
                tile.Transform.Position = tile.Transform.Position with { Y = Tile.RestHeight + ColumnDressing.ServingLift };
                tile.Show(true);
                var plate = tile.Plate.GameObject.GetComponent<ShapeGroupRenderer>()!.Parts[0].Pose;
                // Subtracting M22, the vertical scale of the plate's first part, from that part's
                // centre gives its underside, which must meet the column's top.
                Assert.Equal(Top(), tile.Plate.Position.Y + plate.Translation.Y - plate.M22, 0.001f);
                Assert.Equal(ColumnDressing.ServingLift, Top(), 0.03f);
                // The bottom has to stay below floor height 0, or a raised column would seem to
                // float.
                Assert.True(body.Position.Y - body.LossyScale.Y < 0f, $"{level.Name}: a serving column shows its bottom");
            }
    }

    [Fact]
    public void The_floor_texture_draws_a_socket_round_each_column_and_none_elsewhere()
    {
        var level = AllLevels().First();
        var floor = FloorOf(level);
        var ppt = Look.Floor.PixelsPerTile;
        // The distance in pixels from a tile's centre to the middle of the socket ring. For
        // instance, a radius of 0.3 and a socket width of 0.1 on tiles of size 1 at 64 pixels
        // would give 0.35 * 64 = 22.4, cut to 22.
        var ringFromCentre = (int)((Look.Column.Radius + Look.Floor.SocketWidth / 2f) / LevelData.TileSize * ppt);
        var columns = ColumnTiles(level);
        // Without a column the loop would only prove that sockets are absent.
        Assert.NotEmpty(columns);
        for (var z = 0; z < level.Size.Y; z++)
            for (var x = 0; x < level.Size.X; x++)
            {
                var ring = floor.GetPixel(x * ppt + ppt / 2 + ringFromCentre, z * ppt + ppt / 2);
                // Comparing the two booleans checks both directions: a column's tile must show the
                // socket colour at that spot, and any other tile must not.
                Assert.Equal(columns.Contains((x, z)), Distance(ring, Look.Floor.Socket) < 0.1f);
            }
    }

    private static HashSet<(int, int)> ColumnTiles(LevelData level) =>
        level.FoodColumns.Select(t => FloorTexture.TileAt(level.Size, t.Transform.Position)).ToHashSet();

    private static void AssertNear(Color expected, Color actual, string where) =>
        Assert.True(Distance(expected, actual) < 0.02f, $"{where}: {actual.ToHex()} instead of {expected.ToHex()}");

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha plays no part.
    /// </summary>
    private static float Distance(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));
}
