/*
 * Times an action over repeated runs, keeping beforeEach outside the clock, and sorts the samples
 * because Percentile picks by position.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Runs an action many times and reports the median and the 99th percentile.</summary>
public static class Measure
{
    public static (double MedianMs, double P99Ms) Repeat(int times, Action action, Action? beforeEach = null)
    {
        var samples = new double[times];
        for (var i = 0; i < times; i++)
        {
            beforeEach?.Invoke();
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return (Percentile(samples, 0.5), Percentile(samples, 0.99));
    }

    public static double Percentile(double[] sorted, double q)
    {
        // Nearest rank, without interpolation: 30 samples give index 14 for 0.5 and index 29, the
        // slowest, for 0.99. An empty array makes Clamp throw.
        var index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static string Verdict(double value, double target) => value <= target ? "ok" : "OVER TARGET";
}
