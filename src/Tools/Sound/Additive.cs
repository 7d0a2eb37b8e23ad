namespace Tools.Sound;

/// <summary>Tones built from sine overtones, which never alias and tune exactly.</summary>
public static class Additive
{
    /// <summary>
    /// A struck tone: every partial rings and fades on its own; the last <paramref name="release"/>
    /// seconds fade to silence so a long ring can be cut short cleanly.
    /// </summary>
    public static float[] Ring(double hz, double seconds, IReadOnlyList<Partial> partials, double attack, double release)
    {
        var y = new float[Synth.Samples(seconds)];
        foreach (var p in partials) AddDecayingSine(y, hz * p.Ratio, p.Amp, p.Decay);
        Shape(y, attack, release);
        return y;
    }

    /// <summary>A held tone: harmonics with fixed levels, several slightly detuned copies, under an ADSR.</summary>
    public static float[] Sustain(double hz, double held, IReadOnlyList<double> harmonics, IReadOnlyList<double> detuneCents, Adsr envelope)
    {
        var y = new float[Synth.Samples(envelope.Length(held))];
        foreach (var cents in detuneCents)
            for (var n = 1; n <= harmonics.Count; n++)
                AddSine(y, hz * n * Math.Pow(2, cents / 1200), harmonics[n - 1] / detuneCents.Count, n * n * 0.37 + cents);
        for (var i = 0; i < y.Length; i++) y[i] *= (float)envelope.At(Synth.Seconds(i), held);
        return y;
    }

    private static void AddDecayingSine(float[] y, double hz, double amp, double decay)
    {
        if (hz >= Synth.Rate * 0.45) return;
        var w = 2 * Math.PI * hz / Synth.Rate;
        var k = Math.Exp(-1 / (decay * Synth.Rate));
        var a = amp;
        for (var i = 0; i < y.Length && a > 1e-6; i++, a *= k) y[i] += (float)(a * Math.Sin(w * i));
    }

    // Each overtone starts at its own phase so the sum has no tall spike.
    private static void AddSine(float[] y, double hz, double amp, double phase)
    {
        if (hz >= Synth.Rate * 0.45) return;
        var w = 2 * Math.PI * hz / Synth.Rate;
        for (var i = 0; i < y.Length; i++) y[i] += (float)(amp * Math.Sin(w * i + phase));
    }

    private static void Shape(float[] y, double attack, double release)
    {
        int a = Synth.Samples(attack), r = Math.Min(Synth.Samples(release), y.Length);
        for (var i = 0; i < Math.Min(a, y.Length); i++) y[i] *= (float)Envelopes.Rise(i / (double)a);
        for (var i = 0; i < r; i++) y[y.Length - 1 - i] *= (float)Envelopes.Rise(i / (double)r);
    }
}
