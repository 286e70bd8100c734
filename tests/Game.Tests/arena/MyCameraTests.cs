/*
 * Checks how MyCamera places itself behind a player: its resting pose, its smoothed following and
 * its shake. Following builds a small camera world with a lone player and starts the manager. Each
 * test then changes the player or starts a shake, lets the manager act through Reset or DoUpdate,
 * and compares the camera's position with one worked out from Player and Offset.
 */
using System.Numerics;
using CustomGame;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Arena;

// The camera world sets up the curve service's process-wide instance.
[Collection(HubCollection.Name)]
public class MyCameraTests
{
    private static readonly Vector3 Player = new(2f, 0f, 3f);
    private static readonly Vector3 Offset = new(0f, 10f, -10f);

    /// <summary>
    /// The camera world starts with the camera at Player + Offset, the pose the tests expect Reset
    /// to keep at scale 1. The height factor and the player are set before Init.
    /// </summary>
    private static (CameraWorld<MyCamera> World, Transform Player) Following()
    {
        var w = new CameraWorld<MyCamera>(Player + Offset, Player);
        var player = w.Scene.Create("Player").Transform;
        player.Position = Player;
        w.Manager._heightByScaleFactor = 4f;
        w.Manager.SetPlayer(player);
        w.Manager.Init(null!);
        return (w, player);
    }

    [Theory]
    [InlineData(1f, 0f)] // at rest the camera keeps the offset it started with
    [InlineData(2f, 4f)] // one unit of growth backs it away by the height factor, along its line of sight
    public void The_wanted_pose_backs_away_along_the_line_of_sight_as_the_player_grows(float scale, float backedAway)
    {
        var (w, player) = Following();
        var rotation = w.Camera.Rotation;
        player.LocalScale = new Vector3(scale);
        w.Manager.Reset();

        // At scale 2 the camera goes 4 units farther along (0, 0.707, -0.707): from (2, 10, -7) to
        // about (2, 12.83, -9.83). Its rotation must not change.
        var expected = Player + Offset + Vector3.Normalize(Offset) * backedAway;
        Assert.True(Vector3.Distance(expected, w.Camera.Position) < 1e-4f, $"camera at {w.Camera.Position}, expected {expected}");
        Assert.True(Rotations.Angle(rotation, w.Camera.Rotation) < 0.01f);
    }

    [Fact]
    public void The_camera_follows_smoothly_during_play_and_jumps_to_its_pose_at_a_new_level()
    {
        var (w, player) = Following();
        player.Position = Player + new Vector3(10f, 0f, 10f);
        w.Host.RunFrame();
        w.Manager.DoUpdate();
        var wanted = player.Position + Offset;
        // The player jumped about 14 units. More than 1 unit still to go after an update proves
        // the camera eases towards its pose; only Reset closes the gap at once.
        Assert.True(Vector3.Distance(wanted, w.Camera.Position) > 1f);

        w.Manager.Reset();
        Assert.True(Vector3.Distance(wanted, w.Camera.Position) < 1e-4f);
    }

    [Fact]
    public void A_shake_moves_the_camera_by_its_offset_turned_like_the_camera()
    {
        var (w, _) = Following();
        w.Manager.Reset();
        var rest = w.Camera.Position;
        w.Manager.StartShake(new Core.ShakeSettings { Factor = new Vector2(100f, 50f), durationSecs = 1f, IsInGame = true });
        w.Host.RunFrames(10);

        w.Manager.DoUpdate();

        var offset = w.Manager.OffsetShake;
        // A zero offset would leave the camera at rest and let the next check pass without showing
        // that the offset is rotated.
        Assert.True(offset.Length() > 0.05f, $"offset {offset}");
        var expected = rest + Vector3.Transform(offset, w.Camera.Rotation);
        Assert.True(Vector3.Distance(expected, w.Camera.Position) < 1e-3f, $"camera at {w.Camera.Position}, expected {expected}");
    }
}
