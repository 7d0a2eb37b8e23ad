namespace Tools.Sound;

/// <summary>The house's few voices, each a recipe of overtones.</summary>
public static class Instruments
{
    /// <summary>A music-box tine: a pure fundamental with a faint, quickly gone, inharmonic tinkle.</summary>
    public static float[] MusicBox(double hz, double held)
    {
        var ring = Brevity(hz);
        var partials = new[]
        {
            new Partial(1, 1.0, 1.1 * ring),
            new Partial(2, 0.16, 0.35 * ring),
            new Partial(3, 0.05, 0.18 * ring),
            new Partial(4.16, 0.10, 0.05),
            new Partial(6.7, 0.04, 0.025),
        };
        return Additive.Ring(hz, 3.2, partials, attack: 0.002, release: 0.8);
    }

    /// <summary>A soft felt-hammer piano: slightly stretched overtones that die faster the higher they are; the damper ends the note.</summary>
    public static float[] SoftPiano(double hz, double held)
    {
        var ring = Brevity(hz);
        var partials = Enumerable.Range(1, 7)
            .Select(n => new Partial(n * Math.Sqrt(1 + 0.0003 * n * n), Math.Pow(n, -1.7), 1.8 * ring / Math.Pow(n, 0.8)))
            .ToArray();
        var tone = Additive.Ring(hz, Math.Min(held, 2.5) + 0.35, partials, attack: 0.006, release: 0.35);
        return tone.Through(new OnePole(2600));
    }

    /// <summary>A warm harp-like pluck: plucked near the end, so brighter than the piano but short.</summary>
    public static float[] Harp(double hz, double held)
    {
        var ring = Brevity(hz);
        var partials = Enumerable.Range(1, 8)
            .Select(n => new Partial(n, Math.Abs(Math.Sin(n * Math.PI * 0.18)) / n, 1.2 * ring / Math.Pow(n, 0.9)))
            .ToArray();
        return Additive.Ring(hz, held + 0.8, partials, attack: 0.0015, release: 0.8);
    }

    /// <summary>A small bell or glass chime: bell-like overtone ratios; it rings for the time given and is gone by its end.</summary>
    public static float[] Chime(double hz, double held)
    {
        var partials = new[]
        {
            new Partial(1, 1.0, 0.38 * held), new Partial(2, 0.3, 0.2 * held), new Partial(3, 0.12, 0.12 * held),
            new Partial(4.2, 0.08, 0.07 * held), new Partial(5.4, 0.04, 0.05 * held),
        };
        return Additive.Ring(hz, held, partials, attack: 0.0015, release: held * 0.3);
    }

    /// <summary>A warm string-like pad: three gently detuned copies of a soft harmonic series, swelling in and out.</summary>
    public static float[] Pad(double hz, double held)
    {
        var harmonics = new[] { 1.0, 0.45, 0.22, 0.12, 0.06, 0.03 };
        var tone = Additive.Sustain(hz, held, harmonics, new[] { -6.0, 0.0, 5.0 }, new Adsr(1.3, 1.0, 0.8, 1.6));
        return tone.Through(Biquad.LowPass(1400));
    }

    /// <summary>The same pad with a more open top and quicker swell, for the sunrise.</summary>
    public static float[] BrightPad(double hz, double held)
    {
        var harmonics = new[] { 1.0, 0.5, 0.3, 0.2, 0.12, 0.08, 0.05 };
        var tone = Additive.Sustain(hz, held, harmonics, new[] { -5.0, 0.0, 6.0 }, new Adsr(0.9, 1.0, 0.85, 1.4));
        return tone.Through(Biquad.LowPass(2400));
    }

    // High notes ring shorter, as on any real tine or string.
    private static double Brevity(double hz) => Math.Pow(440 / hz, 0.35);
}
