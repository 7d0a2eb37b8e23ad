/*
 * Pins the exact text EnumCreator writes, including tabs, padding, line feeds and the byte order
 * mark, for lists, flags and name-to-value maps. Each test generates into a temporary file of its
 * own, reads it back through Written and compares the whole text, so a change of a single space in
 * the generator shows up here.
 */
using System.Text;
using Engine.Platform;
using Tools.Authoring;

namespace Tools.Tests;

public class EnumCreatorTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "sunflower-enum-" + Guid.NewGuid().ToString("N") + ".cs");
    private readonly RecordingLog _log = new();

    /// <summary>
    /// File.Delete does not complain when the file is absent, so a test that fails before
    /// generating still cleans up quietly.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// ReadAllText strips the byte order mark, which is why the expected texts do not contain it
    /// and the test for it reads raw bytes.
    /// </summary>
    private string Written() => File.ReadAllText(_file, Encoding.UTF8);

    [Fact]
    public void NamesStandInOneColumnNumberedByPosition()
    {
        EnumCreator.Create("HintKeyList", new[] { "none", "PassCodeOpenWood", "use_KEY" }, _file, "", "", false, _log);

        // Names are padded to the longest, PassCodeOpenWood with 16 characters, plus one space:
        // "none" gets 12 + 1 = 13 spaces and "use_KEY" 9 + 1 = 10.
        Assert.Equal(
            "public enum HintKeyList{\n"
            + "\t\tnone" + new string(' ', 13) + "= 0,\n"
            + "\t\tPassCodeOpenWood = 1,\n"
            + "\t\tuse_KEY" + new string(' ', 10) + "= 2,\n"
            + "}", Written());
        Assert.Equal(new[] { (LogLevel.Info, "HintKeyListの作成が完了しました") }, _log.Lines);
    }

    [Fact]
    public void TheFileIsUtf8WithAByteOrderMarkAndEndsWithoutALineFeed()
    {
        EnumCreator.Create("ItemType", new[] { "None" }, _file, "", "", false, _log);

        var bytes = File.ReadAllBytes(_file);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal((byte)'}', bytes[^1]);
    }

    [Fact]
    public void AnEmptyListWritesOnlyTheDeclarationAndTheClosingBrace()
    {
        EnumCreator.Create("Empty", Array.Empty<string>(), _file, "", "", false, _log);

        Assert.Equal("public enum Empty{\n}", Written());
    }

    [Fact]
    public void FlagsAreMarkedAndValuedBySingleBits()
    {
        EnumCreator.Create("Parts", new[] { "A", "BB" }, _file, "", "", true, _log);

        Assert.Equal("[System.Flags]\npublic enum Parts{\n\t\tA  = 1 << 0,\n\t\tBB = 1 << 1,\n}", Written());
    }

    [Fact]
    public void ANameSpaceAndASummaryIndentTheDeclarationByOneTabAndTheValuesByThree()
    {
        EnumCreator.Create("ItemType", new[] { "None", "KEY" }, _file, "The items.", "Game.Core", false, _log);

        Assert.Equal(
            "namespace Game.Core{\n"
            + "\t/// <summary>\n\t/// The items.\n\t/// </summary>\n"
            + "\tpublic enum ItemType{\n"
            + "\t\t\tNone = 0,\n"
            + "\t\t\tKEY  = 1,\n"
            + "\t}\n}", Written());
    }

    [Fact]
    public void AMapWritesItsNamesInOrderWithTheirOwnValues()
    {
        // The gaps in the values show that they come from the map and not from the position; the
        // ordered dictionary fixes the order of the lines.
        var map = new OrderedDictionary<string, int> { ["None"] = 0, ["KEY2"] = 9, ["AXE"] = 12 };

        EnumCreator.Create("ItemType", map, _file, "", "", _log);

        Assert.Equal("public enum ItemType{\n\t\tNone = 0,\n\t\tKEY2 = 9,\n\t\tAXE  = 12,\n}", Written());
    }

    [Fact]
    public void AGenerationReplacesWhatTheFileHeld()
    {
        // The old text is longer than the new, so writing over it without truncating would leave a
        // tail of x.
        File.WriteAllText(_file, new string('x', 500));

        EnumCreator.Create("One", new[] { "A" }, _file, "", "", false, _log);

        Assert.Equal("public enum One{\n\t\tA = 0,\n}", Written());
    }
}
