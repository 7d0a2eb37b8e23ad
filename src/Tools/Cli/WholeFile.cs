namespace Tools.Cli;

/// <summary>
/// Writes a file the author keeps (a scene file the `scene` commands grow) so that it is never left
/// half written: the text goes to a file beside it, which then replaces it in one step. A full disk
/// or a Ctrl+C mid-write leaves the old file whole. A link stays a link: the file it points to is written.
/// </summary>
public static class WholeFile
{
    public static void Write(string path, string text)
    {
        var target = Engine.Platform.FileLinks.WrittenAt(path);
        var temp = target + ".writing";
        try
        {
            File.WriteAllText(temp, text);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // The system names only the file beside it, which is gone again.
            throw new IOException($"{path} could not be written ({e.Message}); it is left as it was", e);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
