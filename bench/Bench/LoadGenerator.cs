namespace Bench;

/// <summary>Keeps every core busy while it lives, as on a machine others are building on: one spinning thread a core.</summary>
public sealed class LoadGenerator : IDisposable
{
    private readonly List<Thread> _threads = new();
    private volatile bool _stop;

    private LoadGenerator(int threads)
    {
        for (var i = 0; i < threads; i++)
        {
            var thread = new Thread(Spin) { IsBackground = true, Name = $"load {i + 1}" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    public static LoadGenerator EveryCore() => new(Environment.ProcessorCount);

    private void Spin()
    {
        var x = 1.0;
        while (!_stop)
            for (var i = 0; i < 100_000; i++) x = x * 1.0000001 + 1e-9;
        GC.KeepAlive(x);
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var thread in _threads) thread.Join();
    }
}
