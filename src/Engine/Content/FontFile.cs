/*
 * Decides whether a font's bytes hang together, answering with a phrase that names the first fault
 * found, or null. Problem works from the outside in: header, table directory, presence of the
 * required tables, then the tables themselves. The order matters, since each stage relies on sizes
 * and counts the earlier ones have checked: the glyph count from 'maxp' sets how long 'hmtx' and
 * 'loca' must be, and 'head' sets the width of a 'loca' entry. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Content;

/// <summary>
/// Checks a TrueType font before a font reader gets it. The reader walks the file through raw
/// offsets and trusts them, so a damaged file would read outside its buffer and bring the process
/// down; this reads the table directory and the tables the reader needs (head, hhea, hmtx, maxp, cmap,
/// loca, glyf) and checks that every offset they hold stays inside the file.
/// </summary>
public static class FontFile
{
    /// <summary>The game's font in its content folder (IPAex Gothic: Latin and Japanese).</summary>
    public const string RelativePath = "Fonts/ipaexg.ttf";

    /// <summary>
    /// The lookups by tag in Problem rely on this list: a tag read there but absent here would
    /// throw on a font without that table.
    /// </summary>
    private static readonly string[] Required = { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" };

    /// <summary>What is wrong with the font, or nothing when it can be handed to the reader.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is too short to be a font";
        var version = U32(font, 0);
        if (version != 0x00010000 && version != 0x74727565 /* 'true' */) return "it is not a TrueType font";
        int count = U16(font, 4);
        // The directory is a 12-byte header and 16 bytes per table, so 10 tables need 172 bytes.
        if (count == 0 || 12 + 16 * count > font.Length) return "its table directory is cut short";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = Encoding.ASCII.GetString(font.Slice(record, 4));
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            // Subtracting after the offset has passed its own test avoids the wrap that offset +
            // length could suffer in 32 bits. Both values then fit an int for the casts below.
            if (offset > (uint)font.Length || length > (uint)font.Length - offset) return $"its table '{tag}' lies outside the file";
            // A repeated tag replaces the earlier record, so the last one is checked.
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in Required)
            if (!tables.ContainsKey(tag)) return $"it has no '{tag}' table";

        var head = Table(font, tables["head"]);
        if (head.Length < 54 || U32(head, 12) != 0x5F0F3CF5) return "its 'head' table is damaged";
        int locaFormat = U16(head, 50);
        if (locaFormat > 1) return "its 'head' table names an unknown glyph index format";

        var maxp = Table(font, tables["maxp"]);
        if (maxp.Length < 6) return "its 'maxp' table is damaged";
        int glyphs = U16(maxp, 4);

        var hhea = Table(font, tables["hhea"]);
        if (hhea.Length < 36) return "its 'hhea' table is damaged";
        int metrics = U16(hhea, 34);
        // The first metrics glyphs take 4 bytes each, the rest 2: 10 glyphs with 4 metrics need 16
        // + 12 = 28 bytes. Testing metrics > glyphs first keeps the difference from going
        // negative.
        if (metrics == 0 || metrics > glyphs || Table(font, tables["hmtx"]).Length < 4 * metrics + 2 * (glyphs - metrics))
            return "its 'hmtx' table is shorter than its glyph count";

        return LocaProblem(Table(font, tables["loca"]), Table(font, tables["glyf"]).Length, glyphs, locaFormat)
            ?? CmapProblem(Table(font, tables["cmap"]));
    }

    private static string? LocaProblem(ReadOnlySpan<byte> loca, int glyfLength, int glyphs, int format)
    {
        var entry = format == 0 ? 2 : 4;
        // There is one entry more than there are glyphs, because a glyph ends where the next
        // begins.
        if (loca.Length < (glyphs + 1) * entry) return "its 'loca' table is shorter than its glyph count";
        long previous = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            // The short format stores half the offset: a stored 50 means byte 100.
            long at = format == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);
            // Equal neighbours pass, as they mark a glyph without an outline.
            if (at < previous || at > glyfLength) return $"its glyph {g} lies outside the 'glyf' table";
            previous = at;
        }
        return null;
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its 'cmap' table is damaged";
        int count = U16(cmap, 2);
        if (4 + 8 * count > cmap.Length) return "its 'cmap' table is cut short";
        var usable = false;
        for (var i = 0; i < count; i++)
        {
            var offset = U32(cmap, 4 + 8 * i + 4);
            if (offset + 8 > (uint)cmap.Length) return "a character map of its 'cmap' table lies outside it";
            int format = U16(cmap, (int)offset);
            // The length field's place and width depend on the format.
            long length = format switch
            {
                8 or 10 or 12 or 13 => U32(cmap, (int)offset + 4),
                14 => U32(cmap, (int)offset + 2),
                _ => U16(cmap, (int)offset + 2),
            };
            if (length < 8 || offset + length > cmap.Length) return "a character map of its 'cmap' table runs past it";
            var map = cmap.Slice((int)offset, (int)length);
            // The value at 6 is twice the segment count, and four arrays of that many bytes
            // follow: 3 segments give 6, so 16 + 24 = 40 bytes.
            if (format == 4 && (map.Length < 16 || 16 + 4 * U16(map, 6) > map.Length)) return "a character map of its 'cmap' table is shorter than its segments";
            if (format == 12 && (map.Length < 16 || 16 + 12L * U32(map, 12) > map.Length)) return "a character map of its 'cmap' table is shorter than its groups";
            // One readable format is enough, but maps in other formats must still pass the bounds
            // tests above.
            usable |= format is 4 or 12 or 0 or 6;
        }
        return usable ? null : "it has no character map the game can read";
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) table) => font.Slice(table.Offset, table.Length);

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
