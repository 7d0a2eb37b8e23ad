namespace Tools.Sound;

/// <summary>
/// The study's music: D dorian at 72 bpm, eight bars. A music box sings over rolling soft-piano
/// chords, a low piano bass and a warm pad, in a little room with a faint echo on the tune.
/// </summary>
public static class BackgroundMusic
{
    private static readonly Tempo Tempo = new(72);
    private const double Beats = 32;

    private const string Melody =
        "A5:1 F5:.5 E5:.5 D5:1.5 E5:.5 | D5:.5 G5:.5 B5:1 A5:1 G5:1 | E5:1.5 G5:.5 C6:1 B5:.5 G5:.5 | A5:2 E5:1 G5:1 | " +
        "F5:1 D5:.5 F5:.5 A5:1.5 G5:.5 | G5:1 E5:.5 G5:.5 C6:1 D6:1 | C6:1 A5:.5 G5:.5 E5:1 G5:1 | D5:1 E5:1 A4:1 C#5:1";

    // Dm9, G/B, C, Fmaj7, Bbmaj7, Cadd9, Am7, Asus4 resolving to A: the raised sixth (B) gives the dorian colour.
    private const string Chords =
        "D3+F3+A3+E4:4 | B2+G3+B3+D4:4 | C3+G3+C4+E4:4 | F3+A3+C4+E4:4 | " +
        "Bb2+F3+A3+D4:4 | C3+E3+G3+D4:4 | A2+E3+G3+C4:4 | A2+E3+A3+D4:2 A2+E3+A3+C#4:2";

    private const string Bass = "D2:4 | B1:4 | C2:4 | F2:4 | Bb1:4 | C2:4 | A1:4 | A1:4";

    // Up through the chord from its second tone and back down: a slow, rocking figure.
    private static readonly int[] Rocking = { 1, 2, 3, 4, 5, 4, 3, 2 };

    public static Track Compose()
    {
        var chords = Phrase.Parse(Chords);
        var tune = Part(t => t.Perform(Tempo, Phrase.Parse(Melody), Instruments.MusicBox, 0.5, seed: 1));
        tune.Send(new Echo(Tempo.Seconds(0.75), feedback: 0.3, toneHz: 2500), 0.22);

        var mix = new Track(tune.Length, loops: true);
        mix.Add(tune);
        mix.Perform(Tempo, Phrase.Arpeggiate(chords, Rocking, 0.5), Instruments.SoftPiano, 0.16, seed: 2);
        mix.Perform(Tempo, Phrase.Parse(Bass), Instruments.SoftPiano, 0.3, seed: 3);
        mix.Perform(Tempo, chords, Instruments.Pad, 0.12, seed: 4);
        mix.Send(new Reverb(size: 0.86, damping: 0.35), 0.3);
        return mix;
    }

    private static Track Part(Action<Track> play)
    {
        var track = new Track(Tempo.Seconds(Beats), loops: true);
        play(track);
        return track;
    }
}
