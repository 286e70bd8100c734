using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The screens without a pointer. Escape and the pad's Start open the settings during play and close them
/// again; Escape and B step back out of the statistics and the settings. While a screen holds the game
/// (start, tutorial, settings, end), the arrows, the d-pad and Tab move a visible focus between its
/// buttons, and Enter, Space or A press the one it is on; left and right move a focused slider.
/// </summary>
public sealed partial class CanvasManager
{
    private const float SliderStep = 0.1f;
    private const PadButtons Press = PadButtons.A;

    private static readonly (Key Key, PadButtons Button, Vector2 Direction)[] Moves =
    [
        (Key.Up, PadButtons.DPadUp, Vector2.UnitY), (Key.Down, PadButtons.DPadDown, -Vector2.UnitY),
        (Key.Left, PadButtons.DPadLeft, -Vector2.UnitX), (Key.Right, PadButtons.DPadRight, Vector2.UnitX),
    ];

    private void StepNavigation()
    {
        var input = World.Input;
        var ui = World.Ui;
        if (ui.IsTyping) return;
        var back = input.IsKeyPressed(Key.Escape) || input.Pad.IsPressed(PadButtons.B);
        var pause = input.IsKeyPressed(Key.Escape) || input.Pad.IsPressed(PadButtons.Start);
        if (MenuStats is { IsShown: true } && back) HideStats();
        else if (_settingsFade is { IsShown: true } && (back || input.Pad.IsPressed(PadButtons.Start))) HideSettings();
        else if (pause && _game.IsGameRunning) ShowSettings();
        if (_game.IsGameRunning)
        {
            ui.ClearFocus();
            return;
        }
        foreach (var (key, button, direction) in Moves)
        {
            if (!input.IsKeyPressed(key) && !input.Pad.IsPressed(button)) continue;
            if (direction.Y == 0f && ui.ShownFocus is Slider slider) slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
            else ui.MoveFocus(direction);
        }
        if (input.IsKeyPressed(Key.Tab)) ui.FocusNext(backwards: input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift));
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        var submit = (input.IsKeyPressed(Key.Enter) && !alt) || input.IsKeyPressed(Key.Space) || input.Pad.IsPressed(Press);
        // The first press only shows where the focus is.
        if (submit && !ui.SubmitFocus()) ui.FocusNext();
    }
}
