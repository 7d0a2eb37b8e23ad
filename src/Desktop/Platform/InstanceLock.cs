namespace Desktop.Platform;

/// <summary>
/// One game at a time on one saved game: a second one would overwrite the first one's saves. The
/// lock is a file beside the settings file held open with an exclusive lock, which the system drops
/// when the process ends however it ends, so the lock of a killed game is simply taken over.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>False when the folder allowed no lock and the game runs without one.</summary>
    public bool IsHeld => _file != null;

    public static string PathFor(string settingsPath) => Path.GetFullPath(settingsPath) + ".lock";

    /// <summary>
    /// The lock, or nothing when another running game holds it. Where no lock can be made at all (a
    /// folder that cannot be written) the game runs unlocked: saving there fails anyway, and says so.
    /// </summary>
    public static InstanceLock? TryTake(string settingsPath)
    {
        var path = PathFor(settingsPath);
        FileStream file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // FileShare.None takes an exclusive advisory lock (flock) on Unix, and an exclusive open on Windows.
            // Unbuffered: a write that failed is not tried again when the lock is let go.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
        WriteHolder(file);
        return new InstanceLock(file);
    }

    // A lock another process holds, as the system says it: EWOULDBLOCK from flock on Linux (11) and macOS (35),
    // a sharing or lock violation on Windows. Anything else (a read-only disk still holding the lock file of an
    // earlier game) is no second game, and said to be one the game never started there.
    private static bool HeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    // Who holds it, for a person looking at the folder. Only a courtesy: the lock is the open file, so
    // a full disk (the first byte cannot be written) leaves the lock held and the game starting.
    private static void WriteHolder(FileStream file)
    {
        try
        {
            var holder = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Write(holder);
            file.SetLength(holder.Length);
        }
        catch (IOException)
        {
        }
    }

    public void Dispose() => _file?.Dispose();
}
