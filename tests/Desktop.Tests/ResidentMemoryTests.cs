using Desktop.Diagnostics;

namespace Desktop.Tests;

public class ResidentMemoryTests
{
    [Fact]
    public void TheResidentSetReadEachFrameFollowsWhatTheSystemReportsAndGrowsWithWhatIsTouched()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var before = ResidentMemory.Bytes();
        Assert.InRange(before, self.WorkingSet64 / 2, self.WorkingSet64 * 2);

        // 64 MiB touched page by page: read again from the same open file, the figure moves with it.
        var block = new byte[64 << 20];
        for (var i = 0; i < block.Length; i += 4096) block[i] = 1;
        Assert.True(ResidentMemory.Bytes() >= before + (48 << 20), "the second look did not see the memory touched since the first");
        GC.KeepAlive(block);
    }
}
