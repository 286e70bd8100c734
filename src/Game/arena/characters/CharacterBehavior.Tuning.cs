using System.Globalization;

/// <summary>Entry points for the text fields of a tuning panel: a text that is not a number stores 0.</summary>
public sealed partial class CharacterBehavior
{
    public void SetSpeed(string value) => _speed = Parse(value);

    public void SetMaxArmSize(string value) => _maxArmScale = Parse(value);

    public void SetStretchTimeOut(string value) => _stretchOutTime = Parse(value);

    public void SetStretchTimeIn(string value) => _stretchInTime = Parse(value);

    public void SetRewindDelay(string value) => _rewindDelay = Parse(value);

    private static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
