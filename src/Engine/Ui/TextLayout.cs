using System.Numerics;

namespace Engine.Ui;

/// <summary>A piece of one line in one colour: characters of the source text and where they start.</summary>
public readonly record struct TextSegment(int Start, int Length, Color? Color, Vector2 Offset);

/// <summary>
/// A text broken into lines (at line breaks and, when wrapping, between words) and placed by its
/// alignment. Offsets are in the text's own units from the rectangle's top-left corner, y downwards
/// to the top of the line. The lists are kept and refilled, so laying out again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // Room for a short label's pieces from the start, so that a text first laid out in play (a caption, a price)
    // allocates nothing unless it is long.
    private readonly List<TextRun> _runs = new(4);
    private readonly List<TextSegment> _segments = new(8);
    private readonly List<(int First, int End, float Width)> _lines = new(4);
    private int _lineStart;
    private float _x;

    public IReadOnlyList<TextSegment> Segments => _segments;
    public float LineHeight { get; private set; }

    /// <summary>The size the text was laid out at, which may differ from the text's designed size.</summary>
    public float FontSize { get; private set; }
    public float Width { get; private set; }
    public float Height => _lines.Count * LineHeight;

    public void Build(ReadOnlySpan<char> text, bool richText, float fontSize, Vector2 box, TextAlignment alignment, bool wrap, ITextMeasurer measurer)
    {
        RichText.Parse(text, richText, _runs);
        _segments.Clear();
        _lines.Clear();
        _lineStart = 0;
        _x = 0f;
        FontSize = fontSize;
        LineHeight = measurer.LineHeight(fontSize);
        foreach (var run in _runs)
        {
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end;)
            {
                var wordEnd = i;
                while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                var width = measurer.Measure(text.Slice(i, wordEnd - i), fontSize);
                if (wrap && _x > 0f && _x + width > box.X)
                {
                    EndLine();
                    while (i < wordEnd && text[i] == ' ') i++;
                    width = measurer.Measure(text.Slice(i, wordEnd - i), fontSize);
                }
                Append(new TextSegment(i, wordEnd - i, run.Color, new Vector2(_x, 0f)));
                _x += width;
                i = wordEnd;
            }
            if (run.EndsLine) EndLine();
        }
        EndLine();
        Align(box, alignment);
    }

    private void Append(TextSegment segment)
    {
        if (segment.Length == 0) return;
        var merges = _segments.Count > _lineStart && _segments[^1] is var last && last.Start + last.Length == segment.Start && last.Color == segment.Color;
        if (merges) _segments[^1] = _segments[^1] with { Length = _segments[^1].Length + segment.Length };
        else _segments.Add(segment);
    }

    private void EndLine()
    {
        _lines.Add((_lineStart, _segments.Count, _x));
        _lineStart = _segments.Count;
        _x = 0f;
    }

    private void Align(Vector2 box, TextAlignment alignment)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row * (box.Y - Height) / 2f;
        Width = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var (first, end, width) = _lines[l];
            Width = MathF.Max(Width, width);
            var shift = new Vector2(column * (box.X - width) / 2f, top + l * LineHeight);
            for (var s = first; s < end; s++) _segments[s] = _segments[s] with { Offset = _segments[s].Offset + shift };
        }
    }
}
