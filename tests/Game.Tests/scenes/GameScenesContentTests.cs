/*
 * Copies the shipped JSON content to a temporary folder, spoils or deletes files there and checks
 * that GameScenes.Register throws a ContentException naming the right file and, where a case gives
 * one, the field. xUnit creates an instance per test case, so each case starts from a fresh copy
 * made in the constructor, and Dispose deletes it. Most tests finish in AssertStopsStartUp, which
 * points a new World at the spoiled copy.
 */
using Engine;
using Scenes;

namespace Game.Tests.scenes;

public sealed class GameScenesContentTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("scenes-content-").FullName;

    public GameScenesContentTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // Keeping the path relative to the content root lets a case name a file as the game
            // does, such as "scenes/game.json".
            var copy = Path.Combine(_root, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, and creating one that already exists does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A null json asks for the renamed-key edit below, and a null field leaves the field
    /// unchecked. In the third case the second key's time 0 comes before the first one's 1, so
    /// index 1 is named.
    /// </summary>
    [Theory]
    [InlineData("scenes/game.json", """{ "curves": {} }""", null)]                       // required fields missing
    [InlineData("scenes/game.json", null, "curves.curveShakeCam")]                           // one curve left out
    [InlineData("scenes/loader.json", """{ "fadeOut": { "keys": [{ "time": 1, "value": 0 }, { "time": 0, "value": 1 }] } }""", "fadeOut.keys[1]")]
    [InlineData("scenes/loader.json", """{ "fadeOut": 3 }""", "fadeOut")]
    public void A_bad_scene_file_stops_start_up_naming_the_file_and_field(string file, string? json, string? field)
    {
        var path = Path.Combine(_root, file);
        // Renaming the key leaves the rest of the file as shipped, so curveShakeCam is missing
        // although its value is still there. The quotes in the search text keep longer names
        // containing it from matching.
        File.WriteAllText(path, json ?? File.ReadAllText(path).Replace("\"curveShakeCam\"", "\"curveShakeCamera\"", StringComparison.Ordinal));
        AssertStopsStartUp(file, field);
    }

    [Theory]
    [InlineData("scenes/game.json", "\"mixerParameter\": \"volumeSFX\"", "\"mixerParameter\": \"\"", "mixerParameter")]
    [InlineData("scenes/game.json", "\"fontSize\": 40", "\"fontSize\": 0", "monitors.fontSize")]
    [InlineData("scenes/game.json", "{ \"time\": 0.95,", "{ \"time\": 0.5,", "monitors.memory.keys[1]")]  // gradient keys out of order
    [InlineData("scenes/screens.json", "\"typeTuto\": \"Tap\"", "\"typeTuto\": \"Wave\"", null)] // no such tutorial
    [InlineData("scenes/screens.json", "\"tutoScreen\": true", "\"tutoScreen\": false", "typeTuto")] // a tutorial with nowhere to show
    [InlineData("scenes/screens.json", "\"counterSeconds\": 1", "\"counterSeconds\": 0", "counterSeconds")]
    [InlineData("arena/camera.json", "\"y\": 0, \"z\": 0 }", "\"y\": 30, \"z\": 0 }", "eulerAngles")] // turned off the arena's axis: the framing cannot fit it
    [InlineData("arena/camera.json", "\"x\": 60", "\"x\": 90", "eulerAngles.x")]
    [InlineData("arena/camera.json", "\"arenaMargin\": 1", "\"arenaMargin\": -1", "arenaMargin")]
    public void A_bad_value_names_its_file_and_field(string file, string find, string replace, string? field)
    {
        var path = Path.Combine(_root, file);
        var text = File.ReadAllText(path);
        // Replace leaves the text unchanged when nothing matches, so without this check a changed
        // content file would look like a failure of the validation.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
        AssertStopsStartUp(file, field);
    }

    // Read only when telemetry first sent, the file crashed the game with a stack trace.
    [Theory]
    [InlineData(null, null)] // missing
    [InlineData("""{ "listProperties": [ { "property": "AppName", """, null)] // cut short
    [InlineData("""{ "listProperties": [], "extra": 1 }""", "extra")]
    [InlineData("\"https://events.example.invalid/ev\"", "listProperties[16].value")] // the address made plain http
    public void A_bad_telemetry_settings_file_stops_start_up_with_the_rest(string? json, string? field)
    {
        var path = Path.Combine(_root, "telemetry", "TarnEventSettingsPrototype.json");
        // The json argument has three forms: null deletes the file, a text starting with a quote
        // is a fragment to swap for the http address, and anything else becomes the whole file.
        if (json is null) File.Delete(path);
        else if (json.StartsWith('"')) File.WriteAllText(path, File.ReadAllText(path).Replace(json, "\"http://events.example.invalid/ev\"", StringComparison.Ordinal));
        else File.WriteAllText(path, json);
        AssertStopsStartUp("telemetry/TarnEventSettingsPrototype.json", field);
    }

    // The files are read side by side; the one named is always the first of the bad ones in the order they are taken.
    [Theory]
    [InlineData("arena/food.json", "arena/levels.json", "data/texts.json", "telemetry/TarnEventSettingsPrototype.json")]
    [InlineData("arena/camera.json", "scenes/screens.json", "data/sound-mix.json")]
    [InlineData("arena/bot-names.json", "arena/wardrobe.json", "data/sounds.json")]
    [InlineData("data/gamestats.json", "data/options.json", "data/effect-templates.json")]
    public void Of_several_bad_files_the_first_in_reading_order_is_named(string first, params string[] later)
    {
        // Every listed file gets the same cut-off JSON, so only the reading order can decide which
        // one is named.
        foreach (var file in later.Prepend(first)) File.WriteAllText(Path.Combine(_root, file), "{ \"cut\": ");
        // Repeated because files read side by side may finish in a different order each time, and
        // the answer must not depend on that.
        for (var run = 0; run < 5; run++) AssertStopsStartUp(first, null);
    }

    /// <summary>
    /// Uses a new World per call, so repeated calls share nothing but the files on disk.
    /// </summary>
    private void AssertStopsStartUp(string file, string? field)
    {
        var world = new World(new WorldSettings { LogOutput = null, ContentRoot = _root });

        var error = Assert.Throws<ContentException>(() => GameScenes.Register(world));

        Assert.Equal(file, error.File);
        if (field is not null) Assert.Equal(field, error.Field);
        // Registration is all or nothing: a bad file must stop it before a single scene is added.
        Assert.Equal(0, world.Scenes.SceneCount);
    }

    [Fact]
    public void A_missing_scene_file_is_named()
    {
        File.Delete(Path.Combine(_root, "scenes/loader.json"));
        // Assert.Throws accepts only the exact type, so a plain FileNotFoundException escaping
        // from the read would fail here.
        var error = Assert.Throws<ContentException>(() => GameScenes.Register(new World(new WorldSettings { LogOutput = null, ContentRoot = _root })));
        Assert.Equal("scenes/loader.json", error.File);
    }
}
