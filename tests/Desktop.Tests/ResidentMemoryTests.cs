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

        // 64 MiB of fresh pages touched one by one: read again from the same open file, the figure moves
        // with them. Taken from the system, not the collector (which may place an array on pages that are
        // resident already), and tried three times: the process's other tests may free memory meanwhile.
        Assert.True(Enumerable.Range(0, 3).Any(_ => GrowsWhenTouched(64 << 20)), "the second look did not see the memory touched since the first");
    }

    private static bool GrowsWhenTouched(int size)
    {
        var before = ResidentMemory.Bytes();
        var block = System.Runtime.InteropServices.Marshal.AllocHGlobal(size);
        try
        {
            for (var i = 0; i < size; i += 4096) System.Runtime.InteropServices.Marshal.WriteByte(block, i, 1);
            return ResidentMemory.Bytes() >= before + size * 3L / 4;
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(block);
        }
    }
}
