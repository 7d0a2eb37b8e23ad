using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.DevTools;

namespace Tools.Rooms;

/// <summary>
/// The developers' corner of the scene: the test switch and lock checks (<see cref="DebugManager"/>
/// with its test item list), the hint and sound testers, and the debug menu. Nothing of it shows for
/// players: the menu's button is hidden unless test mode is on, and the menu itself starts hidden.
/// Built after the item bar and before the windows, so the zoom and hint windows it opens draw over it.
/// </summary>
public sealed class DevToolsBuilder(SceneBuilder b)
{
    private const float TopBarY = 590f;
    private const string Panel = "#141414e6";
    private const string Plate = "#2f4f4f";
    private const string Light = "#fbf1dc";

    public SceneObject Build(SceneObject canvas)
    {
        var root = b.Obj(canvas, "DevTools");
        var managers = b.Obj(root, "DebugManager");
        var debug = b.Add<DebugManager>(managers);
        b.Add<TestItem>(managers);
        var debugHint = b.Add<DebugHint>(managers);
        var testSound = b.Add<TestSound>(managers, s => s.seType = SoundEffectType.Select);

        var onclick = b.Add<DebugOnclickManager>(root);
        // Beside the hint button at the top bar's left; the title moves right of it in test mode.
        var opener = b.Obj(root, "DebugMenuButton", -240, TopBarY, 100, 56, active: false);
        b.Picture(opener, null, "#c0392b");
        b.LabelObj(opener, "Text", "DEBUG", 22, 0, 0, 100, 56, Light);
        b.OnClick(opener, onclick, nameof(DebugOnclickManager.OnclickDebugMenu));

        var menu = b.Obj(root, "DebugMenu", 0, MainSceneBuilder.ViewY, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight, active: false);
        b.Picture(menu, null, Panel);
        b.TextObj(menu, "Title", "DebugMenuTitle", 34, 0, 420, 600, 50, Light);

        // Items: the drop-down lists every item by name, filled from ItemType as the game starts; a click on it selects the next one.
        var dropdownObj = b.Obj(menu, "ItemDropDown", -130, 330, 380, 70);
        b.Picture(dropdownObj, null, Light);
        var caption = b.LabelObj(dropdownObj, "Label", ItemType.None.ToString(), 28, 0, 0, 360, 60);
        var dropdown = b.Add<Dropdown>(dropdownObj, d => d.captionText = caption.GetComponent<Text>());
        b.Add<DropDownEnumSetter>(dropdownObj, s => { s.enumName = nameof(ItemType); s.SetDropDown(dropdown); });
        Action(menu, "ItemGetButton", 210, 330, "DebugItemGet", onclick, nameof(DebugOnclickManager.OnclickTestItemGet));

        // Locks.
        var locks = b.Obj(menu, "Contents1", 0, 200, 760, 160);
        Action(locks, "PassTestButton", -190, 40, "DebugPassTest", onclick, nameof(DebugOnclickManager.OnclickContents1));
        Action(locks, "InitPassButton", 190, 40, "DebugInitPass", debug, nameof(DebugManager.InitPassCodeNum));
        Action(locks, "TestModeButton", -190, -50, "DebugTestMode", debug, nameof(DebugManager.SwitchMode), nameof(ModeType.Test));
        Action(locks, "ReleaseModeButton", 190, -50, "DebugReleaseMode", debug, nameof(DebugManager.SwitchMode), nameof(ModeType.Release));

        // The test switch, with its mark.
        var modeOn = b.Obj(menu, "Contents3", 190, 60, 340, 60);
        b.Picture(modeOn, null, "#c0392b", raycast: false);
        b.TextObj(modeOn, "Text", "DebugTestModeOn", 26, 0, 0, 340, 60, Light);
        Action(menu, "Contents3Button", -190, 60, "DebugSwitchTests", onclick, nameof(DebugOnclickManager.OnclickContents3));

        // The testers' panel: hints, sound, store.
        var logo = b.Obj(menu, "Contents2Logo", 0, -40, 84, 84);
        b.Picture(logo, "menu");
        b.OnClick(logo, onclick, nameof(DebugOnclickManager.OnclickContents2));
        var testers = b.Obj(menu, "Contents2", 0, -260, 760, 340, active: false);
        b.Picture(testers, null, "#000000", raycast: false);
        Action(testers, "CountUpHintButton", -190, 125, "DebugCountUpHint", debugHint, nameof(DebugHint.CountUpHint));
        Action(testers, "HintPageButton", 190, 125, "DebugHintPage", debugHint, nameof(DebugHint.HintImageChange));
        var sample = b.Obj(testers, "TestHintPicture", -270, -90, 120, 120);
        b.Picture(sample, null, "#ffffff", raycast: false);
        var sampleText = b.LabelObj(testers, "TestHintText", "", 20, 80, -120, 380, 80, Light);
        var testHint = b.Add<TestHint>(managers, t =>
        {
            t.hintPanelGo = sample;
            t.hintTextGo = sampleText;
        });
        Action(testers, "NextHintButton", -190, 45, "DebugNextHint", testHint, nameof(TestHint.NextHint));
        Action(testers, "TestSoundButton", 190, 45, "DebugTestSound", testSound, nameof(TestSound.TestEchoSoundEffect));
        var storeTest = b.Obj(testers, "MethodTestButton", 190, -35, 340, 70);
        b.Picture(storeTest, null, Plate);
        b.TextObj(storeTest, "Text", "DebugStoreTest", 26, 0, 0, 340, 70, Light);
        b.Add<MethodTestButton>(storeTest);

        var close = Action(menu, "CloseButton", 0, -420, "DebugClose", onclick, nameof(DebugOnclickManager.OnclickDebugMenu));
        // Escape closes it, as it closes every other window, before it steps back in the room.
        b.Keys(menu, close);

        onclick.itemDropDown = dropdownObj;
        onclick.contents1 = locks;
        onclick.contents2 = testers;
        onclick.contents3 = modeOn;
        onclick.debugMenu = menu;
        onclick.closeImg = b.Sprite("close");
        onclick.contents2Logo = logo;
        onclick.debugMenuButton = opener;
        onclick.topBarTitle = canvas.Find("TopBar/Title");
        return root;
    }

    // A button of the menu, labelled with the master table's text in the chosen language.
    private SceneObject Action(SceneObject parent, string name, float x, float y, string textId, Component target, string method, string? argument = null)
    {
        var button = b.Obj(parent, name, x, y, 340, 70);
        b.Picture(button, null, Plate);
        b.TextObj(button, "Text", textId, 26, 0, 0, 340, 70, Light);
        b.OnClick(button, target, method, argument);
        return button;
    }
}
