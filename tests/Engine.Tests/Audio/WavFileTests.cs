/*
 * Writes a stereo clip to a temporary WAV file, reads it back and compares the two, then replaces
 * the contents with plain text to see it refused.
 */
namespace Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_written_and_read_back_keeps_its_rate_channels_and_samples_to_16_bits()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("bb-wav-").FullName, "tone.wav");
        var clip = new AudioClip("tone", [0f, 0.5f, -0.5f, 1f, -1f, 1.5f], 22050, channels: 2);

        WavFile.Write(path, clip);
        var back = WavFile.Read(path);

        Assert.Equal((22050, 2, 3), (back.SampleRate, back.Channels, back.Frames));
        Assert.Equal([0f, 0.5f, -0.5f, 1f, -1f, 1f], back.Samples.ToArray().Select(s => MathF.Round(s, 3)));  // past full scale is clipped
        // A 44-byte header, then six samples of two bytes each.
        Assert.Equal(44 + 12, new FileInfo(path).Length);
        File.WriteAllText(path, "not a sound");
        Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
    }
}
