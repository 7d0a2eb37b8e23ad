using System.Text;
using Engine.Content;

namespace Game.Hints;

/// <summary>
/// The start-up look at the master table, "Csv/master.tsv": there, text, a header with the two
/// language columns, every row as long as the header, and no id twice. Each problem names the file and the line;
/// the game plays on, and a text that is missing shows as its id.
/// </summary>
public static class MasterTableCheck
{
    public const string RelativePath = "Csv/master.tsv";
    private static readonly string[] Languages = { "Japanese", "English" };

    public static List<string> Problems(ContentLibrary content)
    {
        var path = content.FullPath(RelativePath);
        byte[] bytes;
        try
        {
            bytes = MasterTableFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new List<string> { $"{RelativePath} cannot be read ({e.Message}): every text shows as its id." };
        }
        return Problems(bytes);
    }

    private static ReadOnlySpan<byte> Utf16LittleEndianMark => [0xFF, 0xFE];
    private static ReadOnlySpan<byte> Utf16BigEndianMark => [0xFE, 0xFF];

    public static List<string> Problems(byte[] bytes)
    {
        string text;
        try
        {
            // A UTF-16 mark (a spreadsheet's "Unicode text") is read by the game as UTF-16: so is it here.
            text = bytes.AsSpan().StartsWith(Utf16LittleEndianMark) || bytes.AsSpan().StartsWith(Utf16BigEndianMark)
                ? MasterTableFile.Text(bytes)
                : new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return new List<string> { $"{RelativePath} line {LineOfBadByte(bytes)}: not UTF-8 text: every text shows as its id." };
        }
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        if (lines.Length == 0 || lines[0].Trim().Length == 0) return new List<string> { $"{RelativePath} line 1: no header: every text shows as its id." };
        var problems = new List<string>();
        var header = lines[0].Split('\t');
        foreach (var language in Languages)
            if (!header.Skip(1).Contains(language)) problems.Add($"{RelativePath} line 1: the header has no \"{language}\" column: its texts show as their ids.");
        var firstLineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var number = i + 1;
            if (line.Contains('\0')) { problems.Add($"{RelativePath} line {number}: binary data: the row is not used."); continue; }
            var cells = line.Split('\t');
            if (cells[0].Length == 0) problems.Add($"{RelativePath} line {number}: a row without an id.");
            else if (cells.Length < header.Length)
                problems.Add($"{RelativePath} line {number} (\"{cells[0]}\"): {cells.Length} cells, the header has {header.Length}: the missing texts show as the id.");
            // A stray tab: the texts after it sit under the wrong column, the last one under none.
            else if (cells.Length > header.Length)
                problems.Add($"{RelativePath} line {number} (\"{cells[0]}\"): {cells.Length} cells, the header has {header.Length}: a stray tab? The cells past the header are not used.");
            if (cells[0].Length == 0) continue;
            if (firstLineOf.TryGetValue(cells[0], out var first))
                problems.Add($"{RelativePath} line {number}: the id \"{cells[0]}\" is also on line {first}: this later row is used.");
            else firstLineOf[cells[0]] = number;
        }
        return problems;
    }

    /// <summary>The ids of the table's rows (none when it cannot be read); the ones a scene's texts may name.</summary>
    public static HashSet<string> Ids(ContentLibrary content)
    {
        try
        {
            // The bytes the game's texts and the other checks are read from, read once.
            var lines = MasterTableFile.Text(MasterTableFile.Read(content.FullPath(RelativePath))).TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
            return lines.Skip(1).Select(line => line.Split('\t')[0]).Where(id => id.Length > 0).ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new HashSet<string>();
        }
    }

    private static int LineOfBadByte(byte[] bytes)
    {
        var decoder = new UTF8Encoding(false, throwOnInvalidBytes: true);
        var line = 1;
        var start = 0;
        for (var i = 0; i <= bytes.Length; i++)
        {
            if (i < bytes.Length && bytes[i] != '\n') continue;
            try { decoder.GetString(bytes, start, i - start); }
            catch (DecoderFallbackException) { return line; }
            line++;
            start = i + 1;
        }
        return line;
    }
}
