/*
 * Covers the two lines of defence around catalogue content. LoadContent must throw when a file
 * cannot be parsed or its records do not match their kinds in number and order, whereas
 * CheckIntegrity, run in development builds only, logs softer faults and lets the game go on. The
 * first tests build a DataWorld over shipped or broken content and count log lines; the later ones
 * damage a copy of the shipped files, or parse short texts, and inspect the ContentException.
 */
using Core;
using Engine;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class CatalogueIntegrityTests : TempFolderTest
{
    private static readonly ContentLibrary Broken = new(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "broken"));

    /// <summary>
    /// DataWorld runs the catalogue callback after its own content load and config assignment but
    /// before Init, so the broken records and the missing config are what Init sees.
    /// </summary>
    private DataWorld WithBrokenCatalogue(bool isRelease) =>
        new(Folder, o => o.isRelease = isRelease, catalogue =>
        {
            catalogue.LoadContent(Broken);
            catalogue.publishingConfig = null;
        });

    [Fact]
    public void The_shipped_catalogue_passes_every_check()
    {
        var world = new DataWorld(Folder);
        Assert.Equal(0, world.CountLogged("CheckIntegrity"));
    }

    [Fact]
    public void A_development_build_logs_every_fault_and_repairs_nothing()
    {
        var world = WithBrokenCatalogue(isRelease: false);

        Assert.True(world.Logged("[AllData] CheckIntegrity Config File is not present"));
        Assert.True(world.Logged("[iText] CheckIntegrity no English found me: [TypeOfText-Standard] RateUs_Title_DidYouLike"));
        // The sound list of the broken fixture has the right length, so its length check must stay
        // silent.
        Assert.Equal(0, world.CountLogged("Length allSoundInfos"));
        Assert.Equal(1, world.CountLogged("[AllData] CheckIntegrity Length allSFXInfos FAILED")); // one record more than kinds
        Assert.Equal(3, world.CountLogged("in the statistics menu without a name"));
        Assert.True(world.Logged("[AllData] CheckIntegrity Gamestat [Gamestat-Std] NbGames is in the statistics menu without a name"));
        // The surplus effect record is still there after the check, which shows that faults are
        // reported and not trimmed away.
        Assert.Equal(Enum.GetValues<EffectType>().Length + 1, world.Catalogue.allSFXInfos.Length);
    }

    [Fact]
    public void A_release_build_checks_nothing()
    {
        // The same broken catalogue as in the development test, so the silence comes from the
        // release flag alone.
        var world = WithBrokenCatalogue(isRelease: true);
        Assert.Equal(0, world.CountLogged("CheckIntegrity"));
    }

    // A release build skipped the check and then indexed past the end of a short file.
    [Theory]
    [InlineData(CoreData.GamestatsFile, "drop last", "no record for HardCurrency (the file ends after 12 records)")]
    [InlineData(CoreData.TextsFile, "drop last", "no record for Caption_Lose (the file ends after 91 records)")]
    [InlineData(CoreData.SoundsFile, "swap 1 2", "no record for Core_Achievement at place 2 (it holds Core_BigSuccess)")]
    [InlineData(CoreData.EffectsFile, "drop 3", "no record for DefaultFirework at place 4 (it holds EnterFever)")]
    [InlineData(CoreData.AnimationsFile, "drop last", "no record for Fail (the file ends after 8 records)")]
    public void A_catalogue_without_a_record_for_every_kind_stops_the_load_in_every_build(string file, string damage, string problem)
    {
        // The parent of the new data folder is the content root: the file constants already
        // include the data folder in their relative path.
        var root = Directory.CreateDirectory(Path.Combine(Folder, "content", "data")).Parent!.FullName;
        foreach (var shipped in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "data")))
            File.Copy(shipped, Path.Combine(root, "data", Path.GetFileName(shipped)));
        var records = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(root, file)))!.AsArray();
        var words = damage.Split(' ');
        // Damage uses zero-based indexes while the error counts places from one. Dropping index 3
        // moves the later records up, so place 4 holds EnterFever where DefaultFirework belongs.
        if (words[0] == "drop") records.RemoveAt(words[1] == "last" ? records.Count - 1 : int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
        else
        {
            var (a, b) = (int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture));
            // A JsonNode that already has a parent cannot be put in a second place, so the swap
            // works on clones.
            var (first, second) = (records[a]!.DeepClone(), records[b]!.DeepClone());
            (records[a], records[b]) = (second, first);
        }
        File.WriteAllText(Path.Combine(root, file), records.ToJsonString());

        // No DataWorld is built here: LoadContent must throw by itself, before Init or any
        // integrity check.
        var error = Assert.Throws<ContentException>(() => new CoreData().LoadContent(new ContentLibrary(root)));

        Assert.Equal(file, error.File);
        Assert.Equal($"{file}: {problem}", error.Message);
    }

    [Theory]
    [InlineData("""[{"TypeText": "None", "allTextLocalised": []},""" + "\n" + """ {"TypeText": "NoSuchText", "allTextLocalised": []}]""", 2, "[1].TypeText")]
    [InlineData("""[{"TypeText": "None",""" + "\n\n" + """ "allTextLocalised": [{"Language": "Klingon", "textLocalised": ""}]}]""", 3, "[0].allTextLocalised[0].Language")]
    [InlineData("""[{"TypeText": "None", "colour": 1}]""", 1, "[0].colour")]
    public void A_file_that_cannot_be_read_is_one_error_naming_file_line_and_field(string json, long line, string field)
    {
        var error = Assert.Throws<ContentException>(() => ContentLibrary.Parse<InfoText[]>(CoreData.TextsFile, json));
        Assert.Equal(CoreData.TextsFile, error.File);
        Assert.Equal(line, error.Line);
        Assert.Equal(field, error.Field);
    }
}
