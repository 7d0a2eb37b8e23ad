/*
 * Turns a note name into a MIDI number, then into a frequency by equal temperament, doubling every
 * 12 semitones.
 */
namespace Tools.Sound;

/// <summary>Note names ("A4", "C#5", "Bb2") to MIDI numbers and frequencies (A4 = 440 Hz, C4 = 60).</summary>
public static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C, the spaces holding the black keys' places: E is 4,
    /// F 5, A 9.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        var semitone = Letters.IndexOf(char.ToUpperInvariant(name[0]));
        if (semitone < 0) throw new FormatException($"'{name}' is not a note name");
        var rest = name[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        // "A4" gives 12 * 5 + 9 = 69; "Cb4" gives 60 - 1 = 59.
        return 12 * (int.Parse(rest) + 1) + semitone;
    }
}
