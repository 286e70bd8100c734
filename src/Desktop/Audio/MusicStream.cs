using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Feeds the world's music to the device through a stream: each frame tops up whichever of the
/// stream's two buffers has been played, a block of samples at a time, so no frame waits on it.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    /// <summary>About 93 ms a block: a frame can run long by that much before the music stutters.</summary>
    public const int BlockFrames = 4096;

    private readonly float[] _block = new float[BlockFrames];
    private readonly AudioStream _stream;

    public MusicStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(SoundSynth.DefaultSampleRate, 32, 1);
        Raylib.PlayAudioStream(_stream);
    }

    public unsafe void Update(AudioSystem audio)
    {
        var gain = audio.Mixer.Gain(MixerChannel.Music);
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            audio.Music.Read(_block, SoundSynth.DefaultSampleRate, gain);
            fixed (float* samples = _block) Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
