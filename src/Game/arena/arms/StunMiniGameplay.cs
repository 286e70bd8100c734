using System.Numerics;
using Engine;
using Engine.Ui;

/// <summary>While the player is stunned by a catch, every tap on the screen (or on the pad's A) takes a little off the stun.</summary>
public sealed class StunMiniGameplay : Component
{
    /// <summary>Above the HUD and the joystick, below the developer read-outs.</summary>
    public const int SortOrder = 20;

    public float _stunTimeDecreaseValue = 0.15f;

    private readonly StepRoutine _countTaps;
    private Routine _tapCrt;
    private CharacterBehavior? _characterBehavior;

    public StunMiniGameplay() => _countTaps = new StepRoutine(CountTaps);

    public bool IsOn => GameObject.ActiveSelf;

    /// <summary>A hidden canvas with the call to tap; it catches no touch, so every tap still reaches the game.</summary>
    public static StunMiniGameplay Build(Scene scene, StunMiniGameTuning tuning)
    {
        var canvas = UiFactory.Canvas(scene, "StunMiniGameplay", SortOrder);
        var size = new Vector2(tuning.FontSize * 9f, tuning.FontSize * 2f);
        var pill = UiFactory.Panel(canvas.Transform, "TapCall", size, UiFactory.PanelColor, size.Y / 2f);
        pill.RaycastTarget = false;
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(0.5f, 0.7f);
        UiFactory.Label(pill.Transform, "TapText", tuning.Text, tuning.FontSize, tuning.TextColor).WordWrap = false;
        var game = canvas.GameObject.AddComponent(new StunMiniGameplay { _stunTimeDecreaseValue = tuning.StunTimeDecreaseValue });
        canvas.GameObject.SetActive(false);
        return game;
    }

    /// <summary>Shows the call to tap and counts the taps for <paramref name="characterBehavior"/>, or hides it.</summary>
    public void DoMiniGameplay(bool isOn, CharacterBehavior characterBehavior)
    {
        _characterBehavior = characterBehavior;
        StopRoutine(_tapCrt);
        _tapCrt = default;
        GameObject.SetActive(isOn);
        if (isOn) _tapCrt = StartRoutine(_countTaps);
    }

    // Runs at once when started, so a tap in the frame the stun begins already counts.
    private Wait? CountTaps()
    {
        if (World.Input.PointerPressed || World.Input.Pad.IsPressed(PadButtons.A)) _characterBehavior!.DecreaseStunTime(_stunTimeDecreaseValue);
        return null;
    }
}
