namespace Desktop.Rendering;

/// <summary>
/// The draw calls and triangles the world took in the last frame drawn (what a software renderer's frame
/// time follows), and the bytes that drawing the world and the screen layers allocated, which play keeps at none.
/// </summary>
public sealed class DrawCounts
{
    public int Draws { get; private set; }
    public int Triangles { get; private set; }
    public long WorldAllocated { get; set; }
    public long LayersAllocated { get; set; }

    public void Add(int triangles, int draws = 1)
    {
        Draws += draws;
        Triangles += triangles;
    }

    public void Clear() => (Draws, Triangles) = (0, 0);
}
