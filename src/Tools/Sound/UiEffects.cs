namespace Tools.Sound;

/// <summary>The small sounds of the interface and the locks' dials and buttons.</summary>
public static class UiEffects
{
    /// <summary>A bright confirm: a light pluck stepping up a fifth, with a dry tick on top.</summary>
    public static Track Select()
    {
        var t = new Track(0.15);
        t.Add(0.000, Pluck("E6", 0.15), 0.8);
        t.Add(0.035, Pluck("B6", 0.115), 0.6);
        t.Add(0.000, Hits.Click(5200, 2, 0.0015, seed: 21), 0.5);
        return t;
    }

    /// <summary>The dismiss: the same gesture turned down, lower and rounder, stepping down a fourth.</summary>
    public static Track Close()
    {
        var t = new Track(0.15);
        t.Add(0.000, Soft("A5", 0.15), 0.7);
        t.Add(0.040, Soft("E5", 0.11), 0.85);
        t.Process(new OnePole(2200));
        return t;
    }

    /// <summary>A firm button: a solid press with a body thump, and the lighter snap of its release.</summary>
    public static Track ButtonTap()
    {
        var t = new Track(0.12);
        t.Add(0.000, Hits.Thump(230, 140, 0.012), 0.55);
        t.Add(0.000, Hits.Click(1600, 1.5, 0.003, seed: 41), 0.9);
        t.Add(0.000, Hits.Modes(1150, new Partial(1, 1, 0.022), new Partial(2.3, 0.4, 0.012)), 0.6);
        t.Add(0.058, Hits.Click(2500, 2, 0.002, seed: 42), 0.45);
        t.Add(0.058, Hits.Modes(1400, new Partial(1, 1, 0.012), new Partial(2.6, 0.3, 0.007)), 0.3);
        return t;
    }

    /// <summary>A dial turning: three quick metal ratchet teeth, the last one seating with a heavier clack.</summary>
    public static Track Machine()
    {
        var t = new Track(0.12);
        for (var tooth = 0; tooth < 3; tooth++)
        {
            var at = tooth * 0.032;
            var weight = tooth == 2 ? 1.0 : 0.6;
            t.Add(at, Hits.Click(2900 - tooth * 150, 4, 0.0025, seed: (uint)(31 + tooth)), weight);
            t.Add(at, Hits.Modes(3100, new Partial(1, 1, 0.012), new Partial(1.53, 0.6, 0.009)), 0.5 * weight);
        }
        t.Add(0.064, Hits.Modes(900, new Partial(1, 1, 0.015), new Partial(2.7, 0.3, 0.01)), 0.35);
        t.Add(0.064, Hits.Thump(300, 200, 0.01), 0.3);
        return t;
    }

    private static float[] Pluck(string note, double seconds) => Additive.Ring(Pitch.Hz(note), seconds,
        new[] { new Partial(1, 1, 0.05), new Partial(2, 0.3, 0.025), new Partial(3, 0.1, 0.015) }, attack: 0.001, release: 0.03);

    private static float[] Soft(string note, double seconds) => Additive.Ring(Pitch.Hz(note), seconds,
        new[] { new Partial(1, 1, 0.055), new Partial(2, 0.12, 0.03) }, attack: 0.004, release: 0.03);
}
