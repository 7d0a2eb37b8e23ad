using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;
using Game.Tests.Content;

namespace Game.Tests.Exploring;

/// <summary>
/// A copy of the real room with one thing broken, for the explorer to find: the game's own content
/// folder seen through links, with a scene file of its own.
/// </summary>
public sealed class BrokenRoom : IDisposable
{
    private BrokenRoom(string root) => ContentRoot = root;

    public string ContentRoot { get; }

    /// <summary>The real room with <paramref name="breakIt"/> done to its scene.</summary>
    public static BrokenRoom Of(Action<Scene> breakIt)
    {
        var root = Path.Combine(Path.GetTempPath(), "sunflower-broken-room-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(RealRoom.ContentRoot))
        {
            var name = Path.GetFileName(entry);
            if (name != "scenes") File.CreateSymbolicLink(Path.Combine(root, name), entry);
        }
        var content = new ContentLibrary(RealRoom.ContentRoot);
        var types = TypeRegistry.FromAssemblies(typeof(Core.Base).Assembly);
        var scene = new SceneFileReader(types, content).ReadFile(content.ScenePath("Main"));
        breakIt(scene);
        File.WriteAllText(Path.Combine(root, "scenes", "Main.json"), new SceneFileWriter().Write(scene));
        return new BrokenRoom(root);
    }

    public static SceneObject Named(Scene scene, string name) =>
        scene.AllObjects().Single(o => o.Name == name);

    public void Dispose() => Directory.Delete(ContentRoot, recursive: true);
}
