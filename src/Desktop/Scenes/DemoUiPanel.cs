/*
 * Builds one canvas with a safe area that holds two separate blocks: a control panel along the
 * bottom edge and a scrolling menu in the top-right corner. The controls are wired by listeners
 * that capture local variables, so the click count and the links between controls live in those
 * closures and not in fields. The slider drives both the gauge and the badge, while the text field
 * and the menu buttons write to the same echo label, where the latest one wins. Place lays out the
 * panel's direct children by anchors.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Desktop.Scenes;

/// <summary>
/// A UI panel over the demo: a button with a counter, a slider driving a gauge, a text field echoed
/// back, and a scrolling menu in the corner.
/// </summary>
internal static class DemoUiPanel
{
    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Demo Canvas");
        var safe = UiFactory.Element(canvas.Transform, "Safe Area", Vector2.Zero);
        safe.GameObject.AddComponent<SafeAreaPanel>();

        // The anchors span the parent's width, so the width of -80 means 80 units narrower than
        // the parent, or 40 free on each side. The bottom pivot lifts the 560-unit panel 40 above
        // the lower edge.
        var panel = UiFactory.Panel(safe.Transform, "Panel", new Vector2(-80f, 560f), UiFactory.PanelColor, 36f).RectTransform;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.AnchoredPosition) = (new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f));

        var title = UiFactory.Label(panel.Transform, "Title", "<color=#ffb347>UI</color> demo", 48f, Color.White);
        Place(title.RectTransform, 0.5f, -60f, new Vector2(-60f, 70f), stretch: true);

        var counter = UiFactory.Label(panel.Transform, "Counter", "Fed 0 times", 40f, Color.White, TextAlignment.MiddleLeft);
        Place(counter.RectTransform, 0.72f, -160f, new Vector2(440f, 90f));
        var button = UiFactory.Button(panel.Transform, "Feed", "Feed me", new Vector2(360f, 100f));
        Place(button.GetComponent<RectTransform>()!, 0.25f, -160f, new Vector2(360f, 100f));
        var fed = 0;
        // The increment comes before formatting, so the first click shows 1.
        button.OnClick.AddListener(() => counter.Value = $"Fed <color=#ffb347>{++fed}</color> times");

        var gauge = UiFactory.Panel(panel.Transform, "Gauge", new Vector2(110f, 110f), UiFactory.ControlColor, 0f);
        // A radial fill is drawn as a pie, which is what makes FillAmount show as a dial.
        gauge.FillMethod = FillMethod.Radial;
        Place(gauge.RectTransform, 0.88f, -290f, new Vector2(110f, 110f));
        var slider = UiFactory.Slider(panel.Transform, "Appetite", new Vector2(700f, 50f));
        Place(slider.GetComponent<RectTransform>()!, 0.42f, -290f, new Vector2(700f, 50f));
        slider.OnValueChanged.AddListener(value => gauge.FillAmount = value);
        var badge = UiFactory.Panel(title.Transform, "Badge", new Vector2(44f, 44f), UiFactory.ControlColor, 10f);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = new Vector2(0.22f, 0.5f);
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        slider.OnValueChanged.AddListener(value => badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, value * 360f));
        // Set only after both listeners are attached, so a change event raised here reaches them:
        // 0.6 fills the gauge to 0.6 and turns the badge to 216 degrees.
        slider.Value = 0.6f;

        var echo = UiFactory.Label(panel.Transform, "Echo", "Type a name", 36f, Color.White);
        Place(echo.RectTransform, 0.5f, -500f, new Vector2(-60f, 60f), stretch: true);
        var input = UiFactory.TextInput(panel.Transform, "Name", "Your name...", new Vector2(-60f, 100f));
        Place(input.GetComponent<RectTransform>()!, 0.5f, -410f, new Vector2(-60f, 100f), stretch: true);
        input.CharacterLimit = 24;
        // An emptied field brings the prompt back instead of greeting nobody.
        input.OnValueChanged.AddListener(name => echo.Value = name.Length == 0 ? "Type a name" : $"Hello, <color=#8fd3ff>{name}</color>!");

        var menu = UiFactory.ScrollView(safe.Transform, "Menu", new Vector2(360f, 250f), rowHeight: 70f);
        var view = menu.GetComponent<RectTransform>()!;
        (view.AnchorMin, view.AnchorMax, view.Pivot, view.AnchoredPosition) = (Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f));
        // Each pass of the loop has its own dish variable, so each button reports its own dish and
        // not the last one.
        foreach (var dish in (string[])["Pizza", "Sushi", "Burger", "Noodles", "Cake", "Taco"])
            UiFactory.Button(menu.Content!.Transform, dish, dish, new Vector2(0f, 70f)).OnClick.AddListener(() => echo.Value = $"Ordered <color=#ffb347>{dish}</color>");
    }

    /// <summary>Centres the element at a fraction of the panel's width, <paramref name="fromTop"/> units below its top.</summary>
    private static void Place(RectTransform rect, float across, float fromTop, Vector2 size, bool stretch = false)
    {
        // When stretched, the anchors run from edge to edge and across is ignored; size.X is then
        // added to the parent's width, so -60 leaves 30 units on each side.
        rect.AnchorMin = new Vector2(stretch ? 0f : across, 1f);
        rect.AnchorMax = new Vector2(stretch ? 1f : across, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Y grows upwards from the top edge, so fromTop must be negative to go down: -160 puts the
        // centre 160 units below the top.
        rect.AnchoredPosition = new Vector2(0f, fromTop);
        rect.SizeDelta = size;
    }
}
