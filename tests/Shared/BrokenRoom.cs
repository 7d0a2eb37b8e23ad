using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace TestSupport;

/// <summary>
/// A copy of the real room with one thing broken, for the explorer or the soaks to find: the game's
/// own content folder seen through links, with a scene file of its own. Shared by the test projects
/// that break the room (linked into each).
/// </summary>
public sealed class BrokenRoom : IDisposable
{
    private BrokenRoom(string root) => ContentRoot = root;

    public string ContentRoot { get; }

    private static string RealContent => ContentLibrary.Locate();

    /// <summary>The real room with <paramref name="breakIt"/> done to its scene.</summary>
    public static BrokenRoom Of(Action<Scene> breakIt)
    {
        var content = new ContentLibrary(RealContent);
        var types = TypeRegistry.FromAssemblies(typeof(Game.Core.Base).Assembly);
        var scene = new SceneFileReader(types, content).ReadFile(content.ScenePath("Main"));
        breakIt(scene);
        return WithScene(new SceneFileWriter().Write(scene));
    }

    /// <summary>The real room with the object at <paramref name="path"/> (and all under it) taken out of its scene file.</summary>
    public static BrokenRoom Without(string path)
    {
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent, "scenes", "Main.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        var names = path.Trim('/').Split('/');
        var siblings = scene["objects"]!.AsArray();
        JsonObject? found = null;
        foreach (var name in names)
        {
            if (found != null) siblings = found["children"]!.AsArray();
            found = siblings.OfType<JsonObject>().Single(o => (string?)o["name"] == name);
        }
        siblings.Remove(found);
        return WithScene(scene.ToJsonString());
    }

    public static SceneObject Named(Scene scene, string name) =>
        scene.AllObjects().Single(o => o.Name == name);

    private static BrokenRoom WithScene(string sceneFile)
    {
        var root = Path.Combine(Path.GetTempPath(), "sunflower-broken-room-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(RealContent))
        {
            var name = Path.GetFileName(entry);
            if (name != "scenes") File.CreateSymbolicLink(Path.Combine(root, name), entry);
        }
        File.WriteAllText(Path.Combine(root, "scenes", "Main.json"), sceneFile);
        return new BrokenRoom(root);
    }

    public void Dispose() => Directory.Delete(ContentRoot, recursive: true);
}
