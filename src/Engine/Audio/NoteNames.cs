using System.Globalization;

namespace Engine;

/// <summary>Note names as musicians write them (A4 is 440 Hz, C4 middle C) and their frequencies.</summary>
public static class NoteNames
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    /// <summary>The frequency of a note such as C4, F#3 or Bb5, or false for anything else.</summary>
    public static bool TryHz(string note, out float hz)
    {
        hz = 0f;
        if (note.Length < 2) return false;
        var letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = LetterSemitones[letter - 'A'];
        var rest = note.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9) return false;
        var midi = 12 * (octave + 1) + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
