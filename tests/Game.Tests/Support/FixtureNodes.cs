using Engine.Audio;
using Engine.Building;
using Engine.Content;
using Engine.Scene;

namespace Game.Tests.Support;

/// <summary>The scene builder's verbs in the short form the fixtures build with: a placed object, a picture, a bound click, a hidden one, a silent clip.</summary>
public static class FixtureNodes
{
    private static readonly SceneBuilder B = new();

    public static SceneObject Node(string name, float x, float y, float w, float h) => B.Obj(null, name, x, y, w, h);

    public static SceneObject Picture(string name, Sprite? sprite, float x, float y, float w, float h)
    {
        var obj = Node(name, x, y, w, h);
        B.Picture(obj, sprite);
        return obj;
    }

    /// <summary>Binds a click on <paramref name="obj"/> to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static SceneObject Bound(SceneObject obj, Component target, string method, string? argument = null)
    {
        B.OnClick(obj, target, method, argument);
        return obj;
    }

    public static SceneObject Hidden(SceneObject obj) => B.Hidden(obj);

    public static AudioClip Clip(string name) => new(name, "/dev/null");

    /// <summary>
    /// The stand-in picture named <paramref name="name"/>, made once into <paramref name="sprites"/>: a
    /// fixture is never drawn, so a picture is only its name and size (a view's, unless told).
    /// </summary>
    public static Sprite StandIn(Dictionary<string, Sprite> sprites, string name, int width = 800, int height = 930)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = new Sprite(name, "/nonexistent/" + name + ".png", width, height);
        return sprite;
    }
}
