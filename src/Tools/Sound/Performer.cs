namespace Tools.Sound;

/// <summary>Plays written phrases on an instrument into a track, with a touch of human unevenness.</summary>
public static class Performer
{
    /// <param name="seed">Fixes the small loudness differences between notes, so renders repeat exactly.</param>
    public static void Perform(this Track track, Tempo tempo, IReadOnlyList<Chord> phrase, Instrument instrument,
        double gain, uint seed, double offsetBeats = 0)
    {
        var noise = new Noise(seed);
        foreach (var chord in phrase)
            foreach (var midi in chord.Midis)
            {
                var sound = instrument(Pitch.Hz(midi), tempo.Seconds(chord.Beats));
                track.Add(tempo.Seconds(chord.Beat + offsetBeats), sound, gain * Accent(chord.Beat) * (1 + 0.07 * noise.Next()));
            }
    }

    // Notes on the beat lean a little harder than those between, as a player's hand does.
    private static double Accent(double beat)
    {
        var within = beat - Math.Floor(beat);
        return within < 1e-6 ? (beat % 4 < 1e-6 ? 1.0 : 0.92) : 0.8;
    }
}
