using System.Numerics;
using CustomGame;
using Engine;
using Game.Tests.core;
using Scenes;

namespace Game.Tests.Arena;

// The camera world sets up the curve service's process-wide instance.
[Collection(HubCollection.Name)]
public class ArenaFramingTests
{
    private const float Tolerance = 1e-3f;

    private static readonly CameraContent Lens = ContentLibrary.FindDefault().Load<CameraContent>(CameraContent.File);
    private static readonly Vector3 LineOfSight = Vector3.Normalize(Lens.Offset);

    public static TheoryData<int, int, string, float, float> Frames()
    {
        var data = new TheoryData<int, int, string, float, float>();
        var arena = ArenaContent.Load(ContentLibrary.FindDefault());
        (int, int)[] windows = [(540, 960), (400, 900), (1080, 2400), (720, 900), (800, 800), (900, 600), (1280, 720), (2400, 1000), (120, 240)];
        // The tutorial, the first timed level, the largest hand-made one, a wide generated one, and a hall longer than any view.
        var levels = new[] { arena.Levels[0], arena.Levels[1], arena.Levels[^1], arena.Arenas.First(a => a.Size.X > a.Size.Y) }
            .Select(level => $"{level.Name} {level.WorldSize.X}x{level.WorldSize.Y}").Append("A long hall 24x90");
        // Where the player stands, as a share of the floor from its south-west corner.
        (float, float)[] spots = [(0.5f, 0.5f), (0.02f, 0.02f), (0.98f, 0.98f), (0.1f, 0.9f)];
        foreach (var (width, height) in windows)
            foreach (var level in levels)
                foreach (var (across, along) in spots)
                    data.Add(width, height, level, across, along);
        return data;
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_camera_shows_the_floor_from_side_to_side_with_the_player_in_view(int width, int height, string levelName, float across, float along)
    {
        var floor = FloorOf(levelName);
        var player = new Vector3(floor.X + floor.Width * across, 1f, floor.Y + floor.Height * along);
        var (camera, manager) = Framed(width, height, floor, player);
        var where = $"{width}x{height} {levelName}, player at {player}, camera at {camera.Transform.Position}";

        var seen = camera.WorldToViewportPoint(player);
        Assert.True(Inside(seen.X) && Inside(seen.Y), $"player off screen at {seen} ({where})");

        // The nearest and farthest rows of the floor in view: both ends of each on screen, the margin too.
        var (bottom, top) = (RowAt(camera, 0f, player.Y), RowAt(camera, 1f, player.Y));
        foreach (var row in new[] { MathF.Max(floor.Y, bottom), MathF.Min(floor.YMax, top) })
        {
            var left = camera.WorldToViewportPoint(new Vector3(floor.X - Lens.ArenaMargin, player.Y, row));
            var right = camera.WorldToViewportPoint(new Vector3(floor.XMax + Lens.ArenaMargin, player.Y, row));
            Assert.True(Inside(left.X) && Inside(right.X), $"row {row} of the floor cut: ends at x {left.X} and {right.X} ({where})");
        }

        // No farther back than it must: at the designer's distance, or with the floor's sides just inside the window's.
        var (distance, target) = Aim(camera, player);
        var edge = camera.WorldToViewportPoint(new Vector3(floor.X - Lens.ArenaMargin, player.Y, MathF.Max(floor.Y, bottom))).X;
        Assert.True(MathF.Abs(distance - Lens.Offset.Length()) < 0.01f || edge < 0.01f, $"backed away {distance} with the floor's side at x {edge} ({where})");
        Assert.True(MathF.Abs(target.X - floor.Center.X) < Tolerance, $"not centred across the floor ({where})");

        // Ground past the floor's ends shows only when the whole floor is shorter than the view.
        if (top - bottom < floor.Height + 2f * Lens.ArenaMargin - 0.01f)
            Assert.True(bottom >= floor.Y - Lens.ArenaMargin - 0.01f && top <= floor.YMax + Lens.ArenaMargin + 0.01f,
                $"view from row {bottom} to {top} passes the floor's ends ({where})");
        else
            Assert.True(bottom <= floor.Y + Tolerance && top >= floor.YMax - Tolerance, $"view from row {bottom} to {top} misses an end of a floor shorter than it ({where})");
    }

    [Theory]
    [InlineData(540, 960)] // backed away to show the floor's width
    [InlineData(1280, 720)] // at the designer's distance
    public void A_grown_player_backs_the_framed_camera_away_along_its_line_of_sight(int width, int height)
    {
        var floor = FloorOf("level 2 21x21");
        var player = new Vector3(floor.Center.X, 1f, floor.Center.Y);
        var (camera, manager) = Framed(width, height, floor, player);
        var (atRest, _) = Aim(camera, player);

        var body = manager.GameObject.Scene!.Create("Grown").Transform;
        body.Position = player;
        body.LocalScale = new Vector3(2f);
        manager.SetPlayer(body);
        manager.Reset();

        Assert.Equal(atRest + Lens.HeightByScaleFactor, Aim(camera, player).Distance, 2);
    }

    /// <summary>How far back along the line of sight the camera stands, and the point on the player's plane it keeps there.</summary>
    private static (float Distance, Vector3 Target) Aim(Camera camera, Vector3 player)
    {
        var distance = (camera.Transform.Position.Y - player.Y) / LineOfSight.Y;
        return (distance, camera.Transform.Position - LineOfSight * distance);
    }

    private static (Camera Camera, MyCamera Manager) Framed(int width, int height, Rect floor, Vector3 player)
    {
        var w = new CameraWorld<MyCamera>(player + Lens.Offset, player);
        w.World.Screen.Resize(width, height);
        var camera = w.Manager.CamCurrent!;
        camera.FieldOfView = Lens.FieldOfView;
        camera.Transform.SetPositionAndRotation(player + Lens.Offset, Rotations.Euler(Lens.EulerAngles));
        var body = w.Scene.Create("Player").Transform;
        body.Position = player;
        w.Manager._heightByScaleFactor = Lens.HeightByScaleFactor;
        w.Manager.ArenaMargin = Lens.ArenaMargin;
        w.Manager.Arena = floor;
        w.Manager.SetPlayer(body);
        w.Manager.Init(null!);
        return (camera, w.Manager);
    }

    /// <summary>The floor of the size that ends <paramref name="levelName"/>, centred on the origin as a level's is.</summary>
    private static Rect FloorOf(string levelName)
    {
        var size = levelName[(levelName.LastIndexOf(' ') + 1)..].Split('x').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Rect(-size[0] * 0.5f, -size[1] * 0.5f, size[0], size[1]);
    }

    /// <summary>The world z where the window's middle column, at viewport height <paramref name="v"/>, meets the plane at height <paramref name="y"/>.</summary>
    private static float RowAt(Camera camera, float v, float y)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, v));
        return ray.Direction.Y >= 0f ? float.PositiveInfinity : ray.Origin.Z + ray.Direction.Z * (y - ray.Origin.Y) / ray.Direction.Y;
    }

    private static bool Inside(float viewport) => viewport is >= -Tolerance and <= 1f + Tolerance;
}
