/*
 * Drives an AudioSource through a headless world and checks when it plays, how far it has got and
 * how loud it comes out. Player sets up one speaker with a one-second clip and frames of 0.1 s, so
 * at normal pitch a frame moves a tenth of the way through the clip. The timing tests therefore
 * count frames, while the gain test runs none and reads OutputGain straight after each change to
 * the mixer or the source.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at a low rate: only its length matters here.
    private static readonly AudioClip OneSecond = new("beep", new float[100], 100);

    private static (World World, HeadlessHost Host, AudioSource Source) Player()
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        var source = scene.Create("speaker").AddComponent<AudioSource>();
        source.Clip = OneSecond;
        return (world, host, source);
    }

    [Theory]
    // pitch, loop, time scale, frames of 0.1 s after which it is checked, still playing
    [InlineData(1f, false, 1f, 9, true)]
    [InlineData(1f, false, 1f, 11, false)]  // a clip ends by itself
    [InlineData(2f, false, 1f, 6, false)]   // twice as fast, half as long
    [InlineData(1f, true, 1f, 30, true)]    // a loop goes on
    [InlineData(1f, false, 0f, 9, true)]    // sound runs on real time: a paused game still hears it end
    [InlineData(1f, false, 0f, 11, false)]
    public void A_clip_plays_for_its_length_at_its_pitch(float pitch, bool loop, float timeScale, int frames, bool playing)
    {
        var (world, host, source) = Player();
        source.Pitch = pitch;
        source.Loop = loop;
        world.Time.TimeScale = timeScale;
        source.Play();
        // The counts stay a frame away from the exact end (10 frames at pitch 1, 5 at pitch 2), so
        // rounding in the summed frame times cannot decide the result.
        host.RunFrames(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Changing_pitch_mid_clip_keeps_the_position_reached()
    {
        var (_, host, source) = Player();
        source.Play();
        host.RunFrames(5);
        source.Pitch = 0.5f;
        host.RunFrames(9);
        Assert.True(source.IsPlaying);
        // Five frames at pitch 1 cover 0.5 s and nine at half pitch add 0.45 s. Applying the new
        // pitch to the whole 1.4 s would wrongly give 0.7.
        Assert.Equal(0.95f, source.Time, 3);
        // Another 0.1 s of clip takes the position from 0.95 past the end at 1.
        host.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Enabled_players_are_listed_for_the_output_and_deactivation_stops_them()
    {
        var (world, host, source) = Player();
        // Taken before Play, so the test depends only on the count rising by one, not on where it
        // starts.
        var restarts = source.PlayCount;
        source.Play();
        Assert.Contains(source, world.Audio.Sources);
        Assert.Equal(restarts + 1, source.PlayCount);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, world.Audio.Sources);

        // Play on an inactive object does not throw: it leaves the source stopped and writes to
        // the log.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(world.Log.Contains("[AudioSource] cannot play 'speaker'"));

        // Set while the object is still inactive, so that activation alone, with no call to Play,
        // has to start the clip.
        source.PlayOnAwake = true;
        source.GameObject.SetActive(true);
        host.RunFrame();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Output_gain_is_the_player_volume_through_its_channel_and_the_master()
    {
        var (world, _, source) = Player();
        var mixer = world.Audio.Mixer;
        source.Volume = 0.8f;

        // An unknown name makes SetFloat return false and leaves the gain as it was.
        Assert.False(mixer.SetFloat("volumeSFX", -6f)); // nothing exposed yet
        Assert.Equal(0.8f, world.Audio.OutputGain(source), 5);

        mixer.Expose("volumeSFX", MixerChannel.Effects);
        mixer.Expose("volumeMaster", MixerChannel.Master);
        mixer.Expose("volumeMusic", MixerChannel.Music);
        // A drop of 6.0206 dB halves the gain, since 10^(-6.0206 / 20) is 0.5: 0.8 becomes 0.4,
        // and 0.2 once the master drops as well.
        Assert.True(mixer.SetFloat("volumeSFX", -6.0206f));
        Assert.Equal(0.4f, world.Audio.OutputGain(source), 4);
        Assert.True(mixer.GetFloat("volumeSFX", out var db));
        Assert.Equal(-6.0206f, db, 4);
        mixer.SetFloat("volumeMaster", -6.0206f);
        Assert.Equal(0.2f, world.Audio.OutputGain(source), 4);  // the master is over every channel
        mixer.SetFloat("volumeMusic", -80f);
        Assert.Equal(0.2f, world.Audio.OutputGain(source), 4);  // the music's level leaves effects alone
        mixer.MusicDuck = 0.5f;
        Assert.Equal(0.2f, world.Audio.OutputGain(source), 4);  // and so does its duck
        source.Channel = MixerChannel.Music;
        // Music was set to -80 dB above, which counts as silence, so the gain is exactly 0 and not
        // merely very small.
        Assert.Equal(0f, world.Audio.OutputGain(source));
        source.Channel = MixerChannel.Effects;

        // A level below the floor is accepted but held at Decibels.Silence.
        Assert.True(mixer.SetFloat("volumeSFX", -200f));
        Assert.Equal(Decibels.Silence, mixer.Decibels(MixerChannel.Effects));
        Assert.Equal(0f, world.Audio.OutputGain(source));

        // With the effects back at 0 dB the gain would be 0.4 under the lowered master. The mixer
        // is also unmuted before the source is muted, so each zero below comes from one mute
        // alone.
        mixer.SetFloat("volumeSFX", 0f);
        mixer.Muted = true;
        Assert.Equal(0f, world.Audio.OutputGain(source));
        mixer.Muted = false;
        source.Mute = true;
        Assert.Equal(0f, world.Audio.OutputGain(source));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(100f, 20f)] // louder than the loudest is clamped
    public void Gains_and_decibels(float gain, float decibels)
    {
        Assert.Equal(decibels, Decibels.FromGain(gain), 3);
        // The way back is tested only where nothing was clamped: a gain of 100 is held at 20 dB,
        // which converts to 10.
        if (gain is > 0f and <= 10f) Assert.Equal(gain, Decibels.ToGain(decibels), 4);
    }
}
