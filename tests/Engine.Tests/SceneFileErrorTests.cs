/*
 * Feeds faulty scene files to a host and checks both the error's wording and that nothing was
 * built or woken. Most cases go through LoadFails, which writes the JSON to a temporary content
 * folder, loads it and makes the checks common to all faults before handing the exception back for
 * closer ones. With wraps a single component in a fixed scene, so a row needs to state just the
 * faulty part. The last test covers a failed load while another scene is running, which must be
 * left untouched.
 */
using Engine.SceneFiles;
using EngineTests.Support;

namespace EngineTests;

/// <summary>Every fault stops the read with an error naming the file, the object's path and the field.</summary>
public class SceneFileErrorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own content,
    /// disposed of after it.
    /// </summary>
    private readonly TempContent _content = new();

    /// <summary>
    /// The sprite wall and the sound click are the content that exists; rows naming "nope" rely on
    /// its being absent. The log is restarted because LoadFails expects it to be empty.
    /// </summary>
    public SceneFileErrorTests()
    {
        Rec.Begin();
        _content.Sprite("wall").Sound("click");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>A scene with a probe at /Canvas/Room and the given component on /Canvas/Room/Thing.</summary>
    private static string With(string thing) => $$"""
        {
          "objects": [
            { "name": "Canvas", "children": [
              { "name": "Room", "components": [ { "type": "Probe" } ], "children": [
                { "name": "Thing", "components": [ { "type": "Receiver" }, {{thing}} ] },
              ] },
            ] },
          ],
        }
        """;

    /// <summary>
    /// Writes the text as the scene Broken, loads it and returns the exception. It also proves that
    /// the host got no active scene and that the Probe components, which log their lifecycle calls,
    /// were not reached. A test that logs something beforehand would therefore fail here.
    /// </summary>
    private SceneFileException LoadFails(string json)
    {
        _content.Scene("Broken", json);
        var host = _content.Host();
        var e = Assert.Throws<SceneFileException>(() => host.Load("Broken"));
        Assert.Null(host.Runtime.ActiveScene);
        Assert.Empty(Rec.Log); // nothing of it was woken
        Assert.Contains("Broken.json", e.Message);
        return e;
    }

    /// <summary>
    /// Each row holds a component, the field the error must name and a piece of the problem text.
    /// With puts a Receiver at index 0, so the tested component is components[1] while its type is
    /// unknown or absent; once the type is known, the field begins with the type name instead. List
    /// items add an index and nested values a dot, as in Authored.entries[1].icon. The value 1e40
    /// lies beyond the range of a float, about 3.4e38, and 300 beyond that of a byte.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Nope" }""", "components[1].type", "unknown component type 'Nope'")]
    [InlineData("""{ "type": "Authored", "colour": 1 }""", "Authored.colour", "no authored field 'colour'")]
    [InlineData("""{ "type": "Authored", "notAuthored": 1 }""", "Authored.notAuthored", "no authored field")]
    [InlineData("""{ "type": "Authored", "target": "/Canvas/Missing" }""", "Authored.target", "no object at path '/Canvas/Missing'")]
    [InlineData("""{ "type": "Authored", "objects": ["/Canvas", "/Canvas/Room/Thing/Deeper"] }""", "Authored.objects[1]", "no object at path")]
    [InlineData("""{ "type": "Authored", "receiver": "/Canvas/Room" }""", "Authored.receiver", "has no Receiver component")]
    [InlineData("""{ "type": "Authored", "anyComponent": { "path": "/Canvas/Room/Thing", "component": "Mover" } }""", "Authored.anyComponent", "has no Mover component")]
    [InlineData("""{ "type": "Authored", "anyComponent": { "path": "/Canvas", "component": "Nope" } }""", "Authored.anyComponent.component", "unknown component type 'Nope'")]
    [InlineData("""{ "type": "Authored", "receiver": { "path": "/Canvas", "component": "Mover" } }""", "Authored.receiver.component", "is not a Receiver")]
    [InlineData("""{ "type": "Authored", "receiver": { "path": "/Canvas/Room/Thing", "component": "Receiver", "index": 1 } }""", "Authored.receiver", "has 1 Receiver component(s), not one at index 1")]
    [InlineData("""{ "type": "Authored", "receiver": { "path": "/Canvas/Room/Thing", "index": -1 } }""", "Authored.receiver.index", "whole number from 0")]
    [InlineData("""{ "type": "Authored", "receiver": { "path": "/Canvas/Room/Thing", "kind": "x" } }""", "Authored.receiver.kind", "unknown key")]
    [InlineData("""{ "type": "Authored", "picture": "nope" }""", "Authored.picture", "unknown sprite 'nope'")]
    [InlineData("""{ "type": "Authored", "pictures": ["wall", "nope"] }""", "Authored.pictures[1]", "unknown sprite 'nope'")]
    [InlineData("""{ "type": "Authored", "sound": "nope" }""", "Authored.sound", "unknown sound clip 'nope'")]
    [InlineData("""{ "type": "Authored", "count": "three" }""", "Authored.count", "whole number")]
    [InlineData("""{ "type": "Authored", "count": 1.5 }""", "Authored.count", "whole number")]
    [InlineData("""{ "type": "Authored", "small": 300 }""", "Authored.small", "")]
    [InlineData("""{ "type": "Authored", "speed": "fast" }""", "Authored.speed", "must be a number")]
    [InlineData("""{ "type": "Authored", "speed": 1e40 }""", "Authored.speed", "")]
    [InlineData("""{ "type": "Authored", "offset": [1e40, 0] }""", "Authored.offset", "")]
    [InlineData("""{ "type": "Authored", "flag": 1 }""", "Authored.flag", "true or false")]
    [InlineData("""{ "type": "Authored", "label": 5 }""", "Authored.label", "must be a string")]
    [InlineData("""{ "type": "Authored", "dir": "Up" }""", "Authored.dir", "must be one of Left, Right")]
    [InlineData("""{ "type": "Authored", "tint": "red" }""", "Authored.tint", "colour")]
    [InlineData("""{ "type": "Authored", "offset": [1] }""", "Authored.offset", "[x, y]")]
    [InlineData("""{ "type": "Authored", "numbers": [1, "x"] }""", "Authored.numbers[1]", "whole number")]
    [InlineData("""{ "type": "Authored", "numbers": 1 }""", "Authored.numbers", "must be a list")]
    [InlineData("""{ "type": "Authored", "count": null }""", "Authored.count", "must not be null")]
    [InlineData("""{ "type": "Authored", "entry": { "name": "x", "nope": 1 } }""", "Authored.entry.nope", "no field 'nope'")]
    [InlineData("""{ "type": "Authored", "entry": { "value": "x" } }""", "Authored.entry.value", "whole number")]
    [InlineData("""{ "type": "Authored", "entries": [ {}, { "icon": "nope" } ] }""", "Authored.entries[1].icon", "unknown sprite")]
    [InlineData("""{ "type": "Authored", "target": 5 }""", "Authored.target", "object path")]
    [InlineData("""{ "type": "Authored", "enabled": "yes" }""", "Authored.enabled", "true or false")]
    [InlineData("""{ "count": 1 }""", "components[1].type", "needs a type")]
    [InlineData("""{ "type": "Authored", "count": 1, "label": "a", "count": 2 }""", "Authored.count", "given twice")]
    [InlineData("""{ "type": "Authored", "entry": { "name": "x", "name": "y" } }""", "Authored.entry.name", "given twice")]
    public void A_bad_component_names_the_file_the_object_and_the_field(string component, string field, string problem)
    {
        var e = LoadFails(With(component));
        // The place is checked twice, in the message a person reads and in the properties that
        // code can use, so the two cannot drift apart.
        Assert.Contains("object /Canvas/Room/Thing", e.Message);
        Assert.Contains($"field {field}:", e.Message);
        Assert.Contains(problem, e.Message);
        Assert.Equal("/Canvas/Room/Thing", e.ObjectPath);
        Assert.Equal(field, e.Field);
    }

    // A picture or sound the content lacks is a missing file, which is what the player is told; the
    // other faults are the scene's own.
    [Theory]
    [InlineData("""{ "type": "Authored", "picture": "nope" }""", true)]
    [InlineData("""{ "type": "Authored", "sound": "nope" }""", true)]
    [InlineData("""{ "type": "Authored", "picture": 5 }""", false)]
    [InlineData("""{ "type": "Authored", "picture": "" }""", false)] // no file can be missing for no name
    [InlineData("""{ "type": "Authored", "sound": "" }""", false)]
    [InlineData("""{ "type": "Authored", "target": "/Canvas/Missing" }""", false)]
    public void A_picture_or_sound_the_content_lacks_is_a_missing_file(string component, bool missing)
    {
        var e = LoadFails(With(component));
        // The cause is carried as the inner exception: FileNotFoundException for a named picture
        // or sound that does not exist, something else or nothing for the rest. A value of the
        // wrong kind, such as the number 5, and an object path that leads nowhere both count as
        // faults of the scene.
        Assert.Equal(missing, e.InnerException is FileNotFoundException);
    }

    /// <summary>
    /// These faults sit in the object's own keys and its shorthand blocks, so the field is the bare
    /// key or block.key, as in rect.x, without a component type in front. The row with two children
    /// lists shows that a repeated key is refused even when another key stands between and the
    /// second list is empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Thing", "colour": "red" }""", "colour")]
    [InlineData("""{ "name": "Thing", "active": "no" }""", "active")]
    [InlineData("""{ "name": "Thing", "rect": { "x": "left" } }""", "rect.x")]
    [InlineData("""{ "name": "Thing", "rect": { "left": 0 } }""", "rect.left")]
    [InlineData("""{ "name": "Thing", "rect": { "width": 1e40 } }""", "rect.width")]
    [InlineData("""{ "name": "Thing", "rect": 5 }""", "rect")]
    [InlineData("""{ "name": "Thing", "image": { "sprite": "nope" } }""", "image.sprite")]
    [InlineData("""{ "name": "Thing", "image": { "colour": "#ffffff" } }""", "image.colour")]
    [InlineData("""{ "name": "Thing", "text": { "size": "big" } }""", "text.size")]
    [InlineData("""{ "name": "Thing", "children": {} }""", "children")]
    [InlineData("""{ "name": "Thing", "children": [ { "name": "A" } ], "active": true, "children": [] }""", "children")]
    [InlineData("""{ "name": "Thing", "image": { "sprite": "wall", "sprite": "wall" } }""", "image.sprite")]
    public void A_bad_object_entry_names_the_file_the_object_and_the_key(string thing, string field)
    {
        // The raw string starts with two dollar signs, so single braces are plain JSON and only
        // the doubled ones insert the row's object. It becomes a child of Canvas, hence the path
        // /Canvas/Thing below.
        var e = LoadFails($$"""{ "objects": [ { "name": "Canvas", "children": [ {{thing}} ] } ] }""");
        Assert.Contains("object /Canvas/Thing", e.Message);
        Assert.Contains($"field {field}:", e.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_names_the_file_and_the_line()
    {
        // The comma between the two objects is missing, which breaks the syntax on the third line
        // of the text. The test asks for a line in the message but not for its number.
        var e = LoadFails("{ \"objects\": [\n  { \"name\": \"A\" \n  { \"name\": \"B\" } ] }");
        Assert.Contains("not valid JSON (line", e.Message);
    }

    [Fact]
    public void A_folder_where_the_scene_file_should_be_is_named_as_a_folder()
    {
        // A directory is created at the very path where the scene's file would be. LoadFails
        // cannot serve here, since it writes a real file under another name.
        Directory.CreateDirectory(_content.ScenePath("Main"));

        var e = Assert.Throws<SceneFileException>(() => _content.Host().Load("Main"));

        Assert.Contains("Main.json: cannot be read: is a folder, not a file", e.Message);
    }

    /// <summary>
    /// The faults here concern the file as a whole: a top level that is no object, an unknown key,
    /// a canvas of the wrong kind or an unusable size, and objects without a proper name. A name
    /// may not contain a slash because the slash separates the names in an object path.
    /// </summary>
    [Theory]
    [InlineData("""[]""")]
    [InlineData("""{ "objects": {} }""")]
    [InlineData("""{ "objects": [], "extra": 1 }""")]
    [InlineData("""{ "canvas": 5, "objects": [] }""")]
    [InlineData("""{ "canvas": { "width": "wide" }, "objects": [] }""")]
    [InlineData("""{ "canvas": { "width": 0, "height": 0 }, "objects": [] }""")]        // nothing to draw into: the font's sizes were infinite
    [InlineData("""{ "canvas": { "width": -800, "height": 1280 }, "objects": [] }""")]
    [InlineData("""{ "canvas": { "width": 0.5, "height": 1280 }, "objects": [] }""")]
    [InlineData("""{ "canvas": { "width": 100000, "height": 100000 }, "objects": [] }""")] // half of it, the window's least size, ended the game
    [InlineData("""{ "objects": [ { "active": true } ] }""")]
    [InlineData("""{ "objects": [ { "name": "a/b" } ] }""")]
    public void A_file_of_the_wrong_shape_is_a_scene_file_error(string json)
    {
        // The shared checks are enough here: the right exception type, the file's name in it and
        // nothing built. No object or field is compared.
        LoadFails(json);
    }

    /// <summary>
    /// References find objects by path, and two siblings of one name would share a path. In the
    /// second row Door stands between the two Rooms, so comparing neighbours alone would miss the
    /// clash.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "Canvas" }, { "name": "Canvas" } ] }""", "/Canvas", "the scene's top level")]
    [InlineData("""{ "objects": [ { "name": "Canvas", "children": [ { "name": "Room" }, { "name": "Door" }, { "name": "Room" } ] } ] }""", "/Canvas/Room", "/Canvas")]
    public void Two_siblings_of_one_name_are_refused_naming_the_object(string json, string objectPath, string parent)
    {
        var e = LoadFails(json);
        Assert.Equal(objectPath, e.ObjectPath);
        Assert.Equal("name", e.Field);
        // The problem text names the parent; objects without one are said to be at the scene's top
        // level.
        Assert.Contains(parent, e.Problem);
    }

    [Fact]
    public void The_same_name_under_different_parents_is_fine()
    {
        _content.Scene("Twins", """{ "objects": [ { "name": "A", "children": [ { "name": "Lock" } ] }, { "name": "B", "children": [ { "name": "Lock" } ] } ] }""");
        var host = _content.Host().Load("Twins");
        // The two Locks have different paths, /A/Lock and /B/Lock, so a lookup stays unambiguous.
        Assert.NotNull(host.Scene.Find("/B/Lock"));
    }

    [Fact]
    public void A_fault_after_good_objects_still_builds_nothing()
    {
        // Good comes first and carries a Probe. If objects were woken as they were read, its Awake
        // would be in the log before the fault in Bad was met, and the check in LoadFails would
        // fail.
        var json = """
            { "objects": [
                { "name": "Good", "components": [ { "type": "Probe" } ] },
                { "name": "Bad", "components": [ { "type": "Authored", "picture": "nope" } ] } ] }
            """;
        LoadFails(json);
    }

    [Fact]
    public void A_bad_file_asked_for_while_a_scene_runs_leaves_that_scene_as_it_was()
    {
        _content.Scene("Good", """{ "objects": [ { "name": "Keep", "components": [ { "type": "Probe" } ] } ] }""");
        _content.Scene("Broken", With("""{ "type": "Authored", "sound": "nope" }"""));
        var host = _content.Host().Load("Good");
        var scene = host.Scene;
        // Loading Good has already logged its waking calls; they are cleared so that the checks
        // below see only what the failed load and the next frame cause.
        Rec.Begin();

        Assert.Throws<SceneFileException>(() => host.Load("Broken"));

        Assert.Same(scene, host.Scene);
        Assert.True(scene.IsLoaded);
        Assert.Empty(Rec.Log); // no disable or destroy calls reached the running scene
        host.Frame();
        // Start was still due from the first load. That it runs now, and runs alone, shows the old
        // scene is not just present but still being driven.
        Assert.Equal(new[] { "Keep.Start" }, Rec.Log);
    }
}
