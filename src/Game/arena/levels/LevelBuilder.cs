/*
 * Turns each LevelInfo into a hidden LevelData object with walls, floor columns and conveyors, and
 * fills the pools of border props. BuildLevels runs hand-made levels and arenas through the same
 * steps, then hands both sets to the LevelManager, whose Reset shows one at a time. BuildProps
 * feeds PropsManager, which places props by child index. The object tree matters: tiles find their
 * level, plate and anchor by position in it.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Makes the scene objects of the levels and the border props from checked content. Everything is
/// made at load and hidden; choosing a level only shows and hides.
/// </summary>
public static class LevelBuilder
{
    private const float FoodAboveTop = 0.25f;

    public static LevelManager BuildLevels(ArenaContent content, Transform parent)
    {
        var dresser = new LevelDresser(content.Look);
        // Builds the whole set before dressing it; both sets share one dresser.
        LevelData[] Build(IReadOnlyList<LevelInfo> infos)
        {
            var levels = infos.Select(info => BuildLevel(info, content.Food, parent)).ToArray();
            dresser.Dress(levels);
            return levels;
        }
        var levels = Build(content.Levels);
        return new LevelManager(levels, new ProceduralLevelGenerator(Build(content.Arenas), content.Food.Foods, content.Scene.NegativeFoodProbaRange));
    }

    public static PropsManager BuildProps(ArenaContent content, Transform parent)
    {
        var scene = content.Scene;
        var buffets = new Transform[scene.Buffets.Count];
        for (var g = 0; g < buffets.Length; g++)
        {
            // A prop look is matched by group name, so each group needs a look of the same name.
            var info = scene.Buffets[g];
            var parts = PropDressing.Parts(content.Look.FindProp(info.Name)!);
            buffets[g] = new GameObject(info.Name, parent).Transform;
            for (var i = 0; i < info.Props; i++)
            {
                var prop = new GameObject($"{info.Name} {i}", buffets[g]);
                PropDressing.Dress(prop, parts);
                prop.SetActive(false);
            }
        }
        return new PropsManager(buffets);
    }

    /// <summary>
    /// Size is set before the walls are built, because WorldSize derives from it.
    /// </summary>
    public static LevelData BuildLevel(LevelInfo info, FoodCatalogue catalogue, Transform parent)
    {
        var obj = new GameObject(info.Name, parent);
        obj.SetActive(false);
        var level = obj.AddComponent<LevelData>();
        level.Size = info.Size;
        level.NbPlayers = info.NbPlayers;
        level.BotTier = info.BotTier;
        level.NbFoodAtOnce = info.NbFoodAtOnce;
        level.PlayerGraceTime = info.PlayerGraceTime;
        level.NewRules = info.NewRules;
        // Food and chance are added in pairs, since GetFoodProba reads the chance at the food's
        // index. An arena's empty table is replaced when a level is generated.
        foreach (var row in info.Food)
        {
            level.Food.Add(catalogue.Find(row.Food)!);
            level.FoodProbabilities.Add(row.Probability);
        }

        ArenaWalls.Build(obj.Transform, level.WorldSize);
        var floor = new GameObject("Floor", obj.Transform).Transform;
        // Text rows run north to south while z grows northward, so the row is flipped: with 10
        // rows, row 0 becomes z 9.
        for (var r = 0; r < info.Floor.Count; r++)
            for (var c = 0; c < info.Floor[r].Length; c++)
                if (info.Floor[r][c] == LevelInfo.ColumnTile) BuildColumn(floor, info.Size, c, info.Floor.Count - 1 - r);
        for (var i = 0; i < info.Conveyors.Count; i++) level.Treadmills.Add(ConveyorBuilder.Build(info.Conveyors[i], info.Size, obj.Transform, i));
        return level;
    }

    /// <summary>The world centre of tile (<paramref name="x"/>, <paramref name="z"/>), counted from the south-west corner, on the floor.</summary>
    public static Vector3 TileCentre(Vector2Int size, int x, int z) => new(
        (x + 0.5f) * LevelData.TileSize - size.X * LevelData.TileSize * 0.5f,
        0f,
        (z + 0.5f) * LevelData.TileSize - size.Y * LevelData.TileSize * 0.5f);

    private static void BuildColumn(Transform floor, Vector2Int size, int x, int z)
    {
        var obj = new GameObject($"Column {x},{z}", floor);
        // On a floor 10 tiles wide, x 0 lands at 1.5 - 15 = -13.5.
        obj.Transform.Position = TileCentre(size, x, z);
        // Must stay the first child and FoodAnchor the second, as Tile reads them by index.
        new GameObject("Plate", obj.Transform).Transform.LocalPosition = new Vector3(0f, -Tile.TopBelowPivot, 0f);
        new GameObject("FoodAnchor", obj.Transform).Transform.LocalPosition = new Vector3(0f, -Tile.TopBelowPivot + FoodAboveTop, 0f);
        var tile = obj.AddComponent<Tile>();
        // Set before SetAsFoodColumn, which would otherwise remove the tile from the level's
        // columns.
        tile.IsFoodColumn = true;
        tile.SetAsFoodColumn();
        // Lifts the pivot from 0 to RestHeight, bringing the plate level with the floor, and hides
        // the plate.
        tile.Reset();
    }
}
