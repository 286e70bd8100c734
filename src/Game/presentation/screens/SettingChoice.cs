using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// One choice of the settings window: a pill that steps to the next of its values when pressed and shows
/// the value it holds, coloured for on or off. A switch is a choice of two, off then on.
/// </summary>
public sealed class SettingChoice : Component
{
    public Image Pill = null!;
    public Text Label = null!;
    public int Count = 2;
    public Func<int> Get = () => 0;
    public Action<int> Set = _ => { };
    public Func<int, string> TextOf = _ => "";
    public Color OnColor = Color.Green;
    public Color OffColor = Color.Gray;
    public Color OnTextColor = Color.White;
    public Color OffTextColor = Color.Black;

    /// <summary>Off and on rather than a list of values: off shows in the quieter colours.</summary>
    public bool IsSwitch;

    /// <summary>A switch of two values, off (0) then on (1), showing the catalogue's on and off words.</summary>
    public static SettingChoice Switch(Func<bool> get, Action<bool> set) => new()
    {
        IsSwitch = true,
        Get = () => get() ? 1 : 0,
        Set = value => set(value == 1),
        TextOf = value => InfoText.GetTextLocalizedFrom(value == 1 ? EnumTextType.MenuSettings_SoundOn : EnumTextType.MenuSettings_SoundOff),
    };

    public void Step()
    {
        Set((Get() + 1) % Count);
        Refresh();
    }

    /// <summary>Shows the value held now, in the language shown now.</summary>
    public void Refresh()
    {
        var value = Get();
        Label.Value = TextOf(value);
        var isOff = IsSwitch && value == 0;
        Pill.Color = isOff ? OffColor : OnColor;
        Label.Color = isOff ? OffTextColor : OnTextColor;
    }
}
