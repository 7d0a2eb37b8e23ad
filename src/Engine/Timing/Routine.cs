using System.Collections;
using Engine.Scene;

namespace Engine.Timing;

/// <summary>A running routine: an iterator stepped by the scheduler, hosted by one component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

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
        while (_stack.Count > 0 && !IsAbandoned)
        {
            var top = _stack.Peek();
            if (!top.MoveNext()) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return 0f;
                case WaitForSeconds w: return Math.Max(0f, w.Seconds);
                case IEnumerator nested: _stack.Push(nested); continue;
                case Routine other when other.IsRunning: return 0f; // poll the other routine each frame
                default: return 0f;
            }
        }
        IsDone = true;
        return null;
    }
}
