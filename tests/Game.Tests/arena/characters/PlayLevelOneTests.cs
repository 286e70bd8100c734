/*
 * Plays a first session through the host's pointer input without calling the controller directly.
 * Input is followed by at least one frame before the state of the player or hub is read. The steps
 * build on each other: the game runs only after both buttons, and the spawn is noted before any
 * input as the base for measuring the walk.
 */
using System.Numerics;
using Game.Tests.core;
using Game.Tests.presentation;

namespace Game.Tests.Arena.Characters;

/// <summary>Level 1 as the window plays it: the play button, the tutorial's button, then a press walks and a release stops.</summary>
[Collection(HubCollection.Name)]
public class PlayLevelOneTests
{
    [Fact]
    public void A_press_drag_and_hold_walks_the_player_and_the_release_stops_it()
    {
        var arena = new ArenaWorld();
        Assert.Equal(1, arena.Hub.RealLevel);
        Assert.True(arena.Player.GameObject.ActiveInHierarchy);
        var spawn = arena.PlayerPosition;
        var at = arena.Centre;
        var scene = arena.Hub.GameObject.Scene!;

        arena.Host.Press(at.X, at.Y); // on the start screen, which swallows it
        arena.Host.RunFrames(3);
        arena.Host.Release();
        arena.Host.RunFrame();
        Assert.False(arena.Player.IsMoving);
        ScreenTaps.Tap(arena.Host, scene, ScreenTaps.PlayButton);
        Assert.False(arena.Hub.IsGameRunning, "the tutorial holds the game");
        ScreenTaps.Tap(arena.Host, scene, ScreenTaps.GotItButton);
        Assert.True(arena.Hub.IsGameRunning, arena.Hub.StoppedAt);

        arena.Host.Press(at.X, at.Y);
        arena.Host.RunFrame();
        Assert.True(arena.Player.IsMoving);
        arena.Host.RunFrames(ArenaWorld.JoystickSettleFrames);
        // Equal offsets in x and y give a diagonal: less x on screen is less X in the world, more
        // y is more Z, hence the direction (-1, 0, 1) expected below.
        arena.Host.Move(at.X - 150f, at.Y + 150f);
        arena.Host.RunSeconds(1.5f);

        var walked = arena.PlayerPosition - spawn;
        Assert.True(walked.X < -2f && walked.Z > 2f, $"walked {walked}");
        var facing = arena.Player.Transform.Forward;
        // For vectors of length one the dot product is the cosine of the angle between them, so
        // 0.99 allows about 8 degrees.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(new Vector3(-1f, 0f, 1f))) > 0.99f, $"faces {facing}");

        arena.Host.Release();
        arena.Host.RunFrame();
        Assert.False(arena.Player.IsMoving);
        var stopped = arena.PlayerPosition;
        arena.Host.RunSeconds(1f);
        // The last argument is a number of decimals: a full second after the release the player
        // may not have drifted.
        Assert.Equal(stopped.X, arena.PlayerPosition.X, 3);
        Assert.Equal(stopped.Z, arena.PlayerPosition.Z, 3);
        // Read only after that extra second, which gives the arms time to return.
        Assert.True(arena.Player.CharacterBehavior.CanMove, "the arms never came back");
    }
}
