using Core;
using Engine;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class CatalogueIntegrityTests : TempFolderTest
{
    private static readonly ContentLibrary Broken = new(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "broken"));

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
        Assert.Equal(1, world.CountLogged("[AllData] CheckIntegrity Length allInfosText FAILED"));
        // The missing record shifts every later one: 23 misplaced texts.
        Assert.Equal(23, world.CountLogged("[AllData] CheckIntegrity Text i: "));
        Assert.True(world.Logged("[AllData] CheckIntegrity Text i: 5 Type must be: MenuSettings_RateMe but it is: [TypeOfText-Standard] GameOverPopup_TitleFailed"));
        Assert.True(world.Logged("[iText] CheckIntegrity no English found me: [TypeOfText-Standard] RateUs_Title_DidYouLike"));
        Assert.Equal(0, world.CountLogged("Length allSoundInfos"));
        Assert.Equal(2, world.CountLogged("[AllData] CheckIntegrity Sound i: "));
        Assert.True(world.Logged("[AllData] CheckIntegrity Sound i: 2 Type must be: Core_BigSuccess but it is: [TypeOfSound-Standard] Core_Buy"));
        Assert.Equal(1, world.CountLogged("[AllData] CheckIntegrity Length allSFXInfos FAILED"));
        Assert.True(world.Logged("[AllData] CheckIntegrity VFX i: 14 Type must be: 14 but it is: [TypeOfVFX-Standard] FlyingText3D"));
        Assert.Equal(3, world.CountLogged("in the statistics menu without a name"));
        Assert.True(world.Logged("[AllData] CheckIntegrity Gamestat [Gamestat-Std] NbGames is in the statistics menu without a name"));
        Assert.Equal(28, world.Catalogue.allInfosText.Length);
    }

    [Fact]
    public void A_release_build_checks_nothing()
    {
        var world = WithBrokenCatalogue(isRelease: true);
        Assert.Equal(0, world.CountLogged("CheckIntegrity"));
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
