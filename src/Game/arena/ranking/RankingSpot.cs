using Engine;
using Engine.Ui;

/// <summary>
/// One line of a ranking list. A live line is one text; a final line has a medal or a rank text, then
/// the name and score. The texts are written in place, and shown anew only when what they show changed.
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
        _line.Write(_rankTxt, RankingTexts.Rank(rank), _mark, fakeName, score);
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
            _nameAndScore.Write(_nameAndScoreTxt, "", fontAsset.Mark, fakeName, score);
        }
    }

    /// <summary>Writes a line's parts into its text in place, so that a score going up makes no string.</summary>
    private sealed class LineText
    {
        private char[] _chars = new char[64];

        public void Write(Text text, string prefix, string mark, string name, int score)
        {
            var points = RankingTexts.PointsTemplate;
            var most = prefix.Length + mark.Length + 1 + name.Length + RankingTexts.Separator.Length + points.Length + 11 * RankingTexts.PointsPlaces;
            if (_chars.Length < most) _chars = new char[most];
            var line = _chars.AsSpan();
            var n = Put(line, 0, prefix);
            if (mark.Length > 0) n = Put(line, Put(line, n, mark), " ");
            n = Put(line, Put(line, n, name), RankingTexts.Separator);
            n += RankingTexts.WritePoints(line[n..], score);
            text.SetChars(line[..n]);
        }

        private static int Put(Span<char> line, int at, string part)
        {
            part.CopyTo(line[at..]);
            return at + part.Length;
        }
    }
}
