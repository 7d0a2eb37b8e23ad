using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Input;

namespace Desktop.Diagnostics;

/// <summary>
/// A scripted walk for measuring the window's own frame times: steps such as
/// "click:/Canvas/MoveButtons/RightButton;wait:0.5;key:Right" run one after another while every
/// frame's work (update and draw, not the wait for the screen) is timed; "mark" starts the timing
/// afresh (after the start-up frames, say). When the script is done the numbers are printed as
/// FRAME_MS and the game leaves. Set through SUNFLOWER_WALK.
/// </summary>
public sealed class ScriptedWalk
{
    public const string Variable = "SUNFLOWER_WALK";

    private readonly Queue<(string Verb, string Argument)> _steps;
    private readonly List<double> _frameMs = new();
    private readonly TextWriter _output;
    private readonly Stopwatch _frame = new();
    private double _waitLeft;

    public ScriptedWalk(string script, TextWriter output)
    {
        _output = output;
        _steps = new Queue<(string, string)>(script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Parse));
    }

    public static ScriptedWalk? FromEnvironment(TextWriter output) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } script ? new ScriptedWalk(script, output) : null;

    public bool IsDone => _steps.Count == 0 && _waitLeft <= 0;

    public void FrameStarted() => _frame.Restart();

    public void FrameEnded()
    {
        if (!_frame.IsRunning) return;
        _frameMs.Add(_frame.Elapsed.TotalMilliseconds);
    }

    /// <summary>Runs the steps that are due this frame; a click or a key takes a frame of its own.</summary>
    public void Advance(Runtime runtime, double deltaSeconds)
    {
        if (_waitLeft > 0) { _waitLeft -= deltaSeconds; return; }
        if (_steps.Count == 0) return;
        var (verb, argument) = _steps.Dequeue();
        switch (verb)
        {
            case "wait":
                _waitLeft = double.Parse(argument, CultureInfo.InvariantCulture);
                break;
            case "mark":
                _frameMs.Clear();
                break;
            case "key":
                runtime.PressKey(Enum.Parse<GameKey>(argument));
                break;
            case "click":
                var target = runtime.ActiveScene?.Find(argument) ?? throw new InvalidOperationException($"The walk clicks {argument}, which the scene does not have.");
                runtime.Click(Transforms.WorldCentre(target));
                break;
        }
    }

    /// <summary>The frame times: count, median, 99th percentile and longest, in milliseconds.</summary>
    public void Report()
    {
        var sorted = _frameMs.OrderBy(ms => ms).ToArray();
        if (sorted.Length == 0) return;
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        _output.WriteLine(FormattableString.Invariant($"FRAME_MS frames={sorted.Length} median={At(0.5):0.00} p99={At(0.99):0.00} max={sorted[^1]:0.00}"));
        _output.Flush();
    }

    private static (string, string) Parse(string step)
    {
        var colon = step.IndexOf(':');
        var verb = colon < 0 ? step : step[..colon];
        if (verb is not ("wait" or "key" or "click" or "mark")) throw new ArgumentException($"{Variable}: unknown step '{step}' (wait:SECONDS, key:NAME, click:PATH, mark).");
        return (verb, colon < 0 ? "" : step[(colon + 1)..]);
    }
}
