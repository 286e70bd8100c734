using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The statistics menu: the best values, a separator, then the totals of all times, one line per
/// gamestat the catalogue flags for each section. Lines are made once, at set-up.
/// </summary>
public sealed class MenuStats : Component
{
    /// <summary>Height of the container's parts other than the lines.</summary>
    public float baseHeight = 300f;

    /// <summary>Each line adds this much to the container's height.</summary>
    public const float LineHeight = 50f;

    public GameObject templateUIGamestatOneInfo = null!;
    public RectTransform container = null!;
    public Transform tsfmTxtBest = null!;
    public Transform tsfmSpacing1 = null!;
    public Transform tsfmSpacing2 = null!;
    public Transform tsfmHorizSeparator = null!;
    public Transform tsfmTxtAllTimes = null!;
    public Text txtTitle = null!;
    public Text txtBest = null!;
    public Text txtAllTimes = null!;
    public readonly List<UIGamestat> allUIGameStatBest = [];
    public readonly List<UIGamestat> allUIGameStatTotal = [];

    public void Init()
    {
        ApplyTexts();
        Transform[] pieces = [tsfmTxtBest, tsfmSpacing1, tsfmHorizSeparator, tsfmSpacing2, tsfmTxtAllTimes];
        foreach (var piece in pieces) piece.SetParent(Transform, worldPositionStays: false);

        foreach (var record in InfoGamestat.GetAllGamestats())
            if (record.isShowStatMenu_BestSection && !record.Type.IsNone()) allUIGameStatBest.Add(Line(record));
        foreach (var record in InfoGamestat.GetAllGamestats())
            if (record.isShowStatMenu_TotalSection && !record.Type.IsNone()) allUIGameStatTotal.Add(Line(record));

        var best = allUIGameStatBest.Count;
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].SetParent(container.Transform, worldPositionStays: false);
            pieces[i].SetSiblingIndex(i == 0 ? 0 : best + i);
        }
        var size = container.SizeDelta;
        container.SizeDelta = size with { Y = baseHeight + (best + allUIGameStatTotal.Count) * LineHeight };
    }

    /// <summary>The menu's headings in the language shown now; the lines take theirs each time the menu shows.</summary>
    public void ApplyTexts()
    {
        txtTitle.Value = InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Title);
        txtBest.Value = InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Best);
        txtAllTimes.Value = InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_AllTimes);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        foreach (var line in allUIGameStatBest) line.SetupOneValue(line.GamestatLinked!, EnumGameStatOneValueType.Best);
        foreach (var line in allUIGameStatTotal) line.SetupOneValue(line.GamestatLinked!, EnumGameStatOneValueType.Cumulated);
    }

    public void Hide() => GameObject.SetActive(false);

    public bool IsShown => GameObject.ActiveSelf;

    private UIGamestat Line(InfoGamestat record)
    {
        var line = BaseUIElement.Create<UIGamestat>(templateUIGamestatOneInfo, container.Transform, fitParent: true);
        line.GamestatLinked = record;
        return line;
    }
}
