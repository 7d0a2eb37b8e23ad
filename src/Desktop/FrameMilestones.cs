using System.Diagnostics;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// Notes the first frame that showed the whole scene (every shown picture decoded) in the log and,
/// when asked for, as FIRST_FRAME_MS on standard output, where the benchmark and tests read it: a
/// player's console stays quiet. With SUNFLOWER_EXIT_AFTER_FRAMES=N (the benchmark's) the game
/// reports it and leaves after N frames counted from that one; SUNFLOWER_FIRST_FRAME=1 reports it only.
/// </summary>
public sealed class FrameMilestones
{
    public const string ExitAfterFramesVariable = "SUNFLOWER_EXIT_AFTER_FRAMES";
    public const string ReportVariable = "SUNFLOWER_FIRST_FRAME";

    private readonly ILog _log;
    private readonly TextWriter? _output;
    private readonly int? _exitAfterFrames;
    private readonly Func<double> _millisecondsSinceStart;
    private int _framesShown;

    /// <param name="output">Where FIRST_FRAME_MS goes; nothing to leave it out.</param>
    public FrameMilestones(ILog log, TextWriter? output, int? exitAfterFrames, Func<double>? millisecondsSinceStart = null)
    {
        _log = log;
        _output = output;
        _exitAfterFrames = exitAfterFrames;
        _millisecondsSinceStart = millisecondsSinceStart ?? SinceProcessStart;
    }

    public static int? ExitAfterFramesFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(ExitAfterFramesVariable), out var n) && n > 0 ? n : null;

    /// <summary>True when a benchmark or a test asks for FIRST_FRAME_MS.</summary>
    public static bool ReportAskedFor() =>
        ExitAfterFramesFromEnvironment() != null || Environment.GetEnvironmentVariable(ReportVariable) == "1";

    /// <summary>Call after each draw; true when the game should now leave.</summary>
    public bool FrameDrawn(bool sceneShown)
    {
        if (_framesShown == 0 && !sceneShown) return false;
        if (++_framesShown == 1)
        {
            _log.Info("First frame drawn");
            _output?.WriteLine($"FIRST_FRAME_MS={_millisecondsSinceStart():0}");
            _output?.Flush();
        }
        return _framesShown >= _exitAfterFrames;
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
