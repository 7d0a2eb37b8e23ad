/*
 * Runs the search through the room's states from the command line and turns its outcome into an
 * exit code. The action set in Create gathers the parsed options into a Bounds, Run hands that to
 * Explore, and Explore drives a StateSearch over a RoomExplorer and returns the report with its
 * timings. Run then does the printing on the command's output, while progress goes to a writer of
 * its own. Run and Explore can also be called without the command line.
 */
using System.CommandLine;
using System.Diagnostics;
using Tools.Cli;

namespace Tools.Exploring;

/// <summary>
/// "explore": plays every reachable state of the room from a new game (<see cref="RoomExplorer"/>)
/// and reports the dead ends and the faults, each with the shortest path of moves that reaches it.
/// Exits 1 when there are dead ends or errors.
/// </summary>
public sealed class ExploreCommand : IAuthoringCommand
{
    /// <summary>
    /// Each option object is used twice: added to the command so that it parses, and read back by
    /// the action. One that is only added would be accepted and then ignored.
    /// </summary>
    public Command Create(AuthoringCli cli)
    {
        // The nullable type keeps "not given" (null) apart from a number, and Count refuses
        // anything below 1, so "--max-states 0" ends with exit code 2 before the action runs.
        var maxStates = AuthoringCli.Count(new Option<int?>("--max-states") { Description = "Expand at most this many situations (a bounded run; the rest count as open)" });
        var beam = AuthoringCli.Count(new Option<int?>("--beam") { Description = "Expand at most this many new situations a level, those with the most steps done (a bounded run that still reaches the escape)" });
        var from = new Option<FileInfo?>("--from") { Description = "Start from the game a settings file kept (as the game writes it), continued, instead of a new game" };
        var workers = AuthoringCli.Count(new Option<int?>("--workers") { Description = "Games played side by side (default: one per core)" });
        var profile = new Option<bool>("--profile") { Description = "Also print where the time went, phase by phase" };
        var everyOrder = new Option<bool>("--every-order") { Description = "Follow every move in every order, also from where a move that loses nothing waits to be done (hours for the whole room)" };
        var command = new Command("explore", "Play every reachable state of the room: no dead end, a clean continue and a hint that leads somewhere from each (exit 1 on findings)")
        {
            maxStates,
            beam,
            from,
            workers,
            profile,
            everyOrder,
        };
        // The saved game is read while the Bounds is being built, so a missing file stops the
        // command before any search starts. Progress goes to the error stream to keep the report
        // clean when the output is redirected.
        cli.SetAction(command, (parse, context) => Run(context.ContentRoot, context.Output, new Bounds
        {
            MaxStates = parse.GetValue(maxStates),
            Beam = parse.GetValue(beam),
            Workers = parse.GetValue(workers),
            Profile = parse.GetValue(profile),
            EveryOrder = parse.GetValue(everyOrder),
            StartFrom = parse.GetValue(from) is { } file ? SavedGame(file) : null,
            Progress = Console.Error,
        }));
        return command;
    }

    /// <summary>How far a run goes and where it starts.</summary>
    public sealed class Bounds
    {
        public int? MaxStates { get; init; }
        public int? Beam { get; init; }
        /// <summary>
        /// Null means one worker per processor, filled in by Explore.
        /// </summary>
        public int? Workers { get; init; }
        public bool Profile { get; init; }
        public bool EveryOrder { get; init; }
        public IReadOnlyDictionary<string, object>? StartFrom { get; init; }
        /// <summary>
        /// Null keeps the run silent until the report.
        /// </summary>
        public TextWriter? Progress { get; init; }
    }

    /// <summary>What a run found, where its time went and how long it took.</summary>
    public sealed record Exploration(ExploreReport Report, ExploreProfile Profile, TimeSpan Elapsed, int Workers);

    public static int Run(string contentRoot, TextWriter output, Bounds? bounds = null)
    {
        bounds ??= new Bounds();
        var run = Explore(contentRoot, bounds);
        // The profile comes first so that the report's closing "dead ends: N" and "errors: N" stay
        // the last lines.
        if (bounds.Profile) run.Profile.Write(output);
        run.Report.Write(output, run.Elapsed, run.Workers);
        // One dead end or one error is enough for 1. States a bounded run left unexpanded do not
        // count against it.
        return run.Report.Passed ? 0 : 1;
    }

    public static Exploration Explore(string contentRoot, Bounds bounds)
    {
        // Started before the room is built and read after the report is made, so the elapsed time
        // covers loading and the dead-end analysis as well as the search.
        var clock = Stopwatch.StartNew();
        var room = new RoomExplorer(contentRoot, bounds.StartFrom, bounds.EveryOrder);
        var search = new StateSearch<RoomState>(room)
        {
            Workers = bounds.Workers ?? Environment.ProcessorCount,
            MaxStates = bounds.MaxStates,
            Beam = bounds.Beam,
            Progress = (states, depth) => bounds.Progress?.WriteLine($"  {depth} moves deep: {states} situations ({clock.Elapsed.TotalSeconds:0} s)"),
        };
        var report = new ExploreReport(search.Run());
        // The worker count is read back from the search because the one in the bounds may be null.
        return new Exploration(report, room.Profile, clock.Elapsed, search.Workers);
    }

    private static IReadOnlyDictionary<string, object> SavedGame(FileInfo file)
    {
        // Checked here so that the message names the full path; AuthoringCli.Run prints it as one
        // line and exits with 2.
        if (!file.Exists) throw new AuthoringException($"no settings file {file.FullName}");
        // Only read: the game's own store would move a file it cannot read aside.
        return Engine.Settings.FileSettingsStore.ReadFile(file.FullName);
    }
}
