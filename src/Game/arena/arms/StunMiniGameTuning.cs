using Engine;

/// <summary>The stun tapping game's designer values: the stun a tap takes off and the call to tap on screen.</summary>
public sealed record StunMiniGameTuning(float StunTimeDecreaseValue, string Text, float FontSize, Color TextColor)
{
    public void Check(string file)
    {
        if (!(StunTimeDecreaseValue > 0f)) throw new ContentException(file, "stunMiniGame.stunTimeDecreaseValue", $"is {StunTimeDecreaseValue}; a tap must take some stun off");
        if (!(FontSize > 0f)) throw new ContentException(file, "stunMiniGame.fontSize", $"is {FontSize}; it must be above 0");
    }
}
