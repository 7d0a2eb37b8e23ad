/*
 * Reads well-formed scene files and checks the objects, components, values and references that
 * come out. Most tests load the Room text through a headless host backed by a temporary content
 * folder; the others write a small scene of their own for one rule. Reading and loading are
 * separate steps: the reader yields a scene that is still asleep, and loading it starts the
 * lifecycle. A template goes one step further and builds several independent scenes from one
 * reading. Since many expectations repeat values from Room, changing that text means changing the
 * tests that read it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using EngineTests.Support;

namespace EngineTests;

public class SceneFileReaderTests : IDisposable
{
    /// <summary>A small room using every part of the format: comments, trailing commas, shorthand blocks, references.</summary>
    public const string Room = """
        // The reader's test room.
        {
          "canvas": { "width": 800, "height": 930, },
          "objects": [
            {
              "name": "Canvas",
              "rect": { "x": 0, "y": 0, "width": 800, "height": 930 },
              "children": [
                {
                  "name": "Panel", "active": false,
                  "rect": { "x": 10.5, "y": -20, "width": 300, "height": 200, "rotation": 15, "rotationX": 180, "scaleX": 2, "scaleY": 0.5 },
                  "image": { "sprite": "wall", "overrideSprite": "door", "color": "#ff000080", "raycast": false },
                  "children": [
                    { "name": "Slot", "rect": { "x": -50, "y": 0, "width": 40, "height": 40 }, "image": { "sprite": "item_key" } },
                    { "name": "Slot2", "rect": { "x": 50, "y": 0, "width": 40, "height": 40 },
                      "text": { "value": "「こんにちは」 \"quoted\" \\ back\nnext line", "size": 24, "color": "#102030", "align": "Left" } },
                  ],
                },
                /* the data object */
                {
                  "name": "Data",
                  "components": [
                    {
                      "type": "Authored",
                      "count": 3, "big": 9000000000, "speed": 0.1, "precise": 0.3333333333333333, "small": 200,
                      "flag": true, "label": "ラベル", "nothing": null, "dir": "Right",
                      "tint": "#00ff00", "offset": [1.5, -2],
                      "picture": "wall", "sound": "click",
                      "target": "/Canvas/Panel/Slot2",
                      "receiver": "/Canvas/Data",
                      "anyComponent": { "path": "/Canvas/Movers", "component": "FastMover" },
                      "numbers": [1, 2, 3,], "words": ["a", "b"],
                      "objects": ["/Canvas", "/Canvas/Panel/Slot"],
                      "receivers": ["/Canvas/Data", { "path": "/Canvas/Data" }],
                      "pictures": ["door", "wall"],
                      "entry": { "name": "first", "value": 7, "icon": "item_key", "where": "/Canvas/Panel", "weights": [0.5, 1] },
                      "entries": [ { "name": "a" }, { "name": "b", "value": 2 } ],
                      "hidden": 42,
                    },
                    { "type": "Receiver" },
                    { "type": "Button", "onClick": [ { "target": { "path": "/Canvas/Data", "component": "Receiver" }, "method": "Slot", "argument": "2" } ] },
                  ],
                },
                {
                  "name": "Movers",
                  "components": [
                    { "type": "Mover", "distance": 1, "next": { "path": "/Canvas/Movers", "component": "FastMover" } },
                    { "type": "FastMover", "enabled": false, "distance": 2, "boost": 3 },
                  ],
                },
              ],
            },
          ],
        }
        """;

    private readonly TempContent _content = new();

    /// <summary>
    /// Provides the content that Room names. The door and the key lie in subfolders, yet the scene
    /// asks for them by bare name, and the sizes given for wall and item_key are what a later test
    /// expects to read back.
    /// </summary>
    public SceneFileReaderTests()
    {
        Rec.Begin();
        _content.Sprite("wall", 8, 4).Sprite("rooms/door").Sprite("items/item_key", 3, 5).Sound("click");
        _content.Scene("Room", Room);
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each call makes a new host and loads the scene afresh, so a test that needs to compare
    /// objects by identity must take them from one call.
    /// </summary>
    private HeadlessHost LoadRoom() => _content.Host().Load("Room");

    [Fact]
    public void A_null_list_reads_as_an_empty_one_as_the_game_takes_its_lists_for_granted()
    {
        // Six list fields of different element types are set to null explicitly, which is a
        // different case from leaving them out.
        _content.Scene("Nulls", """
            { "objects": [ { "name": "Data", "components": [ { "type": "Authored",
              "numbers": null, "words": null, "objects": null, "receivers": null, "pictures": null, "entries": null } ] } ] }
            """);
        var a = _content.Host().Load("Nulls").Find("/Data").Get<Authored>();
        Assert.Empty(a.numbers);
        Assert.Empty(a.words);
        Assert.Empty(a.objects);
        Assert.Empty(a.receivers);
        Assert.Empty(a.pictures);
        Assert.Empty(a.entries);
    }

    [Fact]
    public void Objects_active_flags_and_rects_are_read_in_order()
    {
        var host = LoadRoom();
        Assert.Equal(new Vector2(800, 930), host.Scene.CanvasSize);
        var panel = host.Find("/Canvas/Panel");
        // Panel is inactive, and its children are still read and can be found by path.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new[] { "Slot", "Slot2" }, panel.Children.Select(c => c.Name));
        Assert.Equal(new Vector2(10.5f, -20), panel.Rect.LocalPosition);
        Assert.Equal(new Vector2(300, 200), panel.Rect.Size);
        Assert.Equal(15, panel.Rect.RotationZ);
        Assert.Equal(180, panel.Rect.RotationX);
        Assert.Equal(new Vector2(2, 0.5f), panel.Rect.Scale);
        Assert.Equal(new[] { "Panel", "Data", "Movers" }, host.Find("/Canvas").Children.Select(c => c.Name));
        // Canvas gives no scale in its rect, so the scale falls back to one in both directions.
        Assert.Equal(Vector2.One, host.Find("/Canvas").Rect.Scale);
    }

    [Fact]
    public void Image_and_text_blocks_make_their_components()
    {
        var host = LoadRoom();
        var image = host.Find("/Canvas/Panel").Get<Image>();
        Assert.Equal("wall", image.sprite!.Name);
        // With both sprites given, the override is the one in effect, while sprite keeps its own
        // value.
        Assert.Equal("door", image.ActiveSprite!.Name);
        // In #ff000080 the alpha comes last: hex 80 is 128, so 128 / 255, or about 0.502.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), image.color);
        Assert.False(image.raycastTarget);

        var text = host.Find("/Canvas/Panel/Slot2").Get<Text>();
        // Room is a raw string, so its backslashes reach the JSON reader as written, and the
        // reader turns the escapes into a quote, a backslash and a line break. The expected text
        // shows the result, with the Japanese characters intact.
        Assert.Equal("「こんにちは」 \"quoted\" \\ back\nnext line", text.text);
        Assert.Equal(24, text.fontSize);
        Assert.Equal(TextAlignment.Left, text.alignment);
        Assert.Equal("#102030", text.color.ToHex());
        // A text block is what brings a Text component into being; Slot has only an image block.
        Assert.Null(host.Find("/Canvas/Panel/Slot").GetComponent<Text>());
    }

    [Fact]
    public void Authored_fields_are_bound_by_name()
    {
        var a = LoadRoom().Find("/Canvas/Data").Get<Authored>();
        Assert.Equal(3, a.count);
        // Nine billion is beyond a 32-bit integer, whose limit is about 2.1 billion, so the value
        // must be read as a long.
        Assert.Equal(9000000000L, a.big);
        Assert.Equal(0.1f, a.speed);
        // The sixteen digits in the file parse to exactly the double nearest one third, so no
        // tolerance is needed; going through a float would lose digits and fail.
        Assert.Equal(1.0 / 3, a.precise);
        Assert.Equal((byte)200, a.small);
        Assert.True(a.flag);
        Assert.Equal("ラベル", a.label);
        Assert.Null(a.nothing);
        Assert.Equal(Direction.Right, a.dir);
        // Six hex digits carry no alpha, so the colour must equal one made without an alpha
        // argument.
        Assert.Equal(new Color(0, 1, 0), a.tint);
        Assert.Equal(new Vector2(1.5f, -2), a.offset);
        Assert.Equal(new[] { 1, 2, 3 }, a.numbers);
        Assert.Equal(new[] { "a", "b" }, a.words);
        // The file calls this field hidden, and the test reads it back through the Hidden member.
        Assert.Equal(42, a.Hidden);
        Assert.Equal(new[] { "first", "a", "b" }, new[] { a.entry.name }.Concat(a.entries.Select(e => e.name)));
        Assert.Equal(7, a.entry.value);
        Assert.Equal(new[] { 0.5f, 1f }, a.entry.weights);
        Assert.Equal(2, a.entries[1].value);
    }

    [Fact]
    public void Sprites_and_clips_are_found_by_name_in_any_folder_and_their_size_is_read_from_the_file_header()
    {
        var host = LoadRoom();
        var a = host.Find("/Canvas/Data").Get<Authored>();
        Assert.Equal("wall", a.picture!.Name);
        Assert.Equal((8, 4), (a.picture.Width, a.picture.Height));
        Assert.Equal("click", a.sound!.Name);
        Assert.EndsWith(Path.Combine("Sounds", "click.wav"), a.sound.Path);
        Assert.Equal(new[] { "door", "wall" }, a.pictures.Select(p => p.Name));
        // The icon sits inside a nested entry, which shows that sprites are bound there in the
        // same way as on the component itself.
        Assert.Equal((3, 5), (a.entry.icon!.Width, a.entry.icon.Height));
        // The image block and the authored field both name wall and must get the same instance,
        // not two equal ones.
        Assert.Same(a.picture, host.Find("/Canvas/Panel").Get<Image>().sprite);
    }

    [Fact]
    public void Object_references_are_resolved_by_path()
    {
        var host = LoadRoom();
        var a = host.Find("/Canvas/Data").Get<Authored>();
        // The expected objects are reached by child index instead of by the path under test, so a
        // wrong lookup cannot confirm itself.
        Assert.Same(host.Scene.Find("/Canvas/Panel")!.GetChild(1), a.target);
        Assert.Same(host.Scene.Find("/Canvas/Panel")!.GetChild(0), a.objects[1]);
        Assert.Same(host.Find("/Canvas"), a.objects[0]);
        Assert.Same(host.Find("/Canvas/Panel"), a.entry.where);
    }

    [Fact]
    public void Component_references_are_resolved_by_path_or_by_path_and_type()
    {
        var host = LoadRoom();
        var data = host.Find("/Canvas/Data");
        var a = data.Get<Authored>();
        Assert.Same(data.Get<Receiver>(), a.receiver);
        // The list gives the same component once as a bare path and once as an object with a path;
        // both forms must resolve alike.
        Assert.Equal(new[] { data.Get<Receiver>(), data.Get<Receiver>() }, a.receivers);
        var movers = host.Find("/Canvas/Movers");
        // Movers stands after Data in the file, so this reference points forward and can be
        // resolved only once the later object exists.
        Assert.Same(movers.Get<FastMover>(), a.anyComponent);
        // The Mover refers to a component that is listed after it on the same object.
        Assert.Same(movers.Get<FastMover>(), movers.Components[0] is Mover m ? m.next : null);
        Assert.False(movers.Get<FastMover>().Enabled);
        Assert.Equal(3, movers.Get<FastMover>().boost);
    }

    [Fact]
    public void A_component_named_by_type_is_the_first_of_exactly_that_type_or_the_one_at_its_index()
    {
        _content.Scene("Two", """
            { "objects": [
                { "name": "M", "components": [ { "type": "FastMover" }, { "type": "Mover" }, { "type": "Mover" } ] },
                { "name": "D", "components": [ { "type": "SoundUser" }, { "type": "Authored",
                    "anyComponent": { "path": "/M", "component": "Mover" },
                    "receivers": [] } ] },
                { "name": "R", "components": [ { "type": "Mover", "next": { "path": "/M", "component": "Mover", "index": 1 } },
                                               { "type": "FastMover", "next": "/M" } ] } ] }
            """);
        var host = _content.Host().Load("Two");
        var movers = host.Find("/M").Components;
        // M holds a FastMover, then two Movers. The FastMover at 0 would also pass as a Mover, but
        // naming the type asks for an exact match, so the answer is the component at 1.
        Assert.Same(movers[1], host.Find("/D").Get<Authored>().anyComponent);
        // The index counts matches of the exact type and not all components: index 1 is the second
        // Mover, which is at position 2 on the object.
        Assert.Same(movers[2], host.Find("/R").Components.OfType<Mover>().First().next);
        Assert.Same(movers[0], host.Find("/R").Get<FastMover>().next); // a bare path: the first that is a Mover
    }

    [Fact]
    public void Buttons_read_from_a_file_call_their_bound_methods()
    {
        var host = LoadRoom();
        // The click goes through the whole binding read from the file: the target found by path
        // and component type, the method by name, and its argument "2".
        host.Find("/Canvas/Data").Get<Button>().OnClick();
        Assert.Equal(new[] { "Slot(2)" }, Rec.Log);
    }

    [Fact]
    public void A_component_type_the_file_does_not_name_is_not_created_and_unlisted_fields_keep_their_defaults()
    {
        var a = LoadRoom().Find("/Canvas/Data").Get<Authored>();
        Assert.Empty(a.unsupported);
        // The file says nothing about this field, so it keeps its default of 0.
        Assert.Equal(0, a.NotAuthored);
        // The list of authored fields decides what a file may set: three fields must be absent
        // from it, while hidden must be present.
        Assert.DoesNotContain(AuthoredFields.Of(typeof(Authored)), f => f.Name is "notAuthored" or "skipped" or "unsupported");
        Assert.Contains(AuthoredFields.Of(typeof(Authored)), f => f.Name == "hidden");
    }

    [Fact]
    public void A_file_outside_a_content_folder_is_named_by_its_path_and_one_inside_by_its_path_from_content()
    {
        var reader = _content.Host().Runtime.SceneReader;
        // The text is passed in directly and the path serves to name the source, so no such file
        // has to exist. The number in place of the objects list is there to force an error.
        var e = Assert.Throws<SceneFileException>(() => reader.Read("{ \"objects\": 5 }", "content/scenes/X.json", "X"));
        Assert.StartsWith("content/scenes/X.json", e.Message);
        Assert.Equal("content/scenes/X.json", e.File);
    }

    [Fact]
    public void Reading_runs_no_lifecycle_until_the_scene_is_loaded()
    {
        _content.Scene("Probed", """{ "objects": [ { "name": "P", "components": [ { "type": "Probe" } ] } ] }""");
        var host = _content.Host();
        // ReadFile bypasses the host's own load, which makes the state between reading and waking
        // visible.
        var scene = host.Runtime.SceneReader.ReadFile(_content.ScenePath("Probed"));
        Assert.Empty(Rec.Log);
        Assert.False(scene.IsLoaded);
        host.Load(scene);
        Assert.Equal(new[] { "P.Awake", "P.OnEnable" }, Rec.Log);
    }

    [Fact]
    public void A_template_builds_scenes_that_share_nothing_a_game_changes_and_whose_references_stay_in_their_own_scene()
    {
        // The template is read once and built twice; the changes below are made to the first scene
        // and looked for in the second.
        var template = _content.Host().Runtime.SceneReader.ReadTemplateFile(_content.ScenePath("Room"));
        var first = template.Build();
        var second = template.Build();
        var a = first.Find("/Canvas/Data")!.Get<Authored>();
        var b = second.Find("/Canvas/Data")!.Get<Authored>();

        a.numbers.Add(4);
        a.words[0] = "changed";
        a.entry.name = "changed";
        // The file gives this entry no weights, so the list is a default one. It too must be new
        // for each build, or the 9 would turn up in the second scene.
        a.entries[1].weights.Add(9);
        first.Find("/Canvas/Panel")!.Rect.LocalPosition = Vector2.Zero;

        Assert.Equal(new[] { 1, 2, 3 }, b.numbers);
        Assert.Equal(new[] { "a", "b" }, b.words);
        Assert.Equal("first", b.entry.name);
        Assert.Empty(b.entries[1].weights);
        Assert.Equal(new Vector2(10.5f, -20), second.Find("/Canvas/Panel")!.Rect.LocalPosition);
        // References are resolved within the scene being built. Were they resolved once for the
        // template, the second scene's component would point at objects of the first.
        Assert.Same(second.Find("/Canvas/Panel/Slot2"), b.target);
        Assert.Same(second.Find("/Canvas/Movers")!.Get<FastMover>(), b.anyComponent);
        Assert.Same(second.Find("/Canvas/Data")!.Get<Receiver>(), b.receivers[1]);
        // What never changes is shared: the sprite is the content library's own.
        Assert.Same(a.picture, b.picture);
        Assert.Equal(first.AllObjects().Select(ScenePath.Of), second.AllObjects().Select(ScenePath.Of));
    }

    [Fact]
    public void A_template_whose_reference_finds_nothing_fails_each_build_naming_the_file_object_and_field()
    {
        // Reading succeeds although the target does not exist, because references are resolved
        // when a scene is built.
        var template = _content.Host().Runtime.SceneReader.ReadTemplate(
            """{ "objects": [ { "name": "D", "components": [ { "type": "Authored", "target": "/Gone" } ] } ] }""", "content/scenes/T.json", "T");

        // A second build must fail in the same way, so the first failure may not leave anything in
        // the template that hides or alters the error.
        foreach (var _ in new[] { 1, 2 })
        {
            var e = Assert.Throws<SceneFileException>(template.Build);
            Assert.Equal(("content/scenes/T.json", "/D", "Authored.target"), (e.File, e.ObjectPath, e.Field));
        }
    }
}
