using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A label: its string, size in canvas units, colour, alignment, colour tags and line breaks. The
/// layout is rebuilt only when the string, the size or the rectangle changed. A text that changes often in play
/// is written in place with <see cref="SetChars"/>, which makes no string.
/// </summary>
public sealed class Text : Graphic
{
    private TextLayout _layout = new();
    private string? _value = "";
    private char[] _chars = [];
    private int _charCount;
    private float _fontSize = 36f;
    private bool _richText = true;
    private bool _wordWrap = true;
    private TextAlignment _alignment = TextAlignment.MiddleCenter;
    private bool _dirty = true;
    private Vector2 _laidBox;
    private ITextMeasurer? _laidWith;
    private float _laidScale = 1f;

    /// <summary>The text; one written with <see cref="SetChars"/> becomes a string only when asked for.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (_value == value) return;
            _value = value;
            _dirty = true;
        }
    }

    /// <summary>The characters shown, whichever way they were given.</summary>
    public ReadOnlySpan<char> Chars => _value is not null ? _value.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Copies <paramref name="chars"/> into the text's own buffer, which grows only past the longest text written so
    /// far, with room to spare: a text first written at load (a ranking line at 0 points) takes its later, longer
    /// values (more digits, a longer rank) in place.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        const int Spare = 16;
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length + Spare, 2 * _chars.Length)];
        chars.CopyTo(_chars);
        (_charCount, _value, _dirty) = (chars.Length, null, true);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Whether colour tags are read as markup rather than shown.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Whether lines break between words to stay inside the rectangle's width.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set => Change(ref _wordWrap, value);
    }

    /// <summary>The lines as laid out in the rectangle with the world's text measurer.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = RectTransform.Size;
            var measurer = World.Ui.TextMeasurer;
            var scale = World.Ui.TextScale;
            if (_dirty || box != _laidBox || measurer != _laidWith || scale != _laidScale)
            {
                Build(box, measurer, scale);
                (_dirty, _laidBox, _laidWith, _laidScale) = (false, box, measurer, scale);
            }
            return _layout;
        }
    }

    /// <summary>
    /// At the player's text size when it fits the rectangle; otherwise at the largest size between the
    /// designed one and that which fits, stepping down, so a larger text never spills onto its neighbours.
    /// A text that overflows at its designed size is left as designed.
    /// </summary>
    private void Build(Vector2 box, ITextMeasurer measurer, float scale)
    {
        const int Steps = 4;
        for (var step = 0; step <= Steps; step++)
        {
            var size = _fontSize * (scale - (scale - 1f) * step / Steps);
            _layout.Build(Chars, _richText, size, box, _alignment, _wordWrap, measurer);
            if (scale <= 1f || Fits(box)) return;
        }
    }

    private bool Fits(Vector2 box) => _layout.Height <= box.Y + 0.5f && _layout.Width <= box.X + 0.5f;

    /// <summary>Width of the widest line, in the text's own units.</summary>
    public float PreferredWidth => Layout.Width;

    protected internal override void OnCopied()
    {
        _layout = new TextLayout();
        _chars = (char[])_chars.Clone();
        _dirty = true;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}
