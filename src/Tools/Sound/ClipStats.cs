/*
 * Measures a finished clip and formats the result as one report line. Measure compares the jump
 * from last sample to first with the largest jump inside, so a loop's seam can be judged against
 * the clip's own movement.
 */
namespace Tools.Sound;

/// <summary>What the report says about one written clip, measured on the 16-bit samples as stored.</summary>
public sealed record ClipStats(string Name, double Seconds, double PeakDb, double RmsDb, double LoudnessDb, double Dc,
    short First, short Last, int SeamStep, int MaxStep, int SeamBend, int MaxBend, bool Loops)
{
    public static ClipStats Measure(string name, short[] pcm, bool loops)
    {
        var x = pcm.Select(s => s / 32768f).ToArray();
        var (maxStep, maxBend) = InsideSteps(pcm);
        int n = pcm.Length;
        var seamStep = Math.Abs(pcm[0] - pcm[n - 1]);
        // Bend is the change of slope at the two points touching the seam, so at least two samples
        // are needed. A clip ending 10, 20 and starting 30, 60 has a seam step of 10 and bends of
        // 0 and 20, giving 20.
        var seamBend = Math.Max(Math.Abs(pcm[0] - 2 * pcm[n - 1] + pcm[n - 2]), Math.Abs(pcm[1] - 2 * pcm[0] + pcm[n - 1]));
        return new ClipStats(name, Synth.Seconds(n), Synth.Db(Meter.Peak(x)), Synth.Db(Meter.Rms(x)), Synth.Db(Meter.Loudness(x)),
            x.Average(v => (double)v), pcm[0], pcm[n - 1], seamStep, maxStep, seamBend, maxBend, loops);
    }

    public override string ToString()
    {
        var line = $"{Name,-13} {Seconds,6:0.000} s  peak {PeakDb,6:0.0} dBFS  rms {RmsDb,6:0.0}  loud {LoudnessDb,6:0.0}  dc {Dc,8:0.00000}";
        return Loops
            ? line + $"  seam step {SeamStep} (largest inside {MaxStep}), seam bend {SeamBend} (largest inside {MaxBend})"
            : line + $"  first/last sample {First}/{Last}";
    }

    // Largest jump between neighbours, and largest change of slope (second difference), inside the clip.
    private static (int Step, int Bend) InsideSteps(short[] pcm)
    {
        int step = 0, bend = 0;
        for (var i = 1; i < pcm.Length; i++)
        {
            step = Math.Max(step, Math.Abs(pcm[i] - pcm[i - 1]));
            // A second difference needs two earlier samples.
            if (i > 1) bend = Math.Max(bend, Math.Abs(pcm[i] - 2 * pcm[i - 1] + pcm[i - 2]));
        }
        return (step, bend);
    }
}
