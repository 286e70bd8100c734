/*
 * Drives buttons, dropdowns, sliders, text inputs and toggles mostly through simulated pointer and
 * key events, and checks what they raise and show. Each test builds its own UiFixture, so no state
 * passes between tests. A control comes from UiFactory, its ScreenRect gives the point to press,
 * and a listener collects events in a local list or counter. Tap and Drag run their own frames,
 * while typed characters and keys need a RunFrame before the asserts. The default 540 x 960 window
 * is half the reference canvas, so 400 units are 200 pixels.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ControlTests
{
    /// <summary>
    /// Used for both anchors and the pivot, it keeps a box's middle on its parent's middle.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    [Fact]
    public void Button_clicks_reach_the_listeners_present_at_the_time()
    {
        var ui = new UiFixture();
        var button = UiFactory.Button(ui.Root, "play", "Play", new Vector2(400, 120));
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        var clicks = new List<string>();
        void First() => clicks.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => clicks.Add("second"));

        ui.Tap(at);
        // First is converted to a second delegate here; it still matches the added one because
        // delegates with the same target and method compare equal.
        button.OnClick.RemoveListener(First);
        ui.Tap(at);
        button.OnClick.RemoveAllListeners();
        ui.Tap(at);

        // The first tap reaches both listeners, the second only the one left, the third none.
        Assert.Equal(["first", "second", "second"], clicks);
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_becomes_a_drag_is_no_click()
    {
        var ui = new UiFixture();
        var button = UiFactory.Button(ui.Root, "play", "Play", new Vector2(400, 120));
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Drag(at, at + new Vector2(0, 300));
        // 60 pixels sideways still ends on the button, which reaches 100 pixels from its middle,
        // so here the distance alone makes the press a drag.
        ui.Drag(at, at + new Vector2(60, 0));
        button.Interactable = false;
        ui.Tap(at);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        // A press that slips by 4 pixels must still count as a click.
        ui.Drag(at, at + new Vector2(4, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Copies_of_a_template_do_not_share_its_listeners()
    {
        var ui = new UiFixture();
        var template = UiFactory.Button(ui.Root, "row", "Row", new Vector2(400, 120));
        var templateClicks = 0;
        template.OnClick.AddListener(() => templateClicks++);

        // The copy is made after the listener was added, so a listener carried over would show up
        // in templateClicks.
        var copy = ui.World.Instantiate(template.GameObject, ui.Root).GetComponent<Button>()!;
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        copy.OnClick.Invoke();

        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }

    [Fact]
    public void Dropdown_set_without_notify_raises_nothing_and_a_chosen_option_does()
    {
        var ui = new UiFixture();
        var dropdown = UiFactory.Dropdown(ui.Root, "mode", new Vector2(400, 100), "Easy", "Normal", "Hard");
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);

        dropdown.SetValueWithoutNotify(2);
        Assert.Equal(("Hard", "Hard"), (dropdown.ShownOption, dropdown.CaptionText!.Value));
        // Assigning the value already held raises nothing, which also shows that the quiet set
        // really stored 2.
        dropdown.Value = 2;
        Assert.Empty(changes);
        dropdown.Value = 0;
        Assert.Equal([0], changes);

        // Open, then pick the second option from the list that opens below the box.
        var box = dropdown.GetComponent<RectTransform>()!.ScreenRect;
        ui.Tap(box.Center);
        Assert.True(dropdown.IsExpanded);
        var rowHeight = box.Height;
        // Screen y grows upwards, so box.Y is the lower edge. Rows are as high as the box: the
        // first row's middle is half a row below that edge, the second's 1.5 rows, here 75 pixels
        // for a 50 pixel box.
        ui.Tap(new Vector2(box.Center.X, box.Y - rowHeight * 1.5f));
        Assert.Equal([0, 1], changes);
        Assert.Equal("Normal", dropdown.ShownOption);
        Assert.False(dropdown.IsExpanded);

        // A click outside the open list closes it and changes nothing.
        ui.Tap(box.Center);
        ui.Tap(new Vector2(5, 5));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([0, 1], changes);
    }

    [Theory]
    // Three quarters along a 0..1 slider.
    [InlineData(0f, 1f, false, 0.75f, 0.75f)]
    // Whole numbers round to the nearest step.
    [InlineData(0f, 10f, true, 0.43f, 4f)]
    // Dragged past the end: clamped to the maximum.
    [InlineData(-1f, 1f, false, 1.4f, 1f)]
    public void Slider_value_follows_a_drag(float min, float max, bool wholeNumbers, float towards, float expected)
    {
        var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "volume", new Vector2(600, 60), min, max);
        slider.WholeNumbers = wholeNumbers;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;

        // Starts 2 pixels inside the track so that the press lands on the slider. The value
        // follows the pointer's place along the track: 0.43 of 0..10 is 4.3, rounded to 4, and 1.4
        // of -1..1 is 1.8, held at 1.
        ui.Drag(new Vector2(track.X + 2, track.Center.Y), new Vector2(track.X + track.Width * towards, track.Center.Y));

        Assert.Equal(expected, slider.Value, 3);
        // The drag moves in steps and can raise a change at each, so only the last is compared.
        Assert.Equal(expected, changes[^1], 3);
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 3);
        // While pressed, the handle shows it; the track keeps its colour.
        ui.Host.Press(track.X + 2, track.Center.Y);
        ui.Host.RunFrame();
        Assert.Equal((slider.PressedTint, Color.White), (slider.TargetGraphic!.Tint, slider.GetComponent<Image>()!.Tint));
    }

    [Fact]
    public void Text_input_takes_typing_while_focused()
    {
        var ui = new UiFixture();
        var input = UiFactory.TextInput(ui.Root, "level", "Level...", new Vector2(400, 90));
        input.CharacterLimit = 4;
        var ended = new List<string>();
        input.OnEndEdit.AddListener(ended.Add);
        var at = input.GetComponent<RectTransform>()!.ScreenRect.Center;

        // Nothing has the focus yet, so this character must be dropped and the placeholder stay
        // visible.
        ui.World.Input.Type('9');
        ui.Host.RunFrame();
        Assert.Equal("", input.Value);
        Assert.True(input.Placeholder!.Enabled);

        ui.Tap(at);
        Assert.True(input.IsFocused && ui.World.Ui.IsTyping);
        // The tab is not taken as text and does not use up the limit of 4: 1, 2, 3 and 4 are kept,
        // 5 is dropped.
        foreach (var c in "12\t345") ui.World.Input.Type(c);
        ui.Host.RunFrame();
        Assert.Equal("1234", input.Value);
        ui.World.Input.KeyDown(Key.Backspace);
        ui.Host.RunFrame();
        ui.World.Input.KeyUp(Key.Backspace);
        ui.Host.RunFrame();
        Assert.Equal(("123", "123"), (input.Value, input.TextComponent!.Value));
        Assert.False(input.Placeholder.Enabled);

        ui.World.Input.KeyDown(Key.Enter);
        ui.Host.RunFrame();
        Assert.False(input.IsFocused);
        Assert.Equal(["123"], ended);

        ui.Tap(at);
        // A press elsewhere ends the edit as Enter does, and raises the event again although the
        // text is unchanged.
        ui.Tap(new Vector2(5, 5));
        Assert.False(input.IsFocused);
        Assert.Equal(["123", "123"], ended);
    }

    [Fact]
    public void Toggle_flips_on_click_and_can_be_set_quietly()
    {
        var ui = new UiFixture();
        var toggle = UiFactory.Toggle(ui.Root, "fps", new Vector2(80, 80));
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        ui.Tap(toggle.GetComponent<RectTransform>()!.ScreenRect.Center);
        // The tap turned it on; this turns it off without an event, yet the checkmark must follow.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([true], changes);
        Assert.False(toggle.Checkmark!.Enabled);
    }

    [Fact]
    public void A_control_in_a_non_interactable_group_catches_the_pointer_but_does_not_respond()
    {
        var ui = new UiFixture();
        var panel = ui.Box("panel", Center, Center, Center, Vector2.Zero, new Vector2(800, 800));
        var group = panel.GameObject.AddComponent(new CanvasGroup { Interactable = false });
        var button = UiFactory.Button(panel.Transform, "ok", "OK", new Vector2(300, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(new Vector2(270, 480));
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.Tint);
        // The disabled button still counts as UI, so a caller asking IsOverUi does not take the
        // tap as meant for the world behind.
        Assert.True(ui.World.Ui.IsOverUi(new Vector2(270, 480)));

        group.Interactable = true;
        ui.Tap(new Vector2(270, 480));
        Assert.Equal(1, clicks);
    }
}
