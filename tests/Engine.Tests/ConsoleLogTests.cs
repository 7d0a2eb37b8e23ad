/*
 * Drives ConsoleLog with real failures and reads back what reaches its console writer, where a
 * StringWriter takes the place of standard error. The failures are a full device, a folder where
 * the file should be and a writer already disposed; the last two tests cover the kept previous log
 * and the debug switch. Log calls go through ILog, by a variable or a cast, while disposal goes
 * through the class or IDisposable.
 */
using Engine.Platform;

namespace EngineTests;

/// <summary>Writing the log never throws: a file that cannot be written is given up for standard error.</summary>
public class ConsoleLogTests
{
    [Fact]
    public void A_full_disk_leaves_every_line_on_standard_error_and_throws_nothing()
    {
        var console = new StringWriter();
        // /dev/full is the Linux device that opens normally and refuses each write for lack of
        // space, so the failure comes at writing and not at opening.
        ILog log = new ConsoleLog("/dev/full", console);

        log.Error("first");
        log.Info("second");
        ((IDisposable)log).Dispose();

        var lines = console.ToString();
        Assert.Contains("[Error] first", lines);
        Assert.Contains("[Info] second", lines);
        // Said once, not for every line.
        Assert.Single(lines.Split('\n'), l => l.Contains("cannot be written any more"));
    }

    [Fact]
    public void A_log_path_that_cannot_be_opened_is_said_and_the_log_still_works()
    {
        var folder = Directory.CreateTempSubdirectory("console-log-").FullName;
        try
        {
            var console = new StringWriter();
            // Here the failure comes at opening instead, because a folder cannot be opened as a
            // file for writing.
            using var file = new ConsoleLog(folder, console); // a folder where the file should be
            ILog log = file;

            log.Warning("still here");

            Assert.Contains("cannot be written", console.ToString());
            Assert.Contains("[Warning] still here", console.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_closed_standard_error_does_not_stop_the_log()
    {
        var console = new StringWriter();
        console.Dispose();
        using var closed = new ConsoleLog(console: console);
        ILog log = closed;

        // No assertion follows: a disposed StringWriter throws when written to, so the test passes
        // if that exception does not come out of Error.
        log.Error("nowhere to go");
    }

    [Fact]
    public void The_previous_runs_log_is_kept_one_run_back_and_every_line_is_dated()
    {
        var folder = Directory.CreateTempSubdirectory("console-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "log.txt");
            foreach (var run in new[] { "first run", "second run", "third run" })
            {
                // Disposed at the end of each pass, so three runs mean two moves: log.txt ends
                // with the third, log.1.txt with the second, and the first is gone.
                using var log = new ConsoleLog(path, TextWriter.Null, keepPrevious: true);
                ((ILog)log).Info(run);
            }

            Assert.Contains("third run", File.ReadAllText(path));
            Assert.Contains("second run", File.ReadAllText(Path.Combine(folder, "log.1.txt")));
            Assert.Equal(new[] { "log.1.txt", "log.txt" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Info\] third run$", File.ReadAllLines(path).Single());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Debug_lines_are_written_only_when_asked_for()
    {
        var quiet = new StringWriter();
        var asked = new StringWriter();
        ILog normal = new ConsoleLog(console: quiet);
        ILog developer = new ConsoleLog(console: asked, debug: true);

        normal.Debug("a whole saved map");
        developer.Debug("a whole saved map");

        Assert.Equal("", quiet.ToString());
        Assert.Contains("[Debug] a whole saved map", asked.ToString());
    }
}
