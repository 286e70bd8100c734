/*
 * Follows music from note names through pattern checks and rendering to playback. The player tests
 * use tunes of constant level, so the value of a sample shows directly which tune or layer sounds
 * and at what gain. The player advances only as blocks are read: each Read here covers a tenth of
 * a second and moves the fades on, so the number and order of reads are the clock of these tests.
 */
namespace Engine.Tests.Audio;

/// <summary>Tunes from note patterns, and the player that loops, crossfades and layers them.</summary>
public class MusicTests
{
    private const int Rate = 8000;

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("F#5", 739.99f)]
    public void Note_names_give_their_frequencies(string note, float hz)
    {
        Assert.True(NoteNames.TryHz(note, out var found));
        Assert.Equal(hz, found, 1);
    }

    [Theory]
    // notes of a second layer under "C4 . . .", the field named, what the message says
    [InlineData("C4 H2 . .", "notes", "'H2' is not a note")]
    [InlineData("C4 . .", "notes", "has 3 steps, which must divide the tune's 4")]
    public void A_pattern_with_a_wrong_layer_is_refused_naming_the_layer(string notes, string field, string problem)
    {
        var pattern = new MusicPattern { Name = "menu", Layers = [new MusicLayer { Notes = "C4 . . ." }, new MusicLayer { Notes = notes }] };

        var e = Assert.Throws<ContentException>(() => pattern.Check("music.json"));

        // Layers are counted from zero and the first one is valid, so the error has to point at
        // index 1.
        Assert.Equal("tunes.menu.layers[1]." + field, e.Field);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_tune_is_a_seamless_loop_whose_notes_ringing_past_the_end_come_back_at_its_start()
    {
        // Four steps of a quarter second; the hit on the last step rings for half a second, half of it past the end.
        var ringing = new SynthVoice { StartHz = 220f, Seconds = 0.5f, Volume = 1f, Envelope = new(0.01f, 0f, 1f, 0.01f) };
        var pattern = new MusicPattern { Name = "loop", Bpm = 120f, StepsPerBeat = 2, Layers = [new MusicLayer { Notes = ". . . x", Instrument = ringing }] };

        var tune = MusicSynth.Render(pattern, Rate);

        // At 120 beats a minute and two steps a beat a step lasts 0.25 s, so four make one second.
        // The ringing note must not lengthen the tune.
        Assert.Equal(Rate, tune.Frames);
        // The hit sounds from 0.75 to 1.25 s, so its tail fills the first 0.25 s of the loop.
        // AsSpan takes a start and a length: this window runs from 0.05 to 0.175 s, the next from
        // 0.35 to 0.7 s.
        Assert.True(Loudness.Peak(tune.Layers[0].AsSpan(Rate / 20, Rate / 8)) > 0.1f, "the tail should come back at the start of the loop");
        Assert.True(Loudness.Peak(tune.Layers[0].AsSpan(Rate * 35 / 100, Rate * 35 / 100)) < 1e-3f, "nothing sounds between the tail and the next hit");
        // The last frame is followed by the first when the loop repeats, so their difference is
        // the jump at the seam.
        var seam = MathF.Abs(tune.Sample(tune.Frames - 1, 1f) - tune.Sample(0, 1f));
        Assert.True(seam < 0.05f, $"the loop jumps by {seam} at its seam");
    }

    [Fact]
    public void Switching_tunes_crossfades_and_the_old_one_is_gone_once_the_fade_is_over()
    {
        // Opposite signs let one sample tell which tune is heard.
        var (a, b) = (Constant("a", 0.5f), Constant("b", -0.5f));
        var player = new MusicPlayer();
        var block = new float[Rate / 10];
        player.Play(a, 0.5f);
        // Ten blocks are one second, twice the fade, so the first tune is at full level before the
        // switch.
        Read(player, block, 10);
        Assert.Equal(0.5f, block[^1], 3);

        player.Play(b, 0.5f);
        player.Read(block, Rate, 1f);
        Assert.True(block[0] > 0.45f && block[^1] < block[0], "the fade starts from the old tune");
        // Together with the block above this makes 0.6 s, just past the 0.5 s fade.
        Read(player, block, 5);
        Assert.Equal(-0.5f, block[^1], 3);
        player.Play(b, 0.5f); // the same tune goes on
        player.Read(block, Rate, 1f);
        Assert.Equal(-0.5f, block[0], 3);
    }

    [Fact]
    public void Intense_layers_fade_in_with_the_intensity_and_a_pause_fades_out_and_holds_the_place()
    {
        // The second flag marks the 0.3 layer as intense: the output is 0.2 without it, 0.5 with
        // it in full and about 0.35 when it is half faded in.
        var tune = new MusicTune("t", Rate, [Filled(Rate, 0.2f), Filled(Rate, 0.3f)], [false, true]);
        var player = new MusicPlayer { IntensitySecs = 0.2f };
        var block = new float[Rate / 10];
        player.Play(tune, 0.01f);
        Read(player, block, 3);
        Assert.Equal(0.2f, block[^1], 3);

        player.IntensityTarget = 1f;
        player.Read(block, Rate, 1f);
        Assert.InRange(block[^1], 0.3f, 0.4f); // half way there after 0.1 s
        Read(player, block, 2);
        Assert.Equal(0.5f, block[^1], 3);

        // Read before the pause because the fade-out still plays a little of the tune: the held
        // place lies later than this one, and only the reads after the fade must leave Time
        // unchanged.
        var at = player.Time;
        player.Paused = true;
        player.Read(block, Rate, 1f);
        Assert.True(block[0] > 0.45f && MathF.Abs(block[^1]) < 0.01f, "a pause fades out rather than cutting off");
        Read(player, block, 3);
        Assert.All(block, s => Assert.Equal(0f, s));
        var held = player.Time;
        Read(player, block, 3);
        Assert.Equal(held, player.Time);
        Assert.True(held > at);
    }

    [Fact]
    public void The_output_gain_ramps_over_a_block_instead_of_jumping()
    {
        var player = new MusicPlayer();
        var block = new float[Rate / 10];
        player.Play(Constant("c", 0.5f), 0.01f);
        Read(player, block, 3);
        player.Read(block, Rate, 0f);
        // Going from 0.5 to 0 over 800 samples takes about 0.0006 a sample, under the limit, while
        // an instant cut would step by 0.5.
        for (var i = 1; i < block.Length; i++) Assert.True(MathF.Abs(block[i] - block[i - 1]) < 0.001f, $"a jump at sample {i}");
    }

    private static MusicTune Constant(string name, float value) => new(name, Rate, [Filled(Rate, value)], [false]);

    private static float[] Filled(int frames, float value)
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return samples;
    }

    /// <summary>
    /// Each pass overwrites the block, so afterwards it holds only the last tenth of a second read.
    /// </summary>
    private static void Read(MusicPlayer player, float[] block, int times)
    {
        for (var i = 0; i < times; i++) player.Read(block, Rate, 1f);
    }
}
