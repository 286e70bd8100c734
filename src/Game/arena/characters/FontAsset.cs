using Engine;

/// <summary>
/// The lettering a character's name is written in on the rankings. The window draws one typeface, so
/// what sets one character's lettering apart from another's is its colour, and its mark written before it.
/// </summary>
public sealed record FontAsset(Color Color, string Mark = "")
{
    public static readonly FontAsset Plain = new(Color.White);
}
