namespace Tools.Sound;

/// <summary>The pieces of knocks and clicks: a falling thump, a pinch of resonant noise, a struck body's modes.</summary>
public static class Hits
{
    /// <summary>A low blow: a sine sinking in pitch, like a board or a tabletop giving under a strike.</summary>
    public static float[] Thump(double fromHz, double toHz, double decay, double attack = 0.003) =>
        Tones.Glide(fromHz, toHz, decay * 6, t => Envelopes.Hit(t, attack, decay) * (1 - Envelopes.Rise((t - 4 * decay) / (2 * decay))));

    /// <summary>A click: a pinch of noise through a resonance; a higher q rings longer and sounds more like metal.</summary>
    public static float[] Click(double hz, double q, double decay, uint seed) =>
        Noise.Burst(decay * 8, seed, 0.0004, decay).Through(Biquad.BandPass(hz, q));

    /// <summary>The ringing modes of a struck body (wood, plastic, metal).</summary>
    public static float[] Modes(double hz, params Partial[] partials) =>
        Additive.Ring(hz, partials.Max(p => p.Decay) * 7, partials, attack: 0.0006, release: 0.005);
}
