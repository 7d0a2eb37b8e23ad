using Engine.Settings;
using Tools.Exploring;

namespace Bench.Soak;

/// <summary>
/// Whether the escape can still be reached from a saved game: the room explorer, started from it
/// (a continue), in a bounded run that still goes to the escape.
/// </summary>
public static class EscapeCheck
{
    public const int DefaultBeam = 20;

    /// <summary>"reachable: …" or "NOT reachable: …", with what the explorer said.</summary>
    public static Func<MemorySettingsStore, string> FromWhereItStopped(string contentRoot, int beam = DefaultBeam) => saved =>
    {
        var output = new StringWriter();
        ExploreCommand.Run(contentRoot, output, new ExploreCommand.Bounds
        {
            StartFrom = saved.Snapshot(),
            Beam = beam,
            Workers = Math.Min(4, Environment.ProcessorCount),
        });
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        string Line(string start) => lines.FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) ?? $"{start} ?";
        var solution = Line("shortest solution:");
        var findings = $"{Line("dead ends:")}, {Line("errors:")}; the room explorer, beam {beam}";
        return solution.Contains("none", StringComparison.Ordinal)
            ? $"NOT reachable ({findings})"
            : $"reachable: {solution["shortest solution:".Length..].Trim()} ({findings})";
    };
}
