namespace Tools.Sound;

/// <summary>Level measurements shared by the mastering and the report.</summary>
public static class Meter
{
    public static double Peak(IReadOnlyList<float> x) => x.Count == 0 ? 0 : x.Max(v => Math.Abs(v));

    public static double Rms(IReadOnlyList<float> x, int from = 0, int count = -1)
    {
        if (count < 0) count = x.Count - from;
        var sum = 0.0;
        for (var i = from; i < from + count; i++) sum += (double)x[i] * x[i];
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    /// <summary>
    /// How loud a clip feels: the loudest 50 ms stretch, with the deep lows left out (ears hear them
    /// weakly), so a thump and a chime normalised to the same value sound about equally strong.
    /// </summary>
    public static double Loudness(float[] x)
    {
        var weighted = new float[x.Length];
        var highPass = Biquad.HighPass(150);
        for (var i = 0; i < x.Length; i++) weighted[i] = highPass.Next(x[i]);
        int window = Synth.Samples(0.05), hop = Synth.Samples(0.005);
        if (x.Length <= window) return Rms(weighted);
        var loudest = 0.0;
        for (var start = 0; start + window <= x.Length; start += hop) loudest = Math.Max(loudest, Rms(weighted, start, window));
        return loudest;
    }
}
