using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>Placing the developer tools' controls by fractions of their parent, so one layout fits any window.</summary>
public static class DevLayout
{
    /// <summary>A button whose label keeps <paramref name="fontSize"/> whatever size it is placed at.</summary>
    public static Button Button(Transform parent, string name, string label, float fontSize)
    {
        var button = UiFactory.Button(parent, name, label, new Vector2(100f, fontSize * 2f));
        button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.FontSize = fontSize;
        return button;
    }

    /// <summary>Spans the fractions (x0, y0) to (x1, y1) of the parent, y from the bottom, less <paramref name="inset"/> canvas units on each side.</summary>
    public static T Place<T>(this T component, float x0, float y0, float x1, float y1, float inset = 6f) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(x0, y0);
        rect.AnchorMax = new Vector2(x1, y1);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2f * inset);
        return component;
    }
}
