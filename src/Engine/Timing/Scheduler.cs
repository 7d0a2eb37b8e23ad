using System.Collections;
using System.Reflection;
using Engine.Scene;

namespace Engine.Timing;

/// <summary>
/// Delayed work of both kinds, in one queue so that actions due at the same moment run in the order
/// they were scheduled: routine steps (abandoned with their host object) and named calls (dropped
/// only when their component is destroyed). Nothing scheduled during a frame runs in that frame.
/// </summary>
public sealed class Scheduler
{
    // Due times live on a 0.1 ms grid. The clock is a sum of float frame steps, so "the same moment"
    // reached by different sums differs in its last bits; on the grid it is one moment, and the
    // scheduling order decides. (A frame is 166 grid steps; the grid never moves work to another frame
    // by more than 0.05 ms.)
    private const double TicksPerSecond = 10_000;

    private readonly PriorityQueue<Entry, (long Due, long Seq)> _queue = new();
    private readonly Dictionary<Component, List<Routine>> _routinesByHost = new(ReferenceEqualityComparer.Instance);
    private readonly Runtime _runtime;
    private long _seq;

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    public int PendingCount => _queue.Count;

    internal Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!_routinesByHost.TryGetValue(host, out var list)) _routinesByHost[host] = list = new List<Routine>();
        list.Add(routine);
        // A routine that throws before its first wait ends there; the caller goes on.
        _runtime.Guard(() => Advance(routine), $"routine on {host.SceneObject.Name} ({host.GetType().Name})");
        return routine;
    }

    internal void Call(Component target, string methodName, float seconds) =>
        Enqueue(new Entry(null, target, methodName), seconds);

    internal void AbandonRoutinesOf(Component host)
    {
        if (!_routinesByHost.Remove(host, out var list)) return;
        foreach (var r in list) r.Abandon();
    }

    /// <summary>Runs everything due by now that was scheduled before this frame.</summary>
    internal void RunDue(double now, long frame, Action<Action, string> guard)
    {
        var deferred = new List<(Entry, (long, long))>();
        var nowTicks = ToTicks(now);
        while (_queue.TryPeek(out _, out var key) && key.Due <= nowTicks)
        {
            var entry = _queue.Dequeue();
            if (entry.Frame >= frame) { deferred.Add((entry, key)); continue; }
            guard(() => Run(entry), entry.Describe());
        }
        foreach (var (entry, key) in deferred) _queue.Enqueue(entry, key);
    }

    /// <summary>Drops everything: the scene that scheduled it is gone.</summary>
    internal void Clear()
    {
        foreach (var list in _routinesByHost.Values)
            foreach (var r in list) r.Abandon();
        _routinesByHost.Clear();
        _queue.Clear();
    }

    private void Run(Entry entry)
    {
        if (entry.Routine != null)
        {
            if (entry.Routine.IsRunning && !entry.Routine.Host.IsDestroyed) Advance(entry.Routine);
            return;
        }
        if (entry.Target!.IsDestroyed) return;
        InvokeByName(entry.Target, entry.Method!);
    }

    private void Advance(Routine routine)
    {
        float? wait;
        try
        {
            wait = routine.Step();
        }
        finally
        {
            if (!routine.IsRunning) Forget(routine);
        }
        if (wait is { } seconds) Enqueue(new Entry(routine, null, null), seconds);
    }

    private void Forget(Routine routine)
    {
        if (_routinesByHost.TryGetValue(routine.Host, out var list)) list.Remove(routine);
    }

    private void Enqueue(Entry entry, float seconds)
    {
        entry.Frame = _runtime.FrameCount;
        _queue.Enqueue(entry, (ToTicks(_runtime.Time + Math.Max(0f, seconds)), _seq++));
    }

    private static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    private void InvokeByName(Component target, string methodName)
    {
        var method = FindMethod(target.GetType(), methodName);
        if (method == null)
        {
            _runtime.Log.Error($"Trying to call method {target.GetType().Name}.{methodName}, which does not exist.");
            return;
        }
        method.Invoke(target, null);
    }

    /// <summary>The method a delayed call by name runs: an instance method without parameters, of any visibility, declared on the type or a base.</summary>
    public static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }

    private sealed class Entry(Routine? routine, Component? target, string? method)
    {
        public Routine? Routine { get; } = routine;
        public Component? Target { get; } = target;
        public string? Method { get; } = method;
        public long Frame { get; set; }

        public string Describe() => Routine != null
            ? $"routine on {Routine.Host.SceneObject.Name} ({Routine.Host.GetType().Name})"
            : $"{Target!.GetType().Name}.{Method} on {Target.SceneObject.Name}";
    }
}
