/*
 * Checks the catalogue that DataWorld starts over the temporary folder: its rendered sounds, its
 * effect pools and its random dance picks. Each test builds its own DataWorld first, since the
 * constructor fills and initialises what the assertions read. The singletons are shared, so the
 * class joins the collection that runs without parallel tests.
 */
using Core;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class CatalogueTests : TempFolderTest
{
    [Fact]
    public void Every_sound_variant_gets_a_rendered_player_and_plays_are_drawn_among_them()
    {
        var world = new DataWorld(Folder);
        foreach (var sound in world.Catalogue.allSoundInfos)
        {
            Assert.Equal(sound.variants.Length, sound.allAudio.Length);
            Assert.All(sound.allAudio, p => Assert.True(p.Clip!.Length > 0));
        }
        var two = world.Catalogue.GetSoundInfos(SoundRef.Core_GatherRuby1);
        var drawn = new HashSet<int>();
        // With two equally likely variants, forty draws would miss one about twice in 2^40 runs.
        for (var i = 0; i < 40; i++)
        {
            two.SetupRandomIndex();
            drawn.Add(two.IndexNext);
        }
        Assert.Equal([0, 1], drawn.Order());

        var one = world.Catalogue.GetSoundInfos(SoundRef.Core_SoftClick);
        one.SetupRandomIndex();
        Assert.Equal(0, one.IndexNext);
    }

    [Fact]
    public void Only_effect_kinds_with_a_template_and_a_size_get_a_pool()
    {
        // The template goes in through the callback because DataWorld runs it before
        // Catalogue.Init; set afterwards, it would come too late for start-up.
        var world = new DataWorld(Folder, setCatalogue: c => c.GetSFXInfos(EffectType.FlyingText3D).effect = EffectTemplate("FlyingText3D"));
        var text = world.Catalogue.GetSFXInfos(EffectType.FlyingText3D);
        Assert.Equal("Core_FlyingText3D", text.pool!.Name);
        Assert.Equal(20, text.pool.NbElementsMax);
        Assert.Equal("[iVFX] Core_FlyingText3D(x20)", text.ToString());
        Assert.All(SpecialEffectInfos.GetAllSpecialEffects().Where(e => e != text), e => Assert.Null(e.pool));
    }

    private static Engine.GameObject EffectTemplate(string name)
    {
        var template = new Engine.GameObject(name);
        template.AddComponent<Core.BaseThing>();
        return template;
    }

    [Fact]
    public void A_random_dance_is_one_of_the_dances()
    {
        // Built for its side effect: the static dance lookup is handed no world.
        new DataWorld(Folder);
        for (var i = 0; i < 10; i++)
            Assert.Contains(InfoAnimationHuman.GetRandomDanceAnimation().AnimationType,
                new[] { Core.EnumAnimationHumanType.Dance1, Core.EnumAnimationHumanType.Dance2, Core.EnumAnimationHumanType.Dance3 });
    }
}
