using System.Collections;
using Engine.Scene;

namespace Engine.Timing;

/// <summary>A running routine: an iterator stepped by the scheduler, hosted by one component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Routine? _awaited;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    public Component Host { get; }
    public bool IsDone { get; private set; }
    public bool IsAbandoned { get; private set; }
    public bool IsRunning => !IsDone && !IsAbandoned;

    internal void Abandon() => IsAbandoned = true;

    /// <summary>Runs until the next wait. Returns the wait in seconds, or null when the routine has finished.</summary>
    internal float? Step()
    {
        // Waiting on another routine: poll it each frame and resume only once it has ended.
        if (_awaited is { IsRunning: true }) return 0f;
        _awaited = null;
        try
        {
            while (_stack.Count > 0 && !IsAbandoned)
            {
                var top = _stack.Peek();
                if (!top.MoveNext()) { _stack.Pop(); continue; }
                switch (top.Current)
                {
                    case null: return 0f;
                    case WaitForSeconds w: return Math.Max(0f, w.Seconds);
                    case IEnumerator nested: _stack.Push(nested); continue;
                    case Routine other:
                        if (other.IsRunning) _awaited = other;
                        return 0f;
                    default: return 0f;
                }
            }
        }
        catch
        {
            IsDone = true; // a routine that threw has ended; whoever waits on it goes on
            throw;
        }
        IsDone = true;
        return null;
    }
}
