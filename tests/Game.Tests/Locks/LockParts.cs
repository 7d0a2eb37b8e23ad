using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Locks;
using Game.Tests.Room;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.Locks;

/// <summary>
/// Builds one lock the way the room authors it: the lock object ("PasswordList") carrying the lock
/// component, its "TriggerPassButtonList" of input elements, for some kinds an "InputDisplay" and a
/// check button, the "Lock" and "Unlock" icons and last the hidden, transparent "emptyPanel".
/// Pictures come from the room's own picture table, so a continue finds them by name.
/// </summary>
public sealed class LockParts
{
    public const string Key = "wood";

    public LockParts(RoomFixture room) => Room = room;

    public RoomFixture Room { get; }

    public Sprite Sp(string name) => Room.Sprite(name);

    /// <summary>Number dials, each showing its digit on its first child "Text".</summary>
    public OpenPass Number(string answer, int dials) =>
        Build(new OpenPass { passType = PassType.Number, Answer = answer }, dials, i =>
        {
            var dial = Element("PassCode" + i, i, dials, Sp("dial"));
            dial.AddComponent(new PassCode());
            Label(dial, "0");
            return dial;
        });

    /// <summary>Letter slots: the label "A" first, then "prev" above and "next" below.</summary>
    public OpenPassAlphabet Letters(string answer, int slots) =>
        Build(new OpenPassAlphabet { passType = PassType.Alphabet, Answer = answer }, slots, i =>
        {
            var slot = Node("Slot" + i, X(i, slots), 0, 100, 100);
            Label(slot, "A");
            var prev = slot.AddChild(Picture("prev", Sp("pass-top"), 0, 120, 100, 100));
            var next = slot.AddChild(Picture("next", Sp("pass-bottom"), 0, -120, 100, 100));
            next.AddComponent(new PassCodeAlphabetNext());
            prev.AddComponent(new PassCodeAlphabetPrev { nextObj = next });
            return slot;
        });

    /// <summary>Picture dials over <paramref name="images"/> (null for an empty slot); "sub" dials draw from the sub list.</summary>
    public OpenPass Pictures(Sprite?[] images, Sprite?[] answer, params ImageType[] dials) =>
        Build(new OpenPass { passType = PassType.Image, ImageList = images, AnserImages = answer }, dials.Length, i =>
        {
            var dial = Element("PassCode" + i, i, dials.Length, images[0]);
            dial.AddComponent(new PassCode { ImageListType = dials[i] });
            return dial;
        });

    /// <summary>Block columns of <paramref name="blocks"/> white blocks each, "Block0" at the top.</summary>
    public OpenPass Blocks(string answer, int columns, int blocks) =>
        Build(new OpenPass { passType = PassType.Block, Answer = answer }, columns, i =>
        {
            var column = Node("PassCode" + i, X(i, columns), 0, 100, 300);
            column.AddComponent(new Image { color = Color.Clear });
            column.AddComponent(new PassCode());
            for (var b = 0; b < blocks; b++)
            {
                var block = column.AddChild(Node("Block" + b, 0, 150 - 300f / blocks * (b + 0.5f), 90, 300f / blocks - 4));
                block.AddComponent(new Image { sprite = Sp("block") });
            }
            return column;
        });

    /// <summary>Tap elements with the values 1 to n: each shows "key" + value and flashes "key" + value + "-down" then itself.</summary>
    public OpenPass Taps(PassType kind, string answer, int keys, bool cronFlg = true) =>
        Build(new OpenPass { passType = kind, Answer = answer, cronFlg = cronFlg }, keys, i =>
        {
            var value = (i + 1).ToString();
            var key = Element("TapAnimation" + i, i, keys, Sp("key" + value));
            key.AddComponent(new TapAnimation
            {
                saveVal = value,
                AnimationPanel = key,
                AnimationImages = new Sprite?[] { Sp("key" + value + "-down"), Sp("key" + value) },
                AnimationSecond = 0.1f,
            });
            return key;
        });

    /// <summary>Adds "InputDisplay" with <paramref name="slots"/> blank slots above the elements.</summary>
    public T WithDisplay<T>(T owner, int slots) where T : OpenPassBase
    {
        var display = Node("InputDisplay", 0, 250, 600, 100);
        for (var i = 0; i < slots; i++) display.AddChild(Picture("Display" + i, Sp("blank"), X(i, slots), 0, 90, 90));
        Insert(owner, display, 1);
        return owner;
    }

    /// <summary>Adds the check button: "CheckButton" with its flashing face "CheckFace", under the elements.</summary>
    public T WithCheckButton<T>(T owner) where T : OpenPassBase
    {
        var button = Picture("CheckButton", Sp("check"), 0, -250, 120, 120);
        button.AddChild(Picture("CheckFace", Sp("check-face"), 0, 0, 100, 100));
        button.AddComponent(new OpenPassButton());
        Insert(owner, button, 1);
        return owner;
    }

    private T Build<T>(T component, int count, Func<int, SceneObject> element) where T : OpenPassBase
    {
        component.SaveKey = Key;
        var root = Node("PasswordList", 0, 0, 800, 930);
        var list = root.AddChild(Node("TriggerPassButtonList", 0, 0, 600, 100));
        for (var i = 0; i < count; i++) list.AddChild(element(i));
        root.AddChild(Picture("Lock", Sp("lock-closed"), Const.ICON_POSIION_X, Const.ICON_POSIION_Y, 60, 60));
        root.AddChild(Picture("Unlock", Sp("lock-open"), Const.ICON_POSIION_X, Const.ICON_POSIION_Y, 60, 60)).SetActive(false);
        var blocker = root.AddChild(Node("emptyPanel", 0, 0, 800, 930));
        blocker.AddComponent(new Image { color = new Color(0, 0, 0, 0) });
        blocker.SetActive(false);
        root.AddComponent(component);
        return component;
    }

    // Extra children go right after "TriggerPassButtonList", so "emptyPanel" still covers them.
    private static void Insert(OpenPassBase owner, SceneObject child, int index)
    {
        owner.SceneObject.AddChild(child);
        child.SetSiblingIndex(index);
    }

    private SceneObject Element(string name, int i, int count, Sprite? sprite) => Picture(name, sprite, X(i, count), 0, 100, 100);

    private static float X(int i, int count) => (i - (count - 1) / 2f) * 110;

    private static void Label(SceneObject owner, string text) =>
        owner.AddChild(Node("Text", 0, 0, 100, 100)).AddComponent(new Text { text = text });
}
