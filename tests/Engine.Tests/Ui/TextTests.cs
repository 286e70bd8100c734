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

public class TextScaleTests
{
    [Theory]
    // box (width x height), text, text scale, the size it is laid out at
    [InlineData(400f, 100f, "abcd", 1.5f, 30f)]    // room to spare: the full 150%
    [InlineData(50f, 100f, "abcd", 1.5f, 25f)]     // 40 wide as designed, 60 at 150%: it grows to the largest step that fits, 50 at 125%
    [InlineData(60f, 100f, "abcdefgh", 1.5f, 20f)] // already too wide as designed: left as designed, never shrunk
    [InlineData(400f, 26f, "abcd", 1.25f, 21.25f)] // a line at 25 is 30 high, too tall for the box; at 21.25 it is 25.5
    [InlineData(400f, 100f, "abcd", 1f, 20f)]
    public void Larger_text_grows_only_as_far_as_it_still_fits_its_box(float width, float height, string value, float scale, float laidSize)
    {
        var ui = new UiFixture(1080, 1920);
        ui.World.Ui.TextMeasurer = new FixedWidthTextMeasurer { AdvancePerEm = 0.5f, LineSpacing = 1.2f };
        var text = UiFactory.Label(ui.Root, "label", value, 20, Color.White);
        text.WordWrap = false;
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, height);

        ui.World.Ui.TextScale = scale;

        Assert.Equal(laidSize, text.Layout.FontSize, 3);
        Assert.Equal(20f, text.FontSize);
    }

    [Fact]
    public void Characters_written_in_place_are_laid_out_and_read_back_and_a_longer_score_allocates_nothing()
    {
        var ui = new UiFixture(1080, 1920);
        ui.World.Ui.TextMeasurer = new FixedWidthTextMeasurer { AdvancePerEm = 0.5f, LineSpacing = 1f };
        var text = UiFactory.Label(ui.Root, "line", "", 20, Color.White, TextAlignment.UpperLeft);
        text.RectTransform.SizeDelta = new Vector2(1000, 100);
        Span<char> line = stackalloc char[32];
        text.SetChars(Write(line, 9));
        Assert.Equal(90f, text.PreferredWidth);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var score = 10; score < 1000; score += 7)
        {
            text.SetChars(Write(line, score));
            _ = text.Layout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1 - You 997", text.Value);
        Assert.Equal(110f, text.PreferredWidth);
        text.Value = "plain";
        Assert.Equal("plain", text.Chars.ToString());
        Assert.Equal(50f, text.PreferredWidth);

        static ReadOnlySpan<char> Write(Span<char> to, int score)
        {
            "1 - You ".CopyTo(to);
            score.TryFormat(to[8..], out var digits, provider: System.Globalization.CultureInfo.InvariantCulture);
            return to[..(8 + digits)];
        }
    }
}
