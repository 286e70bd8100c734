/*
 * Checks that LayoutAudit reports overlapping controls, text spilling onto a control and controls
 * outside the window, and stays silent on a sound layout. Button places a box from the canvas's
 * middle, Audit runs the check over the whole canvas, and the tests read the returned problem
 * lines. Those are matched by the control names at their start or within them, so names and
 * message wording both matter here.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class LayoutAuditTests
{
    private static List<string> Audit(UiFixture ui)
    {
        var problems = new List<string>();
        LayoutAudit.Check([ui.Root], ui.World.Screen, problems);
        return problems;
    }

    /// <summary>
    /// The optional label is a child of the button, so a labelled button also tests that a
    /// control's own text is not reported as covering it.
    /// </summary>
    private static Button Button(UiFixture ui, string name, Vector2 at, Vector2 size, string label = "")
    {
        var box = ui.Box(name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, size);
        if (label.Length > 0) UiFactory.Label(box.Transform, name + "Label", label, 40f, Color.Black);
        return box.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void Two_buttons_side_by_side_with_their_labels_and_shadows_pass()
    {
        var ui = new UiFixture(1080, 1920);
        Button(ui, "a", new Vector2(-200f, 0f), new Vector2(300f, 100f), "Play");
        Button(ui, "b", new Vector2(200f, 0f), new Vector2(300f, 100f), "Quit");
        var title = UiFactory.Label(ui.Root, "Title", "Title", 80f, Color.White);
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f);
        (title.RectTransform.SizeDelta, title.RectTransform.AnchoredPosition) = (new Vector2(600f, 120f), new Vector2(0f, 400f));
        // The shadow lies almost wholly over the title, 5 units lower. The suffix after the
        // title's name marks it as a drop shadow, which the audit must let pass.
        var shadow = UiFactory.Label(ui.Root, "Title" + LayoutAudit.DropSuffix, "Title", 80f, Color.Black);
        shadow.RectTransform.AnchorMin = shadow.RectTransform.AnchorMax = new Vector2(0.5f);
        (shadow.RectTransform.SizeDelta, shadow.RectTransform.AnchoredPosition) = (new Vector2(600f, 120f), new Vector2(0f, 395f));

        Assert.Empty(Audit(ui));
    }

    [Fact]
    public void Overlapping_controls_a_text_spilling_onto_one_and_a_control_off_the_window_are_each_reported()
    {
        var ui = new UiFixture(540, 960);
        Button(ui, "a", new Vector2(-50f, 0f), new Vector2(300f, 100f));
        // Spans -50 to 250 across, while a spans -200 to 100: they share 150 units.
        Button(ui, "b", new Vector2(100f, 0f), new Vector2(300f, 100f));
        // The canvas reaches 960 units above its middle and this button 950 to 1050, so most of it
        // is outside.
        Button(ui, "off", new Vector2(0f, 1000f), new Vector2(300f, 100f));
        // A long label that its own box cannot hold reaches the button below it.
        var note = UiFactory.Label(ui.Root, "Note", "a long line of words", 60f, Color.White);
        note.WordWrap = false;
        note.RectTransform.AnchorMin = note.RectTransform.AnchorMax = new Vector2(0.5f);
        (note.RectTransform.SizeDelta, note.RectTransform.AnchoredPosition) = (new Vector2(100f, 80f), new Vector2(0f, -300f));
        // Level with the note and 200 units left of its box, so only text running out of that box
        // can touch it.
        Button(ui, "c", new Vector2(-350f, -300f), new Vector2(200f, 80f));

        var problems = Audit(ui);

        Assert.Contains(problems, p => p.StartsWith("a ", StringComparison.Ordinal) && p.Contains("overlaps b", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("off ", StringComparison.Ordinal) && p.Contains("leaves the 540x960 window", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Note", StringComparison.Ordinal) && p.Contains("overlaps", StringComparison.Ordinal) && p.Contains('c'));
        // The exact count shows that the a and b overlap is reported once, not once from each
        // side, and that nothing else is.
        Assert.Equal(3, problems.Count);
    }
}
