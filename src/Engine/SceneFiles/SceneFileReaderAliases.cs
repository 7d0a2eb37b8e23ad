namespace Engine.SceneFiles;

/// <summary>The short keys of the "image" and "text" blocks, shared by the reader and the writer.</summary>
internal static class SceneFileReaderAliases
{
    public static readonly IReadOnlyDictionary<string, string> Image = new Dictionary<string, string>
        { ["sprite"] = "sprite", ["overrideSprite"] = "overrideSprite", ["color"] = "color", ["raycast"] = "raycastTarget" };

    public static readonly IReadOnlyDictionary<string, string> Text = new Dictionary<string, string>
        { ["value"] = "text", ["size"] = "fontSize", ["color"] = "color", ["align"] = "alignment" };
}
