using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.SceneFiles;
using Tools.Cli;

namespace Tools.Scenes;

/// <summary>
/// "scene set PATH TYPE FIELD VALUE": sets an authored field of a component the way the scene file
/// holds it (VALUE is JSON: a number, true, a list, an object path in quotes; anything else is taken
/// as text). The type "Image" sets the object's picture block: sprite, color, raycast. The file is read back through the scene reader, so a wrong field or value is refused
/// with the reader's own error naming the object and the field.
/// </summary>
public sealed class SetFieldCommand(SceneCommand scene)
{
    public Command Create()
    {
        var path = new Argument<string>("PATH") { Description = "The object's path" };
        var type = new Argument<string>("TYPE") { Description = "The component type on it (added when the object has none)" };
        var field = new Argument<string>("FIELD") { Description = "The authored field (see: fields TYPE)" };
        var value = new Argument<string>("VALUE") { Description = "The value, as the scene file writes it" };
        var command = new Command("set", "Set an authored field of a component on an object") { path, type, field, value };
        scene.SetAction(command, (parse, file, output) =>
        {
            var target = Engine.Scene.ScenePath.Of(file.Find(parse.GetValue(path)!));
            var typeName = parse.GetValue(type)!;
            var root = JsonNode.Parse(new SceneFileWriter().Write(file.Scene))!.AsObject();
            var node = MirrorCommands.NodeAt(root, target);
            Component(node, typeName)[parse.GetValue(field)!] = Value(parse.GetValue(value)!);
            file.Replace(JsonLayout.Format(root.ToJsonString()));
            file.Save(output, $"set {target} {typeName}.{parse.GetValue(field)} = {parse.GetValue(value)}");
        });
        return command;
    }

    // An object's picture is its "image" block (sprite, color, raycast), any other component an entry of its list.
    private static JsonObject Component(JsonObject node, string typeName)
    {
        if (typeName == "Image" && node["image"] is JsonObject image) return image;
        if (typeName == "Image" && node["components"]?.AsArray().OfType<JsonObject>().All(c => (string?)c["type"] != "Image") != false)
            return (JsonObject)(node["image"] = new JsonObject());
        var components = node["components"] as JsonArray;
        if (components == null) node["components"] = components = new JsonArray();
        var component = components.OfType<JsonObject>().FirstOrDefault(c => (string?)c["type"] == typeName);
        if (component == null) components.Add(component = new JsonObject { ["type"] = typeName });
        return component;
    }

    private static JsonNode? Value(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return JsonValue.Create(text); }
    }
}
