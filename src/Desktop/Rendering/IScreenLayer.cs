using Engine;

namespace Desktop.Rendering;

/// <summary>Something drawn over the world each frame, in screen pixels: the UI canvas, developer panels.</summary>
internal interface IScreenLayer
{
    /// <summary>Draws the layer, marking in <paramref name="damage"/> every pixel it may have drawn over.</summary>
    void Draw(World world, ScreenDamage damage);
}
