namespace Tools.Sound;

/// <summary>
/// The mixer: a buffer that sounds are added into at given times. A looping track is circular:
/// whatever rings past its end (note tails, reverb) is folded back into its start, so the loop joins seamlessly.
/// </summary>
public sealed class Track
{
    public Track(double seconds, bool loops = false) : this(Synth.Samples(seconds), loops) { }

    public Track(int length, bool loops)
    {
        Samples = new float[length];
        Loops = loops;
    }

    public float[] Samples { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    public void Add(double atSeconds, float[] sound, double gain = 1) => AddAt(Synth.Samples(atSeconds), sound, gain);

    public void Add(Track other, double gain = 1) => AddAt(0, other.Samples, gain);

    public void AddAt(int start, float[] sound, double gain)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var j = start + i;
            if (j >= Length)
            {
                if (!Loops) break;
                j %= Length;
            }
            Samples[j] += (float)(sound[i] * gain);
        }
    }

    /// <summary>Runs the track through a filter in place.</summary>
    public void Process(IFilter filter)
    {
        var output = Through(filter);
        Array.Copy(output, Samples, Length);
    }

    /// <summary>Adds an effect's output (reverb, echo) fed from the track as it is now.</summary>
    public void Send(IFilter effect, double amount) => AddAt(0, Through(effect), amount);

    /// <summary>
    /// A filtered copy. A loop is fed through once first, unheard, so the filter enters the real pass
    /// holding exactly what the loop's end leaves in it: its tail lands in the start.
    /// </summary>
    public float[] Through(IFilter filter)
    {
        if (Loops) foreach (var x in Samples) filter.Next(x);
        var y = new float[Length];
        for (var i = 0; i < Length; i++) y[i] = filter.Next(Samples[i]);
        return y;
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= (float)gain;
    }
}
