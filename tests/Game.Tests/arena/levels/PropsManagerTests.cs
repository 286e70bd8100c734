/*
 * Lays the buffet props round an arena and checks how many show, where they stand and which way
 * they face. PlaceProps reuses the props BuildProps made, switching them on or off, so a second
 * call with a smaller floor must hide the surplus.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Arena.Levels;

public class PropsManagerTests
{
    [Fact]
    public void A_30_by_24_arena_gets_four_props_along_x_and_three_along_z_taken_in_turn()
    {
        var root = new GameObject("Props").Transform;
        var props = LevelBuilder.BuildProps(ShippedLevels.Content, root);
        var groups = root.Children;

        props.PlaceProps(30, 24);

        // Two edges of four and two of three make 14. Each edge starts again with group 0, so the
        // odd prop of the short edges goes to it twice: 8 and 6.
        Assert.Equal([8, 6], groups.Select(g => g.Children.Count(c => c.GameObject.ActiveSelf)));
        foreach (var prop in groups.SelectMany(g => g.Children).Where(c => c.GameObject.ActiveSelf))
        {
            var shapes = prop.GameObject.GetComponent<ShapeGroupRenderer>()!.Parts;
            Assert.True(shapes.Count >= 3, $"{prop.GameObject.Name} shows {shapes.Count} shapes: a covered table and at least one dish");
            // The table stands on the ground, and each dish stands above it.
            Assert.Equal(0f, shapes[0].Pose.Translation.Y - shapes[0].Pose.M22 / 2f, 3);
            // The table stands on the ground, so its height, M22, is also the level of its top.
            // The first two shapes are the table and its cover.
            Assert.All(shapes.Skip(2), dish => Assert.True(dish.Pose.Translation.Y > shapes[0].Pose.M22, $"{prop.GameObject.Name}: a dish under the tabletop"));
        }
        Assert.Equal([PropsManager.PropsNeeded(0, 30, 24), PropsManager.PropsNeeded(1, 30, 24)], [8, 6]);
        // group, prop, where it stands, its yaw: edges go north, south, west, east, even props from group 0
        (int Group, int Prop, Vector3 Position, float Yaw)[] expected =
        [
            (0, 0, new(-11, 0, 14), 0), (1, 0, new(-3, 0, 14), 0), (0, 1, new(5, 0, 14), 0), (1, 1, new(13, 0, 14), 0),
            (0, 2, new(-11, 0, -14), 180), (1, 3, new(13, 0, -14), 180),
            (0, 4, new(-17, 0, -8), -90), (1, 4, new(-17, 0, 0), -90), (0, 5, new(-17, 0, 8), -90),
            (0, 6, new(17, 0, -8), 90), (0, 7, new(17, 0, 8), 90),
        ];
        foreach (var (group, prop, position, yaw) in expected)
        {
            var t = groups[group].Children[prop];
            Assert.Equal(position, t.Position);
            // Compared as an angle, since a yaw of -90 may read back as 270.
            Assert.Equal(0f, Mathf.DeltaAngle(yaw, t.LocalEulerAngles.Y), 3);
        }

        props.PlaceProps(12, 12);
        Assert.Equal([4, 4], groups.Select(g => g.Children.Count(c => c.GameObject.ActiveSelf)));
    }
}
