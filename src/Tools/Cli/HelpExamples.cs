/*
 * Holds the sample command lines shown below a command's help and looks them up by command path.
 * After a help action, AuthoringCli.WriteExamples passes the path without the tool's name and
 * prints each returned line with that name in front, so an entry must not carry it. A path that
 * has no entry gives an empty list, and then not even the "Examples:" heading is printed. The
 * table is filled once, when the class is first used, from constant text.
 */
namespace Tools.Cli;

/// <summary>
/// The examples that "--help" prints under a command's use, by the command's path. Kept in one table
/// so that a test can run every example through the real parser: an example never names an option
/// the command no longer has.
/// </summary>
public static class HelpExamples
{
    /// <summary>
    /// Ends the examples that work on a scene file, so "scene new" plus this prints as
    /// "sunflower-tools scene new --scene content/scenes/Attic.json". The path is relative: it fits
    /// a shell standing in the folder that holds content/.
    /// </summary>
    private const string Attic = "--scene content/scenes/Attic.json";
    /// <summary>
    /// An object path without a slash at its end, because some examples use it bare and others
    /// append "/TriggerButtonList" to reach the child below it.
    /// </summary>
    private const string Close = "/Canvas/MainPanel/Panel1/PanelList/4-clockPanel";

    /// <summary>
    /// Keys are the command names joined by single spaces, matched case-sensitively; "" is the tool
    /// itself, and "scene mirror link" needs its own entry because a lookup never falls back to
    /// "scene mirror". A key written twice would not fail: the later entry silently replaces the
    /// earlier. Text after # is a comment to the shell, and single quotes keep the inner double
    /// quotes in the argument.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> ByCommand { get; } = new Dictionary<string, string[]>
    {
        [""] = ["build-content                # all the content, from its code", "scene --help                 # the generators of a new room", "fields OpenPass"],
        ["paint"] = ["paint                        # every picture", "paint 1 4-clock              # two pictures, by name"],
        ["sound"] = ["sound                        # every sound", "sound bgm se_buttontap       # two sounds, by name"],
        ["build-room"] = ["build-room", "build-room --content /tmp/attic/content"],
        ["write-enums"] = ["write-enums"],
        ["audit-images"] = ["audit-images", "audit-images --content /tmp/attic/content"],
        ["check"] = ["check                        # the content as the game will find it", "check --content /tmp/attic/content"],
        ["build-content"] = ["build-content                # before committing: the rebuild test compares what it writes"],
        ["scene"] = [$"scene new {Attic}", $"scene views 4 --under /Canvas/MainPanel {Attic}"],
        ["scene views"] = [$"scene views 4 --under /Canvas/MainPanel {Attic}"],
        ["scene containers"] = [$"scene containers {Close} {Attic}"],
        ["scene panel"] = [$"scene panel /Canvas/MainPanel/Panel1/PanelList {Attic}"],
        ["scene display"] = [$"scene display /Canvas/MainPanel/Panel1/TriggerButtonList {Attic}"],
        ["scene hotspot"] = [$"scene hotspot MovePanel --under /Canvas/MainPanel/Panel1/TriggerButtonList {Attic}"],
        ["scene lock"] = [$"scene lock Number --under {Close}/TriggerButtonList {Attic}"],
        ["scene flip-grid"] = [$"scene flip-grid --under {Close}/TriggerButtonList {Attic}"],
        ["scene name-after-picture"] = [$"scene name-after-picture /Canvas/MainPanel/Panel1/PanelList/Panel {Attic}   # shows 4-clock: 4-clockPanel"],
        ["scene name-hotspot"] = [$"scene name-hotspot /Canvas/MainPanel/Panel1/TriggerButtonList/MovePanelButton {Attic}   # opens 4-clockPanel: Move4-clockPanelButton"],
        ["scene mirror"] = [$"scene mirror link /Canvas/MainPanel/Panel1/Clock /Canvas/MainPanel/Panel2/Clock {Attic}"],
        ["scene mirror link"] = [$"scene mirror link /Canvas/MainPanel/Panel1/Clock /Canvas/MainPanel/Panel2/Clock {Attic}"],
        ["scene mirror apply"] = [$"scene mirror apply /Canvas/MainPanel/Panel1/Clock {Attic}"],
        ["scene new"] = [$"scene new {Attic}"],
        ["scene set"] =
        [
            $"scene set {Close}/TriggerButtonList/PasswordList OpenPass Answer '\"1,0,2,5\"' {Attic}",
            $"scene set /Canvas/MainPanel/Panel1/PanelList/Panel Image sprite '\"4-clock\"' {Attic}",
        ],
        ["recover-panel-images"] = ["recover-panel-images", $"recover-panel-images {Attic}"],
        ["fields"] = ["fields OpenPass               # what SaveKey, Answer, BackNum ... do", "fields ImageChange"],
        ["preview"] = [$"preview {Attic} --out /tmp/attic   # then open /tmp/attic/index.html"],
        ["explore"] = ["explore                      # the whole room, from a new game", "explore --beam 40 --every-order", "explore --from ~/.local/share/SunflowerHouse/settings.json"],
    };

    /// <summary>The example lines of a command ("scene views"), or none.</summary>
    public static IReadOnlyList<string> For(string commandPath) => ByCommand.GetValueOrDefault(commandPath) ?? [];
}
