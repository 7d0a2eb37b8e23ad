using Engine.Settings;

namespace Desktop.Tests;

/// <summary>The window written to the preferences as it changes, once it holds still, so a killed game still opens where it was left.</summary>
public class WindowMemoryTests
{
    private const double Frame = 1 / 60.0;
    private static readonly (int, int, int, int) Usual = (340, 32, 600, 960);

    // Plays frames of a window: each entry is how it stands for that many seconds.
    private static (MemorySettingsStore Store, int Writes) Play(WindowPreferences? written, params ((int X, int Y, int W, int H) Window, bool Full, double Seconds)[] moments)
    {
        var store = new MemorySettingsStore();
        written?.Save(store);
        var flushesBefore = store.FlushCount;
        var memory = new WindowMemory(store, written);
        foreach (var (window, full, seconds) in moments)
            for (var t = 0.0; t < seconds; t += Frame) memory.Follow(window, full, maximized: false, Frame);
        return (store, store.FlushCount - flushesBefore);
    }

    [Fact]
    public void AResizeIsWrittenOnceItHoldsStillNotEveryFrameOfTheDrag()
    {
        // A drag from 600 x 960 to 500 x 800 over half a second, a frame at each size, then still.
        var drag = Enumerable.Range(1, 30).Select(i => ((340, 32, 600 - i * 100 / 30, 960 - i * 160 / 30), false, Frame)).ToArray();
        var (store, writes) = Play(new WindowPreferences(600, 960, 340, 32, false), [(Usual, false, 1), .. drag, ((340, 32, 500, 800), false, 1)]);

        Assert.Equal(1, writes);
        Assert.Equal(new WindowPreferences(500, 800, 340, 32, false), WindowPreferences.Load(store.AfterRestart()));
    }

    [Fact]
    public void AChangeUndoneBeforeItSettledIsNotWritten()
    {
        var (store, writes) = Play(new WindowPreferences(600, 960, 340, 32, false),
            (Usual, false, 1), ((100, 32, 600, 960), false, 0.2), (Usual, false, 2));

        Assert.Equal(0, writes);
    }

    [Theory]
    [InlineData(false, 0.3, 0)] // not yet settled
    [InlineData(false, 0.7, 1)]
    [InlineData(true, 0.7, 1)]  // full screen keeps the size as a window and says it is on
    public void AMoveOrFullScreenIsWrittenAfterHalfASecondStill(bool fullScreen, double stillFor, int expected)
    {
        var (store, writes) = Play(new WindowPreferences(600, 960, 340, 32, false),
            (fullScreen ? Usual : (200, 10, 600, 960), fullScreen, stillFor));

        Assert.Equal(expected, writes);
        if (expected == 1) Assert.Equal(fullScreen, WindowPreferences.Load(store.AfterRestart())!.FullScreen);
    }

    [Fact]
    public void AFirstStartWithNothingRememberedWritesTheWindowItOpened()
    {
        var (store, writes) = Play(null, (Usual, false, 1));

        Assert.Equal(new WindowPreferences(600, 960, 340, 32, false), WindowPreferences.Load(store.AfterRestart()));
    }
}
