using Engine;

namespace Desktop.Rendering;

/// <summary>Something drawn over the world each frame, in screen pixels: the UI canvas, developer panels.</summary>
internal interface IScreenLayer
{
    /// <summary>Before anything of the frame is drawn: gathers what the layer will draw, giving <paramref name="damage"/> its look in every cell it may draw over.</summary>
    void Prepare(World world, ScreenDamage damage);

    /// <summary>Draws what <see cref="Prepare"/> gathered: all of it, or <paramref name="onlyRedrawn"/> what lies in cells the damage given then draws the layers again in.</summary>
    void Draw(bool onlyRedrawn);
}
