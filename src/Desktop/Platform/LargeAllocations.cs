using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>
/// The C library's allocator on Linux keeps a freed block of a few megabytes (a decoded picture, a
/// texture) inside its heaps once it has seen one, so decoding picture after picture on several
/// threads leaves the process holding far more memory than it uses. Blocks above a fixed size are
/// mapped on their own instead, and go back to the system when freed.
/// </summary>
public static partial class LargeAllocations
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    private const int SeparateFromBytes = 128 << 10;

    public static void ReturnToSystemWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThresholdOption, SeparateFromBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);
}
