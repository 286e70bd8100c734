using Engine;
using Game.Tests.Arena.Characters;

namespace Game.Tests.Arena.Arms;

/// <summary>Level 1 under way with bots brought in by hand, placed in front of whoever is to catch them.</summary>
internal sealed class CatchArena
{
    public ArenaWorld Arena { get; } = new ArenaWorld().Playing();

    public PlayerController Player => Arena.Player;
    public HeadlessHost Host => Arena.Host;
    public Haptics Haptics => Arena.World.Haptics;

    /// <summary>Bot <paramref name="index"/>, in play and <paramref name="distance"/> in front of <paramref name="thrower"/>.</summary>
    public CharacterController BotAhead(int index, float distance, CharacterController? thrower = null)
    {
        var bot = Arena.Game.Players[index];
        bot.GameObject.SetActive(true);
        bot.Reset();
        PlaceAhead(bot, thrower ?? Player, distance);
        return bot;
    }

    public static void PlaceAhead(CharacterController who, CharacterController of, float distance) =>
        who.CharacterBehavior.Rb.Teleport(of.Transform.Position + distance * of.Transform.Forward);

    /// <summary>Stops <paramref name="thrower"/> as a release does, which throws both arms.</summary>
    public static void Throw(CharacterController thrower)
    {
        thrower.StartMoving();
        thrower.StopMoving();
    }

    /// <summary>Out of its stun: catchable, in control and free to walk.</summary>
    public static void AssertFree(CharacterController character)
    {
        var body = character.CharacterBehavior;
        Assert.False(body.IsStunned);
        Assert.True(body._collider.Enabled);
        Assert.True(character.CanControl);
        Assert.True(body.CanMove);
    }

    /// <summary>The latest pulses, oldest first.</summary>
    public HapticPulse[] LatestPulses(int count) => Enumerable.Range(0, count).Select(ago => Haptics.Recent(count - 1 - ago)).ToArray();
}
