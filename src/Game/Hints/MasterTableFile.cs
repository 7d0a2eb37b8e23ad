using System.Text;
using Engine.Content;

namespace Game.Hints;

/// <summary>
/// The master table's file, read once for as long as it stays the same: the title's texts, those of
/// every scene loaded after it (a new game, a continue) and the start-up check all take it from here.
/// </summary>
public static class MasterTableFile
{
    private static readonly KeptWhileUnchanged<byte[]> Kept = new(File.ReadAllBytes);

    /// <summary>The file's bytes; a file that cannot be read throws as <see cref="File.ReadAllBytes"/> does.</summary>
    public static byte[] Read(string path) => Kept.Get(path);

    /// <summary>The file's text as <see cref="File.ReadAllText(string)"/> reads it: a byte order mark decides the encoding, else UTF-8.</summary>
    public static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
