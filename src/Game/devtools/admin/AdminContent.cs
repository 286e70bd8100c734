using System.Numerics;
using Engine;

namespace Admin;

/// <summary>The designer values of the admin screen: its first state, the corner-tap pattern and its look.</summary>
public sealed class AdminContent : IContentChecked
{
    public const string File = "devtools/admin.json";
    public const int MaxLogLines = 100;

    public required bool ShowAdminButton { get; init; }
    public required bool FpsOn { get; init; }
    public required bool MemoryOn { get; init; }
    public required float MaxTimeBetweenShortcutTaps { get; init; }

    /// <summary>Screen fractions from the bottom-left corner, tapped in this order.</summary>
    public required List<Vector2> ShortcutTapPositions { get; init; }

    public required Color SelectedTabColor { get; init; }
    public required Color UnselectedTabColor { get; init; }

    /// <summary>Text size in canvas units of the 1080 x 1920 reference screen; controls are sized from it.</summary>
    public required float FontSize { get; init; }

    /// <summary>Side of the floating button, in canvas units.</summary>
    public required float ButtonSize { get; init; }

    /// <summary>Latest log lines shown in the logs tab.</summary>
    public required int LogLines { get; init; }

    public void Check(string file)
    {
        if (!(MaxTimeBetweenShortcutTaps > 0f)) throw new ContentException(file, "maxTimeBetweenShortcutTaps", "the pause between taps must be above 0 s");
        if (ShortcutTapPositions.Count == 0) throw new ContentException(file, "shortcutTapPositions", "the pattern needs at least one tap");
        for (var i = 0; i < ShortcutTapPositions.Count; i++)
        {
            var p = ShortcutTapPositions[i];
            if (p.X is < 0f or > 1f || p.Y is < 0f or > 1f)
                throw new ContentException(file, $"shortcutTapPositions[{i}]", "a tap is a fraction of the screen, 0 to 1 on each axis");
        }
        if (!(FontSize > 0f)) throw new ContentException(file, "fontSize", "the text size must be above 0");
        if (!(ButtonSize > 0f)) throw new ContentException(file, "buttonSize", "the floating button needs a size above 0");
        if (LogLines is < 1 or > MaxLogLines) throw new ContentException(file, "logLines", $"between 1 and {MaxLogLines} lines");
    }
}
