/*
 * Pins how flags pass between memory and the settings store. SetFlg changes only the map held by
 * Flg, Save writes that whole map as JSON under Const.SAVE_FLG and flushes it, and LoadFlg reads
 * it back. Hosts.WithMain comes first in each test, and Flg.Instance is fetched after it. An app
 * restart is played by handing WithMain the store's AfterRestart copy, which keeps only what was
 * flushed.
 */
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class FlgTests
{
    [Fact]
    public void Saving_two_flags_writes_exactly_this_text_and_flushes()
    {
        var host = Hosts.WithMain();
        var flg = Flg.Instance!;
        flg.SetFlg("gameStart", true);
        flg.SetFlg("get_KEY", true);
        // Counted just before Save, so the one extra flush expected below is Save's own.
        var flushes = host.Store.FlushCount;
        flg.Save();
        Assert.Equal("{\"gameStart\":true,\"get_KEY\":true}", host.Store.GetString(Const.SAVE_FLG));
        Assert.Equal(flushes + 1, host.Store.FlushCount);
    }

    [Fact]
    public void A_flag_never_set_is_false()
    {
        Hosts.WithMain();
        Assert.False(Flg.Instance!.IsFlg("use_KEY"));
        // A flag set to false must read the same as one never set.
        Flg.Instance.SetFlg("use_KEY", false);
        Assert.False(Flg.Instance.IsFlg("use_KEY"));
    }

    [Fact]
    public void A_flag_set_without_Save_is_lost_when_the_app_is_killed()
    {
        var host = Hosts.WithMain();
        Flg.Instance!.SetFlg("gameStart", true);
        Flg.Instance.Save();
        Flg.Instance.SetFlg("get_HAMMER", true); // in memory only

        // The new host starts from flushed data only; Flg.Instance is read again and LoadFlg
        // called by hand to fill it.
        Hosts.WithMain(host.Store.AfterRestart());
        Flg.Instance!.LoadFlg();
        Assert.True(Flg.Instance.IsFlg("gameStart"));
        Assert.False(Flg.Instance.IsFlg("get_HAMMER"));
    }

    [Fact]
    public void Nothing_set_reaches_the_store_before_Save()
    {
        var host = Hosts.WithMain();
        Flg.Instance!.SetFlg("gameStart", true);
        Assert.False(host.Store.HasKey(Const.SAVE_FLG));
        Assert.False(host.Store.AfterRestart().HasKey(Const.SAVE_FLG));
    }

    [Fact]
    public void LoadFlg_without_a_stored_map_leaves_the_flags_as_they_are()
    {
        Hosts.WithMain();
        var flg = Flg.Instance!;
        flg.LoadFlg();
        Assert.Empty(flg.flgData);
        flg.SetFlg("PassCodeOpenWood", true);
        // With no stored key this second load must keep the flag in memory, not clear it.
        flg.LoadFlg();
        Assert.True(flg.IsFlg("PassCodeOpenWood"));
    }

    [Fact]
    public void LoadFlg_replaces_the_flags_by_the_stored_ones()
    {
        var host = Hosts.WithMain();
        // Written straight to the store, so the result rests on the stored text and not on Save.
        host.Store.SetString(Const.SAVE_FLG, "{\"gameStart\":true,\"use_PEN\":false}");
        var flg = Flg.Instance!;
        flg.SetFlg("get_KEY", true);
        flg.LoadFlg();
        // Loading replaces and does not merge: get_KEY goes, while use_PEN keeps its key although
        // it is false.
        Assert.Equal(new[] { "gameStart", "use_PEN" }, flg.flgData.Keys);
        Assert.False(flg.IsFlg("get_KEY"));
    }

    [Fact]
    public void InitFlg_empties_the_flags_and_Save_then_writes_an_empty_map()
    {
        var host = Hosts.WithMain();
        var flg = Flg.Instance!;
        flg.SetFlg("gameStart", true);
        flg.InitFlg();
        Assert.False(flg.IsFlg("gameStart"));
        flg.Save();
        // An empty map is stored, not a missing key: LoadFlg leaves the flags alone when the key
        // is missing.
        Assert.Equal("{}", host.Store.GetString(Const.SAVE_FLG));
    }
}
