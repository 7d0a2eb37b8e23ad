/*
 * Checks that FrameMilestones reports the first frame that shows the scene, and tells its caller
 * when to leave. The tests call FrameDrawn once per frame, as a game loop would, and read the log,
 * the output text and the returned flag. A fixed clock replaces real time.
 */
using Engine.Platform;

namespace Desktop.Tests;

public class FrameMilestonesTests
{
    [Fact]
    public void TheFirstFrameThatShowsTheSceneIsReportedOnce()
    {
        var log = new RecordingLog();
        var output = new StringWriter();
        // The clock gives 312.4, and the output line below must carry the whole number 312.
        var milestones = new FrameMilestones(log, output, exitAfterFrames: null, () => 312.4);

        milestones.FrameDrawn(sceneShown: false); // a picture still on its way
        Assert.Empty(log.Lines);
        milestones.FrameDrawn(sceneShown: true);
        milestones.FrameDrawn(sceneShown: true);
        milestones.FrameDrawn(sceneShown: false);

        Assert.Equal(new[] { "First frame drawn" }, log.Messages(LogLevel.Info));
        Assert.Equal("FIRST_FRAME_MS=312" + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void WithoutAnOutputOnlyTheLogHearsOfTheFirstFrame()
    {
        var log = new RecordingLog();
        var milestones = new FrameMilestones(log, output: null, exitAfterFrames: null, () => 312.4);

        milestones.FrameDrawn(sceneShown: true);

        Assert.Equal(new[] { "First frame drawn" }, log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// In the last row calls 1 to 5 show no scene, calls 6 to 8 are the three that count, and the
    /// eighth returns true.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]  // leaves right after the first shown frame
    [InlineData(3, 0, 3)]
    [InlineData(3, 5, 8)]  // frames still waiting for pictures do not count
    public void LeavesAfterTheAskedNumberOfFramesCountedFromTheFirstShown(int exitAfter, int framesBeforeShown, int framesDrawn)
    {
        var milestones = new FrameMilestones(new RecordingLog(), TextWriter.Null, exitAfter, () => 0);
        var drawn = 0;
        var leave = false;
        // The cap of 100 ends the loop if leave never comes, so the test fails on the count
        // instead of hanging.
        while (!leave && drawn < 100)
        {
            leave = milestones.FrameDrawn(sceneShown: drawn >= framesBeforeShown);
            drawn++;
        }

        Assert.Equal(framesDrawn, drawn);
    }

    [Fact]
    public void WithoutTheSettingTheGameNeverLeavesByItself()
    {
        var milestones = new FrameMilestones(new RecordingLog(), TextWriter.Null, exitAfterFrames: null, () => 0);

        Assert.DoesNotContain(true, Enumerable.Range(0, 1000).Select(_ => milestones.FrameDrawn(sceneShown: true)));
    }
}
