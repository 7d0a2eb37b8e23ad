/*
 * Computes a held note's level at time t, releasing from wherever the attack or decay had got to.
 */
namespace Tools.Sound;

/// <summary>The classic attack-decay-sustain-release shape, for notes that are held (the pad).</summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double Length(double held) => held + Release;

    public double At(double t, double held)
    {
        if (t < 0) return 0;
        if (t >= held) return HeldLevel(held) * (1 - Envelopes.Rise((t - held) / Release));
        return HeldLevel(t);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return Envelopes.Rise(t / Attack);
        var d = (t - Attack) / Decay;
        // After one Decay about 5% of the way to Sustain remains: with Sustain 0.5, roughly 0.525.
        return Sustain + (1 - Sustain) * Math.Exp(-3 * d);
    }
}
