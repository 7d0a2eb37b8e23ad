namespace Tools.Exploring;

/// <summary>
/// The explorer's findings, written for a person: the size of the graph, the shortest solution, the
/// longest shortest path; each dead end that one move makes, and each kind of fault, with the shortest
/// path of moves from a new game that reaches it (object paths, so it can be played again by hand).
/// The last two lines are always "dead ends: N" and "errors: N".
/// </summary>
public sealed class ExploreReport(SearchGraph graph)
{
    // Enough to see what goes wrong, not so many that the output drowns.
    private const int Shown = 5;

    private readonly IReadOnlyList<int> _deadEnds = graph.DeadEnds();
    private readonly IReadOnlyList<SearchGraph.Finding> _errors = graph.Errors.Concat(graph.UnmetNeeds()).ToList();

    /// <summary>States from which the room can no longer be finished.</summary>
    public int DeadEnds => _deadEnds.Count;

    /// <summary>States (or moves) where a fault showed.</summary>
    public int Errors => _errors.Count;

    /// <summary>No dead end and no fault.</summary>
    public bool Passed => DeadEnds == 0 && Errors == 0;

    /// <summary>The shortest solution found ("28 moves, 186 clicks"), or nothing when the escape was never reached.</summary>
    public string? Solution => graph.ShortestGoal() is { } goal ? $"{graph.Depth(goal)} moves, {graph.Clicks(goal)} clicks" : null;

    public void Write(TextWriter output, TimeSpan elapsed, int workers)
    {
        output.WriteLine($"explored {graph.Variants} states ({graph.Count} situations: a state with the player anywhere they can walk to), {graph.Transitions} transitions in {elapsed.TotalSeconds:0.0} s ({workers} games side by side)"
                         + (graph.UnexploredCount > 0 ? $"; bounded: {graph.UnexploredCount} states left unexpanded" : ""));
        if (graph.ShortestGoal() is { } goal)
        {
            output.WriteLine($"shortest solution: {Solution}");
            WritePath(output, graph.PathTo(goal));
        }
        else output.WriteLine("shortest solution: none (the escape was never reached)");
        var deepest = graph.Deepest();
        output.WriteLine($"longest shortest path: {graph.Depth(deepest)} moves, {graph.Clicks(deepest)} clicks");

        if (_deadEnds.Count > 0)
        {
            var first = graph.FirstDeadEnds();
            output.WriteLine($"dead ends: {_deadEnds.Count} states from which the escape cannot be reached; the moves that lead into them ({first.Count}, nearest first):");
            foreach (var node in first.Take(Shown))
            {
                output.WriteLine($"- dead end after {graph.Depth(node)} moves:");
                WritePath(output, graph.PathTo(node));
            }
        }
        foreach (var kind in _errors.GroupBy(e => e.Message).OrderBy(g => g.Min(Length)).Take(Shown * 4))
        {
            var nearest = kind.MinBy(Length)!;
            output.WriteLine($"error: {kind.Key} ({kind.Count()} times); the shortest path to it:");
            WritePath(output, nearest.Move == null ? graph.PathTo(nearest.Node) : graph.PathTo(nearest.Node).Append(nearest.Move).ToList());
        }
        output.WriteLine($"dead ends: {DeadEnds}");
        output.WriteLine($"errors: {Errors}");
    }

    private int Length(SearchGraph.Finding finding) => graph.Depth(finding.Node) + (finding.Move == null ? 0 : 1);

    // One click (or one entered answer) a line, numbered from a new game.
    private static void WritePath(TextWriter output, IReadOnlyList<string> moves)
    {
        var lines = moves.SelectMany(m => m.Split('\n')).ToList();
        if (lines.Count == 0) output.WriteLine("    (where the search started: no moves)");
        for (var i = 0; i < lines.Count; i++) output.WriteLine($"    {i + 1,3}. {lines[i]}");
    }
}
