using System.Diagnostics;
using System.Runtime;

namespace Desktop.Diagnostics;

/// <summary>
/// With SUNFLOWER_STARTUP_TRACE=1, the steps of a start on standard error, each with the milliseconds
/// since the process started, the thread it ran on, the processor time the process has used so far and
/// how many methods the JIT has compiled (in all, and on this thread) and how many collections there
/// have been (young, middle, whole heap) with their pauses: what to read when the first frame
/// gets slower or a start costs more. SUNFLOWER_STARTUP_TRACE=methods adds every method the JIT
/// compiles (<see cref="CompiledMethodsTrace"/>); listening for them costs a few milliseconds itself.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "SUNFLOWER_STARTUP_TRACE";

    private static readonly string? Asked = Environment.GetEnvironmentVariable(Variable);
    public static readonly bool On = Asked is "1" or "methods";
    // Kept so that the listener lives as long as the process.
    private static readonly CompiledMethodsTrace? Methods = Asked == "methods" ? new CompiledMethodsTrace() : null;
    private static readonly DateTime ProcessStart = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string step)
    {
        if (!On) return;
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"START {(DateTime.Now - ProcessStart).TotalMilliseconds,7:0.0} ms  thread {Environment.CurrentManagedThreadId,2}  cpu {self.TotalProcessorTime.TotalMilliseconds,5:0} ms  "
            + $"jit {JitInfo.GetCompiledMethodCount(),5} ({JitInfo.GetCompiledMethodCount(currentThread: true),4} here)  gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} paused {GC.GetTotalPauseDuration().TotalMilliseconds:0.0} ms  {step}");
    }
}
