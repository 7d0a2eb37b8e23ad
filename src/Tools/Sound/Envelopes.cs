namespace Tools.Sound;

/// <summary>Loudness shapes over time; all start and end at zero so nothing clicks.</summary>
public static class Envelopes
{
    /// <summary>A struck shape: a smooth rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static double Hit(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return Rise(t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A swell that rises, holds and falls, each part a smooth half-cosine.</summary>
    public static double Swell(double t, double rise, double hold, double fall)
    {
        if (t < 0) return 0;
        if (t < rise) return Rise(t / rise);
        if (t < rise + hold) return 1;
        return t < rise + hold + fall ? 1 - Rise((t - rise - hold) / fall) : 0;
    }

    /// <summary>0 to 1 along a half cosine: no corner at either end.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
