using System.Diagnostics;

namespace Desktop.Diagnostics;

/// <summary>
/// What the process holds in memory, for the benchmark's walk: the resident set, read cheaply enough
/// to be looked at every frame, and what it is made of at its highest.
/// </summary>
public static class ResidentMemory
{
    private const long PageBytes = 4096;

    // Kept open and read again from its start: a frame's look costs one read, and no garbage.
    [ThreadStatic] private static FileStream? t_statm;
    [ThreadStatic] private static byte[]? t_buffer;

    /// <summary>Bytes resident now (on Linux from /proc/self/statm, elsewhere the working set).</summary>
    public static long Bytes()
    {
        if (OperatingSystem.IsLinux() && StatmPages() is { } pages) return pages * Environment.SystemPageSize;
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 > 0 ? self.WorkingSet64 : PageBytes;
    }

    // The second field of "size resident shared text lib data dt".
    private static long? StatmPages()
    {
        try
        {
            t_statm ??= new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            t_buffer ??= new byte[128];
            t_statm.Position = 0;
            var read = t_statm.Read(t_buffer);
            var i = 0;
            while (i < read && t_buffer[i] != ' ') i++;
            long pages = 0;
            var digits = 0;
            for (i++; i < read && t_buffer[i] is >= (byte)'0' and <= (byte)'9'; i++, digits++) pages = pages * 10 + (t_buffer[i] - '0');
            return digits > 0 ? pages : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
