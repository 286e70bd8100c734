/*
 * Drives the sound manager inside a running arena and checks what was started, how loud, and on
 * which voices. The manager's record gives the gain of past sounds, while the voices in the sound
 * infos show what is playing or paused now. Music and ducking are read from the world's audio,
 * after enough simulated time for fades to finish. The last test compares digests of a silent run
 * and a noisy one, to show that sound has no effect on play.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.Arena.Characters;
using Game.Tests.core;

namespace Game.Tests.Arena.Sound;

/// <summary>How the arena's sounds sit in the mix: by distance, within their limits, paused with the game, never touching play.</summary>
[Collection(HubCollection.Name)]
public class ArenaSoundTests
{
    [Fact]
    public void A_rival_far_away_on_screen_sounds_quieter_than_the_players_own_and_a_near_one_as_loud()
    {
        var arena = new ArenaWorld().Playing();
        var sound = arena.Hub.SoundManager;
        var bot = arena.Bot;
        bot.GameObject.SetActive(true);
        var variant = arena.Hub.CoreData.GetSoundInfos(SoundRef.Arena_Thud).allAudio[0].Volume;
        var mix = arena.Hub.CoreData.soundMix;

        sound.PlayFrom(SoundRef.Arena_Thud, arena.Player.Transform);
        // The last entry of the record belongs to the sound just started, so its gain has to be
        // read before the next one plays.
        var own = sound.Record.ToArray()[^1].Gain;
        bot.CharacterBehavior.Rb.Teleport(arena.PlayerPosition + new Vector3(0.2f, 0f, 0f));
        sound.PlayFrom(SoundRef.Arena_Thud, bot.Transform);
        var near = sound.Record.ToArray()[^1].Gain;
        bot.CharacterBehavior.Rb.Teleport(arena.PlayerPosition + new Vector3(0f, 0f, 40f));
        arena.Host.RunSeconds(0.5f); // the first two have ended: the sound's players are free again
        // Measured after the teleport and in screen heights, the unit GainAtDistance is given
        // below.
        var screens = sound.ScreenDistance(bot.Transform.Position);
        sound.PlayFrom(SoundRef.Arena_Thud, bot.Transform);
        var far = sound.Record.ToArray()[^1].Gain;

        // The player's own sound and that of a rival 0.2 units away both play at the variant's
        // plain volume, with nothing taken off for distance.
        Assert.Equal(variant, own, 4);
        Assert.Equal(variant, near, 4);
        // Makes sure that 40 units really is far on screen, or the comparison below would say
        // nothing.
        Assert.True(screens > 0.5f, $"the rival is only {screens:F2} screen heights away");
        Assert.Equal(variant * mix.GainAtDistance(screens), far, 4);
        // The line above takes its expectation from the mix itself, so this one adds a fixed
        // demand: at least 30 percent quieter than the player's own.
        Assert.True(far < 0.7f * own, $"far {far} against own {own}");
    }

    [Fact]
    public void Eight_characters_eating_at_once_sound_within_the_limit_and_the_players_own_meal_is_always_heard()
    {
        var arena = new ArenaWorld().Playing();
        var sound = arena.Hub.SoundManager;
        var chomp = arena.Hub.CoreData.GetSoundInfos(SoundRef.Arena_Chomp);
        var bots = arena.Game.Players.Skip(1).ToArray();
        foreach (var bot in bots)
        {
            bot.GameObject.SetActive(true);
            // The rivals stand right beside the player, so distance plays no part and only the
            // limit decides.
            bot.CharacterBehavior.Rb.Teleport(arena.PlayerPosition + new Vector3(0.1f, 0f, 0f));
        }
        // Sounds from the start of the arena would otherwise be counted below.
        sound.Record.Clear();

        foreach (var bot in bots) sound.PlayFrom(SoundRef.Arena_Chomp, bot.Transform);
        sound.PlayFrom(SoundRef.Arena_Chomp, arena.Player.Transform);
        sound.PlayFrom(SoundRef.Arena_Chomp, bots[0].Transform); // a rival cannot push the player's own out

        Assert.Equal(7, bots.Length);
        Assert.Equal(chomp.maxAtOnce, chomp.Voices.Count(v => v.IsPlaying));
        // One start more than the limit: the rivals fill the voices and the player's meal takes
        // one over. With a limit of 3 that would be 3 + 1 = 4, the other rivals' calls starting
        // nothing.
        Assert.Equal(chomp.maxAtOnce + 1, sound.Record.Count(SoundRef.Arena_Chomp));
        Assert.Equal(SoundRef.Arena_Chomp, sound.Record.ToArray()[^1].Sound);
        Assert.Equal(2f, chomp.VoicePriorities.Max()); // the player's own took a rival's place and keeps it
    }

    [Fact]
    public void The_settings_window_holds_the_worlds_sounds_and_the_music_while_its_buttons_still_click()
    {
        var arena = new ArenaWorld().Playing();
        var sound = arena.Hub.SoundManager;
        var canvas = arena.Hub.UIManager.CanvasManager;
        sound.PlayFrom(SoundRef.Arena_StunBirdies, arena.Player.Transform);
        var birdies = arena.Hub.CoreData.GetSoundInfos(SoundRef.Arena_StunBirdies).Voices.Single(v => v.IsPlaying);

        canvas.ShowSettings();
        // The window stays open for two seconds, so the check shows a voice that is held in place,
        // not one caught just before its end.
        arena.Host.RunSeconds(2f);
        sound.Play(SoundRef.Core_SoftClick);
        var click = arena.Hub.CoreData.GetSoundInfos(SoundRef.Core_SoftClick).Voices.Single(v => v.IsPlaying);

        // A paused voice still counts as playing, so both flags together mean that it will go on
        // later.
        Assert.True(birdies.IsPaused && birdies.IsPlaying, "the birdies should wait for the game");
        Assert.False(click.IsPaused);
        Assert.True(arena.World.Audio.Music.Paused);
        // No frame runs between closing the window and the checks, so the sounds must resume
        // within this call.
        canvas.HideSettings();
        Assert.False(birdies.IsPaused);
        Assert.False(arena.World.Audio.Music.Paused);
    }

    [Fact]
    public void A_jingle_ducks_the_music_which_comes_back_once_it_is_over()
    {
        var arena = new ArenaWorld().Playing();
        var mixer = arena.World.Audio.Mixer;
        var mix = arena.Hub.CoreData.soundMix;
        var jingle = arena.Hub.CoreData.GetSoundInfos(SoundRef.Core_BigSuccess).allAudio[0].Clip!.Length;

        arena.Hub.SoundManager.Play(SoundRef.Core_BigSuccess);
        // Slightly longer than the fade down, so the duck is read at its full depth.
        arena.Host.RunSeconds(mix.DuckDownSecs + 0.05f);
        Assert.Equal(mix.DuckGain, mixer.MusicDuck, 3);
        // Compares with the gain that the master and music settings alone would give: the duck
        // must reach the music channel's real output and at least halve it.
        Assert.True(mixer.Gain(MixerChannel.Music) < mixer.Gain(MixerChannel.Master) * Decibels.ToGain(mixer.Decibels(MixerChannel.Music)) * 0.5f);

        // Waits the full jingle length plus the fade up. The time already spent above comes on
        // top, so the fade is surely over.
        arena.Host.RunSeconds(jingle + mix.DuckUpSecs);
        Assert.Equal(1f, mixer.MusicDuck, 3);
    }

    [Fact]
    public void The_menus_play_their_tune_and_play_its_own_which_turns_intense_in_fever()
    {
        var arena = new ArenaWorld();
        var music = arena.World.Audio.Music;
        // Playing has not been called yet, so the arena is still in its menus.
        arena.Host.RunFrame();
        Assert.Equal(MusicContent.MenuTune, music.Current!.Name);

        arena.Playing();
        arena.Host.RunFrame();
        Assert.Equal(MusicContent.PlayTune, music.Current!.Name);
        Assert.Equal(0f, music.IntensityTarget);

        arena.Body.StartFever();
        arena.Host.RunFrame();
        Assert.Equal(1f, music.IntensityTarget);
        Assert.Contains(SoundRef.Arena_FeverStart, arena.Hub.SoundManager.Record.ToArray().Select(p => p.Sound));
        // Just past the fever's duration, so that it ends by itself and its end sound is in the
        // record.
        arena.Host.RunSeconds(arena.Body._feverDuration + 0.1f);
        Assert.Equal(0f, music.IntensityTarget);
        Assert.Contains(SoundRef.Arena_FeverEnd, arena.Hub.SoundManager.Record.ToArray().Select(p => p.Sound));
    }

    [Fact]
    public void Every_sound_started_is_logged_when_asked_and_a_button_press_clicks()
    {
        var arena = new ArenaWorld();
        var sound = arena.Hub.SoundManager;
        var started = new List<SoundRef>();
        // Only the two sounds under test are collected, so anything else that the tap sets off
        // cannot upset the exact list below.
        sound.Started += s => { if (s is SoundRef.Arena_Throw or SoundRef.Core_SoftClick) started.Add(s); };
        sound.LogSounds = true;

        // The click is never asked for directly: it has to come from pressing the button on
        // screen.
        Game.Tests.presentation.ScreenTaps.Tap(arena.Host, arena.Hub.GameObject.Scene!, Game.Tests.presentation.ScreenTaps.PlayButton);
        sound.PlayFrom(SoundRef.Arena_Throw, arena.Player.Transform);

        Assert.Equal([SoundRef.Core_SoftClick, SoundRef.Arena_Throw], started);
        Assert.True(arena.World.Log.Contains("sound: Arena_Throw"));
        Assert.True(arena.World.Log.Contains("sound: Core_SoftClick"));
    }

    [Fact]
    public void A_run_full_of_sound_plays_exactly_as_the_same_run_in_silence()
    {
        // If playing a sound moved anything in the game or used up one of its random draws, the
        // two series would part.
        Assert.Equal(Digests(withSound: false), Digests(withSound: true));
    }

    private static ulong[] Digests(bool withSound)
    {
        var run = new ShippedLevel(seed: 5, level: 4).Playing();
        // Both runs pass through the same callback and the silent one returns at once, so sound is
        // the only difference between them.
        return run.DigestsEverySecond(8, f =>
        {
            if (!withSound) return;
            // Starts every kind of sound there is, and f modulo the number of characters in game
            // passes the source from one to the next.
            foreach (var kind in Enum.GetValues<SoundRef>()) run.Hub.SoundManager.PlayFrom(kind, run.Game.Players[f % run.Game.PlayersInGame.Length].Transform, 1.1f);
        });
    }
}
