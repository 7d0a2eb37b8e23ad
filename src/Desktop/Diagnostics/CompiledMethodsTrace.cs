using System.Diagnostics.Tracing;

namespace Desktop.Diagnostics;

/// <summary>
/// With SUNFLOWER_STARTUP_TRACE=methods, every method the JIT compiles is printed on standard error as
/// "JIT thread milliseconds name" (the system's thread id, the time its compiling took): what the code
/// compiled ahead lacks. IL_STUB_PInvoke lines are the marshalling stubs of calls into native libraries.
/// </summary>
public sealed class CompiledMethodsTrace : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private readonly Dictionary<ulong, (DateTime Start, string Name)> _started = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.Payload == null) return;
        var names = e.PayloadNames!;
        object? Field(string name) => names.IndexOf(name) is var i and >= 0 ? e.Payload[i] : null;
        if (e.EventName == "MethodJittingStarted_V1")
        {
            lock (_started) _started[Convert.ToUInt64(Field("MethodID"))] = (e.TimeStamp, $"{Field("MethodNamespace")}::{Field("MethodName")} {Field("MethodSignature")}");
        }
        else if (e.EventName is "MethodLoadVerbose_V1" or "MethodLoadVerbose_V2")
        {
            (DateTime Start, string Name) started;
            lock (_started)
                if (!_started.Remove(Convert.ToUInt64(Field("MethodID")), out started)) return;
            Console.Error.WriteLine($"JIT {e.OSThreadId,7} {(e.TimeStamp - started.Start).TotalMilliseconds,6:0.00} {started.Name}");
        }
    }
}
