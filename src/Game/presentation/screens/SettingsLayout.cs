using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// Lays the settings window out for the window's shape: its sections in one column on a tall window and
/// in two side by side on a wide one, the card sized round them and shrunk as a whole when even that does
/// not fit, so no row ever leaves the window.
/// </summary>
public sealed class SettingsLayout : Component, IUpdate
{
    public RectTransform Card = null!;
    public RectTransform Sections = null!;
    public readonly List<VerticalLayoutGroup> Columns = [];
    public float SectionWidth = 900f;
    public float Padding = 60f;
    public float TitleHeight = 160f;
    public float FooterHeight = 350f;
    public float Gap = 40f;

    /// <summary>Between the two columns of a wide window: wider than between sections, so a row's control stands clear of the next column's labels.</summary>
    public float ColumnGap = 120f;

    /// <summary>Room kept clear round the card, in canvas units.</summary>
    public float Margin = 40f;

    /// <summary>The sections in order; a wide window puts the later ones in the second column.</summary>
    public readonly List<RectTransform> SectionList = [];

    public bool IsTwoColumns { get; private set; }

    public void Update()
    {
        if (Card.Canvas is not { } canvas) return;
        var room = canvas.Size;
        IsTwoColumns = room.X > room.Y;
        var columns = IsTwoColumns ? 2 : 1;
        var split = IsTwoColumns ? Split() : SectionList.Count;
        for (var i = 0; i < SectionList.Count; i++)
        {
            var column = i < split ? Columns[0] : Columns[Math.Min(1, columns - 1)];
            if (SectionList[i].Transform.Parent != column.Transform) SectionList[i].Transform.SetParent(column.Transform, false);
        }
        // Re-parenting keeps sibling order by arrival, so the second column is refilled in order.
        Columns[1].GameObject.SetActive(IsTwoColumns);
        var height = 0f;
        for (var c = 0; c < columns; c++) height = MathF.Max(height, Columns[c].ContentHeight);
        var width = columns * SectionWidth + (columns - 1) * ColumnGap;
        for (var c = 0; c < Columns.Count; c++)
        {
            var rect = Columns[c].GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(SectionWidth, height);
            rect.AnchoredPosition = new Vector2(c * (SectionWidth + ColumnGap), 0f);
        }
        Sections.SizeDelta = new Vector2(width, height);
        var size = new Vector2(width + 2f * Padding, TitleHeight + height + FooterHeight);
        Card.SizeDelta = size;
        var fit = MathF.Min(1f, MathF.Min((room.X - 2f * Margin) / size.X, (room.Y - 2f * Margin) / size.Y));
        Card.Transform.LocalScale = new Vector3(fit, fit, 1f);
    }

    /// <summary>Where the second column starts: the split that leaves the two heights closest.</summary>
    private int Split()
    {
        var total = 0f;
        foreach (var s in SectionList) total += s.SizeDelta.Y;
        var above = 0f;
        var best = 1;
        var bestDiff = float.MaxValue;
        for (var i = 0; i < SectionList.Count; i++)
        {
            above += SectionList[i].SizeDelta.Y;
            var diff = MathF.Abs(total - 2f * above);
            if (diff < bestDiff) (best, bestDiff) = (i + 1, diff);
        }
        return best;
    }
}
