namespace Tools.Sound;

/// <summary>The one sample rate every sound is made at, and conversions between seconds and samples.</summary>
public static class Synth
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => samples / (double)Rate;

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    public static double Amplitude(double db) => Math.Pow(10, db / 20);
}
