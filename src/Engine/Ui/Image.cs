namespace Engine.Ui;

/// <summary>How much of an image shows: all of it, or a part growing with its fill amount.</summary>
public enum FillMethod
{
    None,
    /// <summary>From the left edge (right edge when reversed).</summary>
    Horizontal,
    /// <summary>From the bottom edge (top edge when reversed).</summary>
    Vertical,
    /// <summary>A pie turning clockwise from the top (anticlockwise when reversed).</summary>
    Radial,
}

/// <summary>A coloured rectangle, optionally rounded, optionally showing a picture, optionally filled in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture, tinted by the colour; none draws the plain (rounded) rectangle.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Corner radius in canvas units; half the shorter side or more makes a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }
    public bool FillReversed { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>
    /// The visible part of <paramref name="full"/> for a horizontal or vertical fill, and the same part
    /// as fractions of the picture (x from the left, y from the bottom); the whole for other methods.
    /// </summary>
    public (Rect Visible, Rect Fraction) FilledPart(Rect full)
    {
        var f = FillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var x = FillReversed ? 1f - f : 0f;
                return (new Rect(full.X + x * full.Width, full.Y, f * full.Width, full.Height), new Rect(x, 0f, f, 1f));
            case FillMethod.Vertical:
                var y = FillReversed ? 1f - f : 0f;
                return (new Rect(full.X, full.Y + y * full.Height, full.Width, f * full.Height), new Rect(0f, y, 1f, f));
            default:
                return (full, new Rect(0f, 0f, 1f, 1f));
        }
    }

    /// <summary>The pie of a radial fill: start angle and signed sweep in degrees, anticlockwise from the right.</summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep => (90f, (FillReversed ? 360f : -360f) * FillAmount);
}
