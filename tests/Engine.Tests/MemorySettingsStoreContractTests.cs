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
        Assert.Equal(1, s.AfterRestart().GetInt("a"));
        Assert.Equal(1, restarted.AfterRestart().GetInt("a")); // its own flushed state is what it started with
        Assert.Equal(2, s.FlushCount);
    }
}
