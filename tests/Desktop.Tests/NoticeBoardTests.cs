/*
 * Checks which notice a NoticeBoard shows and how opaque it is as time is fed to it through
 * Update. Brief notices run out, while a standing one lies beneath them and returns when they end.
 */
using Desktop.Platform;

namespace Desktop.Tests;

public class NoticeBoardTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void ANoticeShowsForAboutThreeSecondsFadingAtTheEnd()
    {
        var board = new NoticeBoard();
        board.Show("hello");

        // The checks fall at about 2.5 s, still opaque, 2.85 s, fading, and 3.05 s, gone.
        Run(board, 2.5);
        Assert.Equal("hello", board.Current);
        Assert.Equal(1f, board.Opacity);
        Run(board, 0.35);
        Assert.InRange(board.Opacity, 0.01f, 0.99f);
        Run(board, 0.2);

        Assert.Null(board.Current);
        Assert.Equal(0f, board.Opacity);
    }

    [Fact]
    public void ANewNoticeReplacesTheOneShowingAndGetsItsOwnTime()
    {
        var board = new NoticeBoard();
        board.Show("first");
        Run(board, 2);

        board.Show("second");
        // Four seconds have passed since "first", longer than a notice lasts, so "second" must
        // have started its own time.
        Run(board, 2);

        Assert.Equal("second", board.Current);
    }

    [Fact]
    public void AStandingNoticeStaysUntilTakenBackAndShowsAgainAfterABriefOne()
    {
        var board = new NoticeBoard();
        board.Stand(SaveNotices.CannotSave("No space left on device"));

        // The words come from whichever game this thread ran last, in its language: the problem is in both.
        Run(board, 30);
        Assert.EndsWith("No space left on device", board.Current);
        Assert.Equal(1f, board.Opacity);

        board.Show("brief");
        Assert.Equal("brief", board.Current);
        Run(board, NoticeBoard.ShownSeconds + 0.1);
        Assert.EndsWith("No space left on device", board.Current);

        // With no problem to report, CannotSave gives the value that takes the standing notice
        // down, at once and without a fade.
        board.Stand(SaveNotices.CannotSave(null));
        Assert.Null(board.Current);
        Assert.Equal(0f, board.Opacity);
    }

    private static void Run(NoticeBoard board, double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame) board.Update(Frame);
    }
}
