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
        var report = ExploreCommand.Explore(contentRoot, new ExploreCommand.Bounds
        {
            StartFrom = saved.Snapshot(),
            Beam = beam,
            Workers = Math.Min(4, Environment.ProcessorCount),
        }).Report;
        var findings = $"dead ends: {report.DeadEnds}, errors: {report.Errors}; the room explorer, beam {beam}";
        return report.Solution is { } solution ? $"reachable: {solution} ({findings})" : $"NOT reachable ({findings})";
    };
}
