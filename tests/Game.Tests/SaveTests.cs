/*
 * Checks the named value lists of Game.Persistence.Save, held in memory in saveList and stored as
 * one JSON map under Const.PASS_SAVE_KEY, with each list joined by commas. Changes go to memory
 * and are written to the store at once, while reads may load the map back from it. Hosts.WithMain
 * builds a fresh scene and with it a new SaveList.Instance, so the instance must be fetched again
 * after each call. Passing it a store from AfterRestart plays the next run of the app.
 */
using Game.Core;
using Game.Tests.Support;
using SaveList = Game.Persistence.Save;

namespace Game.Tests;

public class SaveTests
{
    [Fact]
    public void Every_change_rewrites_the_whole_map_and_flushes()
    {
        var host = Hosts.WithMain();
        var save = SaveList.Instance!;
        var flushes = host.Store.FlushCount;
        save.AddSaveList("wood", "1");
        Assert.Equal("{\"wood\":\"1\"}", host.Store.GetString(Const.PASS_SAVE_KEY));
        save.AddSaveList("wood", "2");
        save.AddSaveList("clock", "ひ");
        Assert.Equal("{\"wood\":\"1,2\",\"clock\":\"\\u3072\"}", host.Store.GetString(Const.PASS_SAVE_KEY));
        save.SetSaveList("wood", new[] { "9", "8" });
        Assert.Equal("{\"wood\":\"9,8\",\"clock\":\"\\u3072\"}", host.Store.GetString(Const.PASS_SAVE_KEY));
        // Three adds and one set make four flushes: nothing is batched, so a crash loses no
        // earlier change.
        Assert.Equal(flushes + 4, host.Store.FlushCount);
    }

    [Fact]
    public void GetSaveList_returns_the_last_count_values()
    {
        Hosts.WithMain();
        var save = SaveList.Instance!;
        foreach (var v in new[] { "1", "2", "3", "4", "5" }) save.AddSaveList("wood", v);
        save.AddSaveList("one", "7");
        // The tail keeps its order: the last 3 of 1 to 5 are 3, 4, 5. A count above the length
        // gives the whole list and 0 gives none.
        Assert.Equal(new[] { "3", "4", "5" }, save.GetSaveList("wood", 3));
        Assert.Equal(new[] { "7" }, save.GetSaveList("one", 3));
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, save.GetSaveList("wood", 10));
        Assert.Empty(save.GetSaveList("wood", 0));
        Assert.Equal(5, save.saveList["wood"].Count); // the stored list keeps every value
    }

    [Fact]
    public void GetSaveList_reads_the_map_from_the_store_when_the_key_is_not_held()
    {
        var first = Hosts.WithMain();
        foreach (var v in new[] { "1", "2", "3", "4", "5" }) SaveList.Instance!.AddSaveList("wood", v);

        Hosts.WithMain(first.Store.AfterRestart());
        var save = SaveList.Instance!;
        // A new run starts with nothing in memory, so the next call has to go to the store.
        Assert.Empty(save.saveList);
        Assert.Equal(new[] { "3", "4", "5" }, save.GetSaveList("wood", 3));
        // The reload brings in the full list, not just the three values asked for; otherwise the
        // next write would drop 1 and 2.
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, save.saveList["wood"]);
        Assert.Empty(save.GetSaveList("clock", 3));
    }

    [Fact]
    public void GetSaveList_without_a_stored_map_returns_nothing_and_leaves_the_list()
    {
        Hosts.WithMain();
        var save = SaveList.Instance!;
        var before = save.saveList;
        Assert.Empty(save.GetSaveList("wood", 3));
        // With nothing stored, the dictionary must not be swapped for an empty one, which would
        // lose values held only in memory.
        Assert.Same(before, save.saveList);
    }

    [Fact]
    public void A_reset_list_reads_back_empty()
    {
        var first = Hosts.WithMain();
        var save = SaveList.Instance!;
        save.AddSaveList("wood", "1");
        save.ResetSaveList("wood");
        // An empty list is stored as an empty string. Splitting that on commas yields one empty
        // value, so loading must turn it back into no values; the checks for count 0 and for ""
        // guard this on both ways of loading.
        Assert.Equal("{\"wood\":\"\"}", first.Store.GetString(Const.PASS_SAVE_KEY));
        Assert.Equal(0, save.GetSaveCount("wood")); // in memory the list is empty

        // Reloaded with LoadData ...
        Hosts.WithMain(first.Store.AfterRestart());
        SaveList.Instance!.LoadData();
        Assert.Equal(0, SaveList.Instance.GetSaveCount("wood"));
        Assert.Empty(SaveList.Instance.saveList["wood"]);
        Assert.False(SaveList.Instance.ExistSaveVal("wood", ""));

        // ... or by GetSaveList's own reload.
        Hosts.WithMain(first.Store.AfterRestart());
        Assert.Empty(SaveList.Instance!.GetSaveList("wood", 10));
        Assert.Equal(0, SaveList.Instance.GetSaveCount("wood"));
    }

    [Fact]
    public void Count_and_existence_need_the_stored_map()
    {
        Hosts.WithMain();
        var save = SaveList.Instance!;
        // Written straight into the dictionary, which bypasses the store; count and existence then
        // answer 0 and false despite the value in memory.
        save.saveList["wood"] = new List<string> { "1" }; // held in memory, never stored
        Assert.Equal(0, save.GetSaveCount("wood"));
        Assert.False(save.ExistSaveVal("wood", "1"));

        // Adding writes the whole map, including the value put in by hand, so the count becomes 2
        // rather than 1.
        save.AddSaveList("wood", "2");
        Assert.Equal(2, save.GetSaveCount("wood"));
        Assert.True(save.ExistSaveVal("wood", "1"));
        Assert.False(save.ExistSaveVal("wood", "3"));
        Assert.Equal(0, save.GetSaveCount("clock"));
    }

    [Fact]
    public void LoadData_without_a_stored_map_keeps_the_list()
    {
        Hosts.WithMain();
        var save = SaveList.Instance!;
        save.saveList["wood"] = new List<string> { "1" };
        save.LoadData();
        Assert.Equal(new[] { "1" }, save.saveList["wood"]);
    }

    [Fact]
    public void SetSaveList_keeps_its_own_copy()
    {
        var host = Hosts.WithMain();
        var values = new List<string> { "1", "2" };
        SaveList.Instance!.SetSaveList("wood", values);
        // Changes the caller's list after the call; a shared reference would let 3 slip into
        // memory without being saved.
        values.Add("3");
        Assert.Equal(new[] { "1", "2" }, SaveList.Instance.saveList["wood"]);
        Assert.Equal("{\"wood\":\"1,2\"}", host.Store.GetString(Const.PASS_SAVE_KEY));
    }

    [Fact]
    public void GetLastList_takes_the_tail_in_order()
    {
        Hosts.WithMain();
        var save = SaveList.Instance!;
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal(new[] { "b", "c" }, save.GetLastList(list, 2));
        Assert.Equal(new[] { "a", "b", "c" }, save.GetLastList(list, 5));
        Assert.Empty(save.GetLastList(list, 0));
        // Even when the whole list is wanted the result is a new one, so callers can change it
        // without touching the source.
        Assert.NotSame(list, save.GetLastList(list, 3));
    }
}
