/*
 * Feeds copies of a real font to FontFile.Problem, which returns null for a font it accepts and a
 * message for one it rejects. Named damages come with the text expected in the message, while
 * random ones only have to return without an exception. The helpers patch big-endian fields in
 * place, finding tables through the font's directory, so they must be given a copy: Real is shared
 * by the whole class.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Content;

namespace EngineTests;

/// <summary>A damaged font is caught before the font reader, which trusts its offsets, ever sees it.</summary>
public class FontFileTests
{
    private static readonly byte[] Real = File.ReadAllBytes(Path.Combine(ContentLibrary.Locate(), "Fonts", "ipaexg.ttf"));

    [Fact]
    public void The_bundled_font_passes() => Assert.Null(FontFile.Problem(Real));

    /// <summary>
    /// The sizes are chosen to reach one check each: 500 tables need a directory of 12 + 16 * 500 =
    /// 8012 bytes, more than the 1000 kept. The glyph count row expects an empty text, which any
    /// message contains, so it only asks that some problem is reported.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "empty", _ => Array.Empty<byte>(), "too short" },
        { "cut after the directory", f => f[..400], "lies outside the file" },
        { "cut in half", f => f[..(f.Length / 2)], "lies outside the file" },
        { "not a font", f => Encoding.ASCII.GetBytes("<html>not found</html>").Concat(f).ToArray(), "not a TrueType font" },
        { "no tables", f => Set16(f, 4, 0), "cut short" },
        { "directory larger than the file", f => Set16(f[..1000], 4, 500), "cut short" },
        { "a table far away", f => SetTable(f, "glyf", 8, 0x7FFF0000), "'glyf' lies outside" },
        { "a table too long", f => SetTable(f, "loca", 12, (uint)f.Length), "'loca' lies outside" },
        { "no character map", f => RenameTable(f, "cmap", "cmaq"), "no 'cmap' table" },
        { "head's magic gone", f => SetIn(f, "head", 12, 0), "'head' table is damaged" },
        { "unknown glyph index format", f => SetIn(f, "head", 48, 7), "unknown glyph index format" },
        { "more glyphs than the index holds", f => SetIn(f, "maxp", 4, 0xFFFF0000), "" },
        { "a glyph past the glyph table", f => SetIn(f, "loca", 40, 0x7FFFFFFF), "lies outside the 'glyf' table" },
        { "character map offset past its table", f => SetIn(f, "cmap", 8, 0x7FFFFFF0), "lies outside it" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_named_for_what_is_wrong(string damage, Func<byte[], byte[]> harm, string problem)
    {
        var said = FontFile.Problem(harm((byte[])Real.Clone()));

        Assert.True(said != null, $"{damage}: not caught");
        Assert.Contains(problem, said);
    }

    /// <summary>
    /// The fixed seed makes a failure repeatable. The answer is ignored because a changed byte may
    /// do no harm; only an exception fails the test.
    /// </summary>
    [Fact]
    public void Random_bytes_over_the_tables_are_caught_or_harmless_but_never_throw()
    {
        var random = new Random(7);
        for (var i = 0; i < 100; i++)
        {
            var font = (byte[])Real.Clone();
            for (var n = 0; n < 8; n++) font[random.Next(0, 30_000)] = (byte)random.Next(256);
            FontFile.Problem(font);
        }
    }

    private static byte[] Set16(byte[] f, int at, ushort value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(at), value);
        return f;
    }

    /// <summary>
    /// Finds a table's directory record. Records start at byte 12 and take 16 bytes each: tag at 0,
    /// offset at 8, length at 12. For i = 2 the record starts at 12 + 32 = 44.
    /// </summary>
    private static int Record(byte[] f, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (Encoding.ASCII.GetString(f, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new InvalidOperationException($"no {tag}");
    }

    private static byte[] SetTable(byte[] f, string tag, int field, uint value)
    {
        BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(Record(f, tag) + field), value);
        return f;
    }

    private static byte[] RenameTable(byte[] f, string tag, string name)
    {
        Encoding.ASCII.GetBytes(name).CopyTo(f, Record(f, tag));
        return f;
    }

    /// <summary>
    /// Writes four bytes inside a table, so it can cover two 16-bit fields: 7 at 48 in 'head' puts
    /// 0 in bytes 48-49 and 7 in bytes 50-51, where the index format lies.
    /// </summary>
    private static byte[] SetIn(byte[] f, string tag, int at, uint value)
    {
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(Record(f, tag) + 8));
        BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(offset + at), value);
        return f;
    }
}
