namespace Engine.Platform;

/// <summary>
/// Where a file that is replaced whole (written beside, then renamed over) is to be written: a link at its
/// path was replaced by a file of its own at the first write, and the file the link pointed to (a saved game
/// in a synced folder, a scene kept in another folder) stopped changing without a word.
/// </summary>
public static class FileLinks
{
    /// <summary>The file the link at <paramref name="path"/> ends at, when it is one and that file is there; else <paramref name="path"/>.</summary>
    public static string WrittenAt(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null && File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: true } target
                ? target.FullName
                : path;
        }
        catch (IOException)
        {
            return path; // a loop of links: written over as a file
        }
    }
}
