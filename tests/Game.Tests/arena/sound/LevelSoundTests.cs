/*
 * Plays one timed level from countdown to win and checks the sound record and the music after each
 * stage. The stages share a single FlowWorld and must run in order: the countdown has to finish
 * before the throw at the rival, and the meal waits until the player can move again. Heard
 * flattens the whole record to its sound names, so a Contains check shows that a sound has been
 * played by then, not in which frame.
 */
using System.Numerics;
using Core;
using Game.Tests.Arena.Arms;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.Arena.Sound;

/// <summary>What a player hears of a level, read from the sound service's record as the level plays.</summary>
[Collection(HubCollection.Name)]
public class LevelSoundTests
{
    private static readonly SoundRef[] CountDown = [SoundRef.Arena_CountdownBeep, SoundRef.Arena_CountdownGo];

    [Fact]
    public void A_timed_level_sounds_its_countdown_a_throw_a_catch_a_meal_a_stun_and_the_win()
    {
        var flow = new FlowWorld(level: 2, nbPlayers: 2, levelTime: 8f).Playing();
        var sound = flow.Hub.SoundManager;
        var music = flow.Arena.World.Audio.Music;

        flow.Host.RunSeconds(FlowWorld.CountDownSecs);
        flow.Host.RunFrame();
        // Other sounds are filtered out first, so the comparison fixes both the number and the
        // order of the countdown sounds: three beeps, then one go.
        Assert.Equal([SoundRef.Arena_CountdownBeep, SoundRef.Arena_CountdownBeep, SoundRef.Arena_CountdownBeep, SoundRef.Arena_CountdownGo],
            Heard(sound).Where(s => CountDown.Contains(s)));
        Assert.Equal(MusicContent.PlayTune, music.Current!.Name);

        var player = flow.InGame[0];
        var bot = flow.InGame[1].CharacterBehavior;
        CatchArena.PlaceAhead(flow.InGame[1], player, 2.5f);
        CatchArena.Throw(player);
        Assert.True(flow.Host.RunUntil(() => bot.StunTimeLeft > 0f, 90), "the throw never stunned the rival");
        Assert.Contains(SoundRef.Arena_Throw, Heard(sound));
        Assert.Contains(SoundRef.Arena_Thud, Heard(sound));
        Assert.Contains(SoundRef.Arena_StunBirdies, Heard(sound));

        // The player has just thrown, so the wait needs both conditions at once: the character
        // free to move, and a food on the field to aim at.
        Assert.True(flow.Host.RunUntil(() => player.CharacterBehavior.CanMove && flow.Game.FoodSpawner.GetSpawnedFoods().Count > 0, 300), "no food came");
        var food = flow.Game.FoodSpawner.GetSpawnedFoods()[0];
        food.Transform.Position = player.Transform.Position + 2.5f * player.Transform.Forward - Vector3.UnitY;
        CatchArena.Throw(player);
        Assert.True(flow.Host.RunUntil(() => !food.GameObject.ActiveSelf, 90), "the food was never eaten");
        Assert.Contains(SoundRef.Arena_CatchPop, Heard(sound));
        Assert.Contains(SoundRef.Arena_Chomp, Heard(sound));
        Assert.Contains(SoundRef.Arena_ColumnRise, Heard(sound));

        flow.Weigh(20, 1);
        Assert.True(flow.Host.RunUntil(() => flow.IsEnded, 60 * 10), "the level never ended");
        Assert.Contains("end_level(True)", flow.Events.Calls);
        Assert.Contains(SoundRef.Arena_TimerBeat, Heard(sound));
        // Takes the later of the two outcome sounds, so a failure sounded after the success would
        // fail here; Last throws if neither was played.
        Assert.Equal(SoundRef.Core_BigSuccess, Heard(sound).Last(s => s is SoundRef.Core_BigSuccess or SoundRef.Core_Failure));
        flow.Host.RunFrame();
        Assert.Equal(MusicContent.MenuTune, music.Current!.Name);
        Assert.True(flow.Arena.World.Audio.Mixer.MusicDuck < 1f, "the jingle should duck the music");
    }

    private static SoundRef[] Heard(SoundManager sound) => sound.Record.ToArray().Select(p => p.Sound).ToArray();
}
