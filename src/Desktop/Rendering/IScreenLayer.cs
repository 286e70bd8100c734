using Engine;

namespace Desktop.Rendering;

/// <summary>Something drawn over the world each frame, in screen pixels: the UI canvas, developer panels.</summary>
public interface IScreenLayer
{
    void Draw(World world);
}
