/*
 * Checks a scroll view's content height, clipping, wheel and drag. Build makes a fresh view with
 * ten rows whose clicks land in a shared list. At scale 1 pixels equal units, so offsets can be
 * compared with pointer distances directly.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 400 x 216 view (at scale 1) on ten 50-unit buttons with 8 units of spacing and 8 above: 580 units of content.</summary>
    private static (UiFixture Ui, ScrollRect Scroll, Button[] Rows, List<int> Clicks) Build()
    {
        var ui = new UiFixture(1080, 1920);
        var scroll = UiFactory.ScrollView(ui.Root, "log", new Vector2(400, 216), rowHeight: 50);
        var clicks = new List<int>();
        var rows = Enumerable.Range(0, 10).Select(i =>
        {
            var row = UiFactory.Button(scroll.Content!.Transform, "row" + i, "Row " + i, new Vector2(0, 50));
            row.OnClick.AddListener(() => clicks.Add(i));
            return row;
        }).ToArray();
        return (ui, scroll, rows, clicks);
    }

    /// <summary>
    /// Reads the position at the time of the call, so after scrolling it gives the row's new place.
    /// </summary>
    private static Vector2 CenterOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void Content_grows_with_its_rows_and_what_overflows_is_clipped_and_not_hit()
    {
        var (ui, scroll, rows, _) = Build();

        // 8 above, 10 x 50 of rows and 9 x 8 between them make 580.
        Assert.Equal(580f, scroll.Content!.Size.Y, 3);
        Assert.Same(rows[0].GetComponent<Image>(), ui.World.Ui.HitTest(CenterOf(rows[0])));
        // The sixth row lies below the view: the pointer there finds nothing of the list.
        Assert.Null(ui.World.Ui.HitTest(CenterOf(rows[5])));
        var drawn = new List<UiDrawItem>();
        ui.World.Ui.CollectDrawItems(drawn);
        // A row outside the view is still listed for drawing; the clip rectangle is what keeps it
        // from showing.
        Assert.Equal(scroll.GetComponent<RectTransform>()!.ScreenRect, drawn.Single(d => d.Graphic.Name == "row5").Clip);
    }

    [Fact]
    public void The_wheel_and_drags_scroll_within_the_content_and_a_drag_clicks_nothing()
    {
        var (ui, scroll, rows, clicks) = Build();
        var view = scroll.GetComponent<RectTransform>()!.ScreenRect;

        // The pointer must be over the view before the wheel turns, since that decides what
        // scrolls.
        ui.Host.Move(view.Center.X, view.Center.Y);
        ui.World.Input.Scroll(-2f);
        ui.Host.RunFrame();
        Assert.Equal(120f, scroll.Offset, 3);
        ui.World.Input.Scroll(-10f);
        ui.Host.RunFrame();
        // 580 of content in a 216 view: at most 364 up.
        Assert.Equal(364f, scroll.Offset, 3);

        // The content follows the pointer: 100 down lowers the offset from 364 to 264. The drag
        // starts on a button, which must not be clicked.
        ui.Drag(CenterOf(rows[8]), CenterOf(rows[8]) - new Vector2(0, 100));
        Assert.Equal(264f, scroll.Offset, 3);
        Assert.Empty(clicks);

        ui.Tap(CenterOf(rows[6]));
        Assert.Equal([6], clicks);
    }
}
