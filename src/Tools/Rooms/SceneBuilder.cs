using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Hints;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>
/// Small verbs for putting a scene together in code: objects with rectangles, pictures, labels and
/// buttons. Every sprite is looked up by name at once, so a missing picture stops the build.
/// </summary>
public sealed class SceneBuilder
{
    public const float ViewWidth = 800f;
    public const float ViewHeight = 930f;

    public SceneBuilder(ContentLibrary content) => Content = content;

    public ContentLibrary Content { get; }

    public Sprite Sprite(string name) =>
        Content.FindSprite(name) ?? throw new InvalidOperationException($"No picture named '{name}' under content/Images (run: sunflower-tools paint).");

    public AudioClip? Clip(string name) => Content.FindClip(name);

    public SceneObject Obj(SceneObject? parent, string name, float x = 0, float y = 0, float width = 0, float height = 0, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.Rect.LocalPosition = new Vector2(x, y);
        obj.Rect.Size = new Vector2(width, height);
        if (!active) obj.SetActive(false);
        parent?.AddChild(obj);
        return obj;
    }

    /// <summary>An object covering <paramref name="r"/> of a view picture (pixels, y down), placed in its panel's space.</summary>
    public SceneObject OnPicture(SceneObject parent, string name, SKRect r, bool active = true) =>
        Obj(parent, name, r.MidX - ViewWidth / 2, ViewHeight / 2 - r.MidY, r.Width, r.Height, active);

    public Image Picture(SceneObject obj, string? sprite, string color = "#ffffff", bool raycast = true)
    {
        var image = obj.AddComponent<Image>();
        if (sprite != null) image.sprite = Sprite(sprite);
        image.color = ParseColor(color);
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>An invisible picture that takes clicks: what a hotspot or a blocker is made of.</summary>
    public Image ClickArea(SceneObject obj) => Picture(obj, null, "#ffffff00");

    public Text Label(SceneObject obj, string text, float size, string color = "#3b2a20", TextAlignment alignment = TextAlignment.Center)
    {
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = ParseColor(color);
        label.alignment = alignment;
        return label;
    }

    /// <summary>A label on its own child object, filling <paramref name="width"/> x <paramref name="height"/> at (x, y).</summary>
    public SceneObject LabelObj(SceneObject parent, string name, string text, float size, float x, float y, float width, float height, string color = "#3b2a20")
    {
        var obj = Obj(parent, name, x, y, width, height);
        Label(obj, text, size, color);
        return obj;
    }

    /// <summary>
    /// A label on its own child object showing the master table's text <paramref name="textId"/> in the
    /// player's language (the scene holds the id, not the words).
    /// </summary>
    public SceneObject TextObj(SceneObject parent, string name, string textId, float size, float x, float y, float width, float height, string color = "#3b2a20")
    {
        var obj = LabelObj(parent, name, "", size, x, y, width, height, color);
        Add<LocalizeText>(obj, l => l.textId = textId);
        return obj;
    }

    /// <summary>Binds a click on <paramref name="obj"/> to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public Button OnClick(SceneObject obj, Component target, string method, string? argument = null)
    {
        var button = obj.GetComponent<Button>() ?? obj.AddComponent<Button>();
        button.onClick.Add(new ButtonBinding { target = target, method = method, argument = argument });
        return button;
    }

    /// <summary>A wooden button labelled with the master table's text <paramref name="textId"/>.</summary>
    public SceneObject WoodButton(SceneObject parent, string name, float x, float y, string textId, Component target, string method)
    {
        var button = Obj(parent, name, x, y, 280, 84);
        Picture(button, "button_wood");
        // Inside the plate's brass border (the picture's lower edge is its shadow).
        TextObj(button, "Text", textId, 26, 0, 3, 250, 56, "#fbf1dc");
        OnClick(button, target, method);
        return button;
    }

    /// <summary>Escape presses <paramref name="escape"/> and Enter <paramref name="enter"/> while the window <paramref name="panel"/> is the topmost.</summary>
    public void Keys(SceneObject panel, SceneObject? escape, SceneObject? enter = null) =>
        Add<DialogKeys>(panel, k => { k.escapeButton = escape; k.enterButton = enter; });

    public T Add<T>(SceneObject obj, Action<T>? configure = null) where T : Component, new()
    {
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }

    private static Color ParseColor(string text) =>
        Color.TryParse(text, out var c) ? c : throw new ArgumentException($"Not a colour: {text}");
}
