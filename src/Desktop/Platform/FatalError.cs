using Engine.Platform;
using Engine.SceneFiles;

namespace Desktop.Platform;

/// <summary>
/// A game that cannot start, or stops, says why in words on standard error and in a message box, and
/// leaves the details (the stack trace) to the log. The log is expected to echo to standard error.
/// </summary>
public static class FatalError
{
    public const string Title = "The Sunflower House";
    public const string NoDialogVariable = "SUNFLOWER_NO_DIALOG";

    public static string PlayerMessage(Exception e, bool started = false) => e switch
    {
        SceneFileException { InnerException: FileNotFoundException or DirectoryNotFoundException } missing =>
            $"The game cannot start: some of its files are missing.\n{missing.Message}",
        SceneFileException scene => $"The game cannot start: a scene file is damaged.\n{scene.Message}",
        DirectoryNotFoundException or FileNotFoundException when !started => $"The game cannot start: some of its files are missing.\n{e.Message}",
        InvalidDataException when !started => $"The game cannot start: one of its files is damaged.\n{e.Message}",
        // The font, a folder of pictures or sounds: "access is denied" alone sounded like the game's fault.
        UnauthorizedAccessException when !started => $"The game cannot start: one of its files or folders may not be read.\n{e.Message}",
        _ when started => $"The game stopped because of an error: {e.Message}",
        _ => $"The game cannot start: {e.Message}",
    };

    /// <summary>Reports <paramref name="e"/>; returns the process exit code.</summary>
    /// <param name="showDialog">Shows the player's message in a box; <see cref="DesktopDialog"/> in the game.</param>
    public static int Report(Exception e, ILog? log, bool started, Action<string> showDialog)
    {
        var message = PlayerMessage(e, started);
        // A bad scene file is fully described by its message; anything else needs the trace to be
        // fixed, and then the plain message is repeated so that it is the last thing on the console.
        var described = e is SceneFileException or NoDisplayException;
        log?.Error(described ? message : $"{message}\n{e}");
        if (log == null || !described) Console.Error.WriteLine(message);
        showDialog(message);
        return 1;
    }

    /// <summary>SDL's message box, when there is a display and the tests have not asked for none.</summary>
    public static void DesktopDialog(string message)
    {
        if (ShouldShowDialog()) ShowDialog(Wrapped(message));
    }

    /// <summary>
    /// The message in lines of at most <paramref name="width"/> characters. SDL's box does not wrap: a
    /// scene error's one line (file, object path, field) ran off both sides of the screen. The game's
    /// own line breaker does it, each character counted as one: a longer word (a path) is cut after a '/'.
    /// </summary>
    public static string Wrapped(string message, int width = 72) =>
        string.Join('\n', Text.LineBreaker.Wrap(message, width, s => s.Length));

    private static bool ShouldShowDialog() =>
        Environment.GetEnvironmentVariable(NoDialogVariable) != "1"
        && (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));

    private static void ShowDialog(string message)
    {
        try
        {
            Sdl.ShowSimpleMessageBox(Sdl.MessageBoxError, Title, message, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Standard error already has the message.
        }
    }
}
