using System.Collections;
using System.Numerics;
using Engine;
using Engine.Ui;

/// <summary>While the player is stunned by a catch, every tap on the screen takes a little off the stun.</summary>
public sealed class StunMiniGameplay : Component
{
    /// <summary>Above the HUD and the joystick, below the developer read-outs.</summary>
    public const int SortOrder = 20;

    public float _stunTimeDecreaseValue = 0.15f;

    private Routine? _tapCrt;
    private CharacterBehavior? _characterBehavior;

    public bool IsOn => GameObject.ActiveSelf;

    /// <summary>A hidden canvas with the call to tap, which lets every touch through to the game.</summary>
    public static StunMiniGameplay Build(Scene scene, StunMiniGameTuning tuning)
    {
        var canvas = UiFactory.Canvas(scene, "StunMiniGameplay", SortOrder);
        var rect = UiFactory.Element(canvas.Transform, "TapText", new Vector2(tuning.FontSize * 8f, tuning.FontSize * 1.5f));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.7f);
        rect.GameObject.AddComponent(new Text { Value = tuning.Text, FontSize = tuning.FontSize, Color = tuning.TextColor, RaycastTarget = false, WordWrap = false });
        var game = canvas.GameObject.AddComponent(new StunMiniGameplay { _stunTimeDecreaseValue = tuning.StunTimeDecreaseValue });
        canvas.GameObject.SetActive(false);
        return game;
    }

    /// <summary>Shows the call to tap and counts the taps for <paramref name="characterBehavior"/>, or hides it.</summary>
    public void DoMiniGameplay(bool isOn, CharacterBehavior characterBehavior)
    {
        _characterBehavior = characterBehavior;
        StopRoutine(_tapCrt);
        _tapCrt = null;
        GameObject.SetActive(isOn);
        if (isOn) _tapCrt = StartRoutine(CountTaps());
    }

    // Runs at once when started, so a tap in the frame the stun begins already counts.
    private IEnumerator CountTaps()
    {
        while (true)
        {
            if (World.Input.PointerPressed) _characterBehavior!.DecreaseStunTime(_stunTimeDecreaseValue);
            yield return null;
        }
    }
}
