using Engine;
using Engine.Ui;

/// <summary>
/// One line of a ranking list. A live line is one text; a final line has a medal or a rank text, then
/// the name and score. The texts are rebuilt only when what they show changed.
/// </summary>
public sealed class RankingSpot : Component
{
    public Text? _nameAndScoreTxt;
    public Image _rankBg = null!;
    public Color _defaultBgColor;
    public Color _playerBgColor;
    public Image? _medalImg;
    public Text _rankTxt = null!;
    public Texture? _firstMedal, _secondMedal, _thirdMedal;
    public bool _isPlayerRank;
    public string _rankingSuffix = "";

    /// <summary>The character's mark, written before its name.</summary>
    private string _mark = "";

    private readonly LineText _line = new();
    private readonly LineText _nameAndScore = new();

    public void Reset(int index, bool isPlayer, FontAsset fontAsset, string fakeName)
    {
        _isPlayerRank = isPlayer;
        SetLettering(fontAsset);
        _rankBg.Color = isPlayer ? _playerBgColor : _defaultBgColor;
        UpdateScore(index, 0, true, fakeName);
    }

    /// <summary>The colour and mark a live line writes its character in; the text follows at the next score.</summary>
    public void SetLettering(FontAsset fontAsset)
    {
        _mark = fontAsset.Mark;
        _rankTxt.Color = fontAsset.Color;
    }

    /// <summary>A live line shows for the three best alive and, wherever it ranks, for the alive player.</summary>
    public void UpdateScore(int rank, int score, bool alive, string fakeName)
    {
        GameObject.SetActive(alive && (rank <= 3 || _isPlayerRank));
        _rankTxt.Value = _line.Get(RankingTexts.Rank(rank), _mark, fakeName, score);
        Transform.SetSiblingIndex(rank - 1);
    }

    public void SetFinalRankSpot(int rank, int score, bool isPlayer, FontAsset fontAsset, string fakeName)
    {
        GameObject.SetActive(true);
        _rankingSuffix = RankingTexts.Suffix(rank);
        // A medal is for points scored: a character that ate nothing gets its place written instead.
        var medal = score <= 0 ? null : rank switch { 1 => _firstMedal, 2 => _secondMedal, 3 => _thirdMedal, _ => null };
        _rankTxt.GameObject.SetActive(medal is null);
        if (medal is null) _rankTxt.Value = RankingTexts.FinalRank(rank);
        if (_medalImg is not null)
        {
            _medalImg.GameObject.SetActive(medal is not null);
            _medalImg.Texture = medal;
        }
        _rankTxt.Color = fontAsset.Color;
        _rankBg.Color = isPlayer ? _playerBgColor : _defaultBgColor;
        if (_nameAndScoreTxt is not null)
        {
            _nameAndScoreTxt.Color = fontAsset.Color;
            _nameAndScoreTxt.Value = _nameAndScore.Get("", fontAsset.Mark, fakeName, score);
        }
    }

    /// <summary>The last text made for a line, kept while its parts stay the same.</summary>
    private sealed class LineText
    {
        private string? _prefix, _mark, _name, _text;
        private int _score;

        public string Get(string prefix, string mark, string name, int score)
        {
            if (_text is not null && ReferenceEquals(prefix, _prefix) && ReferenceEquals(mark, _mark) && name == _name && score == _score) return _text;
            (_prefix, _mark, _name, _score) = (prefix, mark, name, score);
            return _text = mark.Length == 0
                ? string.Concat(prefix, name, RankingTexts.Separator, RankingTexts.Points(score))
                : string.Concat([prefix, mark, " ", name, RankingTexts.Separator, RankingTexts.Points(score)]);
        }
    }
}
