using System.Numerics;

namespace Core;

/// <summary>A camera shake: strength on the camera's x and y in hundredths of a world unit, for a while, after a delay.</summary>
public sealed class ShakeSettings : BaseDataSettings
{
    public Vector2 Factor;

    /// <summary>Real seconds.</summary>
    public float durationSecs;

    /// <summary>Game seconds before the shake begins.</summary>
    public float delaySecs;

    public float Force => (Factor.X + Factor.Y) * durationSecs;

    public bool IsBiggerThan(ShakeSettings other) => Force >= other.Force;
}
