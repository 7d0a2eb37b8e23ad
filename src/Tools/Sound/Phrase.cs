using System.Globalization;

namespace Tools.Sound;

/// <summary>
/// Music written as text, one token per event: "A5:1" (a note for one beat), "r:0.5" (a rest),
/// "D3+A3+F4:4" (a chord). Bar lines "|" are only for reading.
/// </summary>
public static class Phrase
{
    public static IReadOnlyList<Chord> Parse(string text)
    {
        var chords = new List<Chord>();
        var beat = 0.0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            var beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r") chords.Add(new Chord(beat, beats, parts[0].Split('+').Select(Pitch.Midi).ToList()));
            beat += beats;
        }
        return chords;
    }

    /// <summary>Breaks each chord into single notes, stepping through its tones (and their octave above) by a pattern.</summary>
    public static IReadOnlyList<Chord> Arpeggiate(IReadOnlyList<Chord> chords, IReadOnlyList<int> pattern, double stepBeats)
    {
        var notes = new List<Chord>();
        foreach (var chord in chords)
        {
            var tones = chord.Midis.Concat(chord.Midis.Select(m => m + 12)).Distinct().Order().ToList();
            var steps = (int)Math.Round(chord.Beats / stepBeats);
            for (var k = 0; k < steps; k++)
                notes.Add(new Chord(chord.Beat + k * stepBeats, stepBeats, new[] { tones[pattern[k % pattern.Count] % tones.Count] }));
        }
        return notes;
    }

    public static IReadOnlyList<Chord> Transpose(IReadOnlyList<Chord> chords, int semitones) =>
        chords.Select(c => c with { Midis = c.Midis.Select(m => m + semitones).ToList() }).ToList();
}
