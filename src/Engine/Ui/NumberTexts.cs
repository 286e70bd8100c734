using System.Globalization;

namespace Engine.Ui;

/// <summary>
/// Every text a numeric read-out can show, formatted once, so that showing a new number each frame is a
/// look-up instead of a new string.
/// </summary>
public sealed class NumberTexts
{
    private readonly string[] _texts;
    private readonly float _step;

    /// <param name="max">Largest value with a text of its own; larger values show it, values below 0 show 0.</param>
    /// <param name="step">Spacing of the values; a value shows as the nearest multiple of it.</param>
    /// <param name="format">.NET number format, applied with the invariant culture.</param>
    public NumberTexts(float max, float step, string format, string suffix = "")
    {
        if (!(step > 0f) || !(max >= 0f)) throw new ArgumentOutOfRangeException(nameof(step), "the step must be positive and the largest value at least 0");
        _step = step;
        _texts = new string[(int)MathF.Round(max / step) + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = ((double)i * step).ToString(format, CultureInfo.InvariantCulture) + suffix;
    }

    public string this[float value]
    {
        get
        {
            var index = float.IsNaN(value) ? 0 : (int)Math.Clamp(MathF.Round(value / _step, MidpointRounding.AwayFromZero), 0f, _texts.Length - 1);
            return _texts[index];
        }
    }
}
