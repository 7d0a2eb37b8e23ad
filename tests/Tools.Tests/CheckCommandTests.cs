/*
 * Runs the "check" command through the command line on a content folder that is in order, then
 * spoils one part at a time and reads the report. Findings go to the normal output with exit code
 * 1 and a closing count, and the check carries on past them. A scene that cannot be read stops it
 * with code 2, an empty output and a message on the error stream. The closing count is asserted in
 * many tests to show that one fault does not cause further findings.
 */
namespace Tools.Tests;

/// <summary>"check": the content looked at as the game looks at it on start, on a small content folder of its own.</summary>
public sealed class CheckCommandTests : IDisposable
{
    private readonly FixtureContent _content = new();

    /// <summary>
    /// Builds the smallest content that passes, which ContentInOrderPasses confirms, so a finding
    /// elsewhere comes from what that test changed. xUnit makes a new instance for each test case,
    /// so no case sees another's damage.
    /// </summary>
    public CheckCommandTests()
    {
        _content.Pictures("room1/1").Scene("""{ "name": "Canvas", "image": { "sprite": "1" } }""");
        // The sound and the font are copied from the real content because the check looks inside
        // these files, not just for their names.
        Write("Sounds/se_buttontap.wav", File.ReadAllBytes(Path.Combine(FixtureContent.RealContent, "Sounds", "se_buttontap.wav")));
        Write("Csv/master.tsv", "id\tJapanese\tEnglish\nNewGame\tはじめから\tNew game\n"u8.ToArray());
        Write("Fonts/ipaexg.ttf", File.ReadAllBytes(Path.Combine(FixtureContent.RealContent, "Fonts", "ipaexg.ttf")));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Replaces a file that already exists, which is how the tests spoil what the constructor
    /// wrote.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_content.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void ContentInOrderPasses()
    {
        var (code, output, error) = _content.Cli("check");

        Assert.Equal(0, code);
        Assert.EndsWith("Main.json: 1 objects, the sounds, the pictures, the font, the master table, the save keys and the methods called by name are in order\n", output);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("Sounds/se_buttontap.wav", "RIFF, but cut", "error: Sound Sounds/se_buttontap.wav: it is not a WAV file")]
    [InlineData("Images/room1/1.png", "a text placeholder where a picture should be", "error: Picture Images/room1/1.png: not a PNG picture")]
    [InlineData("Csv/master.tsv", "id\tJapanese\tEnglish\nNewGame\tはじめから\t\tNew game\n", "error: Csv/master.tsv line 2 (\"NewGame\"): 4 cells, the header has 3: a stray tab?")]
    [InlineData("Csv/master.tsv", "id\tJapanese\tEnglish\nNewGame\tはじめから\n", "error: Csv/master.tsv line 2 (\"NewGame\"): 2 cells, the header has 3")]
    // The game does not start on these: the check said all was in order.
    [InlineData("Fonts/ipaexg.ttf", "", "error: Font Fonts/ipaexg.ttf: it is too short to be a font; the game cannot start without it.")]
    [InlineData("Fonts/ipaexg.ttf", "a text placeholder where the font should be", "error: Font Fonts/ipaexg.ttf: it is not a TrueType font")]
    public void EachBadFileIsAFindingNamedByItsFile(string file, string text, string said)
    {
        Write(file, System.Text.Encoding.UTF8.GetBytes(text));

        var (code, output, _) = _content.Cli("check");

        Assert.Equal(1, code);
        // The line break put before both texts makes the message match only at the start of a
        // line, including the first line of the output.
        Assert.Contains("\n" + said, "\n" + output);
        Assert.EndsWith("1 finding(s)\n", output);
    }

    [Fact]
    public void AFolderWhereTheFontShouldBeIsNamedAsOne()
    {
        var font = Path.Combine(_content.Root, "Fonts", "ipaexg.ttf");
        // The file has to go first, since a folder cannot be created under a name that a file
        // holds.
        File.Delete(font);
        Directory.CreateDirectory(font);

        var (code, output, _) = _content.Cli("check");

        Assert.Equal(1, code);
        Assert.Contains("error: Font Fonts/ipaexg.ttf: a folder stands in its place; the game cannot start without it.\n", output);
    }

    [Fact]
    public void AMissingFontAndAPictureTooLargeToBeShownAreFindings()
    {
        File.Delete(Path.Combine(_content.Root, "Fonts", "ipaexg.ttf"));
        var picture = File.ReadAllBytes(Path.Combine(_content.Root, "Images", "room1", "1.png"));
        // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
        // header chunk, so the width is the big-endian number at offset 16. Only the header claims
        // the size; the pixel data stays small.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(picture.AsSpan(16), 20000); // its header's width
        Write("Images/room1/1.png", picture);

        var (code, output, _) = _content.Cli("check");

        Assert.Equal(1, code);
        Assert.Contains("error: Font Fonts/ipaexg.ttf: it is missing; the game cannot start without it.\n", output);
        Assert.Contains("error: Picture Images/room1/1.png: its header claims 20000 x ", output);
        // Both faults are counted, so the missing font does not end the check before the pictures
        // are looked at.
        Assert.EndsWith("2 finding(s)\n", output);
    }

    [Fact]
    public void ALabelWhoseTextIdHasNoRowIsNamedByItsObject()
    {
        // Replaces the constructor's scene. "NewGame" has a row in the table and "NewGam" has
        // none, so only the second label may be reported.
        _content.Scene("""
            { "name": "Canvas", "image": { "sprite": "1" }, "children": [
              { "name": "Start", "text": { "size": 20 }, "components": [ { "type": "LocalizeText", "textId": "NewGame" } ] },
              { "name": "Go", "text": { "size": 20 }, "components": [ { "type": "LocalizeText", "textId": "NewGam" } ] } ] }
            """);

        var (code, output, _) = _content.Cli("check");

        Assert.Equal(1, code);
        Assert.Contains("Main.json: object /Canvas/Go: field LocalizeText.textId: no row \"NewGam\" in Csv/master.tsv; the label shows the id\n", output);
        Assert.DoesNotContain("/Canvas/Start", output);
    }

    // What the scene asks of the rest that is not there: said by the object that asks it, and only that.
    [Theory]
    [InlineData("""
        { "name": "Canvas", "image": { "sprite": "1" }, "components": [ { "type": "Hint", "HintMsg": [
          { "flg": "none", "msg": "NewGame", "imgs": [] },
          { "flg": "none", "msg": "HintMsg1", "imgs": [] } ] } ] }
        """, "Main.json: object /Canvas: field Hint.HintMsg[1].msg: no row \"HintMsg1\" in Csv/master.tsv; the hint shows the id\n")]
    [InlineData("""
        { "name": "Canvas", "image": { "sprite": "1" }, "children": [
          { "name": "Clock", "components": [ { "type": "OpenPass", "SaveKey": "clock" } ] },
          { "name": "Desk", "components": [ { "type": "OpenPass", "SaveKey": "desk" } ] },
          { "name": "Cupboard", "components": [ { "type": "TwoSetItem", "SaveKey": "Clock" } ] } ] }
        """, "Main.json: objects /Canvas/Clock and /Canvas/Cupboard: field SaveKey: one open flag \"PassCodeOpenClock\" for them all")]
    [InlineData("""
        { "name": "Canvas", "image": { "sprite": "1" }, "children": [
          { "name": "Clock", "components": [ { "type": "OpenPass", "SaveKey": "clock", "AddMethodName": "ClearActoin" } ] } ] }
        """, "Main.json: /Canvas/Clock: OpenPass.AddMethodName names \"ClearActoin\", which Main does not have.")]
    public void WhatTheSceneNamesButTheGameLacksIsOneFindingNamingItsObject(string scene, string said)
    {
        // In the first case the index in HintMsg[1] counts from zero, so it is the second hint;
        // the first has a row. In the second, "clock" and "Clock" both lead to the flag
        // "PassCodeOpenClock", across two component types, while "desk" stays apart. In the third,
        // the method name is looked up on Main.
        _content.Scene(scene);

        var (code, output, _) = _content.Cli("check");

        Assert.Equal(1, code);
        Assert.Contains(said, output);
        // The clash between two objects is one finding that names both, not one for each.
        Assert.EndsWith("1 finding(s)\n", output);
    }

    [Fact]
    public void ASceneThatCannotBeReadStopsTheCheckAsItStopsTheGame()
    {
        _content.Scene("""{ "name": "Canvas", "components": [ { "type": "OpenPas" } ] }""");

        var (code, output, error) = _content.Cli("check");

        Assert.Equal(2, code);
        // Nothing is reported from the other checks, so a caller must not take an empty output for
        // a pass; the exit code decides.
        Assert.Equal("", output);
        Assert.EndsWith("Main.json: object /Canvas: field components[0].type: unknown component type 'OpenPas'\n", error);
    }
}
