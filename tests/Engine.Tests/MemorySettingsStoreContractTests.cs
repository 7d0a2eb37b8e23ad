/*
 * Runs the shared settings-store contract against the in-memory store, with AfterRestart taking
 * the part of closing and reopening the program, and adds two tests for what that store offers to
 * tests: the copy a restart gets, and how held flushes are kept.
 */
using Engine.Settings;

namespace EngineTests;

public sealed class MemorySettingsStoreContractTests : SettingsContractTests
{
    protected override ISettingsStore NewStore() => new MemorySettingsStore();
    protected override ISettingsStore Reopen(ISettingsStore store) => ((MemorySettingsStore)store).AfterRestart();

    [Fact]
    public void After_restart_holds_a_copy_that_later_changes_of_either_store_do_not_touch()
    {
        var s = new MemorySettingsStore();
        s.SetInt("a", 1);
        s.Flush();
        var restarted = s.AfterRestart();
        restarted.SetInt("a", 9);
        s.SetInt("b", 2);
        s.Flush();
        // The 9 was set on the restarted store but not flushed there, so neither s nor a further
        // restart may show it.
        Assert.Equal(1, s.AfterRestart().GetInt("a"));
        Assert.Equal(1, restarted.AfterRestart().GetInt("a")); // its own flushed state is what it started with
        Assert.Equal(2, s.FlushCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Batching_keeps_a_batch_whole_as_the_file_does_and_without_it_every_flush_is_kept(bool batching)
    {
        var s = new MemorySettingsStore { BatchFlushes = batching };
        var kept = new List<string>();
        s.Flushed += values => kept.Add(string.Join(",", values.Select(v => v.Key + "=" + v.Value)));
        s.HoldFlushes();
        s.SetInt("a", 1);
        s.Flush();
        s.HoldFlushes();
        s.SetInt("b", 2);
        s.Flush();
        // Holds nest: two are open, so this release leaves one. With batching b still reads 0;
        // without it the second flush has already kept a=1,b=2.
        s.ReleaseFlushes();
        // The inner batch ended, the outer one not yet: a program killed now finds the store from before both.
        Assert.Equal(batching ? 0 : 2, s.AfterRestart().GetInt("b"));
        s.ReleaseFlushes();

        Assert.Equal(batching ? new[] { "a=1,b=2" } : new[] { "a=1", "a=1,b=2" }, kept);
        Assert.Equal(2, s.AfterRestart().GetInt("b"));
    }
}
