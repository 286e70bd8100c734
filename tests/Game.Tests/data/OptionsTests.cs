using Core;
using Engine;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class OptionsTests : TempFolderTest
{
    [Fact]
    public void A_release_build_forces_its_switches_whatever_the_template_says()
    {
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
}
