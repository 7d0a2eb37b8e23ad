namespace Tools.Sound;

/// <summary>The sounds of things in the house: steps, items, the locks opening, the camera, the opening flourish.</summary>
public static class WorldEffects
{
    /// <summary>A soft step on old boards: the heel's low thump, a dull woody knock, the boards' brief ring, then the toe.</summary>
    public static Track Footstep()
    {
        var t = new Track(0.25);
        t.Add(0.000, Hits.Thump(110, 70, 0.035, attack: 0.004), 1.0);
        t.Add(0.001, Hits.Click(900, 1.5, 0.010, seed: 11), 0.5);
        t.Add(0.000, Hits.Modes(190, new Partial(1, 1, 0.05), new Partial(2.3, 0.5, 0.03), new Partial(4.1, 0.25, 0.015)), 0.45);
        t.Add(0.055, Hits.Click(600, 1.2, 0.012, seed: 12), 0.18);
        t.Add(0.055, Hits.Thump(95, 70, 0.02, attack: 0.005), 0.35);
        t.Process(new OnePole(3500));
        return t;
    }

    /// <summary>A locked latch rattled: two dull metal knocks, the second softer, and no chime: nothing gives.</summary>
    public static Track Locked()
    {
        var t = new Track(0.22);
        foreach (var (at, weight, seed) in new[] { (0.0, 1.0, 71u), (0.085, 0.7, 72u) })
        {
            t.Add(at, Hits.Thump(170, 120, 0.025), 0.8 * weight);
            t.Add(at, Hits.Click(1100, 2, 0.004, seed: seed), 0.5 * weight);
            t.Add(at, Hits.Modes(520, new Partial(1, 1, 0.03), new Partial(2.4, 0.45, 0.018)), 0.45 * weight);
        }
        t.Process(new OnePole(2800));
        return t;
    }

    /// <summary>A happy rising chime: a D major arpeggio up to the octave, its last bell ringing longest.</summary>
    public static Track ItemGet()
    {
        var t = new Track(0.6);
        string[] notes = { "D6", "F#6", "A6", "D7" };
        for (var i = 0; i < notes.Length; i++)
            t.Add(i * 0.065, Instruments.Chime(Pitch.Hz(notes[i]), 0.6 - i * 0.065), 0.5 + 0.1 * i);
        t.Send(new Reverb(size: 0.7, damping: 0.4, scale: 0.6), 0.3);
        return t;
    }

    /// <summary>An item put to use: a wooden clunk, then a soft shimmer of high tones rising as it takes effect.</summary>
    public static Track ItemUse()
    {
        var t = new Track(0.4);
        t.Add(0.000, Hits.Thump(150, 85, 0.04), 1.0);
        t.Add(0.000, Hits.Click(700, 2, 0.008, seed: 51), 0.45);
        t.Add(0.000, Hits.Modes(320, new Partial(1, 1, 0.03), new Partial(2.6, 0.4, 0.02)), 0.3);
        string[] shimmer = { "A6", "C#7", "E7", "A7" };
        for (var i = 0; i < shimmer.Length; i++)
        {
            var wobble = i * 1.7;
            t.Add(0.07, Tones.Glide(Pitch.Hz(shimmer[i]), Pitch.Hz(shimmer[i]) * 1.05, 0.33,
                s => Envelopes.Swell(s, 0.06, 0.05, 0.21) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 14 * s + wobble))), 0.12);
        }
        t.Send(new Reverb(size: 0.65, damping: 0.4, scale: 0.5), 0.2);
        return t;
    }

    /// <summary>A lock opening: the latch clacks and its bolt draws back, then a warm two-note chime rising a fourth.</summary>
    public static Track PassOpen()
    {
        var t = new Track(0.8);
        t.Add(0.000, Hits.Click(2000, 3, 0.005, seed: 61), 0.8);
        t.Add(0.000, Hits.Modes(1300, new Partial(1, 1, 0.025), new Partial(2.2, 0.6, 0.018), new Partial(3.4, 0.3, 0.01)), 0.4);
        t.Add(0.000, Hits.Thump(150, 100, 0.03), 0.5);
        t.Add(0.055, Hits.Click(1500, 2.5, 0.004, seed: 62), 0.45);
        t.Add(0.055, Hits.Modes(980, new Partial(1, 1, 0.02), new Partial(2.4, 0.4, 0.012)), 0.25);
        t.Add(0.160, Instruments.Chime(Pitch.Hz("E5"), 0.64), 0.5);
        t.Add(0.160, Instruments.Chime(Pitch.Hz("E4"), 0.64), 0.15);
        t.Add(0.320, Instruments.Chime(Pitch.Hz("A5"), 0.48), 0.6);
        t.Add(0.320, Instruments.Chime(Pitch.Hz("A4"), 0.48), 0.18);
        t.Send(new Reverb(size: 0.7, damping: 0.35, scale: 0.6), 0.25);
        return t;
    }

    /// <summary>The opening: a harp sweeping up a D major pentatonic scale into a soft, blooming chord.</summary>
    public static Track GameStart()
    {
        var t = new Track(1.2);
        string[] sweep = { "D5", "E5", "F#5", "A5", "B5", "D6", "E6", "F#6", "A6" };
        for (var i = 0; i < sweep.Length; i++)
            t.Add(i * 0.04, Instruments.Harp(Pitch.Hz(sweep[i]), 0.3), 0.35 + 0.03 * i);
        foreach (var note in new[] { "D5", "A5", "D6", "F#6" })
            t.Add(0.38, Instruments.Chime(Pitch.Hz(note), 0.82), 0.3);
        foreach (var note in new[] { "D4", "A4" })
            t.Add(0.30, Bloom(Pitch.Hz(note)), 0.35);
        t.Send(new Reverb(size: 0.75, damping: 0.35, scale: 0.7), 0.35);
        return t;
    }

    /// <summary>A camera: the shutter's two quick mechanical clicks, then the rising whine of the flash charging.</summary>
    public static Track Camera()
    {
        var t = new Track(0.4);
        t.Add(0.000, Hits.Click(3200, 3, 0.003, seed: 71), 0.8);
        t.Add(0.000, Hits.Modes(1700, new Partial(1, 1, 0.012), new Partial(2.5, 0.5, 0.008)), 0.3);
        t.Add(0.000, Hits.Thump(300, 200, 0.01), 0.3);
        t.Add(0.002, Noise.Burst(0.065, seed: 72, attack: 0.01, decay: 0.03).Through(Biquad.BandPass(4200, 1.5)), 0.12);
        t.Add(0.065, Hits.Click(2500, 3, 0.004, seed: 73), 0.7);
        t.Add(0.065, Hits.Modes(1450, new Partial(1, 1, 0.012), new Partial(2.4, 0.5, 0.008)), 0.3);
        Func<double, double> whine = s => Envelopes.Swell(s, 0.04, 0.15, 0.12);
        t.Add(0.080, Tones.Glide(1800, 6500, 0.31, whine), 0.09);
        t.Add(0.080, Tones.Glide(1812, 6540, 0.31, whine), 0.04);
        return t;
    }

    // A short swell of pad under the opening chord.
    private static float[] Bloom(double hz) =>
        Additive.Sustain(hz, 0.3, new[] { 1.0, 0.4, 0.2, 0.1 }, new[] { -5.0, 4.0 }, new Adsr(0.25, 0.3, 0.7, 0.55))
            .Through(Biquad.LowPass(1800));
}
