/*
 * Builds a canvas with one text row per read-out and lets two keys show or hide them. Build
 * creates the texts, attaches FPSCounter and MemoryUsage to them and leaves both rows inactive.
 * Update then polls the keys while UseShortcuts is on; ToggleMemory can also be called directly.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The frame-rate and memory read-outs in a corner of the screen, above every other canvas, both hidden
/// until a developer shows them.
/// </summary>
public sealed class MonitorReadouts : Component, IUpdate
{
    public const Key FrameRateKey = Key.F2;
    public const Key MemoryKey = Key.F3;
    public const int SortOrder = 1000;

    public FPSCounter FpsCounter = null!;
    public MemoryUsage Memory = null!;

    /// <summary>Whether <see cref="FrameRateKey"/> and <see cref="MemoryKey"/> show and hide the read-outs.</summary>
    public bool UseShortcuts;

    public static MonitorReadouts Build(Scene scene, MonitorsContent content)
    {
        var canvas = UiFactory.Canvas(scene, "Monitors", SortOrder);
        var readouts = canvas.GameObject.AddComponent<MonitorReadouts>();
        var fpsText = Readout(canvas.Transform, "FpsText", content.FontSize, row: 0);
        // The component is passed in with its text and gradient already set, as its handler uses
        // both without a null check.
        readouts.FpsCounter = fpsText.GameObject.AddComponent(new FPSCounter { txt = fpsText, gradientFramerate = content.FrameRate });
        readouts.FpsCounter.Init();
        var memoryText = Readout(canvas.Transform, "MemoryText", content.FontSize, row: 1);
        readouts.Memory = memoryText.GameObject.AddComponent(new MemoryUsage { _txt = memoryText, _gradientMemory = content.Memory });
        memoryText.GameObject.SetActive(false);
        return readouts;
    }

    public void ToggleMemory() => Memory.GameObject.SetActive(!Memory.GameObject.ActiveSelf);

    /// <summary>
    /// This component sits on the canvas object, while the toggles deactivate only the text
    /// objects, so the keys can bring a hidden read-out back.
    /// </summary>
    public void Update()
    {
        if (!UseShortcuts) return;
        if (World.Input.IsKeyPressed(FrameRateKey)) FpsCounter.ToggleFrameRate();
        if (World.Input.IsKeyPressed(MemoryKey)) ToggleMemory();
    }

    /// <summary>
    /// Anchors and pivot share the top-left corner, so offsets run right and down. At font size 40
    /// the box is 200 by 48 and the margin 20: row 0 sits at y -20, row 1 at -68.
    /// </summary>
    private static Text Readout(Transform canvas, string name, float fontSize, int row)
    {
        var margin = fontSize / 2f;
        var rect = UiFactory.Element(canvas, name, new Vector2(fontSize * 5f, fontSize * 1.2f));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(margin, -margin - row * rect.SizeDelta.Y);
        return rect.GameObject.AddComponent(new Text { FontSize = fontSize, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, WordWrap = false });
    }
}
