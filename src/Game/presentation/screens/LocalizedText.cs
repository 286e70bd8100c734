using Engine;
using Engine.Ui;

namespace Core;

/// <summary>A fixed text of the screens, looked up in the player's language once the options are known.</summary>
public sealed class LocalizedText : Component
{
    public EnumTextType TypeText;

    public void Apply()
    {
        if (GetComponent<Text>() is { } text) text.Value = InfoText.GetTextLocalizedFrom(TypeText);
    }
}
