using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.Locks;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>
/// Puts a lock over its plate in a close-up, the way the game reads one: the lock object ("PasswordList",
/// in the close-up's hotspots) with its input elements under "TriggerPassButtonList", for tap locks an
/// "InputDisplay", the badges "Lock" and "Unlock" in the close-up's corner, and last "emptyPanel", which
/// covers the elements once an answer is accepted. Everything lines up with the painted plate's rectangles.
/// </summary>
public sealed class LockBuilder(SceneBuilder b)
{
    private const string Ink = "#3b2a20";

    /// <summary>A lock of number dials; each dial shows its digit, painted drums behind.</summary>
    public OpenPass Numbers(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] dials, Action<OpenPass>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < dials.Length; i++)
        {
            var dial = Element(elements, "PassCode" + i, plate, dials[i]);
            b.ClickArea(dial);
            b.Add<PassCode>(dial);
            b.LabelObj(dial, "Text", "0", dials[i].Height * 0.62f, 0, 0, dials[i].Width, dials[i].Height, Ink);
        }
        return Finish(root, plate, new OpenPass { passType = PassType.Number, SaveKey = saveKey, Answer = answer }, configure);
    }

    /// <summary>A lock of picture dials over <paramref name="pictures"/>; sub dials draw from <paramref name="subPictures"/>.</summary>
    public OpenPass Pictures(RoomPanel closeUp, string saveKey, SKRect plate, SKRect[] dials, string[] pictures, string[] answer,
        ImageType[]? lists = null, string[]? subPictures = null, Action<OpenPass>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < dials.Length; i++)
        {
            var list = lists?[i] ?? ImageType.main;
            var dial = Element(elements, "PassCode" + i, plate, dials[i]);
            b.Picture(dial, list == ImageType.sub ? subPictures![0] : pictures[0]);
            b.Add<PassCode>(dial, d => d.ImageListType = list);
        }
        return Finish(root, plate, new OpenPass
        {
            passType = PassType.Image,
            SaveKey = saveKey,
            ImageList = Sprites(pictures),
            AnserImages = Sprites(answer),
            multiImageList = subPictures != null,
            SubImageList = subPictures != null ? Sprites(subPictures) : new Sprite?[4],
        }, configure);
    }

    /// <summary>
    /// A lock of block columns: each click fills one more block from the bottom, one too many empties it.
    /// With a check button the lock is tried only when it is pressed; without, after every click.
    /// </summary>
    public OpenPass Blocks(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] columns, int blocks,
        string filled, string empty, SKRect? checkButton = null, Action<OpenPass>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < columns.Length; i++)
        {
            var column = Element(elements, "PassCode" + i, plate, columns[i]);
            b.ClickArea(column);
            b.Add<PassCode>(column, d =>
            {
                d.BlockColor = Colour(filled);
                d.ReturnBlockColor = Colour(empty);
            });
            var height = columns[i].Height / blocks;
            for (var k = 0; k < blocks; k++)
            {
                var block = b.Obj(column, "Block" + k, 0, columns[i].Height / 2 - height * (k + 0.5f), columns[i].Width - 12, height - 8);
                b.Picture(block, null, empty, raycast: false);
            }
        }
        if (checkButton is { } check) CheckButton(root, plate, check);
        return Finish(root, plate, new OpenPass { passType = PassType.Block, SaveKey = saveKey, Answer = answer, cronFlg = checkButton == null }, configure);
    }

    /// <summary>A lock of letter wheels: the upper half of a wheel steps back a letter, the lower half on.</summary>
    public OpenPassAlphabet Letters(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] slots, Action<OpenPassAlphabet>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Element(elements, "Slot" + i, plate, slots[i]);
            b.LabelObj(slot, "Text", "A", slots[i].Height * 0.55f, 0, 0, slots[i].Width, slots[i].Height, Ink);
            var half = slots[i].Height / 2;
            var prev = b.Obj(slot, "prev", 0, half / 2, slots[i].Width, half);
            var next = b.Obj(slot, "next", 0, -half / 2, slots[i].Width, half);
            b.ClickArea(prev);
            b.ClickArea(next);
            b.Add<PassCodeAlphabetNext>(next);
            b.Add<PassCodeAlphabetPrev>(prev, p => p.nextObj = next);
        }
        return Finish(root, plate, new OpenPassAlphabet { passType = PassType.Alphabet, SaveKey = saveKey, Answer = answer }, configure);
    }

    /// <summary>
    /// A lock of keys that are tapped in order: each key flashes <paramref name="pressed"/> and adds its value;
    /// the input display shows the values entered last, with the pictures of <paramref name="shown"/>.
    /// </summary>
    public OpenPass Taps(RoomPanel closeUp, string saveKey, string answer, SKRect plate, (SKRect Where, string Value, string? Pressed)[] keys,
        SKRect[] display, Dictionary<string, string> shown, SKRect? checkButton = null, Action<OpenPass>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < keys.Length; i++)
        {
            var (where, value, pressed) = keys[i];
            var key = Element(elements, "TapAnimation" + i, plate, where);
            b.Picture(key, "blank");
            b.Add<TapAnimation>(key, t =>
            {
                t.saveVal = value;
                t.AnimationPanel = key;
                t.AnimationImages = pressed != null ? new Sprite?[] { b.Sprite(pressed), b.Sprite("blank") } : new Sprite?[2];
                t.AnimationSecond = 0.15f;
            });
        }
        var strip = b.Obj(root, "InputDisplay", 0, 0, plate.Width, plate.Height);
        for (var i = 0; i < display.Length; i++)
            b.Picture(Element(strip, "Display" + i, plate, display[i]), "blank", raycast: false);
        if (checkButton is { } check) CheckButton(root, plate, check);
        return Finish(root, plate, new OpenPass
        {
            passType = PassType.Tap,
            SaveKey = saveKey,
            Answer = answer,
            cronFlg = checkButton == null,
            inputImgList = shown.Select(s => new OpenPassBase.InputImage(s.Key, b.Sprite(s.Value))).ToList(),
        }, configure);
    }

    /// <summary>
    /// A lock of lever switches, checked as soon as three are thrown: the upper half of a lever's slot
    /// throws it up ("kU"), the lower half down ("kD"); three throws that are not the answer put every
    /// lever back to the middle.
    /// </summary>
    public OpenPass Levers(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] levers, string up, string down, Action<OpenPass>? configure = null)
    {
        var (root, elements) = Frame(closeUp, plate);
        for (var i = 0; i < levers.Length; i++)
        {
            var slot = levers[i];
            var upper = new SKRect(slot.Left, slot.Top, slot.Right, slot.MidY);
            var lower = new SKRect(slot.Left, slot.MidY, slot.Right, slot.Bottom);
            var upperHalf = Element(elements, $"Lever{i + 1}Up", plate, upper);
            // The lever's picture: the upper half's first child, so a reset puts the upper half's own
            // (empty) picture on it and the painted middle position shows again.
            var lever = b.Obj(upperHalf, "Lever", 0, -upper.Height / 2, slot.Width, slot.Height);
            b.Picture(lever, "blank", raycast: false);
            b.Picture(upperHalf, "blank");
            b.Add<TapAnimation>(upperHalf, t =>
            {
                t.saveVal = $"{i + 1}U";
                t.AnimationPanel = lever;
                t.AnimationImages = new Sprite?[] { b.Sprite(up), null };
                t.AnimationSecond = 0.1f;
                t.ResetForChild = true;
            });
            var lowerHalf = Element(elements, $"Lever{i + 1}Down", plate, lower);
            b.Picture(lowerHalf, "blank");
            b.Add<TapAnimation>(lowerHalf, t =>
            {
                t.saveVal = $"{i + 1}D";
                t.AnimationPanel = lever;
                t.AnimationImages = new Sprite?[] { b.Sprite(down), null };
                t.AnimationSecond = 0.1f;
            });
        }
        return Finish(root, plate, new OpenPass { passType = PassType.Button, SaveKey = saveKey, Answer = answer, cronFlg = true }, configure);
    }

    /// <summary>The smallest rectangle around <paramref name="parts"/>, with a little room to spare: a plate for dials painted without one.</summary>
    public static SKRect Around(SKRect[] parts, float margin = 10) =>
        new(parts.Min(r => r.Left) - margin, parts.Min(r => r.Top) - margin, parts.Max(r => r.Right) + margin, parts.Max(r => r.Bottom) + margin);

    /// <summary>The button that tries what was entered: a direct child of the lock, over <paramref name="check"/> of the close-up.</summary>
    private void CheckButton(SceneObject root, SKRect plate, SKRect check)
    {
        var button = Element(root, "CheckButton", plate, check);
        b.ClickArea(button);
        b.Add<OpenPassButton>(button);
        // At rest the button shows lit; a press flashes it dark for a moment.
        b.Picture(b.Obj(button, "Face", 0, 0, check.Width, check.Height), "on", raycast: false);
    }

    private (SceneObject Root, SceneObject Elements) Frame(RoomPanel closeUp, SKRect plate)
    {
        var root = b.OnPicture(closeUp.Hotspots, "PasswordList", plate);
        var elements = b.Obj(root, Const.TPBL, 0, 0, plate.Width, plate.Height);
        return (root, elements);
    }

    private T Finish<T>(SceneObject root, SKRect plate, T component, Action<T>? configure) where T : OpenPassBase
    {
        // The badges sit in the close-up's top-left corner, wherever the plate is.
        var x = Const.ICON_POSIION_X - (plate.MidX - SceneBuilder.ViewWidth / 2);
        var y = Const.ICON_POSIION_Y - (SceneBuilder.ViewHeight / 2 - plate.MidY);
        b.Picture(b.Obj(root, "Lock", x, y, 80, 80), "lock_closed", raycast: false);
        b.Picture(b.Obj(root, "Unlock", x, y, 80, 80, active: false), "lock_open", raycast: false);
        var blocker = b.Obj(root, "emptyPanel", 0, 0, plate.Width, plate.Height, active: false);
        b.ClickArea(blocker);
        root.AddComponent(component);
        configure?.Invoke(component);
        return component;
    }

    /// <summary>An object over <paramref name="r"/> of the close-up, inside a parent that covers <paramref name="plate"/>.</summary>
    private SceneObject Element(SceneObject parent, string name, SKRect plate, SKRect r) =>
        b.Obj(parent, name, r.MidX - plate.MidX, plate.MidY - r.MidY, r.Width, r.Height);

    private Sprite?[] Sprites(string[] names) => names.Select(n => (Sprite?)b.Sprite(n)).ToArray();

    private static Engine.Scene.Color Colour(string text) =>
        Engine.Scene.Color.TryParse(text, out var c) ? c : throw new ArgumentException($"Not a colour: {text}");
}
