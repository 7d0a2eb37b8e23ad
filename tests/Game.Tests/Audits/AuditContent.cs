using Engine.Content;
using Engine.Platform;
using Engine.Scene;
using Engine.SceneFiles;
using Game.Core;
using Game.DevTools.Audits;

namespace Game.Tests.Audits;

/// <summary>A content folder of its own for one audit: a few pictures, a tiny scene and the reference file; removed on dispose.</summary>
public sealed class AuditContent : IDisposable
{
    // A 1x1 transparent PNG: the audits never decode pictures, but a real file keeps the fixture honest.
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    public AuditContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "sunflower-audits-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Content = new ContentLibrary(Root);
    }

    public string Root { get; }
    public ContentLibrary Content { get; private set; }
    public RecordingLog Log { get; } = new();
    public TypeRegistry Types { get; } = TypeRegistry.FromAssemblies(typeof(Base).Assembly);

    /// <summary>Pictures at Images/<c>path</c>.png, for example "room1/1-door".</summary>
    public AuditContent Pictures(params string[] paths)
    {
        foreach (var path in paths)
        {
            var file = Path.Combine(Root, "Images", path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Png);
        }
        Content = new ContentLibrary(Root); // the library lists the folder once
        return this;
    }

    public AuditContent Config(string json)
    {
        Directory.CreateDirectory(Path.Combine(Root, "Json"));
        File.WriteAllText(Path.Combine(Root, "Json", "ImageSearch.json"), json);
        return this;
    }

    /// <summary>The scene "Main" from its root objects' JSON, read as the authoring tool reads it.</summary>
    public Scene Scene(string objects)
    {
        var json = "{ \"objects\": [" + objects + "] }";
        File.WriteAllText(Path.Combine(Root, "scenes", "Main.json"), json);
        return new SceneFileReader(Types, Content).ReadFile(Content.ScenePath("Main"));
    }

    public ImageAudit Audit(Scene scene) => new(scene, Content, Types, Log);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
