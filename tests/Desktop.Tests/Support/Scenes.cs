using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace Desktop.Tests.Support;

public static class Scenes
{
    /// <summary>The language the window tests' games are started in (<see cref="GameProcess"/>).</summary>
    public const string Language = "English";

    /// <summary>
    /// A content folder's scene "Main", read by the engine's own reader as the game reads it, with its
    /// localised labels showing their texts in <see cref="Language"/>, as the game shows them.
    /// </summary>
    public static Scene ReadMain(string contentRoot)
    {
        var content = new ContentLibrary(contentRoot);
        var reader = new SceneFileReader(TypeRegistry.FromAssemblies(typeof(Game.DevTools.ClickLog).Assembly), content);
        var scene = reader.ReadFile(content.ScenePath("Main"));
        var texts = MasterTexts(content);
        foreach (var obj in scene.AllObjects())
            if (obj.GetComponent<Game.Hints.LocalizeText>() is { } localized && obj.GetComponent<Engine.UI.Text>() is { } label && texts.TryGetValue(localized.textId, out var text))
                label.text = text;
        return scene;
    }

    private static Dictionary<string, string> MasterTexts(ContentLibrary content)
    {
        var path = content.FullPath("Csv/master.tsv");
        if (!File.Exists(path)) return new Dictionary<string, string>();
        var lines = File.ReadAllLines(path);
        var column = Array.IndexOf(lines[0].Split('\t'), Language);
        return lines.Skip(1).Select(l => l.Split('\t')).Where(c => c.Length > column)
            .ToDictionary(c => c[0], c => c[column].Replace("\\n", "\n"));
    }
}
