/*
 * Assembles ready-made UI trees: Element makes a game object with its rectangle, Panel and Label
 * add a graphic to one, and the control methods nest these and put the control component on the
 * root panel. Font sizes inside controls are 0.45 of the control's height, worked out once at
 * build time, so a later resize leaves them as they were. Only a canvas is added to a scene here;
 * everything else hangs under the parent passed in.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Builds canvases and the standard controls with their parts, in a plain style the window draws
/// with rounded corners. Callers place the returned element with its rectangle.
/// </summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0.12f, 0.13f, 0.18f, 0.92f);
    public static readonly Color ControlColor = new(0.96f, 0.62f, 0.18f);
    public static readonly Color FieldColor = new(0.97f, 0.97f, 0.99f);
    public static readonly Color TrackColor = new(0.3f, 0.32f, 0.4f);
    public static readonly Color DarkText = new(0.12f, 0.12f, 0.16f);
    public static readonly Color PlaceholderText = new(0.5f, 0.5f, 0.56f);
    public const float Corner = 18f;

    /// <summary>
    /// A higher sortOrder draws later and is hit first; equal ones keep the order in which they
    /// were enabled.
    /// </summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent(new Canvas { SortOrder = sortOrder });
        scene.Add(obj);
        return canvas;
    }

    /// <summary>
    /// A zero size suits elements whose rectangle is then stretched or driven by something else, as
    /// with labels and scroll content.
    /// </summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent(new RectTransform { SizeDelta = size });
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Color color, float cornerRadius = Corner) =>
        Element(parent, name, size).GameObject.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });

    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = Element(parent, name, Vector2.Zero);
        rect.FillParent();
        // Hit tests skip the label, so a press on it lands on the graphic behind.
        return rect.GameObject.AddComponent(new Text { Value = value, FontSize = fontSize, Color = color, Alignment = alignment, RaycastTarget = false });
    }

    public static Button Button(Transform parent, string name, string label, Vector2 size)
    {
        var image = Panel(parent, name, size, ControlColor);
        Label(image.Transform, "Label", label, size.Y * 0.45f, Color.White);
        return image.GameObject.AddComponent<Button>();
    }

    public static Toggle Toggle(Transform parent, string name, Vector2 size, bool isOn = false)
    {
        var box = Panel(parent, name, size, FieldColor, size.Y * 0.25f);
        // A box 40 high gets a checkmark at 60% of its size, with corner radius 6 inside the box's
        // 10.
        var check = Panel(box.Transform, "Checkmark", size * 0.6f, ControlColor, size.Y * 0.15f);
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent(new Toggle { Checkmark = check });
        // The checkmark is already assigned, so this also shows or hides it, and no listener is
        // called.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(Transform parent, string name, Vector2 size, float min = 0f, float max = 1f)
    {
        var track = Panel(parent, name, size, TrackColor, size.Y / 2f);
        var fill = Panel(track.Transform, "Fill", Vector2.Zero, ControlColor, size.Y / 2f);
        fill.RaycastTarget = false;
        var handle = Panel(track.Transform, "Handle", new Vector2(size.Y * 1.6f, size.Y * 0.6f), Color.White, size.Y);
        handle.RaycastTarget = false;
        // The range and both rectangles are set before the first value is applied below.
        var slider = track.GameObject.AddComponent(new Slider { MinValue = min, MaxValue = max, FillRect = fill.RectTransform, HandleRect = handle.RectTransform });
        slider.TargetGraphic = handle;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    public static TextInput TextInput(Transform parent, string name, string placeholder, Vector2 size)
    {
        var field = Panel(parent, name, size, FieldColor, size.Y * 0.25f);
        var inset = Element(field.Transform, "Text Area", Vector2.Zero);
        inset.FillParent();
        // Narrows the stretched area by half the field's height, so a field 40 high loses 20 units
        // of width to margins. It must follow FillParent, which lays out the same rectangle.
        inset.SizeDelta = new Vector2(-size.Y * 0.5f, 0f);
        // Clips text longer than the field, since the input does not wrap or shorten it to fit.
        inset.GameObject.AddComponent<RectMask>();
        var fontSize = size.Y * 0.45f;
        var hint = Label(inset.Transform, "Placeholder", placeholder, fontSize, PlaceholderText, TextAlignment.MiddleLeft);
        var text = Label(inset.Transform, "Text", "", fontSize, DarkText, TextAlignment.MiddleLeft);
        // What the player types is shown literally, so markup in it is not parsed as colour.
        text.RichText = false;
        text.WordWrap = false;
        return field.GameObject.AddComponent(new TextInput { TextComponent = text, Placeholder = hint });
    }

    public static Dropdown Dropdown(Transform parent, string name, Vector2 size, params string[] options)
    {
        var box = Panel(parent, name, size, FieldColor, size.Y * 0.25f);
        var caption = Label(box.Transform, "Caption", "", size.Y * 0.45f, DarkText);
        // The caption starts empty and is handed over before the options are added.
        var dropdown = box.GameObject.AddComponent(new Dropdown { CaptionText = caption });
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A clipped view with a content that stacks its children and grows with them.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 size, float rowHeight, float spacing = 8f)
    {
        var view = Panel(parent, name, size, PanelColor);
        view.GameObject.AddComponent<RectMask>();
        // Anchored to the view's top edge across its full width with the pivot at the top, so
        // added rows extend it downwards.
        var content = Element(view.Transform, "Content", Vector2.Zero);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        // Three rows of 50 with spacing 8 give a height of 174: 8 above, two gaps of 8 and nothing
        // below the last. A rowHeight of 0 keeps each child's own height.
        content.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = rowHeight, Spacing = spacing, PaddingTop = spacing, PaddingLeft = spacing, PaddingRight = spacing, FitHeight = true });
        return view.GameObject.AddComponent(new ScrollRect { Content = content });
    }
}
