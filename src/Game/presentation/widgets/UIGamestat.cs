using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>One gamestat on a line: its name, its value, its best value and a crown when the best is new.</summary>
public sealed class UIGamestat : BaseUIElement
{
    /// <summary>Gap between the best value's text and the crown, in canvas units.</summary>
    private const float CrownGap = 19f;

    public Text _txtName = null!;
    public Text? _txtRecord;
    public Text _txtValue = null!;
    public Text _txtBestValue = null!;
    public Color _colNormal = Color.Black;
    public Color _colRecord = Color.Yellow;
    public Image _imgCrown = null!;
    public InfoGamestat? GamestatLinked;

    public void Setup(EnumGamestatTypeStd gameStat) => Setup(InfoGamestat.GetGameStat(gameStat));

    /// <summary>The whole line, as after a game: this game's best against the best ever; counts as one display.</summary>
    public void Setup(InfoGamestat iGamestat)
    {
        Link(iGamestat);
        _txtValue.Value = iGamestat.FormatMyValue(iGamestat.ValueMaxSinceReset);
        _txtBestValue.Value = iGamestat.FormatMyValue(iGamestat.ValueMax);
        var colour = iGamestat.IsNewMaxRecord ? _colRecord : _colNormal;
        _txtValue.Color = colour;
        _txtBestValue.Color = colour;
        _imgCrown.Color = colour;
        var best = _txtBestValue.RectTransform.AnchoredPosition;
        _imgCrown.RectTransform.AnchoredPosition = best + new Vector2(_txtBestValue.PreferredWidth / 2f + CrownGap, 0f);
        iGamestat.OnUIShown();
    }

    public void SetupOneValue(EnumGamestatTypeStd gameStat, EnumGameStatOneValueType type) => SetupOneValue(InfoGamestat.GetGameStat(gameStat), type);

    /// <summary>A line of the statistics menu; it does not count as a display.</summary>
    public void SetupOneValue(InfoGamestat iGamestat, EnumGameStatOneValueType type)
    {
        Link(iGamestat);
        switch (type)
        {
            case EnumGameStatOneValueType.Best:
                ShowOne(BestOf(iGamestat), _colRecord, crown: true);
                break;
            case EnumGameStatOneValueType.Cumulated:
                ShowOne(iGamestat.ValueCumulated, _colNormal, crown: false);
                break;
        }
    }

    private void Link(InfoGamestat iGamestat)
    {
        Init();
        GamestatLinked = iGamestat;
        _txtName.Value = iGamestat.text.TextLocalized;
    }

    private void ShowOne(float value, Color colour, bool crown)
    {
        _txtValue.Value = GamestatLinked!.FormatMyValue(value);
        _txtName.Color = colour;
        _txtValue.Color = colour;
        _imgCrown.GameObject.SetActive(crown);
    }

    /// <summary>The level goes up as a level ends, after play has stopped, where no best is recorded: its best is the level reached.</summary>
    private static float BestOf(InfoGamestat gamestat) =>
        gamestat.Type.valStandard == EnumGamestatTypeStd.Level ? MathF.Max(gamestat.ValueMax, gamestat.ValueCurrentPersistent) : gamestat.ValueMax;
}
