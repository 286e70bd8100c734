using System.Collections;
using Core;
using ScriptsCore.Tools;

namespace CustomGame;

/// <summary>The arena game's rules, driven by the hub: which characters play a level and what each frame does with them.</summary>
public sealed partial class GameManager : BaseGameManager
{
    public const int NbMaxLevel = 10;

    /// <summary>Every character placed in the scene; entry 0 is the player's.</summary>
    public CharacterController[] Players = [];

    public UIManager uiManager = null!;
    public MyCamera cam = null!;
    public LevelManager LevelManager = null!;
    public RankingManager RankingManager = null!;
    public PropsManager PropsManager = null!;
    public StunMiniGameplay StunMiniGameplay = null!;
    public AINamesManager AiNamesManager = null!;

    /// <summary>The bots' skill tiers, resolved; each level tunes its bots to its own.</summary>
    public BotTiers BotTiers = null!;

    /// <summary>The characters of this level: the first <see cref="LevelData.NbPlayers"/> of <see cref="Players"/>.</summary>
    public CharacterController[] PlayersInGame = [];

    private int _nbPlayers;
    private int _nbPlayersLeft;
    private bool _countDownOver;
    private CharacterController[][] _playersInGameBySize = [];

    public static GameManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public override BaseUIManager GetUIManager() => uiManager;

    public override BaseCameraManager GetCameraManager() => cam;

    public override int GetNbMaxLevel() => NbMaxLevel;

    public override IEnumerator coroutineLoadAtStart(CoreGameManager gameCore_)
    {
        yield return base.coroutineLoadAtStart(gameCore_);
        Instance = this;
        var levelHub = new CoreLevelHub(gameCore_);
        LevelManager.Init(levelHub);
        RankingManager.Init(this);
        FoodSpawner.Init(levelHub);
        foreach (var player in Players)
        {
            player.Init(this);
            player.GetComponent<CharacterLook>()?.Follow(gameCore_.Settings);
        }
        // After the characters', so the lines take the colours the characters have just taken.
        gameCore_.Settings.Changed += RankingManager.Recolour;
        // One array per level size, made now, so that a new level allocates nothing.
        _playersInGameBySize = new CharacterController[Players.Length + 1][];
        for (var n = 0; n <= Players.Length; n++) _playersInGameBySize[n] = Players[..n];
        PlayersInGame = _playersInGameBySize[Math.Min(4, Players.Length)];
        // Room for more tweens, sequences, routines and delayed calls at once than the busiest level runs (about 60,
        // 13, 9 and 10), made now, so that play starts none of them anew.
        World.Tweens.Reserve(tweens: 256, sequences: 64, callbacks: 32);
        World.Routines.Reserve(64);
        World.DelayedCalls.Reserve(64);
        cam.Init(this);
        gameCore_.SoundManager.Listener = Players[0].Transform;
        AiNamesManager.Init();
        gameCore_.SetupAdvancementStrategy(AdvancementMetric.Progress, null, 0f);
    }

    /// <summary>Sets up the level of the hub's level number; only the player's character shows until play starts.</summary>
    public override IEnumerator ctrn_NewGame()
    {
        GameCore!.GameMode = "normal";
        _nbPointsPrecise = 0f;
        _halfTimeReached = false;
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0f);
        uiManager.Reset();
        _countDownOver = _isCountingDown = false;
        AiNamesManager.Reset();
        LevelManager.Reset();
        TuneBots();
        var size = LevelManager.CurrentLevel.WorldSize;
        PropsManager.PlaceProps(size.X, size.Y);
        FoodSpawner.Reset(LevelManager.CurrentLevel);
        _nbPlayers = _nbPlayersLeft = LevelManager.CurrentLevel.NbPlayers;
        PlayersInGame = _playersInGameBySize[_nbPlayers];
        for (var i = 0; i < Players.Length; i++)
        {
            Players[i].GameObject.SetActive(i < _nbPlayers);
            if (i < _nbPlayers) Players[i].Reset();
        }
        for (var i = 1; i < PlayersInGame.Length; i++) PlayersInGame[i].GameObject.SetActive(false);
        RankingManager.Reset();
        DressPlayer();
        cam.Arena = LevelManager.CurrentLevel.Floor;
        GameCore.cam.Reset();
        TimerValue = _levelTime;
        IntroduceLevel();
        GameCore.UIManager.ShowStartScreen();
        yield break;
    }

    /// <summary>The tier of this level's bots: the hand-made level's own, or the generated levels' ramp.</summary>
    public string BotTier => GameCore!.RealLevel > LevelManager.GetNbLevels()
        ? BotTiers.TierOfGeneratedLevel(GameCore.RealLevel)
        : LevelManager.CurrentLevel.BotTier;

    private void TuneBots()
    {
        var tuning = BotTiers.Tuning(BotTier)!;
        foreach (var player in Players)
            if (player is AIController bot) bot.Tune(tuning);
    }

    public override void DoUpdate()
    {
        if (GameCore!.IsGameRunning)
        {
            PlayersInGame[0].DoUpdate();
            if (_isCountingDown) RunCountDown();
            else if (_countDownOver)
            {
                if (GameCore.RealLevel > 1) RunTimer();
                for (var i = 1; i < PlayersInGame.Length; i++) PlayersInGame[i].DoUpdate();
            }
            if (GameCore.LevelProgression >= 1f) GameCore.CompletedLevel();
        }
        UpdateMusic();
        cam.DoUpdate();
    }

    /// <summary>Tells every other placed character, in or out of this level, in array order.</summary>
    public void PlayerOnFever(bool onFever, CharacterController controller)
    {
        foreach (var player in Players)
            if (player != controller) player.NotifyOtherPlayerFever(onFever, controller);
    }

    /// <summary>A bot was eaten; with only the player left the level is won.</summary>
    public void LosePlayer()
    {
        if (_nbPlayersLeft-- != 2) return;
        uiManager.ShowFeverText(false);
        GameCore!.CompletedLevel();
    }
}
