/*
 * Carries colours as four floats, blends and multiplies them, and converts them to and from hex
 * text. Channels are clamped only when written as hex, so arithmetic may leave 0..1 in between.
 * FromHex relies on TryParseHex and turns its false into an exception.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A linear RGBA colour with channels in 0..1.</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: a channel going from 0 to 1 reaches 1.5 at t = 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the leading '#' optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits gain an opaque alpha, FF0000 becoming FF0000FF, so both lengths unpack alike
        // below.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour like #rrggbb");

    /// <summary>
    /// Alpha is written only below 1, so opaque colours give six digits, while an alpha of 0.999
    /// gives eight, ending in FF.
    /// </summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture,
        $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(A < 1f ? Byte(A).ToString("X2", CultureInfo.InvariantCulture) : "")}");

    /// <summary>
    /// Rounding rather than truncating lets a parsed byte survive division by 255 and come back
    /// unchanged.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Mathf.Clamp01(channel) * 255f);
}

/// <summary>Anything whose colour a tween or a script may change: materials, images, texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}
