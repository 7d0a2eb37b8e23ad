namespace Engine.Platform;

/// <summary>
/// Where a file that is replaced whole (written beside, then renamed over) is to be written: through a link
/// at its path, the file the link points to (a saved game in a synced folder, a scene kept in another
/// folder), so that the link stays and that file keeps changing.
/// </summary>
public static class FileLinks
{
    /// <summary>
    /// The file the link at <paramref name="path"/> ends at, when it is one and the folder that file goes in
    /// is there (the file itself may not be yet: a synced save deleted, a link made before its file); else
    /// <paramref name="path"/>. A link in a folder others may write to (/tmp) is not followed: anybody could
    /// have put it there, pointing at a file of the player's, which the kernel would not let a write through it reach.
    /// </summary>
    public static string WrittenAt(string path)
    {
        try
        {
            return !OthersMayWrite(Path.GetDirectoryName(Path.GetFullPath(path)))
                && File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target && Directory.Exists(Path.GetDirectoryName(target.FullName))
                ? target.FullName
                : path;
        }
        catch (IOException)
        {
            return path; // a loop of links: written over as a file
        }
    }

    private static bool OthersMayWrite(string? folder) =>
        folder != null && !OperatingSystem.IsWindows() && (File.GetUnixFileMode(folder) & (UnixFileMode.OtherWrite | UnixFileMode.StickyBit)) != 0;
}
