/*
 * Drives the belly blend shape along a cosine wave and writes the matching weight text to the
 * label. Start finds the body on the same object and prepares the texts, so Update builds no
 * strings. Without a body, Update does nothing.
 */
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>Swells and slims the body's belly over and over, showing its weight above it.</summary>
internal sealed class BellyPulse : Component, IUpdate
{
    private readonly string[] _labels = new string[(int)SkinnedMeshRenderer.MaxBlendShapeWeight + 1];
    private SkinnedMeshRenderer? _body;
    /// <summary>
    /// No rounded weight is -1, so the first one is written to the label.
    /// </summary>
    private int _shown = -1;

    public float Period { get; set; } = 3f;
    public WorldText? Label { get; set; }

    protected override void Start()
    {
        _body = GetComponent<SkinnedMeshRenderer>();
        for (var i = 0; i < _labels.Length; i++) _labels[i] = $"{40 + i} kg";
    }

    public void Update()
    {
        if (_body is null) return;
        // Runs from 0 to the maximum and back: with a period of 3 it is 0 at time 0 and full at
        // 1.5.
        var weight = (0.5f - 0.5f * MathF.Cos(World.Time.Time * MathF.Tau / Period)) * SkinnedMeshRenderer.MaxBlendShapeWeight;
        _body.SetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape, weight);
        var rounded = (int)MathF.Round(weight);
        if (Label is null || rounded == _shown) return;
        _shown = rounded;
        Label.Text = _labels[rounded];
    }
}
