namespace Engine.Platform;

public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>
/// The game's log: info, warning and error lines, and debug lines (whole saved maps and the like)
/// that a log writes only when a developer asks for them.
/// </summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    void Debug(string message) => Write(LogLevel.Debug, message);
    void Info(string message) => Write(LogLevel.Info, message);
    void Warning(string message) => Write(LogLevel.Warning, message);
    void Error(string message) => Write(LogLevel.Error, message);
}
