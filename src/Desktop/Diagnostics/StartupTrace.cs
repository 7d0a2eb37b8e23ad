using System.Diagnostics;

namespace Desktop.Diagnostics;

/// <summary>
/// With SUNFLOWER_STARTUP_TRACE=1, the steps of a start on standard error, each with the milliseconds
/// since the process started and the thread it ran on: what to read when the first frame gets slower.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "SUNFLOWER_STARTUP_TRACE";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly DateTime ProcessStart = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string step)
    {
        if (On) Console.Error.WriteLine($"START {(DateTime.Now - ProcessStart).TotalMilliseconds,7:0.0} ms  thread {Environment.CurrentManagedThreadId,2}  {step}");
    }
}
