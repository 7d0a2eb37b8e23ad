namespace Tools.Sound;

/// <summary>Removes any constant offset (a very low high-pass), so speakers see a centred wave.</summary>
public sealed class DcBlocker : IFilter
{
    private readonly double _r;
    private double _x1, _y1;

    public DcBlocker(double hz = 15) => _r = 1 - 2 * Math.PI * hz / Synth.Rate;

    public float Next(float input)
    {
        var y = input - _x1 + _r * _y1;
        _x1 = input; _y1 = y;
        return (float)y;
    }
}
