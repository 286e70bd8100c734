using System.Numerics;
using CustomGame;
using Engine;
using Engine.Ui;

/// <summary>
/// Keeps the level's characters in order of score and shows it: a live list of the three best and the
/// player during play, with a crown on the leader's head, and a final list with medals at the end.
/// </summary>
public sealed class RankingManager : Component
{
    public const float PanelTweenSecs = 0.3f;
    public const float PanelHiddenScale = 0.1f;

    public GameObject _rankingObj = null!;
    public RankingSpot[] _uiRanks = [];
    public GameObject _finalRankinObj = null!;
    public RankingSpot[] _uiFinalRanks = [];
    public GameObject _firstPlayerCrown = null!;

    private List<CharacterController> _rankedPlayers = null!;
    private Dictionary<CharacterController, RankingSpot> _spotsByPlayers = null!;
    private GameManager _game = null!;
    private CharacterController? _previousFirstPlayer;
    private int _playerPlace;
    private Action? _hideFinalPanel;
    private RectTransform _finalPanelRect = null!;
    private RectTransform _finalList = null!;
    private VerticalLayoutGroup _finalLayout = null!;

    /// <summary>The leader the crown sits on; none since the last reset until someone scores.</summary>
    public CharacterController? CrownedPlayer => _previousFirstPlayer;

    public void Init(GameManager gameManager)
    {
        _game = gameManager;
        _rankedPlayers = new List<CharacterController>(_uiRanks.Length);
        _spotsByPlayers = new Dictionary<CharacterController, RankingSpot>(_uiRanks.Length);
        _hideFinalPanel = () => _finalRankinObj.SetActive(false);
        _finalPanelRect = _finalRankinObj.GetComponent<RectTransform>()!;
        _finalList = _finalRankinObj.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        _finalLayout = _finalList.GameObject.GetComponent<VerticalLayoutGroup>()!;
    }

    public void Reset()
    {
        _previousFirstPlayer = null;
        ShowRanking(false);
        _playerPlace = int.MaxValue;
        _firstPlayerCrown.SetActive(false);
        ShowFinalRanking(false);
        _rankedPlayers.Clear();
        _rankedPlayers.AddRange(_game.PlayersInGame);
        _spotsByPlayers.Clear();
        for (var i = 0; i < _rankedPlayers.Count; i++)
        {
            var character = _rankedPlayers[i];
            var spot = _uiRanks[i];
            _spotsByPlayers[character] = spot;
            spot.GameObject.SetActive(true);
            spot.Reset(i + 1, character.IsPlayer, character.FontAsset, character.FakeName);
            character.GetComponent<CharacterLook>()?.SetName(character.FakeName);
        }
        for (var i = _rankedPlayers.Count; i < _uiRanks.Length; i++) _uiRanks[i].GameObject.SetActive(false);
    }

    /// <summary>The live lines in their characters' lettering as it is now (the player may have changed the palette).</summary>
    public void Recolour()
    {
        foreach (var (character, spot) in _spotsByPlayers) spot.SetLettering(character.FontAsset);
    }

    /// <summary>The live list, and the names above the characters so it can be read against the arena.</summary>
    public void ShowRanking(bool show)
    {
        _rankingObj.SetActive(show);
        foreach (var character in _game?.Players ?? []) character.GetComponent<CharacterLook>()?.ShowName(show);
    }

    /// <summary>After a food was eaten: reorders, refreshes the live lines and moves the crown to a new leader.</summary>
    public void RecomputeRanking()
    {
        SortByStanding(_rankedPlayers);
        for (var i = 0; i < _rankedPlayers.Count; i++)
        {
            var character = _rankedPlayers[i];
            _spotsByPlayers[character].UpdateScore(i + 1, character.Score, character.IsAlive, character.FakeName);
            if (character.IsPlayer) OnPlayerPlace(i + 1);
        }
        var first = _rankedPlayers[0];
        // A crown is won over rivals: alone in the arena (the tutorial) nobody wears it.
        if (first == _previousFirstPlayer || _rankedPlayers.Count < 2) return;
        _previousFirstPlayer = first;
        _game.GameCore!.SoundManager.Play(Core.SoundRef.Arena_CrownChange);
        _firstPlayerCrown.SetActive(true);
        var crown = _firstPlayerCrown.Transform;
        crown.SetParent(first.CharacterBehavior.RiggedHeadTransform, worldPositionStays: false);
        crown.LocalPosition = Vector3.Zero;
        crown.LocalRotation = Quaternion.Identity;
        crown.LocalScale = Vector3.One;
    }

    /// <summary>Climbing onto the podium (a medal's place) is heard; dropping off it is not.</summary>
    private void OnPlayerPlace(int place)
    {
        if (place <= GameManager.WinningPlaces && place < _playerPlace && _game.GameCore!.IsGameRunning) _game.GameCore.SoundManager.Play(Core.SoundRef.Core_Achievement);
        _playerPlace = place;
    }

    public void ShowFinalRanking(bool show)
    {
        var panel = _finalRankinObj.Transform;
        panel.KillTweens();
        if (show)
        {
            SetFinalRanking();
            _finalRankinObj.SetActive(true);
            panel.LocalScale = new Vector3(PanelHiddenScale);
            panel.TweenScale(1f, PanelTweenSecs);
        }
        else
        {
            panel.TweenScale(PanelHiddenScale, PanelTweenSecs).OnComplete(_hideFinalPanel!);
        }
    }

    /// <summary>A new list, best first; equal standings keep their last order. The ranking itself is left as it was.</summary>
    public List<CharacterController> GetRankedPlayers()
    {
        var ranked = new List<CharacterController>(_rankedPlayers);
        SortByStanding(ranked);
        return ranked;
    }

    /// <summary>
    /// The place of the character at <paramref name="index"/> of a sorted list: characters level with it
    /// share it, so a line, its medal and the level's result never disagree about a tie.
    /// </summary>
    public static int PlaceAt(List<CharacterController> ranked, int index)
    {
        var place = index;
        while (place > 0 && !Ahead(ranked[place - 1], ranked[index])) place--;
        return place + 1;
    }

    /// <summary>The medal of a place on the final list: gold, silver, bronze, or none.</summary>
    public Texture? MedalFor(int place)
    {
        var line = _uiFinalRanks[0];
        return place switch { 1 => line._firstMedal, 2 => line._secondMedal, 3 => line._thirdMedal, _ => null };
    }

    private void SetFinalRanking()
    {
        SortByStanding(_rankedPlayers);
        for (var i = 0; i < _rankedPlayers.Count; i++)
        {
            var character = _rankedPlayers[i];
            _uiFinalRanks[i].SetFinalRankSpot(PlaceAt(_rankedPlayers, i), character.FinalScore, character.IsPlayer, character.FontAsset, character.FakeName);
            _uiFinalRanks[i].Transform.SetSiblingIndex(i);
        }
        for (var i = _rankedPlayers.Count; i < _uiFinalRanks.Length; i++) _uiFinalRanks[i].GameObject.SetActive(false);
        FitFinalList();
    }

    /// <summary>The lines keep their designed height; a level with more of them than the panel holds shrinks the whole list.</summary>
    private void FitFinalList()
    {
        var room = _finalPanelRect.Size;
        var scale = MathF.Min(1f, room.Y / _finalLayout.ContentHeight);
        _finalList.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _finalList.SizeDelta = new Vector2(room.X / scale - room.X, 0f);
    }

    /// <summary>
    /// Insertion sort: stable, in place and without allocating, which suits a handful of characters.
    /// A character still in play stands above every eaten one, whatever the scores.
    /// </summary>
    private static void SortByStanding(List<CharacterController> players)
    {
        for (var i = 1; i < players.Count; i++)
        {
            var moving = players[i];
            var j = i - 1;
            for (; j >= 0 && Ahead(moving, players[j]); j--) players[j + 1] = players[j];
            players[j + 1] = moving;
        }
    }

    // Eaten characters weigh nothing: among them the points each had reached decide.
    private static bool Ahead(CharacterController a, CharacterController b) =>
        a.IsAlive != b.IsAlive ? a.IsAlive : a.FinalScore > b.FinalScore;
}
