namespace Tools.Exploring;

/// <summary>
/// What a <see cref="StateSearch{TState}"/> found: every state with the move that first reached it
/// (so a shortest path from the start), the moves between states, and the faults met on the way;
/// and what follows from the whole graph: the dead ends (states from which no goal can be reached)
/// and the needs no reachable state meets.
/// </summary>
public sealed class SearchGraph
{
    private readonly List<Node> _nodes = new();
    private readonly List<Finding> _errors = new();
    private readonly List<(int Node, string Tag, string Reason)> _needs = new();

    public int Count => _nodes.Count;
    public int Transitions { get; private set; }

    /// <summary>The finer states the expanded states stand for, all told.</summary>
    public long Variants { get; private set; }

    public void AddVariants(int n) => Variants += n;

    /// <summary>The faults met: on reaching a state, on a move, or by looking at a state.</summary>
    public IReadOnlyList<Finding> Errors => _errors;

    /// <summary>A fault and where it showed: after the path to <see cref="Node"/>, and then <see cref="Move"/> when there is one.</summary>
    public sealed record Finding(string Message, int Node, string? Move);

    private sealed class Node(string key, int parent, string via, bool goal, IReadOnlyCollection<string> tags, int clicks, int depth)
    {
        public string Key { get; } = key;
        public int Parent { get; } = parent;
        public string Via { get; } = via;
        public bool Goal { get; } = goal;
        public IReadOnlyCollection<string> Tags { get; } = tags;
        public int Clicks { get; } = clicks;
        public int Depth { get; } = depth;
        public bool Unexplored { get; set; }
        public HashSet<int> Next { get; } = new();
    }

    public int Add(string key, int parent, string via, bool goal, IReadOnlyCollection<string> tags, int clicks)
    {
        var depth = parent < 0 ? 0 : _nodes[parent].Depth + 1;
        var total = parent < 0 ? clicks : _nodes[parent].Clicks + clicks;
        _nodes.Add(new Node(key, parent, via, goal, tags, total, depth));
        return _nodes.Count - 1;
    }

    public void AddEdge(int from, int to)
    {
        Transitions++;
        _nodes[from].Next.Add(to);
    }

    public void AddError(string message, int node, string? move = null) => _errors.Add(new Finding(message, node, move));

    public void AddNeed(int node, string tag, string reason) => _needs.Add((node, tag, reason));

    public void MarkUnexplored(int node) => _nodes[node].Unexplored = true;

    public int Depth(int node) => _nodes[node].Depth;

    /// <summary>The move that first reached <paramref name="node"/>.</summary>
    public string Via(int node) => _nodes[node].Via;
    public int Clicks(int node) => _nodes[node].Clicks;
    public bool IsGoal(int node) => _nodes[node].Goal;
    public int UnexploredCount => _nodes.Count(n => n.Unexplored);

    /// <summary>The moves from the start to <paramref name="node"/>, first move first.</summary>
    public IReadOnlyList<string> PathTo(int node)
    {
        var moves = new List<string>();
        for (var n = node; _nodes[n].Parent >= 0; n = _nodes[n].Parent) moves.Add(_nodes[n].Via);
        moves.Reverse();
        return moves;
    }

    /// <summary>The goal state nearest the start, if any goal was reached.</summary>
    public int? ShortestGoal() => Enumerable.Range(0, Count).Where(IsGoal).Cast<int?>().FirstOrDefault();

    /// <summary>The state whose shortest path is the longest.</summary>
    public int Deepest() => Enumerable.Range(0, Count).MaxBy(Depth);

    /// <summary>
    /// The states from which no goal can be reached. A state the search did not expand (a bounded
    /// search) is given the benefit of the doubt: it may lead anywhere.
    /// </summary>
    public IReadOnlyList<int> DeadEnds()
    {
        var alive = CanReach(n => n.Goal);
        return Enumerable.Range(0, Count).Where(n => !alive[n]).ToList();
    }

    /// <summary>The dead ends that a move from a live state leads into: the moves that lose the game.</summary>
    public IReadOnlyList<int> FirstDeadEnds()
    {
        var dead = DeadEnds().ToHashSet();
        return dead.Where(n => _nodes[n].Parent < 0 || !dead.Contains(_nodes[n].Parent)).OrderBy(Depth).ToList();
    }

    /// <summary>Each need of a state that no state reachable from it meets, as a fault of that state.</summary>
    public IReadOnlyList<Finding> UnmetNeeds()
    {
        var unmet = new List<Finding>();
        foreach (var group in _needs.GroupBy(n => n.Tag))
        {
            var meets = CanReach(n => n.Tags.Contains(group.Key));
            unmet.AddRange(group.Where(need => !meets[need.Node]).Select(need => new Finding(need.Reason, need.Node, null)));
        }
        return unmet;
    }

    // Backwards from every state that has what is asked for (or was left unexplored) along the moves reversed.
    private bool[] CanReach(Func<Node, bool> target)
    {
        var previous = new List<int>[Count];
        for (var i = 0; i < Count; i++) previous[i] = new List<int>();
        for (var i = 0; i < Count; i++)
            foreach (var to in _nodes[i].Next) previous[to].Add(i);
        var reached = new bool[Count];
        var queue = new Queue<int>();
        for (var i = 0; i < Count; i++)
            if (target(_nodes[i]) || _nodes[i].Unexplored) { reached[i] = true; queue.Enqueue(i); }
        while (queue.Count > 0)
            foreach (var from in previous[queue.Dequeue()])
                if (!reached[from]) { reached[from] = true; queue.Enqueue(from); }
        return reached;
    }
}
