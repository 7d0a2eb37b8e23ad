namespace Tools.Exploring;

/// <summary>
/// What <see cref="StateSearch{TState}"/> explores: a start and, for any state reached, the moves
/// out of it. Knows nothing of games; <typeparamref name="TState"/> is whatever a worker needs to put
/// a state back (a game's saved store, say).
/// </summary>
public interface IStateSpace<TState>
{
    /// <summary>A worker for one thread: every state is expanded by one worker, independently of the others.</summary>
    IStateWorker<TState> CreateWorker();
}

public interface IStateWorker<TState> : IDisposable
{
    /// <summary>The state the search starts from.</summary>
    Visit<TState> Start();

    /// <summary>Every move out of <paramref name="state"/> and where it leads, and what was found wrong in the state itself.</summary>
    Expansion<TState> Expand(Visit<TState> state);
}

/// <summary>
/// A state as a move reached it. <paramref name="Key"/> identifies it: two visits with one key are one
/// state. A goal state is not expanded further. <paramref name="Tags"/> are facts other states may
/// need to reach (a step done); <paramref name="Errors"/> are faults the move or the state showed.
/// </summary>
public sealed record Visit<TState>(
    string Key,
    TState State,
    bool IsGoal,
    IReadOnlyCollection<string> Tags,
    IReadOnlyList<string> Errors,
    int Clicks = 0);

/// <summary>One move and where it led.</summary>
public sealed record Move<TState>(string Description, Visit<TState> Result);

/// <summary>
/// The moves out of a state; its own faults (found by looking at it, not by a move), each with the
/// steps from the state that show it, if any; what must stay reachable from it (a tag with the reason,
/// reported when no reachable state has the tag); and how many finer states it stands for (a state
/// whose places to stand were walked, say).
/// </summary>
public sealed record Expansion<TState>(
    IReadOnlyList<Move<TState>> Moves,
    IReadOnlyList<(string Message, string? Steps)> Errors,
    IReadOnlyList<(string Tag, string Reason)> Needs,
    int Variants = 1);
