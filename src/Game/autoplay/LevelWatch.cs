using Core;
using CustomGame;
using Engine;

namespace Autoplay;

/// <summary>
/// Watches every level from its first frame of play to its end screen and tells how it went: the outcome, its
/// length, the player's place, meals, stuns and fevers, and the longest any character stayed stuck. It only reads
/// the game, after each frame, and allocates nothing until a level ends.
/// </summary>
public sealed class LevelWatch : IFrameHook
{
    /// <summary>A character within this distance of where it stood counts as not having moved.</summary>
    public const float StuckRadius = 0.5f;

    private readonly System.Numerics.Vector3[] _anchors = new System.Numerics.Vector3[16];
    private readonly float[] _still = new float[16];
    private CoreGameManager? _hub;
    private bool _inLevel;
    private int _level;
    private string _tier = "";
    private float _seconds, _maxStuck;
    private int _meals, _stuns, _fevers, _weight;
    private bool _stunned, _fever;

    /// <summary>Called on each level's first frame of play, with its number.</summary>
    public event Action<int>? Began;

    /// <summary>Called as each level's end screen shows.</summary>
    public event Action<LevelResult>? Ended;

    public void BeforeFrame(World world) { }

    public void AfterFrame(World world)
    {
        if (CoreGameManager.Instance is not { } hub || hub.World != world || hub.Loader.IsLoading || GameManager.Instance is not { } game) return;
        if (hub != _hub) (_hub, _inLevel) = (hub, false);
        var ended = hub.UIManager.IsShowingDeathScreen;
        if (!_inLevel)
        {
            if (!hub.IsGameRunning || ended) return;
            Begin(hub, game);
            Began?.Invoke(_level);
            return;
        }
        if (ended)
        {
            _inLevel = false;
            Ended?.Invoke(Finish(hub, game));
            return;
        }
        if (hub.IsGameRunning) Follow(game, world.Time.DeltaTime);
    }

    private void Begin(CoreGameManager hub, GameManager game)
    {
        (_inLevel, _level, _tier, _seconds, _maxStuck) = (true, hub.RealLevel, game.BotTier, 0f, 0f);
        (_meals, _stuns, _fevers, _stunned, _fever) = (0, 0, 0, false, false);
        _weight = game.PlayersInGame[0].CharacterBehavior.WeightValue;
        Array.Clear(_still);
        for (var i = 0; i < game.PlayersInGame.Length && i < _anchors.Length; i++) _anchors[i] = game.PlayersInGame[i].Transform.Position;
    }

    private void Follow(GameManager game, float dt)
    {
        _seconds += dt;
        var body = game.PlayersInGame[0].CharacterBehavior;
        if (body.WeightValue != _weight) (_meals, _weight) = (_meals + 1, body.WeightValue);
        if (body.IsStunned && !_stunned) _stuns++;
        if (body.GetIfFever() && !_fever) _fevers++;
        (_stunned, _fever) = (body.IsStunned, body.GetIfFever());

        var characters = game.PlayersInGame;
        for (var i = 0; i < characters.Length && i < _anchors.Length; i++)
        {
            var c = characters[i];
            var position = c.Transform.Position;
            var free = c.IsAlive && c.GameObject.ActiveInHierarchy && !c.CharacterBehavior.IsStunned && (i == 0 || game.IsCountDownOver);
            if (!free || System.Numerics.Vector3.Distance(position, _anchors[i]) > StuckRadius)
            {
                (_anchors[i], _still[i]) = (position, 0f);
                continue;
            }
            _still[i] += dt;
            _maxStuck = MathF.Max(_maxStuck, _still[i]);
        }
    }

    private LevelResult Finish(CoreGameManager hub, GameManager game)
    {
        var player = game.PlayersInGame[0];
        var won = hub.RealLevel > _level;
        var timeUp = game.TimerValue <= 0f;
        var end = won
            ? _level == 1 ? LevelEnd.FoodCleared : timeUp ? LevelEnd.TimerWon : LevelEnd.AllBotsEaten
            : !player.IsAlive ? LevelEnd.PlayerEaten : timeUp ? LevelEnd.TimerLost : LevelEnd.Other;
        var place = game.RankingManager.GetRankedPlayers().IndexOf(player) + 1;
        return new LevelResult(_level, _tier, won, end, _seconds, place, _meals, _stuns, _fevers, _maxStuck);
    }
}
