using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tools.Exploring;

/// <summary>
/// Where an exploration's time goes: each phase's time summed over every worker thread, and how often
/// it ran. Phases nest (a continue inside a move counts in both), so the figures do not add up to the
/// whole; they say which part to make cheaper.
/// </summary>
public sealed class ExploreProfile
{
    private readonly ConcurrentDictionary<string, Entry> _phases = new(StringComparer.Ordinal);

    private sealed class Entry
    {
        public long Ticks;
        public long Count;
    }

    /// <summary>Times what runs until the result is disposed as <paramref name="phase"/>.</summary>
    public Measurement Measure(string phase) => new(this, phase, Stopwatch.GetTimestamp());

    public readonly struct Measurement(ExploreProfile profile, string phase, long started) : IDisposable
    {
        public void Dispose()
        {
            var entry = profile._phases.GetOrAdd(phase, _ => new Entry());
            Interlocked.Add(ref entry.Ticks, Stopwatch.GetTimestamp() - started);
            Interlocked.Increment(ref entry.Count);
        }
    }

    /// <summary>Counts one more of <paramref name="what"/>, taking no time.</summary>
    public void Count(string what) => Interlocked.Increment(ref _phases.GetOrAdd(what, _ => new Entry()).Count);

    /// <summary>One line a phase, the costliest first: total seconds, how many, and milliseconds each.</summary>
    public void Write(TextWriter output)
    {
        output.WriteLine("profile (seconds summed over the workers; phases nest):");
        foreach (var (phase, entry) in _phases.OrderByDescending(p => p.Value.Ticks))
        {
            var seconds = (double)entry.Ticks / Stopwatch.Frequency;
            output.WriteLine($"  {phase,-22} {seconds,8:0.00} s {entry.Count,9:N0} x {seconds * 1000 / Math.Max(1, entry.Count),8:0.000} ms");
        }
    }
}
