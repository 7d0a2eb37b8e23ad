namespace Tools.Sound;

/// <summary>White noise from a fixed seed (xorshift), so every regeneration gives the same file.</summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over -1..1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>A short noise hit: a quick rise then an exponential fall, the raw stuff of clicks and knocks.</summary>
    public static float[] Burst(double seconds, uint seed, double attack, double decay)
    {
        var noise = new Noise(seed);
        var y = new float[Synth.Samples(seconds)];
        for (var i = 0; i < y.Length; i++)
            y[i] = (float)(noise.Next() * Envelopes.Hit(Synth.Seconds(i), attack, decay));
        return y;
    }
}
