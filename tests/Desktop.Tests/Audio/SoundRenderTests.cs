using Engine;

namespace Desktop.Tests.Audio;

/// <summary>The sounds as the executable writes them for listening: one WAV per catalogue entry and tune, none clipped, none clicking.</summary>
public class SoundRenderTests
{
    // An onset louder than this out of a near silence is heard as a click, not as the start of a sound.
    private const float ClickJump = 0.1f;
    private const float NearSilence = 0.01f;
    private const float SilenceBeforeSecs = 0.005f;

    [Fact]
    public void Every_sound_and_tune_is_written_as_16_bit_pcm_unclipped_and_without_clicks()
    {
        var folder = Directory.CreateTempSubdirectory("bb-sounds-").FullName;

        var result = AppProcess.Run(["--render-sounds", folder], env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 0, result.Error);
        var files = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        Assert.Contains("Arena_Throw", files);
        Assert.Contains("Core_BigSuccess", files);
        Assert.Contains("music_menu", files);
        Assert.Contains("music_play", files);
        Assert.Equal(Enum.GetValues<Core.SoundRef>().Length - 1 + 2, files.Count); // every entry but None, and the two tunes
        Assert.All(Directory.GetFiles(folder, "*.wav"), path =>
        {
            var clip = WavFile.Read(path);
            var name = Path.GetFileName(path);
            var samples = clip.Samples;
            Assert.True(Loudness.Peak(samples) < 0.99f, $"{name} clips at {Loudness.Peak(samples)}");
            Assert.True(MathF.Abs(samples[0]) < NearSilence && MathF.Abs(samples[^1]) < NearSilence, $"{name} starts or ends away from silence");
            Assert.True(ClickAt(samples, clip.SampleRate) is not { } at, $"{name} clicks {ClickAt(samples, clip.SampleRate) / (float)clip.SampleRate:F4} s in");
        });
    }

    private static int? ClickAt(ReadOnlySpan<float> samples, int rate)
    {
        var before = (int)(SilenceBeforeSecs * rate);
        for (var i = before; i < samples.Length; i++)
            if (MathF.Abs(samples[i] - samples[i - 1]) > ClickJump && Loudness.Peak(samples[(i - before)..(i - 1)]) < NearSilence) return i;
        return null;
    }
}
