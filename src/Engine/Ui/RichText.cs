namespace Engine.Ui;

/// <summary>A stretch of a text's characters in one colour; null keeps the text's own colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool EndsLine);

/// <summary>
/// Splits a text into runs at colour tags (<c>&lt;color=#rrggbb&gt;</c>, <c>#rrggbbaa</c>, closed by
/// <c>&lt;/color&gt;</c>, nestable) and at line breaks. Runs point into the source string, so parsing
/// allocates nothing once the run list has grown. Anything that is not a well-formed tag is text.
/// </summary>
public static class RichText
{
    private const int MaxNesting = 8;
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static void Parse(ReadOnlySpan<char> text, bool richText, List<TextRun> runs)
    {
        runs.Clear();
        Span<Color> stack = stackalloc Color[MaxNesting];
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '\n')
            {
                runs.Add(new TextRun(start, i - start, Top(stack, depth), EndsLine: true));
                start = ++i;
            }
            else if (richText && c == '<' && TryTag(text, i, out var end, out var color, out var closing) && (closing ? depth > 0 : depth < MaxNesting))
            {
                if (i > start) runs.Add(new TextRun(start, i - start, Top(stack, depth), EndsLine: false));
                if (closing) depth--;
                else stack[depth++] = color;
                start = i = end;
            }
            else
            {
                i++;
            }
        }
        if (text.Length > start || runs.Count == 0 || runs[^1].EndsLine)
            runs.Add(new TextRun(start, text.Length - start, Top(stack, depth), EndsLine: false));
    }

    private static Color? Top(Span<Color> stack, int depth) => depth > 0 ? stack[depth - 1] : null;

    private static bool TryTag(ReadOnlySpan<char> text, int at, out int end, out Color color, out bool closing)
    {
        color = default;
        var rest = text[at..];
        closing = rest.StartsWith(Close, StringComparison.OrdinalIgnoreCase);
        if (closing)
        {
            end = at + Close.Length;
            return true;
        }
        end = 0;
        if (!rest.StartsWith(Open, StringComparison.OrdinalIgnoreCase)) return false;
        var gt = rest.IndexOf('>');
        if (gt < 0) return false;
        var value = rest[Open.Length..gt].Trim('"');
        if (!value.StartsWith('#') || !Color.TryParseHex(value, out color)) return false;
        end = at + gt + 1;
        return true;
    }
}
