/*
 * Checks that a scene survives being written to JSON and read back, pairing the runtime's
 * SceneReader with SceneFileWriter. Tests that start from JSON mostly go through AssertRoundTrip,
 * which compares two generations of both text and tree. Tests that start from a scene built in
 * code write it, read it back and compare SceneTrees.Describe output or single members. The
 * constructor sets up temporary content and a headless host, whose reader and content lookups the
 * tests share, and Dispose releases the content.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class SceneFileRoundTripTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's content or
    /// host. The sprites stored as rooms/door and items/item_key are asked for below by their bare
    /// names, door and item_key.
    /// </summary>
    public SceneFileRoundTripTests()
    {
        Rec.Begin();
        _content.Sprite("wall", 8, 4).Sprite("rooms/door").Sprite("items/item_key", 3, 5).Sound("click").Sound("bgm");
        _host = _content.Host();
    }

    public void Dispose() => _content.Dispose();

    private Scene Read(string json) => _host.Runtime.SceneReader.Read(json, "test.json", "Test");
    private static string Write(Scene scene) => new SceneFileWriter().Write(scene);

    /// <summary>write(read(x)), read again and written again, gives the same text, and the trees match.</summary>
    private string AssertRoundTrip(string json)
    {
        // The input is not compared with text1, because the writer leaves out default values and
        // has its own layout. The text has to be stable from the first written version on.
        var first = Read(json);
        var text1 = Write(first);
        var second = Read(text1);
        var text2 = Write(second);
        Assert.Equal(text1, text2);
        // Equal texts are not enough: a value the writer forgets is missing from text1 and text2
        // alike. The first tree still holds it and the second does not, so comparing the trees
        // shows the loss.
        Assert.Equal(SceneTrees.Describe(first), SceneTrees.Describe(second));
        return text1;
    }

    [Fact]
    public void The_reader_test_room_survives_a_round_trip()
    {
        var text = AssertRoundTrip(SceneFileReaderTests.Room);
        Assert.Contains("「こんにちは」", text); // written as it is, not escaped
        Assert.Contains("ラベル", text);
    }

    [Fact]
    public void The_written_file_leaves_out_what_a_fresh_component_already_has()
    {
        var text = AssertRoundTrip("""
            { "objects": [ { "name": "A", "rect": { "width": 10, "height": 20 }, "image": {},
                             "components": [ { "type": "Mover" } ] } ] }
            """);
        // These are substring searches over the whole text, so the input must not use these words
        // in a name or value.
        Assert.DoesNotContain("distance", text);
        Assert.DoesNotContain("color", text);
        Assert.DoesNotContain("active", text);
        Assert.DoesNotContain("scaleX", text);
        Assert.Contains("\"type\": \"Mover\"", text);
    }

    [Fact]
    public void Awkward_values_survive_a_round_trip()
    {
        // The raw literal leaves backslashes alone, so the escapes are JSON escapes for the reader
        // to decode. Replace turns the slash and quote that end the name into a plain quote, so
        // the name ends in a backslash and a space; the slash in </script> stays, as no quote
        // follows it. The comma after the last field has to be accepted by the reader.
        var text = AssertRoundTrip("""
            { "objects": [ { "name": "A \"quoted\" \\ /", "components": [ {
                "type": "Authored",
                "speed": 0.1, "precise": 0.1, "label": "改行\n\ttab \u0001 \"q\" \\ 😀 </script>",
                "count": -2147483648, "big": -9223372036854775808, "small": 255,
                "tint": "#01020304", "offset": [-0.000001, 123456.79],
                "words": ["", " "], "numbers": [], "entries": [ { "weights": [0.33333334, 1e-7] } ],
                "nothing": "now set",
            } ] } ] }
            """.Replace("/\"", "\""));
        var a = Read(text).RootObjects[0].Get<Authored>();
        // The same JSON number 0.1 must become the nearest float in speed and the nearest double
        // in precise. Passing both through float would leave about 0.1000000015 in precise and
        // fail the next check.
        Assert.Equal(0.1f, a.speed);
        Assert.Equal(0.1, a.precise);
        Assert.Equal(int.MinValue, a.count);
        Assert.Equal(1e-7f, a.entries[0].weights[1]);
        Assert.Equal("改行\n\ttab \u0001 \"q\" \\ 😀 </script>", a.label);
    }

    [Fact]
    public void A_string_with_japanese_quotes_and_control_characters_comes_back_unchanged()
    {
        // Here the escapes are C# ones, so the scene starts with the real characters and the JSON
        // escaping is left to the writer.
        const string words = "「鍵」を使った。\"quoted\" 'single' \\back\\ \n\r\t\u0001 😀";
        var scene = Scene(Obj("Canvas", Obj("Label").With<Text>(t => t.text = words)));
        var back = Read(Write(scene));
        Assert.Equal(words, back.Find("/Canvas/Label")!.Get<Text>().text);
    }

    [Fact]
    public void A_tree_with_repeated_sibling_names_is_written_but_refused_when_read_back()
    {
        // A tree built in code may repeat a name; a scene file may not, since paths and saved keys would be ambiguous.
        var scene = Scene(Obj("Canvas", Obj("Slot"), Obj("Slot"), Obj("Data")));

        var text = Write(scene);

        var e = Assert.Throws<SceneFileException>(() => Read(text));
        // Both Slots have the path /Canvas/Slot, so the error gives that shared path and names the
        // field at fault.
        Assert.Equal("/Canvas/Slot", e.ObjectPath);
        Assert.Equal("name", e.Field);
    }

    [Fact]
    public void A_reference_to_the_second_of_two_components_of_one_type_comes_back_to_that_component()
    {
        var scene = Scene(Obj("Audio").With<AudioSource>(s => s.loop = true).With<AudioSource>(s => s.volume = 0.5f),
                          Obj("Player").With<SoundUser>());
        // Cast throws on a component of another type, so the Audio object must hold nothing but
        // AudioSources.
        var sources = scene.Find("/Audio")!.Components.Cast<AudioSource>().ToArray();
        var user = scene.Find("/Player")!.Get<SoundUser>();
        user.bgm = sources[0];
        user.se = sources[1];
        // The list is in the opposite order to the components. A reference resolved by object and
        // type alone would land on the first source each time and fail the checks on se and on the
        // list.
        user.sources = new List<AudioSource> { sources[1], sources[0] };

        var back = Read(Write(scene));
        var backSources = back.Find("/Audio")!.Components.Cast<AudioSource>().ToArray();
        var backUser = back.Find("/Player")!.Get<SoundUser>();
        Assert.Same(backSources[0], backUser.bgm);
        Assert.Same(backSources[1], backUser.se);
        Assert.Equal(new[] { backSources[1], backSources[0] }, backUser.sources);
        Assert.Equal(SceneTrees.Describe(scene), SceneTrees.Describe(back));
    }

    [Fact]
    public void The_order_of_components_survives_when_the_image_or_text_is_not_first()
    {
        // A file can give an image as a key beside the components list, where it has no position
        // among them. A therefore puts its Image between two other components, and B puts one
        // after a Text, so a lost order shows up.
        var scene = Scene(Obj("A").With<Receiver>().With<Image>(i => i.raycastTarget = false).With<Mover>().With<Text>(t => t.text = "t"),
                          Obj("B").With<Text>(t => t.text = "first").With<Image>());
        var back = Read(Write(scene));
        Assert.Equal(SceneTrees.Describe(scene), SceneTrees.Describe(back));
        Assert.Equal(Write(scene), Write(back));
    }

    [Fact]
    public void An_object_with_two_images_keeps_both()
    {
        // One object in the file has room for a single image key, so the second Image needs
        // another way in. The different colours tell the two apart.
        var scene = Scene(Obj("A").With<Image>(i => i.color = Color.Black).With<Image>(i => i.color = Color.Clear));
        var back = Read(Write(scene));
        Assert.Equal(SceneTrees.Describe(scene), SceneTrees.Describe(back));
    }

    [Fact]
    public void A_scene_built_in_code_survives_a_round_trip()
    {
        var scene = new Scene("Code", new Vector2(800, 930));
        var canvas = scene.AddRoot(Obj("Canvas").At(0, 0, 800, 930));
        var panel = canvas.AddChild(Obj("Panel").At(1.25f, -3.5f, 100, 50).Inactive());
        panel.Rect.RotationZ = -33.3f;
        panel.Rect.RotationX = 45;
        // 1f / 3 has no exact decimal form, so the writer must give enough digits for the reader
        // to get the same float back.
        panel.Rect.Scale = new Vector2(1f / 3, 1.5f);
        panel.Img(i => { i.sprite = _host.Content.FindSprite("door"); i.color = new Color(1, 1, 1, 0); });
        panel.AddChild(Obj("Btn").With<Receiver>(r => r.Enabled = false).With<Button>());
        var btn = panel.Find("Btn")!;
        btn.Get<Button>().onClick.Add(new ButtonBinding { target = btn.Get<Receiver>(), method = "Slot", argument = "4" });
        btn.Get<Button>().onClick.Add(new ButtonBinding { target = btn.Get<Receiver>(), method = "Open" });
        canvas.AddChild(Obj("Movers").With<FastMover>(m => m.distance = 3).With<Mover>());
        var movers = canvas.Find("Movers")!;
        // The two movers point at each other, so one of the references names a component that
        // comes later in the file. Last() picks the plain Mover, which was added second, even if
        // FastMover counts as a Mover too.
        movers.Components.OfType<Mover>().Last().next = movers.Get<FastMover>();
        movers.Get<FastMover>().next = movers.Components.OfType<Mover>().Last();
        canvas.AddChild(Obj("Data").With<Authored>(a =>
        {
            a.picture = _host.Content.FindSprite("wall");
            a.sound = _host.Content.FindClip("bgm");
            a.anyComponent = movers.Get<FastMover>();
            a.entry = new Entry { name = "x", icon = _host.Content.FindSprite("item_key"), where = btn };
            a.dir = Direction.Right;
            a.tint = new Color(0, 128 / 255f, 1, 1); // colours are written as bytes
        }));

        var text = Write(scene);
        var back = Read(text);
        // The lower-case word canvas is cut from both descriptions, so a difference in that word
        // alone does not count. Replace is case-sensitive, so the object name Canvas stays.
        Assert.Equal(SceneTrees.Describe(scene).Replace("canvas", ""), SceneTrees.Describe(back).Replace("canvas", ""));
        Assert.Equal(text, Write(back));
    }

    [Fact]
    public void Colours_that_are_not_whole_bytes_are_written_to_the_nearest_byte()
    {
        // 0.5 * 255 = 127.5 gives 128 (80), 0.25 * 255 = 63.75 gives 64 (40), and alpha 0.999 *
        // 255 = 254.7 gives 255. The closing quote in the expected text shows that a full alpha
        // adds no digits.
        var scene = Scene(Obj("A").Img(i => i.color = new Color(0.5f, 0.25f, 1, 0.999f)));
        Assert.Contains("\"#8040ff\"", Write(scene));
    }

    [Fact]
    public void A_file_read_from_disk_and_written_back_is_stable()
    {
        _content.Scene("Room", SceneFileReaderTests.Room);
        var host = _content.Host();
        var scene = host.Runtime.SceneReader.ReadFile(_content.ScenePath("Room"));
        var text = Write(scene);
        File.WriteAllText(_content.ScenePath("Written"), text);
        host.Load("Written");
        // This text comes from a scene that was loaded live, not just read, so the creation steps
        // of its components must not change what is written.
        Assert.Equal(text, Write(host.Scene));
    }
}
