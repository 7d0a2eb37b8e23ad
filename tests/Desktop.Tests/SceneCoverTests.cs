/*
 * Pins down when SceneCover.Find names an object as the cover of the canvas and when it answers
 * null. Each test builds an 800 by 1280 canvas with Canvas, hangs full-size children on it with
 * Child, and passes Find a predicate saying which sprites count as opaque. Later children are
 * drawn over earlier ones, so the order of the Child calls matters.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>What covers the whole canvas, so that nothing under it is drawn or waited for.</summary>
public class SceneCoverTests
{
    private static readonly Sprite Opaque = new("title_back", "/content/Images/title_back.png", 800, 1280);
    private static readonly Sprite SeeThrough = new("card", "/content/Images/card.png", 800, 1280);

    [Fact]
    public void The_topmost_full_canvas_opaque_picture_covers_what_was_drawn_before_it()
    {
        var (scene, canvas) = Canvas();
        var room = Child(canvas, "Room", new Image { sprite = Opaque });
        var title = Child(canvas, "Title", new Image { sprite = Opaque });

        // Both pictures qualify, so the later one must win. Once it is switched off the search has
        // to fall back to the room beneath it.
        Assert.Same(title, SceneCover.Find(scene, s => s == Opaque));
        title.SetActive(false);
        Assert.Same(room, SceneCover.Find(scene, s => s == Opaque));
    }

    /// <summary>
    /// Each case spoils one condition of a panel that would otherwise cover the canvas. The first
    /// two swap the sprite for one the predicate refuses; the others keep the opaque sprite and
    /// change tint, size, rotation or the enabled flag. At 800 by 930, for example, 350 units of
    /// the height stay open.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Image>> NotCovers => new()
    {
        { "a picture with transparent pixels", (_, image) => image.sprite = SeeThrough },
        { "a picture not decoded yet", (_, image) => image.sprite = new Sprite("late", "/late.png", 800, 1280) },
        { "a tint that lets the room through", (_, image) => image.color = new Color(1, 1, 1, 0.8f) },
        { "a panel smaller than the canvas", (obj, _) => obj.Rect.Size = new Vector2(800, 930) },
        { "a turned panel", (obj, _) => obj.Rect.RotationZ = 10 },
        { "a switched-off image", (_, image) => image.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(NotCovers))]
    public void Nothing_covers_the_room_when_the_top_panel_is(string _, Action<SceneObject, Image> change)
    {
        var (scene, canvas) = Canvas();
        var image = new Image { sprite = Opaque };
        var top = Child(canvas, "Top", image);
        change(top, image);

        Assert.Null(SceneCover.Find(scene, s => s == Opaque));
    }

    [Fact]
    public void A_panel_inside_a_mask_covers_nothing_outside_it()
    {
        var (scene, canvas) = Canvas();
        // The viewport is as large as the canvas and so is the picture in it, so the mask alone is
        // what rules the picture out.
        var viewport = Child(canvas, "Viewport", new RectMask());
        Child(viewport, "Inside", new Image { sprite = Opaque });

        Assert.Null(SceneCover.Find(scene, s => s == Opaque));
    }

    private static (Scene, SceneObject) Canvas()
    {
        var scene = new Scene("Test", new Vector2(800, 1280));
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        canvas.Rect.Size = new Vector2(800, 1280);
        return (scene, canvas);
    }

    private static SceneObject Child(SceneObject parent, string name, Component component)
    {
        var child = parent.AddChild(new SceneObject(name));
        child.Rect.Size = new Vector2(800, 1280);
        child.AddComponent(component);
        return child;
    }
}
