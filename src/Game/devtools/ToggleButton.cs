using Engine;
using Engine.Ui;

namespace ScriptsCore.UI;

/// <summary>
/// An on/off switch drawn as two looks of one image, with an optional text per state. Its click is wired in
/// the scene: to <see cref="Toggle"/> and to whatever the switch controls.
/// </summary>
public sealed class ToggleButton : Component
{
    public bool State;
    public Color _toggleOn = UiFactory.ControlColor;
    public Color _toggleOff = UiFactory.TrackColor;
    public bool _useText;
    public Text? _textOn;
    public Text? _textOff;
    public Image _buttonImage = null!;
    public Button Button = null!;

    public void InitToggle()
    {
        _buttonImage.Color = State ? _toggleOn : _toggleOff;
        if (!_useText) return;
        _textOn?.GameObject.SetActive(State);
        _textOff?.GameObject.SetActive(!State);
    }

    public void Toggle()
    {
        State = !State;
        InitToggle();
    }

    /// <summary>A switch reading "ON" or "OFF"; the caller wires its click.</summary>
    public static ToggleButton Build(Transform parent, string name, System.Numerics.Vector2 size)
    {
        var image = UiFactory.Panel(parent, name, size, UiFactory.TrackColor);
        var button = image.GameObject.AddComponent<Button>();
        var textOn = UiFactory.Label(image.Transform, "On", "ON", size.Y * 0.45f, Color.White);
        var textOff = UiFactory.Label(image.Transform, "Off", "OFF", size.Y * 0.45f, Color.White);
        var toggle = button.GameObject.AddComponent(new ToggleButton { _buttonImage = image, Button = button, _useText = true, _textOn = textOn, _textOff = textOff });
        toggle.InitToggle();
        return toggle;
    }
}
