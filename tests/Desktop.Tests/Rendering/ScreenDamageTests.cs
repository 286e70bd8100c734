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
        damage.Plan(inPart: true);
        var rectangles = new List<(int X, int Y, int Width, int Height)>();

        damage.RestoreRectangles(rectangles);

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
        int Restored()
        {
            damage.Plan(inPart: true);
            return damage.RestoreRectangles(rectangles);
        }
        damage.BeginFrame(Width, Height);
        damage.BeginFrame(Width, Height);
        Assert.Equal(0, Restored());

        damage.MarkAll();
        Assert.Equal(-1, Restored());
        damage.BeginFrame(Width, Height);
        Assert.Equal(-1, Restored());
        Assert.Equal(-1, damage.RedrawRectangles(rectangles));

        damage.BeginFrame(Width + 8, Height);
        Assert.Equal(-1, Restored());
    }

    // A row of four cells over two frames. World: '1' where the moving things drew over the still picture.
    // Layers: the look of what the screen layers drew in each cell, '.' for nothing.
    // Expected: '1' where the frame wipes the cell back to the picture, and where it draws the layers again.
    [Theory]
    [InlineData("0010", "ab..", "0000", "ab..", true, "0010", "0000")] // unchanged layers, the world moved beside them
    [InlineData("0000", "ab..", "1000", "ab..", true, "1000", "1000")] // the world now draws under an unchanged layer
    [InlineData("0100", "ab..", "0000", "ab..", true, "0100", "0100")] // it drew under one in the frame before
    [InlineData("0000", "ab..", "0000", "ac..", true, "0100", "0100")] // a layer looks other than before
    [InlineData("0000", "ab..", "0000", "a...", true, "0100", "0000")] // a layer is gone from a cell
    [InlineData("0000", "a...", "0000", "a.b.", true, "0010", "0010")] // a layer is new in a cell
    [InlineData("0000", "ab..", "0000", "ab..", false, "1100", "1100")] // layers that cannot be drawn in part
    public void The_plan_wipes_what_was_drawn_over_or_changed_and_draws_layers_again_only_where_wiped(
        string worldBefore, string layersBefore, string world, string layers, bool inPart, string restored, string redrawn)
    {
        var damage = new ScreenDamage();
        damage.BeginFrame(4 * ScreenDamage.CellPixels, ScreenDamage.CellPixels);
        Frame(damage, worldBefore, layersBefore);
        damage.BeginFrame(4 * ScreenDamage.CellPixels, ScreenDamage.CellPixels);
        Frame(damage, world, layers);

        damage.Plan(inPart);

        var rectangles = new List<(int X, int Y, int Width, int Height)>();
        damage.RestoreRectangles(rectangles);
        Assert.Equal(restored, Cells(rectangles));
        damage.RedrawRectangles(rectangles);
        Assert.Equal(redrawn, Cells(rectangles));
    }

    private static void Frame(ScreenDamage damage, string world, string layers)
    {
        for (var cell = 0; cell < 4; cell++)
        {
            var (left, right) = (cell * ScreenDamage.CellPixels + 3f, cell * ScreenDamage.CellPixels + 4f);
            if (world[cell] == '1') damage.Mark(left, 3f, right, 4f);
            if (layers[cell] != '.') damage.Layer(left, 3f, right, 4f, layers[cell]);
        }
    }

    private static string Cells(List<(int X, int Y, int Width, int Height)> rectangles) =>
        new([.. Enumerable.Range(0, 4).Select(cell => rectangles.Any(r => r.X <= cell * ScreenDamage.CellPixels && cell * ScreenDamage.CellPixels < r.X + r.Width) ? '1' : '0')]);

    private static bool Overlaps(int cell, float from, float to) =>
        cell >= (int)MathF.Floor((from - ScreenDamage.Margin) / ScreenDamage.CellPixels) && cell <= (int)MathF.Floor((to + ScreenDamage.Margin) / ScreenDamage.CellPixels);
}
