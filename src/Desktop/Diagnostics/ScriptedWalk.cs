using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;

namespace Desktop.Diagnostics;

/// <summary>
/// A scripted walk for measuring the window's own frame times: steps such as
/// "click:/Canvas/MoveButtons/RightButton;wait:0.5;key:Right" run one after another while every
/// frame's work (update and draw, not the wait for the screen) is timed; "mark" starts the timing
/// afresh (after the start-up frames, say). A whole play reads like the player's moves: "face:3"
/// turns to wall 3 (stepping out of close-ups first), "open:3-boxPanel" opens a close-up from the
/// panel shown, "tap:PasswordList/CheckButton*2" clicks a part of the panel shown (twice), "back"
/// steps out, "select:KEY" picks an item in the bar, "hint" opens the hint window as a watched
/// video does. When the script is done the numbers are printed as FRAME_MS and the game leaves.
/// Set through SUNFLOWER_WALK.
/// </summary>
public sealed class ScriptedWalk
{
    public const string Variable = "SUNFLOWER_WALK";

    private Queue<(string Verb, string Argument)> _steps;
    private readonly List<double> _frameMs = new();
    private readonly TextWriter _output;
    private readonly Stopwatch _frame = new();
    private double _waitLeft;
    private int _framesHeld;
    private readonly List<string> _stepOfFrame = new();
    private string _lastStep = "start";
    private double _longestSplitMs;
    private string _longestSplit = "no frame over 33 ms";
    private long _mostResident;
    private string _atMostResident = "";
    private Func<long>? _textureBytes;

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
        _stepOfFrame.Add(_lastStep);
        NoteResident();
    }

    /// <summary>The window's account of a long frame, part by part: the longest is reported.</summary>
    public void LongFrame(double milliseconds, string parts)
    {
        if (milliseconds > _longestSplitMs) (_longestSplitMs, _longestSplit) = (milliseconds, $"{milliseconds:0.0} ms after {_lastStep}: {parts}");
    }

    /// <summary>Where the walk learns how much texture memory the game holds, for the breakdown at the peak.</summary>
    public void WatchTextures(Func<long> residentBytes) => _textureBytes = residentBytes;

    // The resident set after each frame; at its highest, what the collected heap and the textures took then.
    private void NoteResident()
    {
        var resident = ResidentMemory.Bytes();
        if (resident <= _mostResident) return;
        _mostResident = resident;
        var gc = GC.GetGCMemoryInfo();
        const double MiB = 1024 * 1024;
        _atMostResident = FormattableString.Invariant(
            $"rss:{resident / MiB:0},gc_committed:{gc.TotalCommittedBytes / MiB:0},gc_heap:{gc.HeapSizeBytes / MiB:0},gc_fragmented:{gc.FragmentedBytes / MiB:0},textures:{(_textureBytes?.Invoke() ?? 0) / MiB:0},decoded:{Rendering.DecodedPicture.LiveBytes / MiB:0},step:{_lastStep.Replace(' ', '_')}");
    }

    /// <summary>The screen kept its last frame because a picture to show was still on its way (once for each such wait).</summary>
    public void FrameHeld() => _framesHeld++;

    /// <summary>Runs the steps that are due this frame; a click or a key takes a frame of its own.</summary>
    public void Advance(Runtime runtime, double deltaSeconds)
    {
        if (_waitLeft > 0) { _waitLeft -= deltaSeconds; return; }
        if (_steps.Count == 0) return;
        var (verb, argument) = _steps.Peek();
        // Turning to a wall takes a click a frame; the step stays until the wall is shown.
        if (verb == "face" && Turn(runtime, int.Parse(argument, CultureInfo.InvariantCulture))) return;
        _steps.Dequeue();
        _lastStep = argument.Length > 0 ? verb + ":" + argument : verb;
        switch (verb)
        {
            case "open":
                Click(runtime, Here().Find(Const.TBL + "/Move" + argument.ToTopUpper() + "Button"), argument);
                break;
            case "tap":
                // As a player taps: a moment between taps, so that a dial's turn has begun.
                var (path, times) = Repeated(argument);
                if (times > 1) _steps = new Queue<(string, string)>(_steps.Prepend(("tap", $"{path}*{times - 1}")));
                Click(runtime, Here().Find(Const.TBL + "/" + path), path);
                _waitLeft = TapSeconds;
                break;
            case "back":
                Click(runtime, runtime.ActiveScene?.Find(BackButton), BackButton);
                break;
            case "select":
                var item = Enum.Parse<ItemType>(argument);
                var slot = Array.IndexOf(Item.Instance!.itemList, item);
                if (slot < 0) throw new InvalidOperationException($"The walk selects {item}, which is not held.");
                if (Item.Instance.selectItem != item) Click(runtime, runtime.ActiveScene?.Find(ItemSlots + slot), ItemSlots + slot);
                break;
            case "hint":
                Game.Hints.Hint.Instance!.ClickHintButton();
                break;
            case "wait":
                _waitLeft = double.Parse(argument, CultureInfo.InvariantCulture);
                break;
            case "mark":
                _frameMs.Clear();
                _stepOfFrame.Clear();
                _framesHeld = 0;
                (_longestSplitMs, _longestSplit) = (0, "no frame over 33 ms");
                break;
            case "key":
                runtime.PressKey(Enum.Parse<GameKey>(argument));
                break;
            case "click":
                Click(runtime, runtime.ActiveScene?.Find(argument), argument);
                break;
        }
    }

    private const double TapSeconds = 0.05;
    private const string BackButton = "/Canvas/MoveButtons/BackButton";
    private const string RightButton = "/Canvas/MoveButtons/RightButton";
    private const string ItemSlots = "/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox";
    private int _turns;

    private static SceneObject Here() => Move.Instance!.currentPanel;

    private static void Click(Runtime runtime, SceneObject? target, string what) =>
        runtime.Click(Transforms.WorldCentre(target ?? throw new InvalidOperationException($"The walk clicks {what}, which is not there ({ScenePath.Of(Here())} is shown).")));

    /// <summary>One click towards wall <paramref name="view"/>: out of a close-up, or a turn right; false once it is shown.</summary>
    private bool Turn(Runtime runtime, int view)
    {
        var move = Move.Instance!;
        if (move.zoomNum == 0 && move.seenNum == view)
        {
            _turns = 0;
            return false;
        }
        if (++_turns > 12) throw new InvalidOperationException($"The walk cannot turn to wall {view} ({move.seenNumMin}-{move.seenNumMax} here).");
        Click(runtime, runtime.ActiveScene?.Find(move.zoomNum > 0 ? BackButton : RightButton), "the way to wall " + view);
        return true;
    }

    private static (string Path, int Times) Repeated(string argument)
    {
        var star = argument.LastIndexOf('*');
        return star < 0 ? (argument, 1) : (argument[..star], int.Parse(argument[(star + 1)..], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The frame times in milliseconds: the first timed frame on its own (on a fresh start, the one that
    /// draws the first picture), then of the others the count, median, 99th percentile and longest; the
    /// step the longest of them came after, the times the screen waited for a picture, and the most
    /// memory the process has had resident.
    /// </summary>
    public void Report()
    {
        if (_frameMs.Count == 0) return;
        var sorted = _frameMs.Skip(1).DefaultIfEmpty(0).OrderBy(ms => ms).ToArray();
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        var longest = _frameMs.Count > 1 ? _stepOfFrame[1 + _frameMs.Skip(1).Select((ms, i) => (ms, i)).MaxBy(f => f.ms).i] : "none";
        using var self = Process.GetCurrentProcess();
        var peakMiB = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        _output.WriteLine(FormattableString.Invariant(
            $"FRAME_MS first={_frameMs[0]:0.00} frames={sorted.Length} median={At(0.5):0.00} p99={At(0.99):0.00} max={sorted[^1]:0.00} longest_after={longest.Replace(' ', '_')} holds={_framesHeld} peak_rss_mib={peakMiB:0} at_peak={_atMostResident}"));
        _output.WriteLine("FRAME_LONGEST " + _longestSplit);
        _output.Flush();
    }

    private static (string, string) Parse(string step)
    {
        var colon = step.IndexOf(':');
        var verb = colon < 0 ? step : step[..colon];
        if (verb is not ("wait" or "key" or "click" or "mark" or "face" or "open" or "tap" or "back" or "select" or "hint"))
            throw new ArgumentException($"{Variable}: unknown step '{step}' (wait:SECONDS, key:NAME, click:PATH, mark, face:VIEW, open:CLOSE-UP, tap:PATH[*TIMES], back, select:ITEM, hint).");
        return (verb, colon < 0 ? "" : step[(colon + 1)..]);
    }
}
