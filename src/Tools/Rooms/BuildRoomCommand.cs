using Engine.Content;
using Engine.SceneFiles;

namespace Tools.Rooms;

/// <summary>"build-room": writes content/scenes/Main.json from the room's description in code, then reads it back to check it.</summary>
public static class BuildRoomCommand
{
    public static int Run(string contentRoot, TextWriter output)
    {
        var content = new ContentLibrary(contentRoot);
        var scene = new MainSceneBuilder(content).Build();
        var text = "// Written by `dotnet run --project src/Tools -- build-room` from src/Tools/Rooms; edit the room there.\n"
                   + new SceneFileWriter().Write(scene);
        var path = content.ScenePath("Main");
        var types = TypeRegistry.FromAssemblies(typeof(Game.MainScene.Main).Assembly);
        var check = new SceneFileReader(types, content).Read(text, "content/scenes/Main.json", "Main");
        File.WriteAllText(path, text);
        output.WriteLine($"wrote {Path.GetRelativePath(contentRoot, path)}: {check.AllObjects().Count()} objects");
        return 0;
    }
}
