using Engine.Building;
using System.Runtime.CompilerServices;
using Engine.Scene;
using Engine.UI;
using Engine.SceneFiles;
using Game.DevTools.Generators;
using Game.Hints;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>The room's own verbs on top of the scene builder: places from the painted pictures, the wooden button.</summary>
public static class SceneBuilderExtensions
{
    private static readonly ConditionalWeakTable<SceneBuilder, SceneGenerator> Generators = new();

    /// <summary>The game's component types, as the scene files name them.</summary>
    public static TypeRegistry GameTypes { get; } = TypeRegistry.FromAssemblies(typeof(Game.MainScene.Main).Assembly);

    /// <summary>The generators over this builder's content: the one way each structure of the room is made.</summary>
    public static SceneGenerator Generator(this SceneBuilder b) => Generators.GetValue(b, builder =>
        new SceneGenerator(builder, new SceneTemplates(builder.Content ?? throw new InvalidOperationException("The room is built from a content folder."), GameTypes), GameTypes));

    /// <summary>An object covering <paramref name="r"/> of a view picture (pixels, y down), placed in its panel's space.</summary>
    public static SceneObject OnPicture(this SceneBuilder b, SceneObject parent, string name, SKRect r, bool active = true) =>
        b.Obj(parent, name, r.MidX - SceneBuilder.ViewWidth / 2, SceneBuilder.ViewHeight / 2 - r.MidY, r.Width, r.Height, active);

    /// <summary>Places <paramref name="obj"/> over <paramref name="r"/> of a view picture, in its parent's space when the parent covers the view.</summary>
    public static SceneObject PlaceOnPicture(this SceneObject obj, SKRect r)
    {
        obj.Rect.LocalPosition = new System.Numerics.Vector2(r.MidX - SceneBuilder.ViewWidth / 2, SceneBuilder.ViewHeight / 2 - r.MidY);
        obj.Rect.Size = new System.Numerics.Vector2(r.Width, r.Height);
        return obj;
    }

    /// <summary>Escape presses <paramref name="escape"/> and Enter <paramref name="enter"/> while the window <paramref name="panel"/> is the topmost.</summary>
    public static void Keys(this SceneBuilder b, SceneObject panel, SceneObject? escape, SceneObject? enter = null) =>
        b.Add<DialogKeys>(panel, k => { k.escapeButton = escape; k.enterButton = enter; });

    /// <summary>
    /// A label on its own child object showing the master table's text <paramref name="textId"/> in the
    /// player's language (the scene holds the id, not the words).
    /// </summary>
    public static SceneObject TextObj(this SceneBuilder b, SceneObject parent, string name, string textId, float size, float x, float y, float width, float height, string color = "#3b2a20")
    {
        var obj = b.LabelObj(parent, name, "", size, x, y, width, height, color);
        b.Add<LocalizeText>(obj, l => l.textId = textId);
        return obj;
    }

    /// <summary>A wooden button labelled with the master table's text <paramref name="textId"/>.</summary>
    public static SceneObject WoodButton(this SceneBuilder b, SceneObject parent, string name, float x, float y, string textId, Component target, string method, float width = 280)
    {
        var button = b.Obj(parent, name, x, y, width, 84);
        b.Picture(button, "button_wood");
        // Inside the plate's brass border (the picture's lower edge is its shadow).
        b.TextObj(button, "Text", textId, 26, 0, 3, width - 30, 56, "#fbf1dc");
        b.OnClick(button, target, method);
        return button;
    }
}
