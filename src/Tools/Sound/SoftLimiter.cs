namespace Tools.Sound;

/// <summary>
/// Leaves everything below a knee untouched and bends the rare higher peaks smoothly towards the ceiling,
/// so a click's first instant can be rounded without any hard clipping.
/// </summary>
public sealed class SoftLimiter(double ceiling, double kneeBelowDb = 2)
{
    private readonly double _knee = ceiling * Synth.Amplitude(-kneeBelowDb);

    public float Shape(double x)
    {
        var size = Math.Abs(x);
        if (size <= _knee) return (float)x;
        var room = ceiling - _knee;
        return (float)(Math.Sign(x) * (_knee + room * Math.Tanh((size - _knee) / room)));
    }
}
