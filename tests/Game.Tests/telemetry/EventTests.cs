using System.Text.Json;
using System.Text.RegularExpressions;
using ScriptsCore.Tools.Events;

namespace Game.Tests.telemetry;

public sealed class EventTests
{
    [Fact]
    public void Fields_are_written_text_then_boolean_then_integer_whatever_the_order_of_the_puts()
    {
        var e = new Event.Builder("a", "b").Put("n", 5).Put("ok", true).Put("s", "t").Build();

        Assert.Equal("""{"events":[{"event_type":"a","value":"b","s":"t","ok":true,"n":5}]}""", Event.ToJson([e]));
    }

    [Theory]
    [InlineData("", "")]                                   // an empty text is two adjacent quotes
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]           // one backslash before each quote
    [InlineData("{\"lvl\":3}", "{\\\"lvl\\\":3}")]         // a JSON text becomes one JSON string
    [InlineData("a\\b", "a\\\\b")]                          // a backslash is doubled, so the text reads back unchanged
    [InlineData("x\\\"y", "x\\\\\\\"y")]                    // an escaped quote keeps both its characters
    [InlineData("line\nnext\u0001", "line\\nnext\\u0001")] // control characters have escapes
    [InlineData("Émile 🍔", "Émile 🍔")]                    // other characters are kept as they are
    public void Texts_are_escaped_so_that_the_batch_is_valid_JSON_and_reads_back_exactly(string text, string escaped)
    {
        Assert.Equal(escaped, Event.EscapeQuote(text));

        var batch = Event.ToJson([new Event.Builder("t", text).Build()]);
        using var read = JsonDocument.Parse(batch);
        Assert.Equal(text, read.RootElement.GetProperty("events")[0].GetProperty("value").GetString());
    }

    // Written as escapes: an attribute cannot carry half a surrogate pair.
    [Theory]
    [InlineData(@"a\uD800b", @"a\uFFFDb")]             // a high half alone
    [InlineData(@"end\uDC00", @"end\uFFFD")]           // a low half alone, at the end
    [InlineData(@"\uDC00\uD83C", @"\uFFFD\uFFFD")]     // two halves in the wrong order
    [InlineData(@"ok \uD83C\uDF54", @"ok \uD83C\uDF54")] // a whole pair is kept
    public void A_text_with_half_a_surrogate_pair_still_gives_a_batch_that_is_valid_UTF8_JSON(string text, string written)
    {
        var batch = Event.ToJson([new Event.Builder("t", "v").Put("name", Regex.Unescape(text)).Build()]);

        var bytes = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(batch);
        using var read = JsonDocument.Parse(bytes);
        Assert.Equal(Regex.Unescape(written), read.RootElement.GetProperty("events")[0].GetProperty("name").GetString());
    }

    [Fact]
    public void A_batch_lists_its_events_in_order_separated_by_commas()
    {
        Assert.Equal("""{"events":[]}""", Event.ToJson([]));
        Assert.Equal("""{"events":[{"event_type":"a","value":""}]}""", Event.ToJson([new Event.Builder("a", "").Build()]));
        var two = Event.ToJson([new Event.Builder("a", "1").Put("n", long.MinValue).Build(), new Event.Builder("b", "2").Put("n", long.MaxValue).Build()]);
        Assert.Equal("""{"events":[{"event_type":"a","value":"1","n":-9223372036854775808},{"event_type":"b","value":"2","n":9223372036854775807}]}""", two);
    }

    [Fact]
    public void A_built_event_does_not_see_later_puts_and_the_builder_stays_usable()
    {
        var builder = new Event.Builder("a", "b");
        var first = builder.Build();
        builder.Put("later", 1);

        Assert.Empty(first.LongFields);
        Assert.Equal(1, builder.Build().LongFields["later"]);
    }

    [Fact]
    public void Null_texts_and_names_put_twice_are_refused_with_the_kit_messages()
    {
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder(null!, "v")).Message);
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder("t", null!)).Message);
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder("t", "v").Put(null!, true)).Message);
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder("t", "v").Put("k", (string)null!)).Message);
        // "value" is already put by the builder itself; kinds do not matter.
        Assert.Equal("Key already put: value", Assert.Throws<InvalidOperationException>(() => new Event.Builder("t", "v").Put("value", "x")).Message);
        Assert.Equal("Key already put: n", Assert.Throws<InvalidOperationException>(() => new Event.Builder("t", "v").Put("n", 1).Put("n", false)).Message);
    }

    [Fact]
    public void An_event_read_back_from_its_JSON_has_the_same_fields_in_the_same_order()
    {
        var e = new Event.Builder("a", "q\"\\").Put("s", "x").Put("ok", false).Put("n", -3).Put("m", 4).Build();
        var json = Event.ToJson([e]);

        using var read = JsonDocument.Parse(json);
        var back = Event.FromJson(read.RootElement.GetProperty("events")[0]);

        Assert.Equal(json, Event.ToJson([back]));
        Assert.Equal(["n", "m"], back.LongFields.Keys);
    }
}
