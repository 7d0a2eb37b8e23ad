using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Settings;

/// <summary>
/// Whether a path names something that is neither a file nor a folder: a device (/dev/null), a pipe or a
/// socket. The managed file API cannot tell (it calls them all "Normal"), and a store must neither move
/// one aside nor rename a file over it: as root, moving /dev/null aside took it from the whole machine.
/// </summary>
public static class SpecialFiles
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeAndMode = 0x1;   // STATX_TYPE
    private const int ModeOffset = 28;      // stx_mode in struct statx, the same on every Linux architecture
    private const int TypeBits = 0xF000, RegularFile = 0x8000, Folder = 0x4000;

    /// <summary>True only when something stands at <paramref name="path"/> (links followed) that is no file or folder; false where the system cannot say.</summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var status = new byte[256];
        try
        {
            // The path as C wants it, NUL-ended: byte arrays alone cross without marshalling code (the published build has none made at run time).
            var cPath = System.Text.Encoding.UTF8.GetBytes(path + "\0");
            if (Statx(cPath, status) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        var type = BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(ModeOffset)) & TypeBits;
        return type is not (RegularFile or Folder);
    }

    // glibc's file by its full name first: not every loader maps the bare "libc" to it (musl's is found by that).
    private static int Statx(byte[] path, byte[] status)
    {
        try
        {
            return GlibcStatx(CurrentFolder, path, 0, TypeAndMode, status);
        }
        catch (DllNotFoundException)
        {
            return LibcStatx(CurrentFolder, path, 0, TypeAndMode, status);
        }
    }

    [DllImport("libc.so.6", EntryPoint = "statx")]
    private static extern int GlibcStatx(int folder, byte[] path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int LibcStatx(int folder, byte[] path, int flags, uint mask, byte[] status);
}
