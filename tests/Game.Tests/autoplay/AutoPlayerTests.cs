/*
 * Runs the game headless with an AutoPlayer hooked into the host's loop and checks what its
 * presses and pushes lead to. Start builds the world, adds the player hook, registers and starts
 * the scenes, and returns once the hub has loaded. Each test then steps the host until the level
 * is running and watches the character, the score or the joystick. Seeds are fixed, and waits are
 * counted in frames, with 60 * 60 standing for a minute.
 */
using Autoplay;
using Core;
using CustomGame;
using Engine;
using Game.Tests.core;
using Scenes;

namespace Game.Tests.Autoplay;

/// <summary>The autoplayer plays the shipped game from its start screen through the buttons and the joystick alone.</summary>
[Collection(HubCollection.Name)]
public class AutoPlayerTests
{
    [Fact]
    public void It_wins_the_tutorial_and_goes_on_to_play_level_two()
    {
        var (host, hub) = Start(seed: 3, level: 1, "normal");

        Assert.True(host.RunUntil(() => hub.RealLevel == 2, 60 * 60), $"level 1 not won after a minute: {hub.StoppedAt}");
        // The hub can report a running game while the countdown still holds the characters, so
        // both are awaited before the start position is taken.
        Assert.True(host.RunUntil(() => hub.IsGameRunning && GameManager.Instance!.IsCountDownOver, 60 * 10), $"level 2 never got under way: {hub.StoppedAt}");
        var player = GameManager.Instance!.PlayersInGame[0];
        var start = player.Transform.Position;
        host.RunFrames(120);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Transform.Position) > 1f, "the player's character stood still in level 2");
    }

    [Fact]
    public void The_idle_tier_presses_the_buttons_and_never_moves()
    {
        var (host, hub) = Start(seed: 3, level: 2, BotTiers.IdleTier);

        Assert.True(host.RunUntil(() => hub.IsGameRunning, 600), $"the idle autoplayer never got past the screens: {hub.StoppedAt}");
        var player = GameManager.Instance!.PlayersInGame[0];
        for (var frame = 0; frame < 600; frame++)
        {
            host.RunFrame();
            // Checked in every frame, because a comparison of start and end positions would miss a
            // walk that returned to its start.
            Assert.False(player.IsMoving, $"the idle autoplayer walked at frame {frame}");
        }
        Assert.Equal(0, player.Score);
    }

    // Each press left the floating joystick's base where the push had taken the finger: it drifted press after
    // press until it sat in the header, where the taps against a stun opened the settings and stopped the level.
    [Fact]
    public void The_finger_presses_where_the_thumb_rests_and_the_joystick_stays_there_level_long()
    {
        var (host, hub) = Start(seed: 22, level: 6, "normal");
        Assert.True(host.RunUntil(() => hub.IsGameRunning, 600), $"the level never got under way: {hub.StoppedAt}");
        var joystick = hub.InputManager.VirtualJoystick;
        // Taken once before play and compared with every later frame, so slow drift adds up and is
        // caught; comparing neighbouring frames would let small steps through.
        var rest = joystick.BasePosition;

        // Covers up to 40 seconds but ends early when the game stops running. The pause check
        // after the loop tells a level that was paused from one that simply finished.
        for (var frame = 0; frame < 60 * 40 && hub.IsGameRunning; frame++)
        {
            host.RunFrame();
            Assert.True(System.Numerics.Vector2.Distance(rest, joystick.BasePosition) < 1f, $"frame {frame}: the base went from {rest} to {joystick.BasePosition}");
        }
        Assert.False(hub.IsPaused, "the autoplayer paused the level");
    }

    private static (HeadlessHost Host, CoreGameManager Hub) Start(int seed, int level, string tier)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed });
        var host = new HeadlessHost(world);
        host.Loop.Hooks.Add(new AutoPlayer(tier));
        GameScenes.Register(world, isDevelopment: true, startLevel: level);
        GameScenes.Start(world);
        // The hub instance is static and may still belong to an earlier test's world, so the wait
        // also requires that its World is the one built here.
        Assert.True(host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600), "the hub never finished loading");
        return (host, CoreGameManager.Instance!);
    }
}
