using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.DevTools.Generators;
using Game.Locks;
using Engine.UI;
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
    /// <summary>The colour of a lock's lettering (digits, letters).</summary>
    public const string Ink = "#3b2a20";

    /// <summary>A lock of number dials; each dial shows its digit, painted drums behind.</summary>
    public OpenPass Numbers(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] dials, Action<OpenPass>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPass { passType = PassType.Number, SaveKey = saveKey, Answer = answer });
        for (var i = 0; i < dials.Length; i++)
        {
            var dial = Place(G.NumberDial(frame.Elements, i), plate, dials[i]);
            b.ClickArea(dial);
            var text = Fill(dial.Find("Text")!, dials[i]);
            b.Label(text, "0", dials[i].Height * 0.62f, Ink);
        }
        return Finish<OpenPass>(frame, plate, configure);
    }

    /// <summary>A lock of picture dials over <paramref name="pictures"/>; sub dials draw from <paramref name="subPictures"/>.</summary>
    public OpenPass Pictures(RoomPanel closeUp, string saveKey, SKRect plate, SKRect[] dials, string[] pictures, string[] answer,
        ImageType[]? lists = null, string[]? subPictures = null, Action<OpenPass>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPass
        {
            passType = PassType.Image,
            SaveKey = saveKey,
            ImageList = Sprites(pictures),
            AnserImages = Sprites(answer),
            multiImageList = subPictures != null,
            SubImageList = subPictures != null ? Sprites(subPictures) : new Sprite?[4],
        });
        for (var i = 0; i < dials.Length; i++)
        {
            var list = lists?[i] ?? ImageType.main;
            var dial = Place(G.PictureDial(frame.Elements, i), plate, dials[i]);
            b.Picture(dial, list == ImageType.sub ? subPictures![0] : pictures[0]);
            dial.GetComponent<PassCode>()!.ImageListType = list;
        }
        return Finish<OpenPass>(frame, plate, configure);
    }

    /// <summary>
    /// A lock of block columns: each click fills one more block from the bottom, one too many empties it.
    /// With a check button the lock is tried only when it is pressed; without, after every click.
    /// </summary>
    public OpenPass Blocks(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] columns, int blocks,
        string filled, string empty, SKRect? checkButton = null, Action<OpenPass>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPass { passType = PassType.Block, SaveKey = saveKey, Answer = answer, cronFlg = checkButton == null });
        for (var i = 0; i < columns.Length; i++)
        {
            // Each block fills its share of the column, a little inside it; the column lines them up from the top.
            var column = Place(G.BlockColumn(frame.Elements, i, blocks, spacing: 8), plate, columns[i]);
            b.ClickArea(column);
            var dial = column.GetComponent<PassCode>()!;
            dial.BlockColor = Colour(filled);
            dial.ReturnBlockColor = Colour(empty);
            var height = columns[i].Height / blocks;
            foreach (var block in column.Children)
            {
                block.Rect.Size = new Vector2(columns[i].Width - 12, height - 8);
                b.Picture(block, null, empty, raycast: false);
            }
            column.GetComponent<VerticalLayout>()!.Arrange();
        }
        if (checkButton is { } check) CheckButton(frame.Root, plate, check);
        return Finish<OpenPass>(frame, plate, configure);
    }

    /// <summary>A lock of letter wheels: the upper half of a wheel steps back a letter, the lower half on.</summary>
    public OpenPassAlphabet Letters(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] slots, Action<OpenPassAlphabet>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPassAlphabet { passType = PassType.Alphabet, SaveKey = saveKey, Answer = answer });
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Place(G.LetterWheel(frame.Elements, i), plate, slots[i]);
            // The painted wheel shows through; its two halves take the clicks.
            b.Picture(slot, (Sprite?)null, new Engine.Scene.Color(1, 1, 1, 0), raycast: false);
            b.Label(Fill(slot.Find("Text")!, slots[i]), "A", slots[i].Height * 0.55f, Ink);
            var half = slots[i].Height / 2;
            foreach (var (name, y) in new[] { ("prev", half / 2), ("next", -half / 2) })
            {
                var halfObj = slot.Find(name)!;
                halfObj.Rect.LocalPosition = new Vector2(0, y);
                halfObj.Rect.Size = new Vector2(slots[i].Width, half);
                b.ClickArea(halfObj);
            }
        }
        return Finish<OpenPassAlphabet>(frame, plate, configure);
    }

    /// <summary>
    /// A lock of keys that are tapped in order: each key flashes <paramref name="pressed"/> and adds its value;
    /// the input display shows the values entered last, with the pictures of <paramref name="shown"/>.
    /// </summary>
    public OpenPass Taps(RoomPanel closeUp, string saveKey, string answer, SKRect plate, (SKRect Where, string Value, string? Pressed)[] keys,
        SKRect[] display, Dictionary<string, string> shown, SKRect? checkButton = null, Action<OpenPass>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPass
        {
            passType = PassType.Tap,
            SaveKey = saveKey,
            Answer = answer,
            cronFlg = checkButton == null,
            inputImgList = shown.Select(s => new OpenPassBase.InputImage(s.Key, b.Sprite(s.Value))).ToList(),
        });
        for (var i = 0; i < keys.Length; i++)
        {
            var (where, value, pressed) = keys[i];
            var key = Place(G.TapKey(frame.Elements, i), plate, where);
            b.Picture(key, "blank");
            var tap = key.GetComponent<TapAnimation>()!;
            tap.saveVal = value;
            tap.AnimationPanel = key;
            tap.AnimationImages = pressed != null ? new Sprite?[] { b.Sprite(pressed), b.Sprite("blank") } : new Sprite?[2];
            tap.AnimationSecond = 0.15f;
        }
        var strip = b.Obj(frame.Root, "InputDisplay", 0, 0, plate.Width, plate.Height);
        for (var i = 0; i < display.Length; i++)
            b.Picture(Element(strip, "Display" + i, plate, display[i]), "blank", raycast: false);
        if (checkButton is { } check) CheckButton(frame.Root, plate, check);
        return Finish<OpenPass>(frame, plate, configure);
    }

    /// <summary>
    /// A lock of lever switches, checked as soon as three are thrown: the upper half of a lever's slot
    /// throws it up ("kU"), the lower half down ("kD"); three throws that are not the answer put every
    /// lever back to the middle.
    /// </summary>
    public OpenPass Levers(RoomPanel closeUp, string saveKey, string answer, SKRect plate, SKRect[] levers, string up, string down, Action<OpenPass>? configure = null)
    {
        var frame = Frame(closeUp, plate, new OpenPass { passType = PassType.Button, SaveKey = saveKey, Answer = answer, cronFlg = true });
        var elements = frame.Elements;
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
            Throw(upperHalf, $"{i + 1}U", lever, up, resetForChild: true);
            Throw(Element(elements, $"Lever{i + 1}Down", plate, lower), $"{i + 1}D", lever, down, resetForChild: false);
        }
        return Finish<OpenPass>(frame, plate, configure);

        // A half of a lever's slot: a tap there throws the lever that way, entering the value.
        void Throw(SceneObject half, string value, SceneObject lever, string picture, bool resetForChild)
        {
            b.Picture(half, "blank");
            b.Add<TapAnimation>(half, t =>
            {
                t.saveVal = value;
                t.AnimationPanel = lever;
                t.AnimationImages = new Sprite?[] { b.Sprite(picture), null };
                t.AnimationSecond = 0.1f;
                t.ResetForChild = resetForChild;
            });
        }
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

    private SceneGenerator G => b.Generator();

    // The generator's lock over the painted plate: the elements' list covers the plate too.
    private LockFrame Frame(RoomPanel closeUp, SKRect plate, OpenPassBase component)
    {
        var frame = G.Frame(closeUp.Hotspots, component);
        frame.Root.PlaceOnPicture(plate);
        frame.Elements.Rect.Size = new Vector2(plate.Width, plate.Height);
        return frame;
    }

    private T Finish<T>(LockFrame frame, SKRect plate, Action<T>? configure) where T : OpenPassBase
    {
        // The badges sit in the close-up's top-left corner, wherever the plate is.
        var corner = new Vector2(Const.ICON_POSIION_X - (plate.MidX - SceneBuilder.ViewWidth / 2), Const.ICON_POSIION_Y - (SceneBuilder.ViewHeight / 2 - plate.MidY));
        frame.Closed.Rect.LocalPosition = corner;
        frame.Open.Rect.LocalPosition = corner;
        frame.EmptyPanel.Rect.Size = new Vector2(plate.Width, plate.Height);
        // What the lock added after its elements (a display, a check button) stays under the badges and the cover.
        foreach (var last in new[] { frame.Closed, frame.Open, frame.EmptyPanel }) last.SetSiblingIndex(frame.Root.ChildCount - 1);
        var component = frame.Root.GetComponent<T>()!;
        configure?.Invoke(component);
        return component;
    }

    /// <summary>Puts a generated element over <paramref name="r"/> of the close-up, inside its lock that covers <paramref name="plate"/>.</summary>
    private static SceneObject Place(SceneObject element, SKRect plate, SKRect r)
    {
        element.Rect.LocalPosition = new Vector2(r.MidX - plate.MidX, plate.MidY - r.MidY);
        element.Rect.Size = new Vector2(r.Width, r.Height);
        return element;
    }

    private static SceneObject Fill(SceneObject child, SKRect r)
    {
        child.Rect.LocalPosition = Vector2.Zero;
        child.Rect.Size = new Vector2(r.Width, r.Height);
        return child;
    }

    /// <summary>An object over <paramref name="r"/> of the close-up, inside a parent that covers <paramref name="plate"/>.</summary>
    private SceneObject Element(SceneObject parent, string name, SKRect plate, SKRect r) =>
        b.Obj(parent, name, r.MidX - plate.MidX, plate.MidY - r.MidY, r.Width, r.Height);

    private Sprite?[] Sprites(string[] names) => names.Select(n => (Sprite?)b.Sprite(n)).ToArray();

    private static Engine.Scene.Color Colour(string text) =>
        Engine.Scene.Color.TryParse(text, out var c) ? c : throw new ArgumentException($"Not a colour: {text}");
}
