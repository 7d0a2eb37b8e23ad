namespace Tools.Sound;

/// <summary>A soft tape-like echo: a delay whose repeats fade and darken. Returns only the repeats.</summary>
public sealed class Echo : IFilter
{
    private readonly float[] _buffer;
    private readonly double _feedback;
    private readonly OnePole _tone;
    private int _index;

    public Echo(double seconds, double feedback, double toneHz = 3000)
    {
        _buffer = new float[Synth.Samples(seconds)];
        _feedback = feedback;
        _tone = new OnePole(toneHz);
    }

    public float Next(float input)
    {
        var delayed = _buffer[_index];
        _buffer[_index] = _tone.Next(input + (float)(delayed * _feedback));
        _index = (_index + 1) % _buffer.Length;
        return delayed;
    }
}
