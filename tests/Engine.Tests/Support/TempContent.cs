using Engine.Hosting;
using Engine.Settings;

namespace EngineTests.Support;

/// <summary>A content folder of its own for one test: scenes/, Images/ and Sounds/, deleted afterwards.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        foreach (var folder in new[] { "scenes", "Images", "Sounds" }) Directory.CreateDirectory(Path.Combine(Root, folder));
    }

    public string Root { get; }

    public string ScenePath(string name) => Path.Combine(Root, "scenes", name + ".json");

    public TempContent Scene(string name, string json)
    {
        File.WriteAllText(ScenePath(name), json);
        return this;
    }

    /// <summary>A picture at Images/<paramref name="relativePath"/>.png.</summary>
    public TempContent Sprite(string relativePath, int width = 1, int height = 1)
    {
        var file = Path.Combine(Root, "Images", relativePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Png.Make(width, height));
        return this;
    }

    /// <summary>A sound at Sounds/<paramref name="name"/>.wav; the engine finds it by name and never reads it.</summary>
    public TempContent Sound(string name)
    {
        File.WriteAllBytes(Path.Combine(Root, "Sounds", name + ".wav"), new byte[] { 0x52, 0x49, 0x46, 0x46 });
        return this;
    }

    public HeadlessHost Host(MemorySettingsStore? store = null) =>
        new(contentRoot: Root, store: store, gameAssemblies: typeof(TempContent).Assembly);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
