using System.Diagnostics;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// Notes the first frame that showed the whole scene (every shown picture decoded) in the log and,
/// as FIRST_FRAME_MS, on standard output, where the benchmark and tests read it. With
/// SUNFLOWER_EXIT_AFTER_FRAMES=N the game leaves after N frames counted from that one.
/// </summary>
public sealed class FrameMilestones
{
    public const string ExitAfterFramesVariable = "SUNFLOWER_EXIT_AFTER_FRAMES";

    private readonly ILog _log;
    private readonly TextWriter _output;
    private readonly int? _exitAfterFrames;
    private readonly Func<double> _millisecondsSinceStart;
    private int _framesShown;

    public FrameMilestones(ILog log, TextWriter output, int? exitAfterFrames, Func<double>? millisecondsSinceStart = null)
    {
        _log = log;
        _output = output;
        _exitAfterFrames = exitAfterFrames;
        _millisecondsSinceStart = millisecondsSinceStart ?? SinceProcessStart;
    }

    public static int? ExitAfterFramesFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(ExitAfterFramesVariable), out var n) && n > 0 ? n : null;

    /// <summary>Call after each draw; true when the game should now leave.</summary>
    public bool FrameDrawn(bool sceneShown)
    {
        if (_framesShown == 0 && !sceneShown) return false;
        if (++_framesShown == 1)
        {
            _log.Info("First frame drawn");
            _output.WriteLine($"FIRST_FRAME_MS={_millisecondsSinceStart():0}");
            _output.Flush();
        }
        return _framesShown >= _exitAfterFrames;
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
