using System.Collections.Concurrent;

namespace Tools.Exploring;

/// <summary>
/// Breadth-first search over every state reachable from the start, one level at a time, each level's
/// states expanded side by side on <see cref="Workers"/> threads (a state needs nothing from the others
/// once it is reached). Breadth first, merged in order: each state's path from the start is a shortest
/// one, and the same on every run.
/// </summary>
public sealed class StateSearch<TState>(IStateSpace<TState> space)
{
    /// <summary>Threads, each with a worker of its own.</summary>
    public int Workers { get; init; } = Environment.ProcessorCount;

    /// <summary>States beyond this many are recorded but not expanded (a bounded search); none: all.</summary>
    public int? MaxStates { get; init; }

    /// <summary>
    /// A beam: of each level's new states at most this many are expanded, those with the most tags
    /// first (in a game: the most steps done), so a bounded search still runs deep; none: all.
    /// </summary>
    public int? Beam { get; init; }

    /// <summary>Called after each level with the states found so far and the level's depth.</summary>
    public Action<int, int>? Progress { get; init; }

    public SearchGraph Run()
    {
        using var pool = new WorkerPool(space, Workers);
        var graph = new SearchGraph();
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        var start = pool.Run(new Func<IStateWorker<TState>, Visit<TState>>[] { w => w.Start() })[0];
        var frontier = new List<(int Id, Visit<TState> Visit)> { (graph.Add(start.Key, -1, "", start.IsGoal, start.Tags, 0), start) };
        keys[start.Key] = 0;
        foreach (var error in start.Errors) graph.AddError(error, 0);

        for (var depth = 0; frontier.Count > 0; depth++)
        {
            var expandable = frontier.Where(f => MaxStates is not { } max || f.Id < max).ToList();
            foreach (var (id, _) in frontier.Skip(expandable.Count)) graph.MarkUnexplored(id);
            var expansions = pool.Run(expandable.Select(f => (Func<IStateWorker<TState>, Expansion<TState>>)(w => w.Expand(f.Visit))).ToList());

            var next = new List<(int, Visit<TState>)>();
            for (var i = 0; i < expandable.Count; i++)
            {
                var (from, _) = expandable[i];
                var expansion = expansions[i];
                foreach (var (message, steps) in expansion.Errors) graph.AddError(message, from, steps);
                graph.AddVariants(expansion.Variants);
                foreach (var need in expansion.Needs) graph.AddNeed(from, need.Tag, need.Reason);
                foreach (var move in expansion.Moves)
                {
                    var result = move.Result;
                    if (!keys.TryGetValue(result.Key, out var to))
                    {
                        to = graph.Add(result.Key, from, move.Description, result.IsGoal, result.Tags, result.Clicks);
                        keys[result.Key] = to;
                        next.Add((to, result));
                    }
                    // A fault is shown with the path that met it: the state's own, or the path to here and this move.
                    foreach (var error in result.Errors) graph.AddError(error, from, move.Description);
                    graph.AddEdge(from, to);
                }
            }
            if (Beam is { } beam && next.Count > beam)
            {
                var kept = next.OrderByDescending(n => n.Item2.Tags.Count).Take(beam).ToHashSet();
                foreach (var (id, _) in next.Where(n => !kept.Contains(n))) graph.MarkUnexplored(id);
                next = next.Where(kept.Contains).ToList();
            }
            frontier = next;
            Progress?.Invoke(graph.Count, depth + 1);
        }
        return graph;
    }

    /// <summary>Threads that each own one worker and run what they are given on it.</summary>
    private sealed class WorkerPool : IDisposable
    {
        private readonly BlockingCollection<Action<IStateWorker<TState>>> _work = new();
        private readonly Thread[] _threads;
        private Exception? _failure;

        public WorkerPool(IStateSpace<TState> space, int count)
        {
            _threads = Enumerable.Range(0, Math.Max(1, count)).Select(i => new Thread(() => Loop(space)) { IsBackground = true, Name = "explorer " + i }).ToArray();
            foreach (var thread in _threads) thread.Start();
        }

        public T[] Run<T>(IReadOnlyList<Func<IStateWorker<TState>, T>> jobs)
        {
            var results = new T[jobs.Count];
            using var done = new CountdownEvent(jobs.Count);
            for (var i = 0; i < jobs.Count; i++)
            {
                var index = i;
                _work.Add(worker =>
                {
                    try { results[index] = jobs[index](worker); }
                    catch (Exception e) { _failure ??= e; }
                    finally { done.Signal(); }
                });
            }
            if (jobs.Count > 0) done.Wait();
            if (_failure is { } failure) throw new InvalidOperationException("A worker of the search failed: " + failure.Message, failure);
            return results;
        }

        private void Loop(IStateSpace<TState> space)
        {
            // Made on this thread and kept on it: a game runtime belongs to the thread that runs it.
            IStateWorker<TState>? worker = null;
            try { worker = space.CreateWorker(); }
            catch (Exception e) { _failure ??= e; }
            try
            {
                foreach (var job in _work.GetConsumingEnumerable()) job(worker!);
            }
            finally { worker?.Dispose(); }
        }

        public void Dispose()
        {
            _work.CompleteAdding();
            foreach (var thread in _threads) thread.Join();
            _work.Dispose();
        }
    }
}
