using Engine;
using Engine.Ui;

namespace Bench;

/// <summary>What the window does with the canvases each frame, less the drawing itself.</summary>
internal static class UiDrawing
{
    /// <summary>Collects the draw list and lays out every text on it; returns the text segments, so nothing is optimised away.</summary>
    public static int CollectAndLayOut(World world, List<UiDrawItem> items)
    {
        world.Ui.CollectDrawItems(items);
        var segments = 0;
        foreach (var item in items)
            if (item.Graphic is Text text) segments += text.Layout.Segments.Count;
        return segments;
    }
}
