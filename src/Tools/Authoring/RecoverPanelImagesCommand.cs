/*
 * Runs the image audit's recovery over an opened scene file and saves the result. The recovery
 * alters the scene in memory and hands back no list of changes, so the command records each
 * object's picture beforehand and compares afterwards to find what to print.
 */
using System.CommandLine;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.DevTools.Audits;
using Tools.Cli;
using Tools.Rooms;
using Tools.Scenes;

namespace Tools.Authoring;

/// <summary>
/// "recover-panel-images": gives every panel (an object with a PanelAddChild) the picture its name
/// points to ("4-clockPanel" gets "4-clock", "Panel1" the picture "1"), prints each panel it changed,
/// and writes the scene back.
/// </summary>
public sealed class RecoverPanelImagesCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var sceneFile = new Option<FileInfo>("--scene") { Description = "The scene file to repair (default: scenes/Main.json of the content folder)" };
        var command = new Command("recover-panel-images", "Give every panel the picture its name points to (4-clockPanel shows 4-clock)") { sceneFile };
        cli.SetAction(command, (parse, context) =>
        {
            var file = SceneFile.Open(parse.GetValue(sceneFile)?.FullName ?? Path.Combine(context.ContentRoot, "scenes", "Main.json"), context.ContentRoot);
            // Must be taken before the recovery runs, or old and new would be equal. An object
            // with no Image is recorded with null.
            var before = file.Scene.AllObjects().ToDictionary(o => o, o => o.GetComponent<Image>()?.sprite);
            new ImageAudit(file.Scene, file.Content, SceneBuilderExtensions.GameTypes, TextWriterLog.For(context.Output)).RecoveryMissingPanelImage();
            var changed = before.Where(p => p.Key.GetComponent<Image>()?.sprite != p.Value).ToList();
            // Relies on the recovery only setting pictures, never clearing them: a changed object
            // is expected to have an Image with a sprite.
            foreach (var (obj, old) in changed)
                context.Output.WriteLine($"{ScenePath.Of(obj)}: {old?.Name ?? "(no picture)"} -> {obj.GetComponent<Image>()!.sprite!.Name}");
            // Save is called even when nothing changed; only the message differs, and the exit
            // code is the same.
            file.Save(context.Output, changed.Count == 0 ? "every panel already shows its picture" : $"{changed.Count} panel(s) given their picture");
            return AuthoringCli.Done;
        });
        return command;
    }
}
