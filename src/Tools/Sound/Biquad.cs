/*
 * Filters a signal sample by sample through Next, with coefficients fixed by the LowPass, HighPass
 * or BandPass factory. Each instance remembers its last two inputs and outputs, so use one per
 * signal and feed it in order.
 */
namespace Tools.Sound;

/// <summary>A two-pole filter after the well-known audio-EQ cookbook formulas.</summary>
public sealed class Biquad : IFilter
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 once here spares Next a division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public static Biquad LowPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Terms(hz, q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Terms(hz, q);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre, so a high q rings like a resonant body.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Terms(hz, q);
        return new(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Next(float input)
    {
        var y = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values move first; otherwise both slots would hold the newest sample.
        _x2 = _x1; _x1 = input; _y2 = _y1; _y1 = y;
        return (float)y;
    }

    private static (double Cos, double Alpha) Terms(double hz, double q)
    {
        // The cap keeps w at or below 0.9π, where the sine stays positive and alpha keeps the sign
        // of q.
        var w = 2 * Math.PI * Math.Min(hz, Synth.Rate * 0.45) / Synth.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
