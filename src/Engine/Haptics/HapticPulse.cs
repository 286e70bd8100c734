/*
 * Names the vibration pulses; Haptics indexes by value, so keep them gapless from zero.
 */
namespace Engine;

public enum HapticPulse
{
    SoftImpact,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Failure,
}
