namespace Tools.Sound;

/// <summary>The last steps for every clip: centring, clean fades, level, and (for loops) a quiet start point.</summary>
public static class Mastering
{
    public static readonly double PeakCeiling = Synth.Amplitude(-3);

    /// <summary>The felt loudness every effect is brought to, unless that would push its peak past the ceiling.</summary>
    public const double EffectLoudnessDb = -13;

    // Clicks are mostly peak; letting the limiter take up to this much off a transient keeps them as present as the chimes.
    private const double TransientRoomDb = 5;

    public static float[] FinishEffect(Track track, double fadeOut)
    {
        var x = track.Through(new DcBlocker());
        Fade(x, 0.0015, fadeOut);
        var gain = Math.Min(PeakCeiling * Synth.Amplitude(TransientRoomDb) / Meter.Peak(x), Synth.Amplitude(EffectLoudnessDb) / Meter.Loudness(x));
        return PeakLimiter.Apply(x.Select(v => (float)(v * gain)).ToArray(), PeakCeiling);
    }

    public static float[] FinishLoop(Track track)
    {
        var x = track.Samples.ToArray();
        var mean = x.Average(v => (double)v);
        var gain = PeakCeiling / x.Max(v => Math.Abs(v - mean));
        var centred = x.Select(v => (float)((v - mean) * gain)).ToArray();
        return Rotate(centred, QuietStart(centred));
    }

    private static void Fade(float[] x, double fadeIn, double fadeOut)
    {
        int a = Synth.Samples(fadeIn), r = Synth.Samples(fadeOut);
        for (var i = 0; i < a; i++) x[i] *= (float)Envelopes.Rise(i / (double)a);
        for (var i = 0; i < r; i++) x[x.Length - 1 - i] *= (float)Envelopes.Rise(i / (double)r);
    }

    // A loop is the same wherever it is cut, so start it at a zero crossing just before the downbeat:
    // the very first play then rises from silence without a click as well.
    private static int QuietStart(float[] x)
    {
        var best = 0;
        var bestLevel = double.MaxValue;
        for (var back = 0; back < Synth.Samples(0.01); back++)
        {
            var i = (x.Length - back) % x.Length;
            var previous = x[(i - 1 + x.Length) % x.Length];
            if (Math.Sign(previous) == Math.Sign(x[i]) && x[i] != 0) continue;
            var level = Math.Abs(x[i]) + Math.Abs(previous);
            if (level < bestLevel) { bestLevel = level; best = i; }
        }
        return best;
    }

    private static float[] Rotate(float[] x, int start) => x.Skip(start).Concat(x.Take(start)).ToArray();
}
