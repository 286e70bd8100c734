/*
 * Checks how the options in force are derived from the designer's template, and that the shipped
 * options file is complete. The first tests change the template through DataWorld and compare it
 * with the resulting Options, for a release and a development build. The last one runs once per
 * field of the shipped JSON: it removes that field, parses the rest and expects an error naming
 * it.
 */
using Core;
using Engine;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class OptionsTests : TempFolderTest
{
    [Fact]
    public void A_release_build_forces_its_switches_whatever_the_template_says()
    {
        // Each value set below isRelease is the opposite of what a release build must end up with,
        // so a switch that was not forced would show.
        var world = new DataWorld(Folder, o =>
        {
            o.isRelease = true;
            o.isForceLang = true;
            o.isUseFixedSeed = true;
            o.isUseSaveManager = false;
            o.isShowPoolsDebug = true;
            o.layerColTriggerInfos = 5;
        });
        var options = world.Options;
        Assert.Same(options, Options.Instance);
        Assert.False(options.isForceLang);
        Assert.False(options.isUseFixedSeed);
        Assert.True(options.isUseSaveManager);
        Assert.False(options.isShowPoolsDebug);
        Assert.Equal(-1, options.layerColTriggerInfos);
        // The template itself is left as the designer wrote it.
        Assert.True(world.Catalogue.optionsTemplate!.isForceLang);
    }

    [Fact]
    public void A_development_build_keeps_the_template_values()
    {
        var options = new DataWorld(Folder, o =>
        {
            o.isUseFixedSeed = true;
            o.isUseSaveManager = false;
            o.isForceLang = true;
        }).Options;
        Assert.True(options.isUseFixedSeed);
        Assert.False(options.isUseSaveManager);
        Assert.True(options.isForceLang);
        Assert.Equal(SystemLanguage.French, options.languageForced);
    }

    /// <summary>
    /// Parses the file anew on each call, so a field removed in one case is still there for the
    /// next.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Shipped() =>
        System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", CoreData.OptionsFile)))!.AsObject();

    public static TheoryData<string> ShippedFields() => [.. Shipped().Select(field => field.Key)];

    // Without isRelease the file silently made a development build, which never saves progress.
    [Theory]
    [MemberData(nameof(ShippedFields))]
    public void Every_field_of_the_options_file_is_needed_and_a_missing_one_is_named(string field)
    {
        var shipped = Shipped();
        shipped.Remove(field);

        var error = Assert.Throws<ContentException>(() => ContentLibrary.Parse<Options>(CoreData.OptionsFile, shipped.ToJsonString()));

        Assert.Equal(field, error.Field);
        Assert.Equal($"{CoreData.OptionsFile}:1: field '{field}': is missing", error.Message);
    }
}
