namespace Tools.Sound;

/// <summary>
/// Turns the level down smoothly around the rare peaks above a ceiling (looking a little ahead), instead
/// of bending the wave itself: a click's first instant can be tamed without adding any distortion.
/// </summary>
public static class PeakLimiter
{
    private const double HoldSeconds = 0.0015;
    private const double ReleaseSeconds = 0.015;

    public static float[] Apply(float[] x, double ceiling)
    {
        var gain = Hold(Needed(x, ceiling), Synth.Samples(HoldSeconds));
        Smooth(gain, 1 - Math.Exp(-1 / (ReleaseSeconds * Synth.Rate)));
        var y = new float[x.Length];
        for (var i = 0; i < x.Length; i++) y[i] = (float)(x[i] * gain[i]);
        return y;
    }

    private static double[] Needed(float[] x, double ceiling) =>
        x.Select(v => Math.Abs(v) > ceiling ? ceiling / Math.Abs(v) : 1.0).ToArray();

    // The smallest gain needed anywhere near a sample, so the gain is already down when a peak arrives.
    private static double[] Hold(double[] need, int reach)
    {
        var held = new double[need.Length];
        for (var i = 0; i < need.Length; i++)
        {
            var g = 1.0;
            for (var j = Math.Max(0, i - reach); j <= Math.Min(need.Length - 1, i + reach); j++) g = Math.Min(g, need[j]);
            held[i] = g;
        }
        return held;
    }

    // Eases the gain back up after a peak, in both directions, never above what was needed.
    private static void Smooth(double[] gain, double rate)
    {
        for (var i = 1; i < gain.Length; i++) gain[i] = Math.Min(gain[i], gain[i - 1] + (1 - gain[i - 1]) * rate);
        for (var i = gain.Length - 2; i >= 0; i--) gain[i] = Math.Min(gain[i], gain[i + 1] + (1 - gain[i + 1]) * rate * 4);
    }
}
