using System.Text.Json;
using System.Text.Json.Nodes;
using Tools.Exploring;
using Engine.Content;

namespace Bench.Tests;

/// <summary>Faults the fuzz soak found once, each played again on a room with one object taken out: the error names what is missing.</summary>
[Collection(SoakCollection.Name)]
public sealed class FoundFaultTests : IDisposable
{
    private const string Painting = "/Canvas/MainPanel/Panel1/PanelList/1-paintingPanel/TriggerButtonList/PasswordList/TriggerPassButtonList";
    private readonly string _content = Directory.CreateTempSubdirectory("found-fault-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [InlineData("/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox4", "/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox0",
        "The item bar /Canvas/ItemBar/ItemScrollView/ItemBoxParent has 9 slots with an image, not 10")]
    [InlineData(Painting + "/ReversibleRow2/ReversibleChild4", null, "has no tile at row 2, column 4")]
    public void An_object_taken_out_is_named_by_the_error_it_causes(string removed, string? click, string said)
    {
        var game = RoomWithout(removed);

        game.EnterNewGame();
        if (click != null) game.ClickIfShown(click);
        game.Frames(2);

        Assert.Contains(game.Host.Errors, e => e.Message.Contains(said));
        Assert.DoesNotContain(game.Host.Errors, e => e is ArgumentOutOfRangeException or NullReferenceException or KeyNotFoundException);
    }

    private RoomSession RoomWithout(string path)
    {
        var real = ContentLibrary.Locate();
        foreach (var dir in Directory.GetDirectories(real))
            if (Path.GetFileName(dir) != "scenes") Directory.CreateSymbolicLink(Path.Combine(_content, Path.GetFileName(dir)), dir);
        Directory.CreateDirectory(Path.Combine(_content, "scenes"));
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(real, "scenes", "Main.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        var siblings = scene["objects"]!.AsArray();
        JsonObject? found = null;
        foreach (var name in path.Trim('/').Split('/'))
        {
            found = siblings.OfType<JsonObject>().Single(o => (string?)o["name"] == name);
            if (found["children"] is JsonArray children && name != path.Split('/')[^1]) siblings = children;
        }
        siblings.Remove(found);
        File.WriteAllText(Path.Combine(_content, "scenes", "Main.json"), scene.ToJsonString());
        var game = new RoomSession(_content);
        game.Start();
        return game;
    }
}
