using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>A whole number on the HUD that counts to its new value, swelling a little on the way.</summary>
public sealed class HudCounter(Text text)
{
    /// <summary>Counts a HUD shows in play without making a string each time it changes.</summary>
    private static readonly Lazy<NumberTexts> Numbers = new(() => new NumberTexts(NumberTextsMax, 1f, "F0"));

    private const float NumberTextsMax = 9999f;

    private readonly HudBlend _blend = new();

    public Text Text { get; } = text;

    public bool IsRunning => _blend.IsRunning;

    /// <summary>Progress in time of the count under way, 0 to 1.</summary>
    public float T => _blend.T;

    public void Animate(float from, float to)
    {
        _blend.Start(from, to);
        Text.Value = TextOf(from);
    }

    public void Step(float dt, float seconds, float swell, AnimationCurve swellCurve)
    {
        if (!_blend.IsRunning) return;
        Text.Value = TextOf(_blend.Step(dt, seconds));
        var scale = 1f + swell * swellCurve.Evaluate(_blend.T);
        Text.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public static string TextOf(float value) =>
        value is >= 0f and <= NumberTextsMax ? Numbers.Value[value] : value.ToString("F0", CultureInfo.InvariantCulture);
}
