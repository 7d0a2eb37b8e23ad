/*
 * Checks two ways hint data meets a scene: a JSON text read into components, and a list of hint
 * key names gathered from the locks of a scene and the item pictures. Both run against the real
 * content folder, since the pictures named in the JSON and the items listed come from there.
 * Passing the game assembly to the host lets component type names such as Hint be resolved to its
 * classes.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.Locks;
using Game.Tests.Content;

namespace Game.Tests.Hints;

/// <summary>The hint components as a scene file authors them.</summary>
public class HintAuthoringTests
{
    [Fact]
    public void A_hint_list_and_the_video_question_read_from_a_scene_file()
    {
        var host = new HeadlessHost(RealRoom.ContentRoot, gameAssemblies: typeof(Base).Assembly);
        const string json = """
            { "canvas": { "width": 800, "height": 1280 }, "objects": [
              { "name": "Managers", "components": [
                { "type": "Hint", "HintMsg": [
                  { "flg": "PassCodeOpenBlock", "msg": "HintMsg0", "imgs": ["3-shelf", "3-shelf-2"] },
                  { "flg": "none", "msg": "HintMsg1", "imgs": ["1-door", null] } ] },
                { "type": "AdMobReward", "missingMovie": "/Dialog", "hintConfirm": "/Dialog", "menuObject": "/Dialog" },
                { "type": "MasterData" } ] },
              { "name": "Dialog", "active": false,
                "children": [ { "name": "Msg", "text": { "value": "" }, "components": [ { "type": "LocalizeText", "textId": "HintConfirmMsg" } ] } ] } ] }
            """;

        // The scene is only read here, not loaded into the host, and the objects under the
        // inactive Dialog are still found in it.
        var scene = host.Runtime.SceneReader.Read(json, "hints.json", "Main");

        var hint = scene.AllObjects().Single(o => o.Name == "Managers").GetComponent<Hint>()!;
        Assert.Equal(new[] { HintKeyList.PassCodeOpenBlock, HintKeyList.none }, hint.HintMsg.Select(h => h.flg));
        Assert.Equal(new[] { "3-shelf", "3-shelf-2" }, hint.HintMsg[0].imgs.Select(s => s!.Name));
        // An empty entry keeps its place in the array, so code that walks the pictures has to
        // expect nulls.
        Assert.Null(hint.HintMsg[1].imgs[1]);
        Assert.Equal("HintConfirmMsg", scene.AllObjects().Single(o => o.Name == "Msg").GetComponent<LocalizeText>()!.textId);
    }

    [Fact]
    public void The_hint_key_names_are_none_then_every_open_flag_in_the_scene_then_each_item_pictures_two_flags()
    {
        var host = new HeadlessHost(RealRoom.ContentRoot, gameAssemblies: typeof(Base).Assembly);
        var scene = new Scene("Main", new Vector2(800, 1280));
        var hint = new Hint();
        scene.AddRoot(new SceneObject("Managers")).AddComponent(hint);
        // Kept hidden, so the locks never set themselves up: the names come from the authored keys alone.
        var locks = scene.AddRoot(new SceneObject("Locks"));
        locks.SetActive(false);
        // A lock's flag name is PassCodeOpen plus its SaveKey with the first letter raised, so
        // block gives PassCodeOpenBlock.
        locks.AddChild(new SceneObject("Drawer")).AddComponent(new OpenPass { SaveKey = "block" });
        locks.AddChild(new SceneObject("Cabinet")).AddComponent(new OpenPassAlphabet { SaveKey = "c" });
        locks.AddChild(new SceneObject("Block")).AddComponent(new TwoSetItem { SaveKey = "maki" });
        host.Load(scene);

        var names = hint.GetSaveKeyNameList();

        var items = host.Content.LoadAllSprites("Images/items").Select(s => s.Name).ToList();
        // Guards the comparison below: with no item pictures found it would pass without testing
        // the get_ and use_ names.
        Assert.Contains("KEY", items);
        Assert.Equal(
            new[] { "none", "PassCodeOpenBlock", "PassCodeOpenC", "PassCodeOpenMaki" }.Concat(items.SelectMany(i => new[] { "get_" + i, "use_" + i })),
            names);
    }
}
