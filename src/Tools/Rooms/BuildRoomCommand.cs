/*
 * Builds the room as objects, serialises them to text, and writes that text to the content
 * folder's main scene file once the reader has accepted it. Create only ties the command to Run,
 * which does the work and needs just a content root and a writer.
 */
using System.CommandLine;
using Engine.Content;
using Engine.SceneFiles;
using Tools.Cli;

namespace Tools.Rooms;

/// <summary>"build-room": writes content/scenes/Main.json from the room's description in code, then reads it back to check it.</summary>
public sealed class BuildRoomCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var command = new Command("build-room", "Write scenes/Main.json from the room's description in src/Tools/Rooms");
        cli.SetAction(command, (_, context) => Run(context.ContentRoot, context.Output));
        return command;
    }

    public static int Run(string contentRoot, TextWriter output)
    {
        var content = new ContentLibrary(contentRoot);
        var scene = new MainSceneBuilder(content).Build();
        var text = "// Written by `dotnet run --project src/Tools -- build-room` from src/Tools/Rooms; edit the room there.\n"
                   + new SceneFileWriter().Write(scene);
        var path = content.ScenePath("Main");
        var types = TypeRegistry.FromAssemblies(typeof(Game.MainScene.Main).Assembly);
        // Reads the text from memory before the write below, so if the reader throws, the existing
        // scene file is left as it was. The object count reported comes from this reading, not
        // from the builder's scene.
        var check = new SceneFileReader(types, content).Read(text, "content/scenes/Main.json", "Main");
        WholeFile.Write(path, text);
        output.WriteLine($"wrote {Path.GetRelativePath(contentRoot, path)}: {check.AllObjects().Count()} objects");
        return 0;
    }
}
