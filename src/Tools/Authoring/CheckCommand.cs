using System.CommandLine;
using Engine.Content;
using Engine.Platform;
using Engine.SceneFiles;
using Game.Hints;
using Tools.Cli;
using Tools.Rooms;

namespace Tools.Authoring;

/// <summary>
/// "check": what the game looks at when it starts, without starting it: the scene file read whole
/// (a fault stops the command, as it stops the game, naming the file, object and field), every
/// sound, every picture's header, the font, the master table, the text ids the scene's labels and hints name, and
/// that no two locks share a save key, and every method its buttons and hotspots call by name. Each finding is one line naming its file;
/// exit 1 on findings.
/// </summary>
public sealed class CheckCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var sceneFile = new Option<FileInfo>("--scene") { Description = "The scene file (default: scenes/Main.json of the content folder)" };
        var command = new Command("check", "Check the content as the game does when it starts: the scene, every sound, every picture's header, the font and the master table; and that every text id has a row, no two locks share a save key and every method called by name is there (exit 1 on findings)") { sceneFile };
        cli.SetAction(command, (parse, context) => Run(context.ContentRoot, parse.GetValue(sceneFile)?.FullName, context.Output));
        return command;
    }

    public static int Run(string contentRoot, string? scenePath, TextWriter output)
    {
        var content = new ContentLibrary(contentRoot);
        var path = scenePath ?? content.ScenePath("Main");
        var scene = new SceneFileReader(SceneBuilderExtensions.GameTypes, content).ReadFile(path);
        var log = new RecordingLog(TextWriterLog.For(output));
        ContentCheck.BadSounds(content, log);
        ContentCheck.BadPictures(content, log);
        if (ContentCheck.FontProblem(content) is { } font) ((ILog)log).Error($"Font {FontFile.RelativePath}: {font}; the game cannot start without it.");
        var problems = MasterTableCheck.Problems(content);
        foreach (var problem in problems) ((ILog)log).Error(problem);
        // A text id with no row shows as the id itself: said by the label that names it. A table that
        // cannot be read has been said already.
        var ids = MasterTableCheck.Ids(content);
        if (ids.Count > 0)
        {
            foreach (var text in scene.AllObjects().SelectMany(o => o.GetComponents<LocalizeText>()).Where(t => !ids.Contains(t.textId)))
                ((ILog)log).Error($"{path}: object {Engine.Scene.ScenePath.Of(text.SceneObject)}: field LocalizeText.textId: no row \"{text.textId}\" in {MasterTableCheck.RelativePath}; the label shows the id");
            // A hint the player watched an advert for would show its id instead of its words.
            foreach (var hints in scene.AllObjects().SelectMany(o => o.GetComponents<Hint>()))
                for (var i = 0; i < hints.HintMsg.Count; i++)
                    if (!ids.Contains(hints.HintMsg[i].msg))
                        ((ILog)log).Error($"{path}: object {Engine.Scene.ScenePath.Of(hints.SceneObject)}: field Hint.HintMsg[{i}].msg: no row \"{hints.HintMsg[i].msg}\" in {MasterTableCheck.RelativePath}; the hint shows the id");
        }
        // A button bound to a method no component has, or a follow-up call Main lacks, shows only when a player meets it.
        foreach (var problem in Game.DevTools.Audits.BindingAudit.Check(scene).Problems) ((ILog)log).Error($"{path}: {problem}");
        foreach (var clash in SaveKeyClashes(scene))
            ((ILog)log).Error($"{path}: objects {string.Join(" and ", clash.Holders)}: field SaveKey: one open flag \"{clash.Flag}\" for them all; opening one opens the others");
        var findings = log.Lines.Count(l => l.Level != LogLevel.Info);
        output.WriteLine(findings == 0
            ? $"{path}: {scene.AllObjects().Count()} objects, the sounds, the pictures, the font, the master table, the save keys and the methods called by name are in order"
            : $"{findings} finding(s)");
        return findings == 0 ? AuthoringCli.Done : AuthoringCli.Findings;
    }

    // Each lock and two-item place has a save key of its own: "clock" and "Clock" already share a flag.
    private static IEnumerable<(string Flag, List<string> Holders)> SaveKeyClashes(Engine.Scene.Scene scene) =>
        scene.AllObjects()
            .SelectMany(o => o.GetComponents<Game.Locks.OpenPassBase>().Select(l => l.GetPassSaveKey(l.SaveKey))
                .Concat(o.GetComponents<Game.Inventory.TwoSetItem>().Select(t => t.GetPassSaveKey(t.SaveKey)))
                .Select(flag => (Flag: flag, Holder: Engine.Scene.ScenePath.Of(o))))
            .GroupBy(x => x.Flag, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => (g.Key, g.Select(x => x.Holder).ToList()));
}
