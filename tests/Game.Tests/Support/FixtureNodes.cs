using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>Small verbs for the scenes the fixtures build in code: a placed object, a picture, a hidden one, a silent clip.</summary>
public static class FixtureNodes
{
    public static SceneObject Node(string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name);
        obj.Rect.LocalPosition = new Vector2(x, y);
        obj.Rect.Size = new Vector2(w, h);
        return obj;
    }

    public static SceneObject Picture(string name, Sprite? sprite, float x, float y, float w, float h)
    {
        var obj = Node(name, x, y, w, h);
        obj.AddComponent(new Image { sprite = sprite });
        return obj;
    }

    /// <summary>Binds a click on <paramref name="obj"/> to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static SceneObject Bound(SceneObject obj, Component target, string method, string? argument = null)
    {
        obj.AddComponent(new Button { onClick = { new ButtonBinding { target = target, method = method, argument = argument } } });
        return obj;
    }

    public static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    public static AudioClip Clip(string name) => new(name, "/dev/null");
}
