using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

/// <summary>The on-screen joystick on a canvas of its own: a round base, and a knob that a circular visualiser swings round its centre.</summary>
public static class JoystickBuilder
{
    public const int SortOrder = 10;

    /// <summary>Knob diameter as a share of the base's.</summary>
    private const float KnobShare = 0.36f;

    /// <summary>How far from the centre a circular visualiser's knob sits, as a share of the base's diameter.</summary>
    private const float KnobReach = 0.3f;

    public static VirtualJoystick Build(Scene scene, JoystickContent content)
    {
        var canvas = UiFactory.Canvas(scene, "Joystick", SortOrder);
        var size = new Vector2(content.Size);
        var baseImage = UiFactory.Panel(canvas.Transform, "JoystickBase", size, content.BaseColor, content.Size / 2f);
        baseImage.RaycastTarget = false;
        var rect = baseImage.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = content.RestPosition;
        baseImage.GameObject.AddComponent<CanvasGroup>();

        var knobSize = content.Size * KnobShare;
        var knob = UiFactory.Panel(baseImage.Transform, "JoystickKnob", new Vector2(knobSize), content.KnobColor, knobSize / 2f);
        knob.RaycastTarget = false;
        // Turning about a pivot below itself swings the knob round the base's centre.
        if (content.IsCircularVisualizer) knob.RectTransform.Pivot = new Vector2(0.5f, 0.5f - content.Size * KnobReach / knobSize);

        return baseImage.GameObject.AddComponent(new VirtualJoystick
        {
            _movementSpeed = content.MovementSpeed,
            FixePosition = content.FixePosition,
            IsCircularVisualizer = content.IsCircularVisualizer,
            RotateVizualizer = content.RotateVizualizer,
            NormalizeInputForce = content.NormalizeInputForce,
            UseCurve = content.UseCurve,
            _iunputCurve = content.InputCurve.ToCurve(),
            _fingerVisualizer = knob.RectTransform,
        });
    }
}
