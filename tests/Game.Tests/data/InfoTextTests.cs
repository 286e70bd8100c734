/*
 * Checks which language a text is shown in, and what appears when no text fits. The tests build a
 * DataWorld with chosen options, set the device language or replace a record's texts through
 * Write, then read the result through InfoText's static lookup or a TypeOfText. The DataWorld has
 * to be built first, because the static lookup is given no world and works on shared state. The
 * collection attribute keeps the class from running in parallel with others in that collection.
 */
using Core;
using Engine;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class InfoTextTests : TempFolderTest
{
    /// <summary>
    /// Replaces the record's whole list, so a language that is not passed in is gone afterwards,
    /// and a call without entries leaves the list empty.
    /// </summary>
    private static void Write(InfoText record, params (SystemLanguage Language, string Text)[] entries) =>
        record.allTextLocalised = [.. entries.Select(e => new TextByLang { Language = e.Language, textLocalised = e.Text })];

    [Fact]
    public void A_forced_language_wins_over_the_device()
    {
        var world = new DataWorld(Folder, o => { o.isForceLang = true; o.languageForced = SystemLanguage.French; });
        world.Catalogue.DeviceLanguage = SystemLanguage.English;
        Assert.Equal("Statistiques", InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Title));
    }

    [Fact]
    public void A_forced_language_without_the_text_shows_the_kind_and_logs()
    {
        var world = new DataWorld(Folder, o => { o.isForceLang = true; o.languageForced = SystemLanguage.French; });
        // Leaves English as the sole entry. The forced French then finds nothing, and the
        // bracketed kind is expected instead of "Statistics": forcing a language also rules out
        // the English fallback.
        Write(world.Catalogue.getInfoText(EnumTextType.MenuStats_Title), (SystemLanguage.English, "Statistics"));
        Assert.Equal("[TypeOfText-Standard] MenuStats_Title", InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Title));
        Assert.True(world.Logged("[iText] DID NOT FOUND TEXT: [TypeOfText-Standard] MenuStats_Title"));
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Statistiques")] // the device's language
    [InlineData(SystemLanguage.German, "Statistics")] // no German: English
    [InlineData(SystemLanguage.Unknown, "Statistics")]
    public void Without_forcing_the_device_language_then_English(SystemLanguage device, string expected)
    {
        var world = new DataWorld(Folder, o => o.isForceLang = false);
        world.Catalogue.DeviceLanguage = device;
        Assert.Equal(expected, new TypeOfText(EnumTextType.MenuStats_Title).TextLocalized);
    }

    [Fact]
    public void Neither_device_language_nor_English_gives_the_text_in_whatever_language_it_has()
    {
        var world = new DataWorld(Folder, o => o.isForceLang = false);
        world.Catalogue.DeviceLanguage = SystemLanguage.German;
        // Neither German nor English is here, so the first entry of the list is expected: Spanish,
        // although French is there too.
        Write(world.Catalogue.getInfoText(EnumTextType.MenuStats_Title), (SystemLanguage.Spanish, "Estadísticas"), (SystemLanguage.French, "Statistiques"));
        Assert.Equal("Estadísticas", InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Title));
        // An empty list leaves nothing to fall back on, so the bracketed kind comes back even
        // though no language is forced.
        Write(world.Catalogue.getInfoText(EnumTextType.MenuStats_Title));
        Assert.Equal("[TypeOfText-Standard] MenuStats_Title", InfoText.GetTextLocalizedFrom(EnumTextType.MenuStats_Title));
    }

    [Fact]
    public void Hash_X_is_replaced_and_a_None_kind_reads_ERROR()
    {
        var world = new DataWorld(Folder, o => o.isForceLang = false);
        Assert.Equal("Level 3", InfoText.GetTextLocalizedFrom(EnumTextType.ScreenStartGame_Title, "3"));
        Assert.Equal("ERROR", new TypeOfText().TextLocalized);
        Assert.True(world.Logged("[SettingsText] TextLocalized but both enum are None!"));
    }

    [Fact]
    public void Every_shipped_text_has_English_and_French()
    {
        var world = new DataWorld(Folder);
        // The record at index 0 is left out of the check; those after it need a non-empty text in
        // both languages.
        foreach (var record in world.Catalogue.allInfosText.Skip(1))
        {
            Assert.Contains(record.allTextLocalised, t => t.Language == SystemLanguage.English && t.textLocalised.Length > 0);
            Assert.Contains(record.allTextLocalised, t => t.Language == SystemLanguage.French && t.textLocalised.Length > 0);
        }
    }
}
