using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Engine.Building;

/// <summary>
/// Small verbs for putting a scene together in code: objects with rectangles, pictures, labels and
/// buttons. The room builders, the scene generators and the test fixtures all build with these. A
/// sprite named by text is looked up at once, so a missing picture stops the build.
/// </summary>
public sealed class SceneBuilder
{
    public const float ViewWidth = 800f;
    public const float ViewHeight = 930f;

    private readonly Func<string, Sprite?> _sprites;
    private readonly Func<string, AudioClip?> _clips;

    /// <summary>A builder that finds sprites and clips in <paramref name="content"/>.</summary>
    public SceneBuilder(ContentLibrary content) : this(content.FindSprite, content.FindClip) => Content = content;

    /// <summary>A builder over sprites and clips from elsewhere (a test's own, or none).</summary>
    public SceneBuilder(Func<string, Sprite?>? sprites = null, Func<string, AudioClip?>? clips = null)
    {
        _sprites = sprites ?? (_ => null);
        _clips = clips ?? (_ => null);
    }

    /// <summary>The content folder the sprites come from, when there is one.</summary>
    public ContentLibrary? Content { get; }

    public Sprite Sprite(string name) =>
        _sprites(name) ?? throw new InvalidOperationException($"No picture named '{name}' under content/Images (run: sunflower-tools paint).");

    public AudioClip? Clip(string name) => _clips(name);

    public SceneObject Obj(SceneObject? parent, string name, float x = 0, float y = 0, float width = 0, float height = 0, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.Rect.LocalPosition = new Vector2(x, y);
        obj.Rect.Size = new Vector2(width, height);
        if (!active) obj.SetActive(false);
        parent?.AddChild(obj);
        return obj;
    }

    public Image Picture(SceneObject obj, string? sprite, string color = "#ffffff", bool raycast = true) =>
        Picture(obj, sprite != null ? Sprite(sprite) : null, ParseColor(color), raycast);

    public Image Picture(SceneObject obj, Sprite? sprite, Color? color = null, bool raycast = true)
    {
        var image = obj.GetComponent<Image>() ?? obj.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>An invisible picture that takes clicks: what a hotspot or a blocker is made of.</summary>
    public Image ClickArea(SceneObject obj) => Picture(obj, null, new Color(1, 1, 1, 0));

    public Text Label(SceneObject obj, string text, float size, string color = "#3b2a20", TextAlignment alignment = TextAlignment.Center)
    {
        var label = obj.GetComponent<Text>() ?? obj.AddComponent<Text>();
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

    /// <summary>Binds a click on <paramref name="obj"/> to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public Button OnClick(SceneObject obj, Component target, string method, string? argument = null)
    {
        var button = obj.GetComponent<Button>() ?? obj.AddComponent<Button>();
        button.onClick.Add(new ButtonBinding { target = target, method = method, argument = argument });
        return button;
    }

    public T Add<T>(SceneObject obj, Action<T>? configure = null) where T : Component, new()
    {
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }

    public SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    public static Color ParseColor(string text) =>
        Color.TryParse(text, out var c) ? c : throw new ArgumentException($"Not a colour: {text}");
}
