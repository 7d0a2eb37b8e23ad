using System.Text;
using Engine.Content;
using Game.Hints;

namespace Game.Tests.Hints;

/// <summary>The master table looked at on start: each fault named by file and line, the table still used.</summary>
public class MasterTableCheckTests
{
    /// <summary>
    /// GetBytes adds no byte order mark, so these tables reach the check as bare UTF-8.
    /// </summary>
    private static List<string> Check(string text) => MasterTableCheck.Problems(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void The_real_table_has_nothing_to_say() =>
        Assert.Empty(MasterTableCheck.Problems(new ContentLibrary(ContentLibrary.Locate())));

    [Theory]
    [InlineData("", "Csv/master.tsv line 1: no header")]
    [InlineData("\n\nid\tJapanese\tEnglish\n", "Csv/master.tsv line 1: no header")]
    [InlineData("id\tJapanese\nA\t一\n", "Csv/master.tsv line 1: the header has no \"English\" column")]
    [InlineData("A\t一\tone\nB\t二\ttwo\n", "Csv/master.tsv line 1: the header has no \"Japanese\" column")]
    [InlineData("id\tJapanese\tEnglish\nA\t一\tone\nB\t二\n", "Csv/master.tsv line 3 (\"B\"): 2 cells, the header has 3")]
    [InlineData("id\tJapanese\tEnglish\r\nA\t一\tone\r\n\r\nB\n", "Csv/master.tsv line 4 (\"B\"): 1 cells, the header has 3")]
    [InlineData("id\tJapanese\tEnglish\nA\t一\t\tone\n", "Csv/master.tsv line 2 (\"A\"): 4 cells, the header has 3: a stray tab?")]
    [InlineData("id\tJapanese\tEnglish\nA\t一\tone\nB\t二\ttwo\nA\t三\tthree\n", "Csv/master.tsv line 4: the id \"A\" is also on line 2: this later row is used.")]
    [InlineData("id\tJapanese\tEnglish\n\t一\tone\n", "Csv/master.tsv line 2: a row without an id")]
    [InlineData("id\tJapanese\tEnglish\nA\t一\0\tone\n", "Csv/master.tsv line 2: binary data")]
    public void A_fault_is_named_by_file_and_line(string table, string said)
    {
        Assert.Contains(Check(table), p => p.StartsWith(said));
    }

    [Fact]
    public void Bytes_that_are_not_text_are_named_by_their_line()
    {
        var bytes = Encoding.UTF8.GetBytes("id\tJapanese\tEnglish\nA\t一\tone\n").Concat(new byte[] { 0xFF, 0xFE, 0x00, 0x89, (byte)'\n' }).ToArray();

        Assert.Equal(new[] { "Csv/master.tsv line 3: not UTF-8 text: every text shows as its id." }, MasterTableCheck.Problems(bytes));
    }

    // A spreadsheet's "Unicode text": the game reads it by its mark, and the check said it was no text at all.
    [Theory]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    public void A_table_in_utf16_with_its_mark_is_read_as_the_game_reads_it(string encoding)
    {
        var utf16 = Encoding.GetEncoding(encoding);
        // GetBytes leaves out the byte order mark, so the preamble is put in front by hand; it is
        // what tells the two byte orders apart.
        byte[] Saved(string table) => utf16.GetPreamble().Concat(utf16.GetBytes(table)).ToArray();

        Assert.Empty(MasterTableCheck.Problems(Saved("id\tJapanese\tEnglish\r\nA\t一\tone\r\n")));
        // Compares the whole message, including the ending that says what the game shows for the
        // missing texts.
        Assert.Equal(new[] { "Csv/master.tsv line 3 (\"B\"): 2 cells, the header has 3: the missing texts show as the id." },
            MasterTableCheck.Problems(Saved("id\tJapanese\tEnglish\nA\t一\tone\nB\t二\n")));
    }

    [Fact]
    public void A_missing_table_is_said()
    {
        var empty = Directory.CreateTempSubdirectory("master-check-").FullName;
        try
        {
            // The folder exists but holds no table. This must come back as one problem, not as an
            // exception.
            Assert.Contains("Csv/master.tsv cannot be read", Assert.Single(MasterTableCheck.Problems(new ContentLibrary(empty))));
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }

    /// <summary>
    /// Columns may stand in any order, an extra one may have empty cells, and a blank line is no
    /// fault.
    /// </summary>
    [Fact]
    public void A_good_table_with_blank_lines_and_extra_columns_passes() =>
        Assert.Empty(Check("id\tEnglish\tNote\tJapanese\nA\tone\tn\t一\n\nB\ttwo\t\t二\n"));
}
