/*
 * Checks how the SoundManager turns slider values into mixer levels and how it plays sounds from
 * the catalogue. Volume tests compare the mixer with the same curve the game uses, so they hold
 * when the curve is retuned. Playback tests pass in a slot or a SoundSettings object, which keeps
 * the AudioSource made by the first play, and then look at that source. Worlds are only brought to
 * Loaded, except for the coin counter, which needs a game being played.
 */
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class SoundManagerTests
{
    /// <summary>
    /// Reads the expected level from the world's own curve, so the tests state no decibel figures
    /// of their own.
    /// </summary>
    private static float CurveDecibels(HubWorld game, float slider) => game.Hub.CurveManager.curveVolumeSliderToDB.Evaluate(slider);

    [Fact]
    public void A_first_run_sets_the_mixer_from_the_slider_at_one_half()
    {
        var game = new HubWorld().Loaded();

        Assert.Equal(0.5f, game.Hub.SaveManager.VolumeSFX);
        Assert.Equal(CurveDecibels(game, 0.5f), game.World.Audio.Mixer.Decibels(MixerChannel.Effects));
        Assert.InRange(game.World.Audio.Mixer.Gain(MixerChannel.Effects), 0.01f, 0.99f);
    }

    [Theory]
    [InlineData(0f)]     // the bottom of the slider is silence
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void The_slider_drives_the_mixer_through_the_curve_and_is_stored_as_the_slider_value(float slider)
    {
        var game = new HubWorld().Loaded();

        game.Hub.SoundManager.OnChangeVolumeSFX(slider);

        Assert.Equal(CurveDecibels(game, slider), game.World.Audio.Mixer.Decibels(MixerChannel.Effects));
        Assert.Equal(slider, game.Hub.SaveManager.VolumeSFX);
        // Silence is checked on the gain as well: a very low decibel value alone would not prove
        // that the channel is fully off.
        if (slider == 0f) Assert.Equal(0f, game.World.Audio.Mixer.Gain(MixerChannel.Effects));
    }

    [Fact]
    public void The_stored_volume_is_applied_again_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("bb-sound-").FullName;
        try
        {
            var first = new HubWorld(dataDirectory: folder).WithOptions(o => o.isUseSaveManager = true).Loaded();
            first.Hub.SoundManager.OnChangeVolumeSFX(0.2f);
            first.World.Prefs.Save();  // as the desktop does when the game exits

            // Nobody touches the slider in this second world, so a level that matches 0.2 can only
            // come from the stored value being applied during loading.
            var next = new HubWorld(dataDirectory: folder).WithOptions(o => o.isUseSaveManager = true).Loaded();

            Assert.Equal(0.2f, next.Hub.SaveManager.VolumeSFX);
            Assert.Equal(CurveDecibels(next, 0.2f), next.World.Audio.Mixer.Decibels(MixerChannel.Effects));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_mixer_without_the_parameter_logs_and_still_stores_the_slider_value()
    {
        var game = new HubWorld().Loaded();
        // Only the manager's reference is swapped. The world's own mixer stays as it was, which
        // the last assertion relies on.
        game.Hub.SoundManager.mixerMaster = new AudioMixer(); // exposes nothing

        game.Hub.SoundManager.OnChangeVolumeSFX(0.3f);

        Assert.True(game.World.Log.Contains("[SoundManager] OnChangeVolumeSFX didn't work :("));
        Assert.Equal(0.3f, game.Hub.SaveManager.VolumeSFX);
        // The world's mixer still has the level of the first-run value 0.5, since the change to
        // 0.3 went to the mixer that could not take it.
        Assert.Equal(CurveDecibels(game, 0.5f), game.World.Audio.Mixer.Decibels(MixerChannel.Effects));
    }

    [Fact]
    public void A_slot_gets_its_copy_only_under_an_active_parent_and_keeps_it()
    {
        var game = new HubWorld().Loaded();
        var sound = game.Hub.SoundManager;
        var source = game.Hub.CoreData.GetSoundInfos(SoundRef.Core_Buy).allAudio[0];
        var parent = game.Hub.GameObject.Scene!.Create("Plate");
        parent.SetActive(false);
        // The slot belongs to the caller and is passed by reference: the manager fills it on the
        // first play that succeeds and reuses what it finds there afterwards.
        AudioSource? slot = null;

        sound.CreateAndPlayAndPitch(source, ref slot, parent.Transform, SoundStyle.SFX, 0.5f, 1f, 1f, false);
        // Under an inactive parent nothing is made at all: the slot stays null and no child is
        // left behind, so a later call can still start afresh.
        Assert.Null(slot);
        Assert.Equal(0, parent.Transform.ChildCount);

        parent.SetActive(true);
        sound.CreateAndPlayAndPitch(source, ref slot, parent.Transform, SoundStyle.SFX, 0.5f, 1f, 1f, false);
        var copy = Assert.IsType<AudioSource>(slot);
        sound.CreateAndPlay(source, ref slot, parent.Transform, SoundStyle.SFX);

        Assert.Same(copy, slot);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(copy, sound.LastAudioPlayed);
        Assert.True(copy.IsPlaying);
        // Two plays are the one that made the copy and the CreateAndPlay after it. The call under
        // the inactive parent adds none.
        Assert.Equal(2, copy.PlayCount);
        Assert.Equal(source.Volume, copy.Volume);
        Assert.Same(source.Clip, copy.Clip);

        // Now the copy itself is off while its parent is active. The call must leave the count at
        // 2, so a filled slot does not force a play.
        copy.GameObject.SetActive(false);
        sound.CreateAndPlay(source, ref slot, parent.Transform, SoundStyle.SFX);
        Assert.Equal(2, copy.PlayCount);
    }

    [Fact]
    public void A_described_sound_plays_a_catalogue_variant_at_a_random_pitch_within_its_range()
    {
        var game = new HubWorld().Loaded();
        var target = game.Hub.GameObject.Scene!.Create("Eater");
        var settings = new SoundSettings { TypeSound = new TypeOfSound(SoundRef.Core_HumanHurt), volumeMult = 0.5f, pitchMin = 0.8f, pitchMax = 1.2f };
        var variants = game.Hub.CoreData.GetSoundInfos(SoundRef.Core_HumanHurt).allAudio;
        var pitches = new HashSet<float>();
        var clips = new HashSet<AudioClip>();

        for (var i = 0; i < 40; i++)
        {
            game.Hub.SoundManager.PlayFromTransformLocalNeutral(settings, target.Transform);
            var player = Assert.IsType<AudioSource>(settings.audio1);
            Assert.InRange(player.Pitch, 0.8f, 1.2f);
            // The first variant's volume is expected whichever variant was drawn, so this holds
            // only while the variants of this sound share one volume. Giving one of them another
            // volume breaks the test.
            Assert.Equal(0.5f * variants[0].Volume, player.Volume);
            pitches.Add(player.Pitch);
            clips.Add(player.Clip!);
        }

        Assert.True(pitches.Count > 10, "the pitch should vary from play to play");
        // Over the forty plays each variant's clip has to turn up at least once, and no clip from
        // outside the catalogue entry.
        Assert.Equal(variants.Select(v => v.Clip!).ToHashSet(), clips);
        // Forty plays leave one child: the source kept in audio1 is given a new clip and pitch
        // instead of being created again.
        Assert.Equal(1, target.Transform.ChildCount);
    }

    [Fact]
    public void A_delayed_sound_waits_in_game_time_and_an_unpitched_one_keeps_its_pitch()
    {
        var game = new HubWorld().Loaded();
        var target = game.Hub.GameObject.Scene!.Create("Bell");
        var settings = new SoundSettings { TypeSound = new TypeOfSound(SoundRef.Core_Achievement), delaySecs = 0.5f };

        game.Hub.SoundManager.PlayFromTransformLocalNeutral(settings, target.Transform);
        game.Host.RunSeconds(0.4f);
        // At 0.4 s the delay of 0.5 s is still running, and not even the source exists yet. The
        // next run takes the time to 0.6 s, past the delay.
        Assert.Null(settings.audio1);

        game.Host.RunSeconds(0.2f);
        Assert.True(settings.audio1!.IsPlaying);
        Assert.Equal(1f, settings.audio1.Pitch);
    }

    [Fact]
    public void The_kind_None_is_refused_with_a_log_line()
    {
        var game = new HubWorld().Loaded();
        // TypeSound is left at its default, which the expected log line prints as None.
        var settings = new SoundSettings();

        game.Hub.SoundManager.PlayFromTransformLocalNeutral(settings, game.Hub.Transform);

        Assert.Null(settings.audio1);
        Assert.True(game.World.Log.Contains("[SoundManager] SetAudioSourceFromRefAndLivingType, sndRef: [TypeOfSound-Standard] None not supported"));
    }

    [Fact]
    public void The_coin_counter_ticks_as_it_counts_and_falls_silent_when_it_stops()
    {
        var game = new HubWorld().Playing();
        var record = game.Hub.SoundManager.Record;

        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.SoftCurrency, 30);
        game.Host.RunSeconds(1.2f);
        var ticks = record.Count(SoundRef.Core_GatherRuby1);
        game.Host.RunSeconds(1f);

        Assert.InRange(ticks, 5, 30);  // heard along the count, within the sound's limit of plays at once
        // A further second adds no tick, so the count had already ended when the first figure was
        // taken.
        Assert.Equal(ticks, record.Count(SoundRef.Core_GatherRuby1));
    }
}
