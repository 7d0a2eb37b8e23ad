/*
 * Guards the table that ships with the game. One test reads the file directly for its shape; the
 * others load a bare MasterData over the real content and ask it for the hints' texts and for the
 * ids found in the room's scene. A missing text shows up as an error in the host's log, so an
 * empty log is the main proof.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.Tests.Content;

namespace Game.Tests.Hints;

/// <summary>The game's own master table, and the text ids the room's scene asks of it.</summary>
public class MasterTableContentTests
{
    /// <summary>
    /// The hint ids run from 0 to 17. A hint added to the table is checked here only once this
    /// number is raised.
    /// </summary>
    private const int HintCount = 18;

    private static readonly SystemLanguage[] Languages = { SystemLanguage.Japanese, SystemLanguage.English };

    private static string TablePath => Path.Combine(RealRoom.ContentRoot, "Csv", "master.tsv");

    /// <summary>A host over the game's content with nothing but the master table's component loaded.</summary>
    private static HeadlessHost Host(SystemLanguage language)
    {
        var host = new HeadlessHost(RealRoom.ContentRoot, language: language, gameAssemblies: typeof(Base).Assembly);
        var scene = new Scene("Texts", new Vector2(800, 1280));
        scene.AddRoot(new SceneObject("Managers")).AddComponent(new MasterData());
        return host.Load(scene);
    }

    [Fact]
    public void Every_row_has_a_cell_for_each_language_column_and_its_own_id()
    {
        // Stricter than the check made on start: a blank line splits into one cell and fails here,
        // and so does an extra column. Ids are compared ordinally, so two that differ in case are
        // two ids.
        var lines = File.ReadAllLines(TablePath);
        Assert.Equal(new[] { "id", "Japanese", "English" }, lines[0].Split('\t'));
        Assert.All(lines.Skip(1), line => Assert.Equal(3, line.Split('\t').Length));
        var ids = lines.Skip(1).Select(l => l.Split('\t')[0]).ToList();
        Assert.DoesNotContain("", ids);
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    public void Every_hint_of_the_room_has_a_text_in_both_languages(SystemLanguage language)
    {
        var host = Host(language);
        var master = MasterData.Instance!;

        // A missing text comes back as its id, which is not blank, so this assertion catches empty
        // cells and the log below catches absent ones.
        for (var k = 0; k < HintCount; k++)
            Assert.False(string.IsNullOrWhiteSpace(master.GetMessage(Const.LOCALIZE_HINT_MSG_SUFFIX + k)), $"HintMsg{k}");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Every_text_id_the_room_uses_is_in_the_table_in_both_languages()
    {
        foreach (var language in Languages)
        {
            var host = Host(language);
            // The room is only read from its file, not loaded, so the scene running in the host is
            // still the bare one with MasterData.
            var room = host.Runtime.SceneReader.ReadFile(host.Content.ScenePath("Main"));
            // Ids come from two places: the labels that localise themselves and the messages
            // listed in the hints.
            var ids = room.AllObjects().SelectMany(o => o.GetComponents<LocalizeText>()).Select(l => l.textId)
                .Concat(room.AllObjects().SelectMany(o => o.GetComponents<Hint>()).SelectMany(h => h.HintMsg).Select(h => h.msg));

            // The returned text is not needed: an id or cell the table lacks is logged, and the
            // log is checked next.
            foreach (var id in ids) MasterData.Instance!.GetMessage(id);

            Assert.Empty(host.Log.Errors);
        }
    }
}
