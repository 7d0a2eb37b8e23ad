namespace Bench;

/// <summary>
/// A whole play for the desktop window's scripted walk (see Desktop.Diagnostics.ScriptedWalk), the
/// room's solution as tests/Game.Tests/Content/Walkthrough.cs plays it (keep the two alike): a new
/// game, a hint paged through, the study and the workshop solved as a player solves them, every
/// close-up opened (and walls and close-ups seen again after their pictures were let go), out through
/// the door, back to the title and into the game again with Continue.
/// </summary>
public static class WholePlay
{
    private const string ZoomClose = "click:/Canvas/ZoomItemBkPanel/Card/CloseButton";
    private const string Passcode = "PasswordList/TriggerPassButtonList/";

    /// <summary>A player's pace: a moment to look after each move.</summary>
    private const string Look = "wait:0.3";

    public static string Script => string.Join(";", Steps().SelectMany(step =>
        step.StartsWith("face:", StringComparison.Ordinal) || step.StartsWith("open:", StringComparison.Ordinal) || step == "back"
            ? new[] { step, Look } : new[] { step }));

    private static IEnumerable<string> Steps()
    {
        string[] Dial(params int[] steps) => steps.Select((n, i) => n > 0 ? $"tap:{Passcode}PassCode{i}*{n}" : "wait:0").ToArray();
        string[] Receive(double wait = 1.2) => new[] { $"wait:{wait}", ZoomClose };

        var study = new List<string> { "wait:0.5", NewGame.Script };
        study.AddRange(new[] { "hint", "wait:0.5", "click:/Canvas/HintBkPanel/Card/HintImgRight", "wait:0.5", "click:/Canvas/HintBkPanel/Card/CloseButton", "wait:0.3" });
        study.AddRange(new[] { "face:2", "open:2-deskPanel" });
        study.AddRange(Dial(2, 4, 1));
        study.Add("tap:PasswordList/CheckButton");
        study.AddRange(Receive());
        study.AddRange(new[] { "open:2-desk-bottomPanel1", "tap:LampSwitchButton", "back", "back", "open:2-underPanel", "click:/Canvas/Camera/CameraFlame" });
        study.AddRange(Receive(0.5));
        study.AddRange(new[] { "face:3", "open:3-boxPanel" });
        study.AddRange(Dial(1, 3, 5, 4));
        study.AddRange(new[] { "wait:1.2", "tap:GetHAMMERButton" });
        study.AddRange(Receive(0.1));
        study.AddRange(new[] { "face:4", "open:4-clockPanel" });
        study.AddRange(Dial(1, 0, 2, 5));
        study.AddRange(Receive());
        study.AddRange(new[] { "face:1", "open:1-paintingPanel" });
        foreach (var (row, column) in new[] { (0, 3), (1, 1), (2, 2), (4, 2) })
            study.AddRange(new[] { $"tap:{Passcode}ReversibleRow{row}/ReversibleChild{column}", "wait:0.8" });
        study.AddRange(new[] { "back", "open:1-cabinetPanel" });
        foreach (var arrow in new[] { 0, 1, 1, 0, 1 }) study.AddRange(new[] { $"tap:{Passcode}TapAnimation{arrow}", "wait:0.2" });
        study.AddRange(new[] { "tap:PasswordList/CheckButton", "wait:1.2", "tap:GetSOUGANButton" });
        study.AddRange(Receive(0.1));
        study.AddRange(new[] { "face:4", "select:KEY", "tap:UseKEYButton", "wait:0.2" });

        var workshop = new List<string> { "face:5", "open:5-bustPanel", "select:HAMMER", "tap:UseHAMMERButton", "wait:1.5", "back", "open:5-cratePanel" };
        workshop.AddRange(Dial(4, 1, 7));
        workshop.AddRange(new[] { "wait:1.2", "tap:GetONOButton" });
        workshop.AddRange(Receive(0.1));
        workshop.AddRange(new[] { "face:6", "open:6-windowPanel", "select:SOUGAN", "tap:UseSOUGANButton", "wait:0.3", "back", "back", "open:6-cabinetPanel" });
        foreach (var (slot, steps) in new[] { (0, 6), (2, 5), (3, 1), (4, 3) }) workshop.Add($"tap:{Passcode}PassCode{slot}/next*{steps}");
        workshop.AddRange(new[] { "wait:1.2", "open:6-photoPanel", "back" });
        workshop.AddRange(new[] { "face:7", "open:7-posterPanel", "select:PEN", "tap:UsePENButton", "face:8", "open:8-toolboxPanel" });
        foreach (var key in new[] { 3, 0, 2, 1 }) workshop.AddRange(new[] { $"tap:{Passcode}TapAnimation{key}", "wait:0.3" });
        workshop.AddRange(new[] { "wait:1.2", "tap:GetLIGHTButton" });
        workshop.AddRange(Receive(0.1));
        workshop.AddRange(new[] { "back", "open:8-fuseboxPanel", "select:DRIVER", "tap:UseDRIVERButton" });
        workshop.AddRange(new[] { "face:6", "open:6-hatchPanel", "tap:OpenHatchButton", "wait:0.5", "select:LIGHT", "tap:UseLIGHTButton" });
        workshop.AddRange(new[] { "face:7", "open:7-pantryPanel" });
        workshop.AddRange(Dial(1, 5));
        workshop.AddRange(new[] { "wait:1.2", "face:8", "open:8-fuseboxPanel",
            $"tap:{Passcode}Lever1Up", "wait:0.2", $"tap:{Passcode}Lever2Down", "wait:0.2", $"tap:{Passcode}Lever3Up", "wait:1.2" });
        workshop.AddRange(new[] { "face:7", "open:7-pantryPanel", "wait:1.2", "tap:GetWOODButton" });
        workshop.AddRange(Receive(0.1));
        workshop.AddRange(new[] { "face:8", "open:8-blockPanel", "select:WOOD", "tap:OpenPassButton_Maki", "select:ONO", "tap:OpenPassButton_Maki", "tap:GetKEY2Button" });
        workshop.AddRange(Receive(0.1));

        // Back through the workshop door: the study's walls and close-ups are seen again, the ones
        // not opened yet among them; then out with the iron key, to the title and back into the game.
        var escape = new List<string> { "face:5", "tap:StudyDoorButton", "wait:0.2" };
        escape.AddRange(new[] { "face:3", "open:3-lightPanel", "back", "open:3-shelfPanel", "back", "open:3-boxPanel", "back",
            "face:2", "open:2-deskPanel", "open:2-notebookPanel", "back", "open:2-desk-bottomPanel1", "back", "back",
            "face:1", "open:1-paintingPanel", "back", "open:1-cabinetPanel", "back", "open:1-doorPanel", "select:KEY2", "tap:UseKEY2Button", "wait:1.5" });
        escape.AddRange(new[] { "click:/Canvas/GameReviewPanel/Card/NoButton", "wait:0.3", "click:/Canvas/EscapePanel/ReturnTitleButton", "wait:1.0", "click:/Canvas/TitlePanel/ContinueButton", "wait:2.0" });
        return study.Concat(workshop).Concat(escape);
    }
}
