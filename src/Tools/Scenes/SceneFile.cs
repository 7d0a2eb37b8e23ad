using Engine.Building;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;
using Game.DevTools.Generators;
using Tools.Cli;
using Tools.Rooms;

namespace Tools.Scenes;

/// <summary>
/// A scene file opened for a generator: read, changed in memory, then written back only if the result
/// reads back cleanly, so a command that fails leaves the file as it was.
/// </summary>
public sealed class SceneFile
{
    private readonly string _path;
    private readonly string _header;
    private readonly HashSet<SceneObject> _before;
    private readonly HashSet<string> _beforePaths;

    private SceneFile(string path, ContentLibrary content, Scene scene, string header)
    {
        _path = path;
        _header = header;
        Content = content;
        Scene = scene;
        _before = scene.AllObjects().ToHashSet();
        _beforePaths = scene.AllObjects().Select(ScenePath.Of).ToHashSet();
        var builder = new SceneBuilder(content);
        Generator = new SceneGenerator(builder, new SceneTemplates(content, SceneBuilderExtensions.GameTypes), SceneBuilderExtensions.GameTypes);
    }

    public ContentLibrary Content { get; }
    public Scene Scene { get; private set; }
    public SceneGenerator Generator { get; }

    public static SceneFile Open(string path, string contentRoot)
    {
        if (!File.Exists(path)) throw new AuthoringException($"no scene file {path}");
        var content = new ContentLibrary(contentRoot);
        var scene = new SceneFileReader(SceneBuilderExtensions.GameTypes, content).ReadFile(path);
        // Keep the file's opening comment lines (who wrote it, how to rebuild it).
        var header = string.Concat(File.ReadLines(path).TakeWhile(l => l.TrimStart().StartsWith("//")).Select(l => l + "\n"));
        return new SceneFile(path, content, scene, header);
    }

    /// <summary>Takes the scene from a changed text of the file (what a copy made at the file's level gives).</summary>
    public void Replace(string text) =>
        Scene = new SceneFileReader(SceneBuilderExtensions.GameTypes, Content).Read(text, _path, Scene.Name);

    /// <summary>The object at <paramref name="path"/>, or a one-line error naming the path.</summary>
    public SceneObject Find(string path) =>
        Scene.Find(path) ?? throw new AuthoringException($"{path}: no such object in {Path.GetFileName(_path)}");

    /// <summary>The objects added since the file was opened, in scene order.</summary>
    public IEnumerable<SceneObject> Added => Scene.AllObjects().Where(o => !_before.Contains(o) && !_beforePaths.Contains(ScenePath.Of(o)));

    /// <summary>Writes the scene back after checking that it reads; prints what was added once it is written.</summary>
    public void Save(TextWriter output, string? what = null)
    {
        var text = _header + new SceneFileWriter().Write(Scene);
        new SceneFileReader(SceneBuilderExtensions.GameTypes, Content).Read(text, _path, Scene.Name);
        // Said once it is written: a write that failed added nothing.
        WholeFile.Write(_path, text);
        if (what != null) output.WriteLine(what);
        foreach (var obj in Added) output.WriteLine("added " + ScenePath.Of(obj));
    }
}
