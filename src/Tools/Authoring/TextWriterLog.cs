using Engine.Platform;

namespace Tools.Authoring;

/// <summary>The log of an authoring command: one line per entry on the command's output, warnings and errors marked.</summary>
public sealed class TextWriterLog(TextWriter output) : ILog
{
    public void Write(LogLevel level, string message) => output.WriteLine(level switch
    {
        LogLevel.Warning => "warning: " + message,
        LogLevel.Error => "error: " + message,
        _ => message,
    });
}
