namespace Engine;

/// <summary>Draws a world at the end of each frame; the window implements it, a headless run has none.</summary>
public interface IFrameDrawer
{
    void Draw(World world);
}
