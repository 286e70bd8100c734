namespace Engine.Ui;

/// <summary>Widths of texts in the font the window draws with, so layout and drawing agree.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> at <paramref name="fontSize"/>, in the same units as the size.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Fixed advance per character; the headless stand-in for a real font.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float AdvancePerEm { get; init; } = 0.55f;
    public float LineSpacing { get; init; } = 1.2f;

    public float Measure(ReadOnlySpan<char> text, float fontSize) => text.Length * AdvancePerEm * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
