using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class ScreenDamageTests
{
    private const int Width = 100;
    private const int Height = 60;

    // Marks as (left, top, right, bottom) window pixels, y down.
    public static TheoryData<float[][]> Marks => new()
    {
        new[] { new[] { 10f, 10f, 20f, 14f } },                                          // one small shape
        new[] { new[] { 10f, 10f, 30f, 30f }, new[] { 20f, 20f, 50f, 25f } },           // two that overlap
        new[] { new[] { 0f, 0f, 3f, 3f }, new[] { 97f, 57f, 100f, 60f } },              // at the window's corners
        new[] { new[] { -40f, 50f, 10f, 90f } },                                         // partly outside
        new[] { new[] { 5f, 5f, 60f, 9f }, new[] { 5f, 17f, 60f, 21f }, new[] { 30f, 0f, 34f, 60f } }, // a grid of runs
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_rectangles_cover_each_marked_pixel_once_and_no_cell_left_clean(float[][] marks)
    {
        var damage = new ScreenDamage();
        damage.BeginFrame(Width, Height);
        foreach (var m in marks) damage.Mark(m[0], m[1], m[2], m[3]);
        damage.BeginFrame(Width, Height);
        var rectangles = new List<(int X, int Y, int Width, int Height)>();

        damage.PreviousRectangles(rectangles);

        var covered = new int[Width, Height];
        foreach (var (x, y, w, h) in rectangles)
            for (var i = x; i < x + w; i++)
                for (var j = y; j < y + h; j++) covered[i, j]++;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var top = Height - 1 - y;
                var marked = marks.Any(m => x + 0.5f >= m[0] - ScreenDamage.Margin && x + 0.5f <= m[2] + ScreenDamage.Margin
                    && top + 0.5f >= m[1] - ScreenDamage.Margin && top + 0.5f <= m[3] + ScreenDamage.Margin);
                Assert.True(covered[x, y] <= 1, $"pixel {x},{top} restored {covered[x, y]} times");
                if (marked) Assert.True(covered[x, y] == 1, $"marked pixel {x},{top} not restored");
                // What lies in no marked cell stays as the window kept it.
                var cellMarked = marks.Any(m => Overlaps(x / ScreenDamage.CellPixels, m[0], m[2]) && Overlaps(top / ScreenDamage.CellPixels, m[1], m[3]));
                if (!cellMarked) Assert.True(covered[x, y] == 0, $"pixel {x},{top} restored outside every marked cell");
            }
    }

    [Fact]
    public void A_frame_that_marks_everything_or_changes_size_restores_everything_the_next()
    {
        var damage = new ScreenDamage();
        var rectangles = new List<(int X, int Y, int Width, int Height)>();
        damage.BeginFrame(Width, Height);
        damage.BeginFrame(Width, Height);
        Assert.Equal(0, damage.PreviousRectangles(rectangles));

        damage.MarkAll();
        damage.BeginFrame(Width, Height);
        Assert.Equal(-1, damage.PreviousRectangles(rectangles));

        damage.BeginFrame(Width + 8, Height);
        Assert.Equal(-1, damage.PreviousRectangles(rectangles));
    }

    private static bool Overlaps(int cell, float from, float to) =>
        cell >= (int)MathF.Floor((from - ScreenDamage.Margin) / ScreenDamage.CellPixels) && cell <= (int)MathF.Floor((to + ScreenDamage.Margin) / ScreenDamage.CellPixels);
}
