/*
 * Checks which pictures SceneSprites lists for a scene and in what order they are to be loaded.
 * InLoadOrder puts the shown pictures first and the remaining ones after them, ShownAboveCover
 * stops at a picture that hides all below it, and ReferencedPaths gives the files as a set. The
 * scenes are built by hand with Obj, and the order of the AddChild calls decides what lies on top.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

public class SceneSpritesTests
{
    private static Sprite S(string name) => new(name, $"/content/Images/{name}.png", 10, 10);

    [Fact]
    public void PicturesShownAtOnceComeFirstThenTheRestEachOnce()
    {
        var (wall, door, closeUp, swapped, shared) = (S("wall"), S("door"), S("closeUp"), S("swapped"), S("shared"));
        var scene = new Scene("Test", new Vector2(800, 1280));
        var canvas = scene.AddRoot(Obj("Canvas", new Image()));
        var hidden = canvas.AddChild(Obj("CloseUp", new Image { sprite = closeUp }));
        hidden.SetActive(false);
        // This one is active itself but sits under a switched-off parent, so it does not count as
        // shown. The same sprite is shown by "Again" below, which is why it leads the list and
        // appears once.
        hidden.AddChild(Obj("Shared", new Image { sprite = shared }));
        canvas.AddChild(Obj("Wall", new Image { sprite = wall, overrideSprite = door }));  // shows the door, keeps the wall
        canvas.AddChild(Obj("Switched off", new Image { sprite = swapped, Enabled = false }));
        canvas.AddChild(Obj("Again", new Image { sprite = shared }));

        // Shown, from the top down: shared, then door. The rest follow in scene order: closeUp,
        // wall (hidden by its override) and swapped (its image is off). The canvas's own image has
        // no sprite and adds nothing.
        var order = SceneSprites.InLoadOrder(scene).Select(s => s.Name).ToList();

        // Shown ones topmost first: what lies on top is what a first frame needs.
        Assert.Equal(new[] { "shared", "door", "closeUp", "wall", "swapped" }, order);
        Assert.Equal(new[] { "shared", "door" }, SceneSprites.Shown(scene).Select(s => s.Name));
        Assert.Equal(order.Select(n => $"/content/Images/{n}.png").ToHashSet(), SceneSprites.ReferencedPaths(scene));
    }

    /// <summary>
    /// When the title may cover, the walk from the top ends with it and bar and room drop out. When
    /// it may not, all five are wanted, still topmost first.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "button", "logo", "title" })]
    [InlineData(false, new[] { "button", "logo", "title", "bar", "room" })]
    public void ThePicturesUnderAFullCanvasPictureThatMayCoverThemAreLeftForLater(bool titleMayCover, string[] wanted)
    {
        var (room, bar, title, logo, button) = (S("room"), S("bar"), S("title"), S("logo"), S("button"));
        var scene = new Scene("Test", new Vector2(800, 1280));
        var canvas = scene.AddRoot(Obj("Canvas", new Image()));
        canvas.Rect.Size = new Vector2(800, 1280);
        canvas.AddChild(Obj("Room", new Image { sprite = room })).Rect.Size = new Vector2(800, 930);
        canvas.AddChild(Obj("Bar", new Image { sprite = bar })).Rect.Size = new Vector2(800, 100);
        var titlePanel = canvas.AddChild(Obj("Title", new Image { sprite = title }));
        titlePanel.Rect.Size = new Vector2(800, 1280);
        titlePanel.AddChild(Obj("Logo", new Image { sprite = logo })).Rect.Size = new Vector2(600, 200);
        canvas.AddChild(Obj("Button", new Image { sprite = button })).Rect.Size = new Vector2(300, 100);

        // The predicate accepts the other sprites in both cases, but they are smaller than the
        // canvas, so the answer for the title alone decides.
        var shown = SceneSprites.ShownAboveCover(scene, s => s != title || titleMayCover);

        Assert.Equal(wanted, shown.Select(s => s.Name));
    }

    [Fact]
    public void NoSceneReferencesNothing()
    {
        Assert.Empty(SceneSprites.ReferencedPaths(null));
    }

    private static SceneObject Obj(string name, Component component)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(component);
        return obj;
    }
}
