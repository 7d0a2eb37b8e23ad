using System.Diagnostics;

namespace Desktop.Diagnostics;

/// <summary>
/// What the process holds in memory, for the benchmark's walk: the resident set, read cheaply enough
/// to be looked at every frame, and what it is made of at its highest.
/// </summary>
public static class ResidentMemory
{
    private const long PageBytes = 4096;

    /// <summary>Bytes resident now (on Linux from /proc/self/statm, elsewhere the working set).</summary>
    public static long Bytes()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var fields = File.ReadAllText("/proc/self/statm").Split(' ');
                return long.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) * Environment.SystemPageSize;
            }
            catch (IOException) { }
        }
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 > 0 ? self.WorkingSet64 : PageBytes;
    }
}
