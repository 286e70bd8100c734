/*
 * Checks how the keyboard focus moves between buttons, by arrow direction and in tab order, and
 * when it is hidden or lost. Grid gives each test a fresh world with four buttons and one click
 * counter per button. Focus is moved through World.Ui and read back from ShownFocus, which is null
 * while the focused control is covered.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class FocusNavigationTests
{
    /// <summary>A 2 x 2 grid of buttons, top left to bottom right: a, b / c, d.</summary>
    private static (UiFixture Ui, Button[] Buttons, int[] Clicks) Grid()
    {
        var ui = new UiFixture(1080, 1920);
        var clicks = new int[4];
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // Even indices go left and the first two go on top, since y grows upwards: index 2
            // lands at (-200, -300).
            var at = new Vector2(i % 2 == 0 ? -200f : 200f, i < 2 ? 300f : -300f);
            var box = ui.Box("abcd"[i].ToString(), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(200f, 100f));
            // The loop has one i for all its lambdas, and it ends at 4, outside clicks; each
            // listener needs its own copy.
            var index = i;
            buttons[i] = box.GameObject.AddComponent<Button>();
            buttons[i].OnClick.AddListener(() => clicks[index]++);
        }
        return (ui, buttons, clicks);
    }

    [Theory]
    // from, direction, to
    [InlineData(0, 1f, 0f, 1)]
    [InlineData(0, 0f, -1f, 2)]
    [InlineData(3, -1f, 0f, 2)]
    [InlineData(3, 0f, 1f, 1)]
    [InlineData(1, 1f, 0f, 1)] // nothing further right: stays
    public void Arrows_move_the_focus_to_the_nearest_control_that_way(int from, float x, float y, int to)
    {
        var (ui, buttons, _) = Grid();
        // The first call focuses button 0, so from + 1 calls are needed to reach button from.
        for (var i = 0; i <= from; i++) ui.World.Ui.FocusNext();
        Assert.Same(buttons[from], ui.World.Ui.ShownFocus);

        ui.World.Ui.MoveFocus(new Vector2(x, y));

        Assert.Same(buttons[to], ui.World.Ui.ShownFocus);
    }

    [Fact]
    public void Tab_order_reads_rows_then_columns_and_goes_round_and_enter_clicks_the_focused_one()
    {
        var (ui, buttons, clicks) = Grid();
        var order = new List<Selectable?>();
        for (var i = 0; i < 5; i++)
        {
            ui.World.Ui.FocusNext();
            order.Add(ui.World.Ui.ShownFocus);
        }
        Assert.Equal([buttons[0], buttons[1], buttons[2], buttons[3], buttons[0]], order);
        ui.World.Ui.FocusNext(backwards: true);
        Assert.Same(buttons[3], ui.World.Ui.ShownFocus);

        Assert.True(ui.World.Ui.SubmitFocus());
        Assert.Equal([0, 0, 0, 1], clicks);
    }

    [Fact]
    public void A_control_under_a_screen_cannot_take_the_focus_and_a_pointer_press_takes_it_away()
    {
        var (ui, buttons, clicks) = Grid();
        ui.World.Ui.FocusNext();
        // A panel over the top row, as a screen over the header.
        var cover = ui.Box("cover", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 300f), new Vector2(1000f, 200f));
        // The cover spans 200 to 400 units above the middle and the top buttons 250 to 350, so
        // both are fully hidden and Enter must not click one unseen.
        Assert.Null(ui.World.Ui.ShownFocus);
        Assert.False(ui.World.Ui.SubmitFocus());
        ui.World.Ui.FocusNext();
        Assert.Same(buttons[2], ui.World.Ui.ShownFocus);

        cover.GameObject.SetActive(false);
        // Presses an empty corner: the focus goes even though no other control takes it.
        ui.Tap(new Vector2(10f, 10f));
        Assert.Null(ui.World.Ui.FocusedSelectable);
        Assert.Equal([0, 0, 0, 0], clicks);
    }
}
