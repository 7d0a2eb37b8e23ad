using Tools.Exploring;

namespace Tools.Tests.Exploring;

/// <summary>The game-agnostic search on small graphs written out by hand.</summary>
public class StateSearchTests
{
    // Each state is a letter; its moves go to the letters listed. G is the goal; D and E lead only to each other.
    private static readonly Dictionary<string, string> Graph = new()
    {
        ["S"] = "AB", ["A"] = "CD", ["B"] = "C", ["C"] = "G", ["D"] = "E", ["E"] = "D", ["G"] = "",
    };

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Finds_every_state_the_dead_ends_and_shortest_paths_on_any_number_of_workers(int workers)
    {
        var graph = new StateSearch<string>(new Letters(Graph)) { Workers = workers }.Run();

        Assert.Equal(7, graph.Count);
        var names = Enumerable.Range(0, graph.Count).ToDictionary(n => Name(graph, n));
        Assert.Equal(new[] { "D", "E" }, graph.DeadEnds().Select(n => Name(graph, n)).Order());
        // Only D is entered from a live state: the move that loses the game.
        Assert.Equal(new[] { "D" }, graph.FirstDeadEnds().Select(n => Name(graph, n)));
        Assert.Equal(new[] { "S→A", "A→C", "C→G" }, graph.PathTo(graph.ShortestGoal()!.Value));
        Assert.Equal(3, graph.Depth(names["G"]));
    }

    [Fact]
    public void A_need_no_reachable_state_meets_is_a_fault_of_the_state_that_has_it()
    {
        // A and D each need to reach a state tagged "c": from A that is C, from D nothing is.
        var space = new Letters(Graph, needs: new() { ["A"] = "C", ["D"] = "C" });

        var graph = new StateSearch<string>(space).Run();

        Assert.Equal(new[] { "D" }, graph.UnmetNeeds().Select(f => Name(graph, f.Node)));
    }

    [Fact]
    public void A_bounded_search_gives_unexpanded_states_the_benefit_of_the_doubt()
    {
        var graph = new StateSearch<string>(new Letters(Graph)) { MaxStates = 2 }.Run();

        Assert.True(graph.UnexploredCount > 0);
        Assert.Empty(graph.DeadEnds());
    }

    [Fact]
    public void A_beam_keeps_the_states_with_the_most_tags_and_still_reaches_the_goal()
    {
        // From S, two ways: steps that gather tags (X, Y) to the goal, or a bare step that leads nowhere (B).
        var space = new Letters(new() { ["S"] = "XB", ["X"] = "Y", ["Y"] = "G", ["B"] = "B", ["G"] = "" }, tags: new() { ["X"] = "t", ["Y"] = "tu" });

        var graph = new StateSearch<string>(space) { Beam = 1 }.Run();

        Assert.NotNull(graph.ShortestGoal());
        Assert.Contains(Enumerable.Range(0, graph.Count), n => Name(graph, n) == "B");
    }

    private static string Name(SearchGraph graph, int node) => graph.Via(node) is "" ? "S" : graph.Via(node)[^1..];

    private sealed class Letters(Dictionary<string, string> moves, Dictionary<string, string>? needs = null, Dictionary<string, string>? tags = null) : IStateSpace<string>
    {
        public IStateWorker<string> CreateWorker() => new Worker(this);

        private Dictionary<string, string> Moves { get; } = moves;
        private Dictionary<string, string>? Needs { get; } = needs;

        private Visit<string> Visit(string s) =>
            new(s, s, s == "G", (tags?.GetValueOrDefault(s) ?? "").Select(c => c.ToString()).Append(s.ToLowerInvariant()).ToList(), Array.Empty<string>(), 1);

        private sealed class Worker(Letters space) : IStateWorker<string>
        {
            public Visit<string> Start() => space.Visit("S");

            public Expansion<string> Expand(Visit<string> state) => new(
                space.Moves[state.State].Select(c => new Move<string>($"{state.State}→{c}", space.Visit(c.ToString()))).ToList(),
                Array.Empty<(string, string?)>(),
                space.Needs?.GetValueOrDefault(state.State) is { } need ? new[] { (need.ToLowerInvariant(), "needs " + need) } : Array.Empty<(string, string)>());

            public void Dispose() { }
        }
    }
}
