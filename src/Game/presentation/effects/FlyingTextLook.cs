using Engine;

namespace Core;

/// <summary>The text of a flying world text: its size and how it fades and rises over the effect's stop delay.</summary>
public sealed class FlyingTextLook
{
    public float FontSize { get; init; } = 40f;
    public bool Outline { get; init; } = true;

    /// <summary>World units the text rises at the top of <see cref="CurveMoveUpDown"/>.</summary>
    public float FactorUpDown { get; init; } = 1f;

    /// <summary>Alpha over the eased normalised time.</summary>
    public required CurveData CurveTxtAlpha { get; init; }

    /// <summary>Rise, as a share of <see cref="FactorUpDown"/>, over the normalised time.</summary>
    public required CurveData CurveMoveUpDown { get; init; }

    public void Check(string file, string field)
    {
        if (!(FontSize > 0f)) throw new ContentException(file, field + ".fontSize", "the text size must be above 0");
        CurveTxtAlpha.Check(file, field + ".curveTxtAlpha.keys");
        CurveMoveUpDown.Check(file, field + ".curveMoveUpDown.keys");
    }
}
