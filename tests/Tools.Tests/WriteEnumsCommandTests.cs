/*
 * Checks how write-enums turns item pictures and the scene's locks into the ItemType and
 * HintKeyList source files. Each test lays out pictures and a scene in a throwaway project, runs
 * the command, and reads back the files or the error. The success test calls the command directly;
 * the failure tests go through the command line, where the exit code and error text can be seen.
 * Expected numbers start from the enumerations compiled into the game, so the tests need no change
 * when names are added there.
 */
using System.Text.RegularExpressions;
using Game.Core;
using Tools.Authoring;

namespace Tools.Tests;

public class WriteEnumsCommandTests : IDisposable
{
    private readonly FixtureContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Gives two scene objects separated by a comma, without the brackets of a list. The parameters
    /// let a test spoil one save key and keep the rest valid. Locks is inactive, yet the attic key
    /// below it is expected in the output, so inactive objects must be searched as well.
    /// </summary>
    private static string Locks(string woodKey = "wood", string atticKey = "attic") => $$"""
        { "name": "Managers", "components": [ { "type": "Hint" } ] },
        { "name": "Locks", "active": false, "children": [
            { "name": "WoodLock", "components": [ { "type": "OpenPass", "SaveKey": "{{woodKey}}" } ] },
            { "name": "AtticLock", "components": [ { "type": "OpenPassAlphabet", "SaveKey": "{{atticKey}}" } ] },
            { "name": "Shelf", "components": [ { "type": "TwoSetItem", "SaveKey": "block" } ] } ] }
        """;

    private (int Code, string Output) Run() =>
        FixtureContent.Capture(output => WriteEnumsCommand.Run(_content.Root, _content.Project, output));

    /// <summary>
    /// Reads a generated file back as name and number. A line counts if it is tabs, a name, an
    /// equals sign, digits and a final comma, so a tab and "SAW = 12," gives SAW as 12. In .NET, $
    /// matches before \n but not before \r, so a file with \r\n endings would give an empty result.
    /// A name written twice makes ToDictionary throw.
    /// </summary>
    private Dictionary<string, int> Written(string relativePath)
    {
        var text = File.ReadAllText(Path.Combine(_content.Project, relativePath));
        return Regex.Matches(text, @"^\t+(\w+) +=\s*(\d+),$", RegexOptions.Multiline)
            .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value));
    }

    /// <summary>
    /// The values as compiled into the running game, which are the numbers the command must
    /// preserve.
    /// </summary>
    private static Dictionary<string, int> Current<TEnum>() where TEnum : struct, Enum =>
        Enum.GetValues<TEnum>().ToDictionary(v => v.ToString(), v => Convert.ToInt32(v));

    [Fact]
    public void EveryCurrentNameKeepsItsValueAndNewNamesFollowTheHighest()
    {
        // HAMMER and KEY are already in the enumeration, SAW is new, and KEY-back is another view
        // of KEY. The many current items without a picture here test that names are kept.
        _content.Pictures("items/HAMMER", "items/KEY-back", "items/KEY", "items/SAW").Scene(Locks());

        var (code, output) = Run();

        Assert.Equal(0, code);
        var items = Current<ItemType>();
        // A new name takes the highest value plus one, not the count of names, so a gap in the
        // numbering cannot lead to a number being used twice.
        items["SAW"] = items.Values.Max() + 1;
        Assert.Equal(items, Written(WriteEnumsCommand.ItemTypePath));
        var keys = Current<HintKeyList>();
        // Taken before any key is added, so the new keys run on in order: the lock's key first,
        // then the get_ and use_ pair for the new item.
        var next = keys.Values.Max() + 1;
        keys["PassCodeOpenAttic"] = next;
        keys["get_SAW"] = next + 1;
        keys["use_SAW"] = next + 2;
        Assert.Equal(keys, Written(WriteEnumsCommand.HintKeyListPath));
        Assert.Contains("Images/items/KEY-back: a second view of KEY, not an item", output);
        Assert.Contains("ItemType: 11 names; new: SAW; kept, though the content no longer has them: LIGHT, PEN, WOOD, DRIVER, ONO, SOUGAN, KEY2", output);
        Assert.Contains("ItemTypeの作成が完了しました", output);
        Assert.Contains("HintKeyListの作成が完了しました", output);
    }

    /// <summary>
    /// Names are built before they are checked: a picture name is put in capitals, and a save key
    /// gets its first letter raised after PassCodeOpen, so the error shows KEY-BACK for KEY-back
    /// and "PassCodeOpenWood box" for "wood box".
    /// </summary>
    [Theory]
    [InlineData("KEY-back", "wood", "KEY-BACK")] // a dash with no item picture before it
    [InlineData("2CLOCK", "wood", "2CLOCK")]
    [InlineData("KEY", "wood box", "PassCodeOpenWood box")]
    [InlineData("KEY", "x = 1, Evil", "PassCodeOpenX = 1, Evil")] // would have written code into the source
    public void ANameThatCannotBeAnEnumeratorStopsTheCommandBeforeAnythingIsWritten(string picture, string woodKey, string badName)
    {
        _content.Pictures("items/" + picture).Scene(Locks(woodKey));

        var (code, _, error) = _content.Cli("write-enums");

        Assert.Equal(2, code);
        Assert.StartsWith("error: not an enumerator name (letters, digits and '_' only, not starting with a digit): ", error);
        Assert.Contains($"'{badName}'", error);
        Assert.EndsWith("nothing was written\n", error);
        // In the save-key cases the item names are valid and the fault lies in the hint keys, yet
        // ItemType must be missing too. Both lists therefore have to be checked before the first
        // file is written.
        Assert.False(File.Exists(Path.Combine(_content.Project, WriteEnumsCommand.ItemTypePath)));
        Assert.False(File.Exists(Path.Combine(_content.Project, WriteEnumsCommand.HintKeyListPath)));
    }

    /// <summary>
    /// The first scene loads but has no Hint component; the second cannot be loaded because its
    /// sprite is unknown. In both the item picture is valid, and still ItemType must not be
    /// written.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Managers" }""", "has no Hint component")]
    [InlineData("""{ "name": "Managers", "image": { "sprite": "missing" } }""", "unknown sprite 'missing'")]
    public void ASceneThatCannotGiveTheHintKeysFailsTheCommandSayingWhy(string objects, string said)
    {
        _content.Pictures("items/KEY").Scene(objects);

        var (code, _, error) = _content.Cli("write-enums");

        Assert.Equal(2, code);
        Assert.Contains(said, error);
        Assert.False(File.Exists(Path.Combine(_content.Project, WriteEnumsCommand.ItemTypePath)));
    }

    [Fact]
    public void AFolderThatIsNotTheProjectIsRefused()
    {
        _content.Pictures("items/KEY").Scene(Locks());
        // Pictures and scene are valid, so the missing src folder is the one thing left to refuse.
        // The last assertion makes sure the command does not create it.
        Directory.Delete(Path.Combine(_content.Project, "src"), recursive: true);

        var (code, _, error) = _content.Cli("write-enums");

        Assert.Equal(2, code);
        Assert.Contains("does not exist", error);
        Assert.False(Directory.Exists(Path.Combine(_content.Project, "src")));
    }

    /// <summary>
    /// What stands before the dash must itself be a listed picture. KEY2-side belongs to KEY2 and
    /// not to KEY, and AXE-head gives null because no AXE is listed.
    /// </summary>
    [Theory]
    [InlineData("KEY-back", "KEY")]
    [InlineData("KEY2-side", "KEY2")]
    [InlineData("KEY", null)]
    [InlineData("KEY2", null)]
    [InlineData("AXE-head", null)]
    public void ASecondViewIsAnItemPictureNamePlusADash(string picture, string? viewOf) =>
        Assert.Equal(viewOf, WriteEnumsCommand.SecondViewOf(picture, new[] { "KEY", "KEY2", "KEY-back", "KEY2-side", "AXE-head" }));
}
