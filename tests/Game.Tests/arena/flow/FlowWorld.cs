using Core;
using CustomGame;
using Game.Tests.Arena.Characters;
using Game.Tests.core;
using ScriptsCore.Tools.Events;

namespace Game.Tests.Arena.Flow;

/// <summary>The shipped game at a chosen level with a short timer, the milestones it sends recorded.</summary>
internal sealed class FlowWorld
{
    /// <summary>Seconds of the timer in these tests: long enough to see it run, short enough to reach its end.</summary>
    public const float LevelTime = 2f;

    /// <summary>The countdown's 3, 2, 1 and GO.</summary>
    public const float CountDownSecs = 3.5f;

    public FlowWorld(int level = 1, int? nbPlayers = null, float levelTime = LevelTime)
    {
        Arena = new ArenaWorld();
        Arena.World.Scenes.GetSceneByName(Scenes.GameScenes.GameSceneName)!.FindFirst<GameEventSender>()!.AddInterceptor(Events);
        Game._levelTime = levelTime;
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, level);
        Hub.OnNewGame();
        Host.RunFrame();
        // Changed once the level's own data is in use, or the change would go to the level before.
        if (nbPlayers is { } n)
        {
            Game.ChangeNbPlayers(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Host.RunFrame();
            Assert.Equal(n, InGame.Length);
        }
        Assert.Equal(level, Hub.RealLevel);
    }

    public ArenaWorld Arena { get; }
    public Engine.HeadlessHost Host => Arena.Host;
    public CoreGameManager Hub => Arena.Hub;
    public GameManager Game => Arena.Game;
    public UIManager Hud => Game.uiManager;
    public RankingManager Ranking => Game.RankingManager;
    public CharacterController[] InGame => Game.PlayersInGame;
    public SentEvents Events { get; } = new();

    public FlowWorld Playing()
    {
        Arena.Playing();
        return this;
    }

    /// <summary>Playing, the countdown over (a frame more, for the routine that ends it).</summary>
    public FlowWorld PastCountDown()
    {
        Playing();
        Host.RunSeconds(CountDownSecs);
        Host.RunFrame();
        Assert.True(Game.IsCountDownOver);
        return this;
    }

    /// <summary>No food served from now on and none left out: the weights change only as the test says.</summary>
    public FlowWorld WithoutFood()
    {
        var spawner = Game.FoodSpawner;
        spawner.StopAllRoutines();
        while (spawner.GetSpawnedFoods().Count > 0) spawner.GetSpawnedFoods()[0].HideNegativeFood();
        return this;
    }

    /// <summary>Gives the level's characters these weights, player first.</summary>
    public void Weigh(params int[] weights)
    {
        for (var i = 0; i < weights.Length; i++) InGame[i].CharacterBehavior.WeightValue = weights[i];
    }

    public bool IsEnded => Hub.UIManager.IsShowingDeathScreen;
}
