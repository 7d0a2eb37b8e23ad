namespace Tools.Sound;

/// <summary>
/// A small room (Schroeder/Freeverb style: damped combs in parallel, then allpasses in series).
/// It returns only the reflections; the caller decides how much to mix in.
/// </summary>
public sealed class Reverb : IFilter
{
    private static readonly int[] CombLengths = { 1557, 1617, 1491, 1422, 1277, 1356, 1188, 1116 };
    private static readonly int[] AllpassLengths = { 556, 441, 341, 225 };
    private readonly Comb[] _combs;
    private readonly Allpass[] _allpasses;

    /// <param name="size">Comb feedback: the larger, the longer the tail (below 1).</param>
    /// <param name="damping">How quickly the highs die away in the tail (0..1).</param>
    /// <param name="scale">Stretches the room; a smaller room gives denser early echoes.</param>
    public Reverb(double size = 0.84, double damping = 0.3, double scale = 1.0)
    {
        _combs = CombLengths.Select(n => new Comb((int)(n * scale), size, damping)).ToArray();
        _allpasses = AllpassLengths.Select(n => new Allpass((int)(n * scale))).ToArray();
    }

    public float Next(float input)
    {
        var x = input * 0.06f;
        var sum = 0f;
        foreach (var c in _combs) sum += c.Next(x);
        foreach (var a in _allpasses) sum = a.Next(sum);
        return sum;
    }

    private sealed class Comb(int length, double feedback, double damping)
    {
        private readonly float[] _buffer = new float[length];
        private int _index;
        private float _store;

        public float Next(float input)
        {
            var output = _buffer[_index];
            _store = (float)(output * (1 - damping) + _store * damping);
            _buffer[_index] = input + (float)(_store * feedback);
            _index = (_index + 1) % _buffer.Length;
            return output;
        }
    }

    private sealed class Allpass(int length)
    {
        private readonly float[] _buffer = new float[length];
        private int _index;

        public float Next(float input)
        {
            var delayed = _buffer[_index];
            _buffer[_index] = input + delayed * 0.5f;
            _index = (_index + 1) % _buffer.Length;
            return delayed - input;
        }
    }
}
