/*
 * Checks where UI rectangles land on the screen and which element a screen point hits. Most tests
 * build a canvas through UiFixture, place boxes by anchors, pivot, offset and size, and compare
 * ScreenRect or HitTest with positions worked out by hand. Sizes are given in canvas units against
 * a 1080 x 1920 reference and turned into pixels by the canvas's scale factor, with y counted
 * upwards from the bottom edge. Other tests cover canvas scaling modes, stacking order, vertical
 * layout, its allocations and the safe area.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class LayoutAndHitTests
{
    [Theory]
    // Phone-sized window: half the reference resolution.
    [InlineData(540, 960, 0.5f)]
    // Landscape window: the reference height decides, so everything stays on screen.
    [InlineData(1920, 1080, 0.5625f)]
    public void Anchored_rectangles_follow_the_window_and_hit_tests_find_them(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        // 200 x 100 badge, 20 units in from the top-right corner.
        var badge = ui.Box("badge", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        // Stretched inside the badge with 10 units of margin on every side.
        var inner = ui.Box("inner", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-20, -20), badge.Transform);

        // The smaller of width / 1080 and height / 1920 is expected: at 1920 x 1080 that is 1080 /
        // 1920 = 0.5625, not 1.78.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The pivot is the badge's top-right corner, so its left edge lies 20 + 200 units from the
        // right and its bottom 20 + 100 from the top. At 540 x 960 that gives (430, 900) and 100 x
        // 50 pixels.
        AssertRect(new Rect(width - 220 * scale, height - 120 * scale, 200 * scale, 100 * scale), badge.RectTransform.ScreenRect);
        AssertRect(new Rect(width - 210 * scale, height - 110 * scale, 180 * scale, 80 * scale), inner.RectTransform.ScreenRect);
        // Size stays in canvas units whatever the scale: the stretched box is its parent's 200 x
        // 100 plus the size of (-20, -20).
        Assert.Equal(new Vector2(180, 80), inner.RectTransform.Size);

        // The point is the centre of both boxes; the child wins over its parent.
        Assert.Same(inner, ui.World.Ui.HitTest(new Vector2(width - 120 * scale, height - 70 * scale)));
        // Inside the badge's margin, outside the inner box.
        Assert.Same(badge, ui.World.Ui.HitTest(new Vector2(width - 215 * scale, height - 70 * scale)));
        // The badge's left edge is 220 units from the right, so 230 lies 10 units outside it.
        Assert.Null(ui.World.Ui.HitTest(new Vector2(width - 230 * scale, height - 70 * scale)));
        Assert.False(ui.World.Ui.IsOverUi(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void Scale_tweens_on_a_panel_shrink_its_children_around_its_pivot()
    {
        var ui = new UiFixture(1080, 1920);
        var panel = ui.Box("panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var child = ui.Box("child", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), panel.Transform);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The window equals the reference, so a unit is a pixel. The 400-unit panel shrinks to 200
        // around its centre at (540, 960), which puts its corner at (440, 860); the child keeps to
        // that corner and halves with it.
        AssertRect(new Rect(440, 860, 200, 200), panel.RectTransform.ScreenRect);
        AssertRect(new Rect(440, 860, 50, 50), child.RectTransform.ScreenRect);
    }

    [Fact]
    public void Matching_the_width_and_moving_by_screen_position()
    {
        var ui = new UiFixture(540, 1500);
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        ui.Canvas.Match = 0f;
        var knob = ui.Box("knob", Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(50, 50));

        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        // Only the width counts with Match at 0, so the scale is 540 / 1080 and the canvas grows
        // in height to 1500 / 0.5 = 3000 units.
        Assert.Equal(new Vector2(1080, 3000), ui.Canvas.Size);
        knob.RectTransform.ScreenPosition = new Vector2(300, 400);
        // The anchor is the bottom-left corner, so the offset is simply the pixel position divided
        // by the scale of 0.5.
        Assert.Equal(new Vector2(600, 800), knob.RectTransform.AnchoredPosition);
        // Local points are measured from the pivot, now at (300, 400): 10 pixels to the right are
        // 20 units.
        Assert.Equal(new Vector2(20, 0), knob.RectTransform.ScreenToLocal(new Vector2(310, 400)));
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]       // a tall window: as the reference
    [InlineData(900, 600, 0.46875f)]   // a wide one: the reference on its side, its long side deciding (900 / 1920)
    [InlineData(1920, 1080, 1f)]       // the reference turned exactly
    [InlineData(2400, 600, 0.5555556f)] // very wide: the short sides decide (600 / 1080)
    public void Scaling_by_the_short_side_turns_the_reference_to_the_window(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.ScaleMode = CanvasScaleMode.ShortSide;

        // The window's short side is divided by 1080 and its long side by 1920, and the smaller
        // ratio is used. For 900 x 600 those are 0.556 and 0.469, so the long side decides.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// Each case has a label, which only names it in the test results, and an action that hides the
    /// top image itself or acts on the group of its parent.
    /// </summary>
    public static TheoryData<string, Action<Image, CanvasGroup>> PassThrough => new()
    {
        { "inactive object", (top, _) => top.GameObject.SetActive(false) },
        { "inactive parent", (_, group) => group.GameObject.SetActive(false) },
        { "disabled image", (top, _) => top.Enabled = false },
        { "not a raycast target", (top, _) => top.RaycastTarget = false },
        { "group faded out", (_, group) => group.Alpha = 0f },
        { "group lets clicks through", (_, group) => group.BlocksRaycasts = false },
    };

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void Hidden_or_non_blocking_elements_let_the_pointer_reach_what_is_behind(string _, Action<Image, CanvasGroup> hide)
    {
        var ui = new UiFixture();
        var center = new Vector2(0.5f, 0.5f);
        var behind = ui.Box("behind", center, center, center, Vector2.Zero, new Vector2(600, 600));
        var popup = ui.Box("popup", Vector2.Zero, Vector2.One, center, Vector2.Zero, Vector2.Zero);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        // The popup covers the whole canvas, so as a raycast target it would catch the pointer
        // itself once the top image is out of the way.
        popup.RaycastTarget = false;
        var top = ui.Box("top", center, center, center, Vector2.Zero, new Vector2(300, 300), popup.Transform);
        var point = new Vector2(270, 480);
        // Confirms that the top image is hit beforehand; otherwise the final check could pass
        // without the action having done anything.
        Assert.Same(top, ui.World.Ui.HitTest(point));

        hide(top, group);

        Assert.Same(behind, ui.World.Ui.HitTest(point));
    }

    [Fact]
    public void Later_siblings_and_higher_sort_orders_are_on_top()
    {
        var ui = new UiFixture();
        var all = Vector2.One;
        var first = ui.Box("first", Vector2.Zero, all, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        first.RectTransform.FillParent();
        var second = ui.Box("second", Vector2.Zero, all, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        second.RectTransform.FillParent();
        var point = new Vector2(10, 10);
        Assert.Same(second, ui.World.Ui.HitTest(point));
        first.Transform.SetAsLastSibling();
        Assert.Same(first, ui.World.Ui.HitTest(point));

        var overlay = UiFactory.Canvas(ui.Scene, "Overlay", sortOrder: 10);
        var cover = UiFactory.Panel(overlay.Transform, "cover", Vector2.Zero, Color.Black);
        cover.RectTransform.FillParent();
        // The first canvas now outranks the overlay's 10, although the overlay was made later.
        ui.Canvas.SortOrder = 20;
        Assert.Same(first, ui.World.Ui.HitTest(point));
        var drawn = new List<UiDrawItem>();
        ui.World.Ui.CollectDrawItems(drawn);
        // Draw items come back to front, canvas by canvas and then by sibling order, so the last
        // one is the element that the hit test finds.
        Assert.Equal(["cover", "second", "first"], drawn.Select(d => d.Graphic.Name));
    }

    [Fact]
    public void A_vertical_layout_stacks_active_children_in_sibling_order()
    {
        var ui = new UiFixture(1080, 1920);
        var list = ui.Box("list", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(850, 0));
        list.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 10, PaddingTop = 5, PaddingLeft = 20, PaddingRight = 30 });
        var lines = Enumerable.Range(0, 3).Select(i => ui.Box("line" + i, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 50), list.Transform)).ToArray();

        lines[0].GameObject.SetActive(false);
        lines[2].Transform.SetSiblingIndex(0);

        // The sibling order is now line2, line0, line1. The first line's bottom is 5 + 50 = 55
        // below the top, and its width is 850 - 20 - 30 = 800 in place of its own 0.
        AssertRect(new Rect(20, 1920 - 55, 800, 50), lines[2].RectTransform.ScreenRect);
        // The inactive line0 takes neither height nor spacing: 5 + 50 + 10 + 50 = 115.
        AssertRect(new Rect(20, 1920 - 115, 800, 50), lines[1].RectTransform.ScreenRect);
    }

    // Placing a line of a vertical layout went through its siblings with a boxed enumerator: the live ranking's
    // lines allocated each time they were drawn, every frame.
    [Fact]
    public void Placing_the_lines_of_a_vertical_layout_and_finding_their_parts_allocates_nothing()
    {
        var ui = new UiFixture(1080, 1920);
        var list = ui.Box("list", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(850, 0));
        list.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 10 });
        var lines = Enumerable.Range(0, 4).Select(i => ui.Box("line" + i, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 50), list.Transform)).ToArray();
        // The label sits under the last line, so the search for a Text has to pass the other lines
        // first.
        UiFactory.Label(lines[3].Transform, "text", "4 - You - 0 pts", 20, Color.White);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var found = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            foreach (var line in lines) _ = line.RectTransform.ScreenRect;
            if (list.GameObject.GetComponentInChildren<Text>() is not null) found++;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the search found the label in all ten rounds, so the zero above was not
        // measured on a search that came back empty.
        Assert.Equal(10, found);
    }

    [Fact]
    public void A_canvas_built_before_its_scene_needs_no_rectangle_of_its_own()
    {
        var (world, _, scene) = TestWorld.WithScene();
        var root = new GameObject("HUD");
        root.AddComponent<Canvas>();
        var badge = UiFactory.Panel(root.Transform, "badge", new Vector2(100, 100), Color.White);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = Vector2.One;

        scene.Add(root);

        // At a scale of 0.5 the badge is 50 pixels wide and centred on the corner (540, 960), so
        // it starts at (515, 935) and reaches past the screen.
        AssertRect(new Rect(515, 935, 50, 50), badge.RectTransform.ScreenRect);
        Assert.Same(badge, world.Ui.HitTest(new Vector2(530, 950)));
    }

    [Fact]
    public void A_safe_area_panel_keeps_to_the_safe_area()
    {
        var ui = new UiFixture();
        ui.World.Screen.Resize(540, 960, new Rect(0, 40, 540, 880));
        // The element starts with no size, so the rectangle checked below has to come from the
        // SafeAreaPanel.
        var panel = UiFactory.Element(ui.Root, "safe", Vector2.Zero);
        panel.GameObject.AddComponent<SafeAreaPanel>();
        ui.Host.RunFrame();
        AssertRect(new Rect(0, 40, 540, 880), panel.ScreenRect);
    }

    /// <summary>
    /// Compares field by field to three decimals, because scaled positions are float products that
    /// need not match exactly.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
