using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace Desktop.Tests.Support;

public static class Scenes
{
    /// <summary>A content folder's scene "Main", read by the engine's own reader as the game reads it.</summary>
    public static Scene ReadMain(string contentRoot)
    {
        var content = new ContentLibrary(contentRoot);
        var reader = new SceneFileReader(TypeRegistry.FromAssemblies(typeof(Game.DevTools.ClickLog).Assembly), content);
        return reader.ReadFile(content.ScenePath("Main"));
    }
}
