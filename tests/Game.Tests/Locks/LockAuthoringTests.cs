/*
 * Reads a lock from scene JSON through a headless host and checks that the authored values arrive
 * in the component fields. The sample gives enums by name, pictures by name, colors as hex text
 * and other objects by their path in the scene, so each form of conversion is covered. Nothing is
 * clicked or stepped: the test is about reading, not play.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Core;
using Game.Locks;
using Game.Tests.Content;

namespace Game.Tests.Locks;

/// <summary>The lock components as a scene file authors them.</summary>
public class LockAuthoringTests
{
    [Fact]
    public void A_lock_its_elements_and_its_check_button_read_from_a_scene_file()
    {
        // The host gets the game's assembly so that component types such as "OpenPass" can be
        // found by name, and the real content root so that the picture names in the JSON resolve.
        var host = new HeadlessHost(RealRoom.ContentRoot, gameAssemblies: typeof(Base).Assembly);
        const string json = """
            { "canvas": { "width": 800, "height": 1280 }, "objects": [
              { "name": "Locks", "active": false, "children": [
                { "name": "PasswordList", "components": [
                  { "type": "OpenPass", "passType": "Tap", "SaveKey": "mark", "Answer": "4,1,3,2", "GetItem": "LIGHT",
                    "flgList": ["use_PEN"], "useItemList": ["None", "PEN"], "UnlockDisplay": true, "BackNum": 1,
                    "ImagePanelList": [ { "panel": "/Locks", "img": "8-toolbox-open" } ],
                    "ActiveList": ["/Locks/PasswordList/Lock", null, null],
                    "inputImgList": [ { "key": "1", "img": "6-photo" } ] } ],
                  "children": [
                    { "name": "TriggerPassButtonList", "children": [
                      { "name": "TapAnimation0", "image": { "sprite": "7-poster" }, "components": [
                        { "type": "TapAnimation", "saveVal": "1", "AnimationPanel": "/Locks/PasswordList/TriggerPassButtonList/TapAnimation0",
                          "AnimationImages": ["7-poster-uv", "7-poster"], "AnimationSecond": 0.1, "ResetForChild": false } ] },
                      { "name": "PassCode1", "components": [
                        { "type": "PassCode", "ImageListType": "sub", "BlockColor": "#e0a020ff", "ReturnBlockColor": "#ffffff40" } ] },
                      { "name": "Slot", "children": [
                        { "name": "Text", "text": { "value": "A" } },
                        { "name": "prev", "components": [ { "type": "PassCodeAlphabetPrev", "nextObj": "/Locks/PasswordList/TriggerPassButtonList/Slot/next" } ] },
                        { "name": "next", "components": [ { "type": "PassCodeAlphabetNext" } ] } ] } ] },
                    { "name": "CheckButton", "components": [ { "type": "OpenPassButton" } ], "children": [ { "name": "Face" } ] },
                    { "name": "Lock" }, { "name": "Unlock", "active": false },
                    { "name": "emptyPanel", "active": false, "image": { "color": "#00000000" } } ] } ] } ] }
            """;

        var scene = host.Runtime.SceneReader.Read(json, "locks.json", "Main");

        // Looks through the whole tree, including objects under the inactive "Locks", and takes
        // the first with the name; a missing one throws here.
        var find = (string name) => scene.AllObjects().First(o => o.Name == name);
        var marks = find("PasswordList").GetComponent<OpenPass>()!;
        Assert.Equal((PassType.Tap, "mark", "4,1,3,2", ItemType.LIGHT), (marks.passType, marks.SaveKey, marks.Answer, marks.GetItem));
        Assert.Equal(new[] { HintKeyList.use_PEN }, marks.flgList);
        Assert.Equal(new[] { ItemType.None, ItemType.PEN }, marks.useItemList);
        Assert.Equal("8-toolbox-open", marks.ImagePanelList[0].img!.Name);
        // The path must lead to the very object in the scene, not a copy. "Lock" is written after
        // the component that points to it, so references can be resolved only once the later
        // objects exist.
        Assert.Same(find("Lock"), marks.ActiveList[0]);
        Assert.Equal(("1", "6-photo"), (marks.inputImgList[0].key, marks.inputImgList[0].img!.Name));
        Assert.True(marks.UnlockDisplay);
        // The JSON does not mention cronFlg, so this guards the component's own default against
        // being reset by the reader.
        Assert.True(marks.cronFlg); // the default

        var tap = find("TapAnimation0").GetComponent<TapAnimation>()!;
        Assert.Equal(("1", 0.1f), (tap.saveVal, tap.AnimationSecond));
        // The order counts as well as the names, since the pictures are played in turn.
        Assert.Equal(new[] { "7-poster-uv", "7-poster" }, tap.AnimationImages.Select(s => s!.Name));
        var dial = find("PassCode1").GetComponent<PassCode>()!;
        Assert.Equal(ImageType.sub, dial.ImageListType);
        // The last two hex digits are the alpha: 40 is 64 of 255, about 0.25. In the same way the
        // red e0 of BlockColor is 224 of 255, about 0.88, hence the tolerance of 0.01.
        Assert.Equal(0.25f, dial.ReturnBlockColor.A, 0.01f);
        Assert.Equal(0.88f, dial.BlockColor.R, 0.01f);
        // Another forward reference: "prev" names its sibling "next", which comes after it in the
        // JSON.
        Assert.Same(find("next"), find("prev").GetComponent<PassCodeAlphabetPrev>()!.nextObj);
        Assert.NotNull(find("CheckButton").GetComponent<OpenPassButton>());
    }
}
