using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class TextTests
{
    public static TheoryData<string, string[]> Tagged => new()
    {
        // Plain text is one run in the text's own colour.
        { "plain", ["plain|-"] },
        { "a<color=#ff0000>b</color>c", ["a|-", "b|#FF0000", "c|-"] },
        // The description line of a tweakable row: two colours and a line break.
        { "<color=#7a0000>(Player)</color>\nSpeed.<color=#ff00ff>max</color>", ["(Player)|#7A0000", "|-|break", "Speed.|-", "max|#FF00FF"] },
        // Nested tags return to the outer colour; alpha in the tag is kept.
        { "<color=#00ff00>x<color=#0000ff80>y</color>z</color>", ["x|#00FF00", "y|#0000FF80", "z|#00FF00"] },
        // Not tags: an unknown tag, a bad colour, a stray closing tag, an unclosed '<'.
        { "<b>1</b> <color=red>2 </color>3 <color=#12", ["<b>1</b> <color=red>2 </color>3 <color=#12|-"] },
        { "a\n\nb", ["a|-|break", "|-|break", "b|-"] },
        { "", ["|-"] },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Colour_tags_and_line_breaks_split_a_text_into_runs(string text, string[] expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, richText: true, runs);
        Assert.Equal(expected, runs.Select(r => text.Substring(r.Start, r.Length) + "|" + (r.Color?.ToHex() ?? "-") + (r.EndsLine ? "|break" : "")));
    }

    [Fact]
    public void Lines_wrap_between_words_and_sit_by_their_alignment()
    {
        var ui = new UiFixture(1080, 1920);
        // 10 units per character at size 20 with the headless measurer: 6 characters per 60-unit line.
        ui.World.Ui.TextMeasurer = new FixedWidthTextMeasurer { AdvancePerEm = 0.5f, LineSpacing = 1f };
        var text = UiFactory.Label(ui.Root, "label", "ab <color=#ff0000>cd</color> efgh", 20, Color.White, TextAlignment.LowerRight);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = Vector2.Zero;
        text.RectTransform.SizeDelta = new Vector2(60, 100);

        var segments = text.Layout.Segments;

        // "ab cd" fills 50 of 60 units; "efgh" moves to a second line; both sit at the bottom right.
        Assert.Equal(["ab |10,60", "cd|40,60", "efgh|20,80"], segments.Select(s => $"{text.Value.Substring(s.Start, s.Length)}|{s.Offset.X},{s.Offset.Y}"));
        Assert.Equal(Color.Red, segments[1].Color);
        Assert.Equal(50f, text.PreferredWidth);
    }
}
