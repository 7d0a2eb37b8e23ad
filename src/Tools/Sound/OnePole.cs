namespace Tools.Sound;

/// <summary>A gentle one-pole low-pass: softens a tone's top without any ringing.</summary>
public sealed class OnePole : IFilter
{
    private readonly double _a;
    private double _y;

    public OnePole(double hz) => _a = 1 - Math.Exp(-2 * Math.PI * hz / Synth.Rate);

    public float Next(float input)
    {
        _y += _a * (input - _y);
        return (float)_y;
    }
}
