/*
 * Converts between AudioClip and the bytes of a 16-bit PCM WAV file with a fixed 44-byte header.
 * Write passes the clip through Encode, which can also be called alone for the bytes in memory,
 * and Read goes the other way. Both rely on the same fixed offsets, so a change to the header in
 * Encode must be matched in Read.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Clips as 16-bit PCM WAV files, the format every sound editor and player opens.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of the format chunk and 8 of the data chunk's name and size;
    /// samples start right after.
    /// </summary>
    private const int HeaderBytes = 44;

    /// <summary>Writes the clip, rounding each sample to 16 bits; samples past full scale are clipped.</summary>
    public static void Write(string path, AudioClip clip) => AtomicFile.WriteAllBytes(path, Encode(clip));

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[HeaderBytes + 2 * samples.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of the tag and of the size itself.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, then bytes per frame below: 44100 Hz in stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 2 * samples.Length);
        // Clamping comes before the cast because a product beyond 32767 would not fit a short. The
        // scale is the same both ways, so -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    /// <summary>Reads a file this class wrote (16-bit PCM, one or two channels); anything else is refused with the reason.</summary>
    public static AudioClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        // The data chunk must directly follow a 16-byte format chunk; a file with another chunk
        // between them is refused.
        if (bytes.Length < HeaderBytes || !span[..4].SequenceEqual("RIFF"u8) || !span[8..16].SequenceEqual("WAVEfmt "u8) || !span[36..40].SequenceEqual("data"u8))
            throw new InvalidDataException($"{path} is not a plain WAV file");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
            throw new InvalidDataException($"{path} is not 16-bit PCM");
        var channels = BinaryPrimitives.ReadInt16LittleEndian(span[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // The smaller of the declared size and the bytes present, so a file cut short yields the
        // samples it still has; halving drops an odd last byte.
        var count = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(span[40..]), bytes.Length - HeaderBytes) / 2;
        var pcm = new short[count];
        for (var i = 0; i < count; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + 2 * i)..]);
        return AudioClip.FromPcm16(Path.GetFileNameWithoutExtension(path), pcm, rate, channels);
    }
}
