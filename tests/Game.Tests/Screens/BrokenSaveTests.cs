/*
 * Damages the stored maps of a started game, restarts the app on that store and checks what the
 * start does with it. SavedGame.Problem returns null for a sound or empty store; otherwise the
 * start puts the whole store in KeptAside with a reason and clears the live keys. The music switch
 * alone is carried over. These tests share process-wide state, hence the collection that runs them
 * one at a time.
 */
using Engine.Settings;
using Game.Persistence;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>
/// A saved game whose maps do not hold together is never played on, nor overwritten: it is kept
/// aside whole, and the game starts fresh.
/// </summary>
[Collection(AppRunCollection.Name)]
public class BrokenSaveTests
{
    /// <summary>
    /// Each row gives the key to damage, the text to store there and a part of the expected reason.
    /// Empty text means the key is deleted, and the reason then only has to name the key.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "saveFlg", "{\"gameStart\":tru", "not valid JSON" },
        { "saveFlg", "{\"gameStart\":1}", "must be true or false" },
        { "saveFlg", "[true]", "not a JSON object" },
        { "activeData", "{\"123\":\"yes\"}", "must be true or false" },
        { "setImageData", "{\"123\":false}", "must be a string" },
        { "passSaveList", "{\"clock\":null}", "is null" },
        { "reversibleSave2", "{\"0\":\"flipped\"}", "must be true or false" },
        { "activeData", "", "" },            // an older layout: a started game without one of its maps
        { "setImageData", "", "" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_map_is_kept_aside_whole_and_continue_finds_no_saved_game(string key, string text, string problem)
    {
        var saved = InNewGame();
        // Picking up an item puts real progress into the save, so there is something to lose.
        saved.PickUpHammer();
        var store = saved.Store.AfterRestart();
        if (text.Length == 0) store.DeleteKey(key);
        else store.SetString(key, text);
        store.Flush();
        // Taken after the damage, since the copy kept aside must match the store exactly as the
        // app found it, broken map included.
        var before = store.Snapshot();

        var app = Start(store);

        var (kept, reason) = Assert.Single(app.Store.KeptAside);
        Assert.Equal(before, kept);
        Assert.Contains(key, reason);
        Assert.Contains(problem, reason);
        Assert.Empty(app.Store.Keys);
        app.Click(Continue);
        app.Host.Step(0.2f);
        Assert.True(app.Shows(Notice)); // "no saved game": nothing half-read was continued
    }

    [Fact]
    public void A_sound_saved_game_and_a_first_start_are_left_alone()
    {
        var saved = InNewGame();
        saved.PickUpHammer();
        Assert.Null(SavedGame.Problem(saved.Store));
        // An empty store is a first start, not a broken save, although its maps are missing too.
        Assert.Null(SavedGame.Problem(new MemorySettingsStore()));

        var app = Start(saved.Store.AfterRestart());

        Assert.Empty(app.Store.KeptAside);
        Assert.True(app.Store.HasKey("activeData"));
    }

    [Fact]
    public void A_broken_saved_game_kept_aside_keeps_the_players_music_switch()
    {
        var saved = InNewGame();
        saved.Store.SetString("musicFlg", "False");
        saved.Store.SetString("saveFlg", "[true]");
        saved.Store.Flush();

        var app = Start(saved.Store.AfterRestart());

        Assert.Single(app.Store.KeptAside);
        Assert.False(Game.Screens.Bgm.Instance!.musicFlg);
        // The switch is a setting rather than part of the game, so it survives as the one live
        // key.
        Assert.Equal(new[] { "musicFlg" }, app.Store.Keys);
    }
}
