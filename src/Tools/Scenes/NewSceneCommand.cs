/*
 * Adds the `new` subcommand, which builds a whole scene in memory and writes it to a path that
 * must not exist yet. It takes the command-line plumbing and the path rule from SceneCommand, but
 * registers through Cli instead of SceneCommand.SetAction, since that would open an existing file.
 */
using System.CommandLine;
using Engine.Content;
using Engine.SceneFiles;
using Tools.Cli;
using Tools.Rooms;

namespace Tools.Scenes;

/// <summary>"scene new": a scene file holding the game around an empty main panel (/Canvas/MainPanel), for a room made with the generators.</summary>
public sealed class NewSceneCommand(SceneCommand scene)
{
    public Command Create()
    {
        var command = new Command("new", "Write a new scene file (--scene) with the game's screens, bars and managers around an empty main panel; an existing file is refused");
        scene.Cli.SetAction(command, (parse, context) =>
        {
            var path = scene.ScenePath(parse, context);
            if (File.Exists(path)) throw new AuthoringException($"{path} already exists; a new scene is written only where there is none");
            var content = new ContentLibrary(context.ContentRoot);
            var built = new MainSceneBuilder(content).Build(room: false);
            var text = "// Written by `sunflower-tools scene new`; grown with the other `scene` commands.\n" + new SceneFileWriter().Write(built);
            // The parsed scene is thrown away: this read only proves that the text loads. It comes
            // before the directory and file are made, so text the reader refuses leaves nothing on
            // disk.
            new SceneFileReader(SceneBuilderExtensions.GameTypes, content).Read(text, path, Path.GetFileNameWithoutExtension(path));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WholeFile.Write(path, text);
            context.Output.WriteLine($"wrote {path}: the game around an empty /Canvas/MainPanel; next: scene views N --under /Canvas/MainPanel");
            return AuthoringCli.Done;
        });
        return command;
    }
}
