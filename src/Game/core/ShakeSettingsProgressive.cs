using System.Numerics;

namespace Core;

/// <summary>A shake that a caller drives along a curve: strength on x and y in hundredths of a world unit, oscillating <see cref="Frequency"/> times a second.</summary>
public sealed class ShakeSettingsProgressive : BaseDataSettings
{
    public Vector2 Factor;
    public float Frequency;

    public float Force => Factor.X + Factor.Y;

    public bool IsBiggerThan(ShakeSettingsProgressive other) => Force >= other.Force;
}
