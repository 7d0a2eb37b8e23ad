using System.CommandLine;
using Engine.Content;
using Engine.Platform;
using Engine.SceneFiles;
using Game.DevTools.Audits;
using Tools.Cli;

namespace Tools.Authoring;

/// <summary>
/// "audit-images": reads the main scene and runs the picture audits on it: pictures no object
/// references, names that break the naming rule, names that occur twice, files that are no PNG
/// (the game would show nothing in their place), a panel's picture of another size than the panel.
/// Fails (1) when any audit
/// found something, or when the scene or the reference file cannot be read.
/// </summary>
public sealed class AuditImagesCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var command = new Command("audit-images", "Check the pictures against the scene: unreferenced, badly named and repeated names, pictures the game cannot show (no PNG, cut short, too large), panel pictures of the wrong size (exit 1 on findings)");
        cli.SetAction(command, (_, context) => Run(context.ContentRoot, context.Output));
        return command;
    }

    public static int Run(string contentRoot, TextWriter output)
    {
        var content = new ContentLibrary(contentRoot);
        var types = TypeRegistry.FromAssemblies(typeof(Game.MainScene.Main).Assembly);
        var log = new RecordingLog(TextWriterLog.For(output));
        try
        {
            var scene = new SceneFileReader(types, content).ReadFile(content.ScenePath("Main"));
            var audit = new ImageAudit(scene, content, types, log);
            output.WriteLine($"unreferenced and badly named pictures ({audit.MainImages().Count} main pictures, {scene.AllObjects().Count()} objects):");
            audit.SearchUnusedImage();
            output.WriteLine("pictures with the same name:");
            audit.SearchDuplicateImage();
            output.WriteLine("pictures the game cannot show (no PNG, cut short, too large):");
            ContentCheck.BadPictures(content, log);
            output.WriteLine("panels whose picture is not their size:");
            PanelsOfAnotherSize(scene, content, log);
        }
        catch (Exception e) when (e is MissingFieldException or InvalidCastException)
        {
            throw new AuthoringException(e.Message);
        }
        var findings = log.Lines.Count(l => l.Level != LogLevel.Info);
        output.WriteLine(findings == 0 ? "the pictures are in order" : $"{findings} finding(s)");
        return findings == 0 ? 0 : 1;
    }

    // A view's or close-up's picture fills its panel: one of another size (a placeholder, a half-size
    // export) is drawn stretched.
    private static void PanelsOfAnotherSize(Engine.Scene.Scene scene, ContentLibrary content, ILog log)
    {
        foreach (var panel in Scenes.ScenePanels.All(scene))
        {
            if (panel.GetComponent<Engine.UI.Image>()?.sprite is not { Problem: null } sprite || sprite.Width == 0) continue;
            var (width, height) = ((int)MathF.Round(panel.Rect.Size.X), (int)MathF.Round(panel.Rect.Size.Y));
            if ((sprite.Width, sprite.Height) == (width, height)) continue;
            log.Warning($"{Path.GetRelativePath(content.Root, sprite.Path)} is {sprite.Width} x {sprite.Height}, its panel {Engine.Scene.ScenePath.Of(panel)} is {width} x {height}: it is drawn stretched.");
        }
    }
}
