namespace Tools.Sound;

/// <summary>
/// The ending: G major at 80 bpm, eight bars, a sunrise. A soft piano carries the tune with a music box
/// an octave above it, over a harp climbing through each chord, a bass and a brighter pad, in a larger room.
/// </summary>
public static class ClearMusic
{
    private static readonly Tempo Tempo = new(80);
    private const double Beats = 32;

    private const string Melody =
        "B5:1 D6:.5 B5:.5 G5:1 A5:1 | F#5:1.5 G5:.5 A5:2 | G5:1 B5:.5 A5:.5 G5:1 E5:1 | D5:1 E5:.5 G5:.5 D6:2 | " +
        "B5:1 D6:.5 G6:.5 F#6:1 D6:1 | E6:1.5 D6:.5 C6:1 G5:1 | A5:1 C6:.5 B5:.5 A5:1 G5:1 | G5:1 A5:1 F#5:1.5 A5:.5";

    // G, D/F#, Em7, Cadd9, G/B, C, Am7, Dsus4 resolving to D, which leads home to G.
    private const string Chords =
        "G3+B3+D4:4 | F#3+A3+D4:4 | E3+G3+B3+D4:4 | C3+G3+D4+E4:4 | " +
        "B2+G3+B3+D4:4 | C3+G3+C4+E4:4 | A2+E3+G3+C4:4 | D3+G3+A3:2 D3+F#3+A3:2";

    private const string Bass = "G2:4 | F#2:4 | E2:4 | C2:4 | B1:4 | C2:4 | A1:4 | D2:4";

    // Climbing up through the chord, like light rising.
    private static readonly int[] Climbing = { 0, 1, 2, 3, 4, 5, 4, 2 };

    public static Track Compose()
    {
        var chords = Phrase.Parse(Chords);
        var melody = Phrase.Parse(Melody);
        var tune = Part(t =>
        {
            t.Perform(Tempo, Phrase.Transpose(melody, -12), Instruments.SoftPiano, 0.5, seed: 11);
            t.Perform(Tempo, melody, Instruments.MusicBox, 0.22, seed: 12);
        });
        tune.Send(new Echo(Tempo.Seconds(0.75), feedback: 0.25, toneHz: 3000), 0.18);

        var mix = new Track(tune.Length, loops: true);
        mix.Add(tune);
        mix.Perform(Tempo, Phrase.Arpeggiate(chords, Climbing, 0.5), Instruments.Harp, 0.2, seed: 13);
        mix.Perform(Tempo, Phrase.Parse(Bass), Instruments.SoftPiano, 0.3, seed: 14);
        mix.Perform(Tempo, chords, Instruments.BrightPad, 0.12, seed: 15);
        mix.Send(new Reverb(size: 0.88, damping: 0.25), 0.35);
        return mix;
    }

    private static Track Part(Action<Track> play)
    {
        var track = new Track(Tempo.Seconds(Beats), loops: true);
        play(track);
        return track;
    }
}
