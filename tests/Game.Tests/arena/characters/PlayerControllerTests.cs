/*
 * Checks the player's controller in a running arena, from input and fever notices to death and
 * reset. The movement tests press, drag and release through the host and then run frames, because
 * the controller reacts as frames pass. The fever and reset tests call the controller directly and
 * read the result at once.
 */
using System.Numerics;
using Game.Tests.core;

namespace Game.Tests.Arena.Characters;

[Collection(HubCollection.Name)]
public class PlayerControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees the movement
    /// or fever list left by another.
    /// </summary>
    private readonly ArenaWorld _arena = new ArenaWorld().Playing();

    private PlayerController Player => _arena.Player;

    private void PressAndDrag(Vector2 drag, int frames) => _arena.PressAndDrag(drag, frames);

    /// <summary>
    /// The same 10-frame press ends in two ways: with fast input off the release is ignored and the
    /// walk goes on, with it on the character stops and CanMove is false too.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_quick_tap_is_swallowed_unless_fast_input_is_allowed(bool allowFastInput, bool keepsWalking)
    {
        Player.SetFastInput(allowFastInput);
        PressAndDrag(new Vector2(200f, 0f), 10);
        _arena.Host.Release();
        _arena.Host.RunFrame();
        Assert.Equal(keepsWalking, Player.IsMoving);
        Assert.Equal(keepsWalking, Player.CharacterBehavior.CanMove);
    }

    [Fact]
    public void Releasing_stops_the_character_in_the_same_frame()
    {
        // Fast input is on so that the release cannot be swallowed as a quick tap.
        Player.SetFastInput(true);
        PressAndDrag(new Vector2(200f, 0f), 30);
        var before = _arena.PlayerPosition;
        // Without a real walk first, the equal positions below would prove nothing.
        Assert.True(before.X > 1f, $"the character did not walk right: {before}");
        _arena.Host.Release();
        _arena.Host.RunFrame();
        Assert.False(Player.IsMoving);
        Assert.True(Player.CanControl);
        // Compared with the position before the release frame, so even one more frame of walking
        // would fail.
        Assert.Equal(before.X, _arena.PlayerPosition.X, 4);
        Assert.Equal(before.Z, _arena.PlayerPosition.Z, 4);
    }

    [Fact]
    public void With_the_stick_centred_the_character_keeps_the_last_direction()
    {
        PressAndDrag(new Vector2(0f, 200f), 10);
        // Taken from the joystick itself and not from the press point, so the pointer lands on its
        // centre and the input is exactly zero.
        var centre = _arena.Hub.InputManager.VirtualJoystick.BasePosition;
        _arena.Host.Move(centre.X, centre.Y);
        _arena.Host.RunFrames(2);
        Assert.Equal(Vector2.Zero, Player.GetInputDirection());
        var z = _arena.PlayerPosition.Z;
        _arena.Host.RunFrames(10);
        // The input is zero, but the direction is still (0, 1) from the upward drag, and the
        // character goes on along Z.
        Assert.Equal(Vector2.UnitY, Player.MovementDirection);
        Assert.True(_arena.PlayerPosition.Z > z + 0.5f);
    }

    [Fact]
    public void Fever_notices_keep_each_rival_once_and_panic_exactly_while_one_is_in_fever()
    {
        var (bot, other) = (_arena.Game.Players[1], _arena.Game.Players[2]);
        Player.NotifyOtherPlayerFever(false, bot);
        // An end notice for a rival that was never listed changes nothing.
        Assert.Empty(Player.FeverPlayers);
        Player.NotifyOtherPlayerFever(true, bot);
        Player.NotifyOtherPlayerFever(true, bot);
        Assert.Equal([bot], Player.FeverPlayers);
        Assert.True(Player.CharacterBehavior.IsPanicking);
        // The end notice concerns a rival not in the list while the first is still in fever, so
        // panic must follow the list and not the latest notice.
        Player.NotifyOtherPlayerFever(false, other);
        Assert.True(Player.CharacterBehavior.IsPanicking);
        Player.NotifyOtherPlayerFever(false, bot);
        Assert.Empty(Player.FeverPlayers);
        Assert.False(Player.CharacterBehavior.IsPanicking);
    }

    [Fact]
    public void Reset_after_death_brings_the_character_back_alive_at_its_spawn()
    {
        var spawn = _arena.PlayerPosition;
        // Noted before the walk, which turns the character, so that Reset has both a place and a
        // facing to restore.
        var facing = Player.Transform.EulerAngles;
        PressAndDrag(new Vector2(200f, 0f), 20);
        Player.CharacterBehavior.WeightValue = 30;
        Player.Die();
        // Switched off by hand, so that Reset has to activate the object again.
        Player.GameObject.SetActive(false);
        Assert.False(Player.GetIsAlive());

        Player.Reset();
        Assert.True(Player.IsAlive && Player.GameObject.ActiveSelf && Player.CanControl && Player.ArmControl);
        Assert.False(Player.IsMoving);
        Assert.Equal("You", Player.FakeName);
        Assert.Equal(spawn, _arena.PlayerPosition);
        Assert.Equal(facing.Y, Player.Transform.EulerAngles.Y, 3);
        Assert.Equal(0, Player.Score);
    }

    [Fact]
    public void Bots_take_names_from_the_list_without_repeats()
    {
        // The range from 1 leaves out the player, who is called "You" and takes no name from the
        // list.
        var names = _arena.Game.PlayersInGame[1..].Select(bot => bot.FakeName).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.All(names, name => Assert.Contains(name, _arena.Game.AiNamesManager.FakeNames));
    }
}
