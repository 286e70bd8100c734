/*
 * Checks which publishing configurations load, which are refused, and how their values are read
 * and shown. File builds a complete valid JSON text from the enum's names and can swap one entry,
 * so a refusal can be traced to that entry alone. ContentLibrary.Parse then loads the text, while
 * the shipped configuration is reached through a PublishingConfig component in a scene.
 */
using Engine;
using ScriptsCore.Tools;

namespace Game.Tests.telemetry;

public sealed class PublishingConfigTests
{
    /// <summary>
    /// Position doubles as the enum's number: File casts the index back to PropertiesEnum, so the
    /// values must run from 0 without gaps.
    /// </summary>
    private static readonly string[] Names = Enum.GetNames<PropertiesEnum>();

    /// <summary>A valid configuration file whose entry <paramref name="index"/>, when given, says <paramref name="json"/> instead.</summary>
    private static string File(int index = -1, string? json = null)
    {
        // The default index of -1 matches no entry, so json is used only when a caller names a
        // position.
        var entries = Names.Select((name, i) => i == index ? json! : $$"""{ "property": "{{name}}", "tooltip": "t", "value": "{{DefaultValue((PropertiesEnum)i)}}" }""");
        return $$"""{ "listProperties": [{{string.Join(",", entries)}}] }""";
    }

    private static string DefaultValue(PropertiesEnum p) => p switch
    {
        PropertiesEnum.EndPointDev => "https://dev.example.invalid/ev",
        PropertiesEnum.EndPointProd => "https://prod.example.invalid/ev",
        _ => "v" + (int)p,
    };

    [Fact]
    public void The_shipped_configuration_loads_by_name_once_and_its_endpoints_depend_on_the_build()
    {
        var game = new TelemetryWorld();
        var holder = game.Scene.Create("PublishingConfig").AddComponent<PublishingConfig>();

        var config = holder.ConfigObject;

        // The same instance comes back, so a second read does not load the file again.
        Assert.Same(config, holder.ConfigObject);
        Assert.StartsWith("https://", config.GetEventEndpoint(true));
        Assert.NotEqual(config.GetEventEndpoint(true), config.GetEventEndpoint(false));
        Assert.Equal(config.XAppKey, holder.GetSetting(PropertiesEnum.AndroidXAppKey));
    }

    /// <summary>
    /// Indexes follow the enum's order, and the last case shows that order is enforced: a valid
    /// property name in position 3 is still refused.
    /// </summary>
    [Theory]
    [InlineData(15, """{ "property": "EndPointDev", "tooltip": "t", "value": "http://dev.example.invalid/ev" }""", "keys are only sent over https")]
    [InlineData(16, """{ "property": "EndPointProd", "tooltip": "t", "value": "https://prod.example.invalid/events" }""", "path")]
    [InlineData(18, """{ "property": "AndroidXAppKey", "tooltip": "t", "value": "" }""", "AndroidXAppKey needs a value")]
    [InlineData(3, """{ "property": "IOSBundleID", "tooltip": "t", "value": "" }""", "entry 3 must be IOSAppID")]
    public void A_configuration_that_would_leak_a_key_or_lose_events_is_refused_at_load(int index, string entry, string problem)
    {
        var error = Assert.Throws<ContentException>(() => ContentLibrary.Parse<TarnPublishingConfig>("c.json", File(index, entry)));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Loopback_endpoints_may_be_plain_http_and_values_never_show_whole_in_text()
    {
        var config = ContentLibrary.Parse<TarnPublishingConfig>("c.json", File(15, """{ "property": "EndPointDev", "tooltip": "t", "value": "http://127.0.0.1:5000/ev" }"""));

        Assert.Equal("http://127.0.0.1:5000/ev", config.GetEventEndpoint(false));
        // Entry 18 has the default value "v18", hence 3 characters, none shown; the 64-character
        // text below reveals its first four.
        Assert.Equal("AndroidXAppKey = *** (3 chars)", config.Properties![PropertiesEnum.AndroidXAppKey].ToString());
        Assert.Equal("secr*** (64 chars)", SecretText.Mask("secr" + new string('x', 60)));
    }
}
