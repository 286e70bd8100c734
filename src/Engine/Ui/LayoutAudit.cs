using System.Text;

namespace Engine.Ui;

/// <summary>
/// Looks over laid-out screens as a player would: every visible text (by the room its letters take) and
/// every control must lie inside the window, and none may overlap another, except a piece inside its own
/// control (a button's label) or a text's shadow copy under it.
/// </summary>
public static class LayoutAudit
{
    /// <summary>Shadow copies of texts end with this, and sit under their text on purpose.</summary>
    public const string DropSuffix = "Drop";

    private readonly record struct Piece(Transform Transform, Rect Rect, string Name);

    /// <summary>Adds a line to <paramref name="problems"/> for each piece of <paramref name="roots"/> that leaves the window or overlaps another.</summary>
    public static void Check(IEnumerable<Transform> roots, Screen screen, List<string> problems)
    {
        var pieces = new List<Piece>();
        foreach (var root in roots) Collect(root, pieces);
        var window = new Rect(0f, 0f, screen.Width, screen.Height);
        foreach (var p in pieces)
            if (!Inside(p.Rect, window)) problems.Add($"{p.Name} {Describe(p.Rect)} leaves the {screen.Width}x{screen.Height} window");
        for (var i = 0; i < pieces.Count; i++)
            for (var j = 0; j < i; j++)
                if (Overlap(pieces[i].Rect, pieces[j].Rect) && !Related(pieces[i].Transform, pieces[j].Transform))
                    problems.Add($"{pieces[j].Name} {Describe(pieces[j].Rect)} overlaps {pieces[i].Name} {Describe(pieces[i].Rect)}");
    }

    private static void Collect(Transform t, List<Piece> pieces)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return;
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            if (obj.GetComponent<Selectable>() is { Enabled: true }) pieces.Add(new Piece(t, rect.ScreenRect, PathOf(t)));
            else if (obj.GetComponent<Text>() is { Enabled: true, Value.Length: > 0 } text && !obj.Name.EndsWith(DropSuffix, StringComparison.Ordinal))
                pieces.Add(new Piece(t, InkOf(text), PathOf(t)));
        }
        foreach (var child in t.Children) Collect(child, pieces);
    }

    /// <summary>Where a text's letters stand on the screen, as its layout placed them in its rectangle.</summary>
    private static Rect InkOf(Text text)
    {
        var layout = text.Layout;
        var rect = text.RectTransform;
        var box = rect.ScreenRect;
        var scale = rect.ScreenScale.X;
        var (width, height) = (layout.Width * scale, layout.Height * scale);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = box.X + column * (box.Width - width) / 2f;
        var top = box.YMax - row * (box.Height - height) / 2f;
        return new Rect(x, top - height, width, height);
    }

    /// <summary>One inside the other's object, or both inside one control.</summary>
    private static bool Related(Transform a, Transform b) => IsUnder(a, b) || IsUnder(b, a) || ControlOf(a) is { } c && c == ControlOf(b);

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static Selectable? ControlOf(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Selectable>() is { } s) return s;
        return null;
    }

    // A pixel of slack either way: rounding, not layout.
    private static bool Inside(Rect r, Rect window) => r.X >= window.X - 1f && r.Y >= window.Y - 1f && r.XMax <= window.XMax + 1f && r.YMax <= window.YMax + 1f;

    private static bool Overlap(Rect a, Rect b) =>
        a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f
        && a.X < b.XMax - 1f && b.X < a.XMax - 1f && a.Y < b.YMax - 1f && b.Y < a.YMax - 1f;

    private static string Describe(Rect r) => $"({r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0})";

    private static string PathOf(Transform t)
    {
        var path = new StringBuilder(t.GameObject.Name);
        for (var p = t.Parent; p is not null && p.Parent is not null; p = p.Parent) path.Insert(0, p.GameObject.Name + "/");
        return path.ToString();
    }
}
