/*
 * Checks how taps shorten the player's stun, through a tapping game that is on only while the
 * player is stunned. Each test sets up a stun on a `CatchArena`, feeds screen presses through the
 * headless host and compares `StunTimeLeft` with a count of taps and frames. Stun lengths are set
 * before the stun begins, so the expected times start from a known value.
 */
using Game.Tests.core;

namespace Game.Tests.Arena.Arms;

/// <summary>
/// Tests in one xUnit collection don't run in parallel, which matters because the hub is reached
/// through a static instance.
/// </summary>
[Collection(HubCollection.Name)]
public class StunMiniGameplayTests
{
    private const float Frame = Characters.ArenaWorld.Frame;

    /// <summary>
    /// xUnit builds the class anew for each test, so no stun or placement carries over.
    /// </summary>
    private readonly CatchArena _c = new();

    private PlayerController Player => _c.Player;
    private CharacterBehavior Body => Player.CharacterBehavior;
    private StunMiniGameplay MiniGame => _c.Arena.Game.StunMiniGameplay;

    /// <summary>
    /// Costs two frames, one after the press and one after the release, so a tap on a stunned
    /// player takes share + 2 * Frame in all.
    /// </summary>
    private void Tap()
    {
        var at = _c.Arena.Centre;
        _c.Host.Tap(at.X, at.Y);
    }

    [Fact]
    public void Each_tap_of_the_stunned_player_takes_its_share_off_the_stun_also_in_the_frame_it_starts()
    {
        var share = MiniGame._stunTimeDecreaseValue;
        Body._stunnedTime = 1f;
        Body.GetGrabbed();
        var at = _c.Arena.Centre;
        _c.Host.Press(at.X, at.Y);
        _c.Host.RunFrame();
        Body.GetStunned();
        Assert.True(MiniGame.IsOn);
        // No frame has run since GetStunned, yet the press made just before it and one frame's
        // time are already taken off.
        Assert.Equal(1f - share - Frame, Body.StunTimeLeft, 4);
        _c.Host.Release();
        _c.Host.RunFrame();

        Tap();
        Tap();
        // Three shares are the early press and two taps; six frames are the starting one, the
        // release and two per tap.
        Assert.Equal(1f - 3 * share - 6 * Frame, Body.StunTimeLeft, 4);

        while (Body.StunTimeLeft > share + 2 * Frame) Tap();
        Assert.True(MiniGame.IsOn);
        Tap();
        Assert.False(MiniGame.IsOn);
        CatchArena.AssertFree(Player);
    }

    [Fact]
    public void A_bot_stun_shows_no_tapping_game_and_taps_leave_it_alone()
    {
        var bot = _c.BotAhead(1, 3f).CharacterBehavior;
        bot._stunnedTime = 1f;
        bot.GetStunned();
        Tap();
        Assert.False(MiniGame.IsOn);
        // One frame at the start and two for the tap, with no share taken.
        Assert.Equal(1f - 3 * Frame, bot.StunTimeLeft, 4);
    }

    [Fact]
    public void A_tap_during_the_bump_jump_ends_it_where_the_player_stands()
    {
        var bot = _c.BotAhead(1, 4f);
        // The player now stands 2.5 in front of the bot, within its throw.
        CatchArena.PlaceAhead(Player, bot, 2.5f);
        Body._stunnedTime = 3f;
        CatchArena.Throw(bot);
        Assert.True(_c.Host.RunUntil(() => Body.StunTimeLeft > 0f, 120), "the player was never stunned");
        Assert.True(MiniGame.IsOn);
        _c.Host.RunFrames(8);
        // The player's resting height equals its vertical scale, so anything above that is the
        // jump.
        Assert.True(Player.Transform.Position.Y > Player.Transform.LocalScale.Y + 0.1f, "the bump jump is not under way");

        var stood = Player.Transform.Position;
        var at = _c.Arena.Centre;
        _c.Host.Press(at.X, at.Y);
        // Held past the jump's end: a completed jump would have set the player walking.
        _c.Host.RunSeconds(Player._bumpDuration);
        var now = Player.Transform.Position;
        Assert.Equal(stood.X, now.X, 3);
        Assert.Equal(stood.Z, now.Z, 3);
        Assert.Equal(Player.Transform.LocalScale.Y, now.Y, 3);
        Assert.False(Player.IsMoving);
    }

    [Fact]
    public void A_new_level_mid_stun_hides_the_tapping_game_and_stops_the_countdown()
    {
        Body.GetStunned();
        Assert.True(MiniGame.IsOn);
        Player.Reset();
        Assert.False(MiniGame.IsOn);
        var left = Body.StunTimeLeft;
        _c.Host.RunFrames(5);
        // Compared exactly, since even one frame of countdown would change it.
        Assert.Equal(left, Body.StunTimeLeft);
    }
}
