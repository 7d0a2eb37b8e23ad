using Tools.Rooms;

namespace Bench;

/// <summary>
/// A whole play for the desktop window's scripted walk (see Desktop.Diagnostics.ScriptedWalk): a new
/// game, a hint paged through, the study and the workshop solved as a player solves them (the room's
/// solution, <see cref="RoomSolution"/>, as the content tests play it), every close-up opened (and
/// walls and close-ups seen again after their pictures were let go), out through the door, back to
/// the title and into the game again with Continue.
/// </summary>
public static class WholePlay
{
    private const string ZoomClose = "click:" + Tools.Exploring.RoomSession.ZoomClose;

    /// <summary>A player's pace: a moment to look after each move.</summary>
    private const string Look = "wait:0.3";

    public static string Script => string.Join(";", Steps().SelectMany(step =>
        step.StartsWith("face:", StringComparison.Ordinal) || step.StartsWith("open:", StringComparison.Ordinal) || step == "back"
            ? new[] { step, Look } : new[] { step }));

    private static IEnumerable<string> Steps()
    {
        var start = new List<string> { "wait:0.5", NewGame.Script };
        start.AddRange(new[] { "hint", "wait:0.5", "click:/Canvas/HintBkPanel/Card/HintImgRight", "wait:0.5", "click:/Canvas/HintBkPanel/Card/CloseButton", "wait:0.3" });

        // Back through the workshop door: the study's walls and close-ups are seen again, the ones
        // not opened yet among them; then out with the iron key, to the title and back into the game.
        var escape = new List<string> { "face:5", "tap:StudyDoorButton", "wait:0.2" };
        escape.AddRange(new[] { "face:3", "open:3-lightPanel", "back", "open:3-shelfPanel", "back", "open:3-boxPanel", "back",
            "face:2", "open:2-deskPanel", "open:2-notebookPanel", "back", "open:2-desk-bottomPanel1", "back", "back",
            "face:1", "open:1-paintingPanel", "back", "open:1-cabinetPanel", "back", "open:1-doorPanel", "select:KEY2", "tap:UseKEY2Button", "wait:1.5" });
        escape.AddRange(new[] { "click:/Canvas/GameReviewPanel/Card/NoButton", "wait:0.3", "click:/Canvas/EscapePanel/ReturnTitleButton", "wait:1.0", "click:/Canvas/TitlePanel/ContinueButton", "wait:2.0" });
        return start.Concat(RoomSolution.Study.Concat(RoomSolution.Workshop).SelectMany(InTheWalksWords)).Concat(escape);
    }

    /// <summary>A step of the solution in the walk's words.</summary>
    private static IEnumerable<string> InTheWalksWords(RoomSolution.Step step) => step switch
    {
        RoomSolution.Face face => new[] { $"face:{face.View}" },
        RoomSolution.Open open => new[] { $"open:{open.CloseUp}" },
        // The walk waits a tap's moment after each tap itself; a longer wait is a pause of its own after it.
        RoomSolution.Tap { Times: 0 } => Array.Empty<string>(),
        RoomSolution.Tap { Wait: <= RoomSolution.TapSeconds } tap => new[] { tap.Times == 1 ? $"tap:{tap.Path}" : $"tap:{tap.Path}*{tap.Times}" },
        RoomSolution.Tap tap => Enumerable.Repeat(new[] { $"tap:{tap.Path}", Wait(tap.Wait) }, tap.Times).SelectMany(s => s),
        RoomSolution.Select select => new[] { $"select:{select.Item}" },
        RoomSolution.Receive receive => new[] { Wait(receive.Wait), ZoomClose },
        RoomSolution.Back => new[] { "back" },
        RoomSolution.Wait wait => new[] { Wait(wait.Seconds) },
        RoomSolution.Click click => new[] { $"click:{click.Path}" },
        _ => throw new ArgumentException($"The walk has no words for {step}."),
    };

    private static string Wait(float seconds) => FormattableString.Invariant($"wait:{Math.Round(seconds, 2)}");
}
