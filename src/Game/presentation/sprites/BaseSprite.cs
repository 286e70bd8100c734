/*
 * Treats a set of renderers and texts as one sprite whose colour and alpha change together. The
 * first SetAlpha, or a call to SaveInitialColors, captures the parts' colours, and each later
 * alpha is computed from that capture, not from the current colour. FadeIn and FadeOut set the
 * starting alpha and leave the rest to TransitionManager. The saved colours match the part arrays
 * by index, so a part added after the capture needs a forced save before the next alpha change.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The framework's 2D display thing: sprite renderers, world texts and particle systems faded, recoloured,
/// shown and hidden as a whole. It remembers the colours it started with, so fades scale their alpha.
/// </summary>
public partial class BaseSprite : BaseThing
{
    public SpriteRenderer[] allSpriteRendererFront = [];
    public SpriteRenderer[] allSpriteRendererBack = [];
    public WorldText[] allText = [];
    public ParticleSystem[] allParticleSystem = [];
    private bool _hasSavedInitialColors;
    private Color[] _allColorsFrontInit = [];
    private Color[] _allColorsBackInit = [];
    private Color[] _allColorsTextInit = [];

    public Quaternion Orientation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Destroys the sprite's object (at the end of the frame).</summary>
    public virtual void Clear() => World.Destroy(GameObject);

    public override void Reset()
    {
        base.Reset();
        ResetColors();
    }

    public void ResetColors()
    {
        // Before a capture the saved arrays are empty, and Apply would index past their end. A
        // sprite recoloured without a capture therefore keeps its colour here.
        if (!_hasSavedInitialColors) return;
        Apply(allSpriteRendererFront, _allColorsFrontInit, 1f);
        Apply(allSpriteRendererBack, _allColorsBackInit, 1f);
        Apply(allText, _allColorsTextInit, 1f);
    }

    public override bool DoUpdate() => IsVisible;

    /// <summary>Every part takes its initial colour with the alpha scaled by <paramref name="newAlpha"/>.</summary>
    public void SetAlpha(float newAlpha)
    {
        // Unforced, so only the first call captures and repeated calls do not compound: an initial
        // alpha of 0.8 set to 0.5 gives 0.4 each time, not 0.2 on the second call.
        SaveInitialColors(false);
        Apply(allSpriteRendererFront, _allColorsFrontInit, newAlpha);
        Apply(allSpriteRendererBack, _allColorsBackInit, newAlpha);
        Apply(allText, _allColorsTextInit, newAlpha);
    }

    public void FadeIn(float durationSecs_)
    {
        SetAlpha(0f);
        TransitionManager.ChangeAlpha(this, 0f, 1f, 0f, durationSecs_, EaseIn);
    }

    public void FadeOut(float durationSecs_)
    {
        // Starts from the full initial alpha, so a sprite that is half faded jumps back to full
        // before it fades.
        SetAlpha(1f);
        TransitionManager.ChangeAlpha(this, 1f, 0f, 0f, durationSecs_, EaseIn);
    }

    public void ChangeSortLayer(string newLayerName)
    {
        // Texts and particle systems keep their own layer.
        foreach (var renderer in allSpriteRendererFront) renderer.SortingLayerName = newLayerName;
        foreach (var renderer in allSpriteRendererBack) renderer.SortingLayerName = newLayerName;
    }

    public void SetColor(Color newColor, bool saveAsInit)
    {
        foreach (var renderer in allSpriteRendererFront) renderer.Color = newColor;
        foreach (var renderer in allSpriteRendererBack) renderer.Color = newColor;
        foreach (var text in allText) text.Color = newColor;
        // Saving makes the new colour the base for later fades and ResetColors. Without it, an
        // earlier capture stays in force and the next SetAlpha brings the old colour back.
        if (saveAsInit) SaveInitialColors(true);
    }

    public void SaveInitialColors(bool isForced)
    {
        if (_hasSavedInitialColors && !isForced) return;
        _allColorsFrontInit = ColorsOf(allSpriteRendererFront);
        _allColorsBackInit = ColorsOf(allSpriteRendererBack);
        _allColorsTextInit = ColorsOf(allText);
        _hasSavedInitialColors = true;
    }

    /// <summary>
    /// Takes the curve service of the hub in this sprite's world, or else the shared instance. The
    /// fades read it after SetAlpha, so when it throws the sprite has already taken its starting
    /// alpha.
    /// </summary>
    private AnimationCurve EaseIn => (CoreGameManager.InstanceIn(World)?.CurveManager ?? CurveManager.Instance)?.curveEaseInBasic
        ?? throw new InvalidOperationException("[BaseSprite] no curve service for the fades");

    private static Color[] ColorsOf(IColored[] parts)
    {
        var colors = new Color[parts.Length];
        for (var i = 0; i < parts.Length; i++) colors[i] = parts[i].Color;
        return colors;
    }

    private static void Apply(IColored[] parts, Color[] initial, float alphaFactor)
    {
        for (var i = 0; i < parts.Length; i++) parts[i].Color = initial[i] with { A = initial[i].A * alphaFactor };
    }
}
