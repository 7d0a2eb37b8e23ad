namespace Tools.Sound;

/// <summary>Single sine voices with a moving pitch, for thumps, whines and shimmer.</summary>
public static class Tones
{
    /// <summary>A sine whose pitch slides exponentially from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Glide(double from, double to, double seconds, Func<double, double> envelope)
    {
        var y = new float[Synth.Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < y.Length; i++)
        {
            var t = Synth.Seconds(i);
            y[i] = (float)(Math.Sin(phase) * envelope(t));
            phase += 2 * Math.PI * from * Math.Pow(to / from, t / seconds) / Synth.Rate;
        }
        return y;
    }

    public static float[] Sine(double hz, double seconds, Func<double, double> envelope) => Glide(hz, hz, seconds, envelope);
}
