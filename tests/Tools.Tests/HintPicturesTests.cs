using System.Numerics;
using Engine.Content;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;
using Tools.Painting;
using Tools.Painting.Pictures;
using Tools.Rooms;

namespace Tools.Tests;

/// <summary>The hint window's pages show the room as the game shows it, not only the pictures it is painted from.</summary>
public class HintPicturesTests
{
    private static readonly Scene Room = new MainSceneBuilder(new ContentLibrary(FixtureContent.RealContent)).Build();

    /// <summary>
    /// The game letters dials and fills block columns over a close-up, and the walls carry copies of them:
    /// a hint painted from that picture must show them too (a blank window the game never shows is a
    /// picture that contradicts the room). Each lettered or filled part must have the hint's own paint in
    /// its middle, where the base picture has none of it.
    /// </summary>
    [Fact]
    public void Every_hint_page_shows_the_lettering_and_blocks_the_game_lays_over_its_picture()
    {
        var missing = new List<string>();
        foreach (var hint in HintPictures.All.OfType<HintPicture>())
        {
            var panel = Room.AllObjects().FirstOrDefault(o => IsPanel(o) && Shows(o, hint.BasePicture.Name));
            if (panel == null) continue;
            using var page = Decode(hint);
            using var bare = Decode(hint.BasePicture);
            foreach (var part in LaidOver(panel))
                if (ChangedShare(page, bare, InPicture(panel, part, hint.BasePicture)) < 0.05f)
                    missing.Add($"{hint.Name} leaves out {ScenePath.Of(part)}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    private static bool IsPanel(SceneObject o) => o.GetComponent<Game.DevTools.Generators.PanelAddChild>() != null || o.Parent?.Name == Game.Core.Const.PL;

    // The panel's own picture, or the lit one the lamp gives it ("4-clock" and "4-clock-on").
    private static bool Shows(SceneObject panel, string picture) =>
        panel.GetComponent<Image>()?.sprite?.Name is { } own && (picture == own || picture == own + "-on");

    // What the game draws over the panel's picture at the start: the lock's and the wall's lettering and blocks,
    // shown unless hidden on the way down (a close-up inside the panel is a picture of its own).
    private static IEnumerable<SceneObject> LaidOver(SceneObject panel)
    {
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            foreach (var child in o.Children)
            {
                if (!child.ActiveSelf || child.Name == Game.Core.Const.PL) continue;
                if (child.GetComponent<Text>() is { text.Length: > 0 } || child.Parent?.GetComponent<Game.Navigation.WallBlocks>() != null
                    || child.Parent?.Parent?.Name == Game.Core.Const.TPBL && child.Name.StartsWith("Block", StringComparison.Ordinal))
                    found.Add(child);
                Walk(child);
            }
        }
        Walk(panel);
        return found;
    }

    // The part's rectangle in the picture's pixels (y down), the picture stretched over the panel.
    private static SKRectI InPicture(SceneObject panel, SceneObject part, Picture picture)
    {
        var scale = new Vector2(picture.Width, picture.Height) / panel.Rect.Size;
        var centre = Transforms.WorldCentre(part) - Transforms.WorldCentre(panel);
        var size = part.Rect.Size * scale;
        var x = picture.Width / 2f + centre.X * scale.X;
        var y = picture.Height / 2f - centre.Y * scale.Y;
        return SKRectI.Round(SKRect.Create(x - size.X / 2, y - size.Y / 2, size.X, size.Y));
    }

    // The share of the rectangle's middle (half its width and height) where the two pictures differ plainly.
    private static float ChangedShare(SKBitmap a, SKBitmap b, SKRectI r)
    {
        var (changed, all) = (0, 0);
        for (var y = r.Top + r.Height / 4; y < r.Bottom - r.Height / 4; y++)
            for (var x = r.Left + r.Width / 4; x < r.Right - r.Width / 4; x++)
            {
                all++;
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60) changed++;
            }
        return all == 0 ? 1 : (float)changed / all;
    }

    private static SKBitmap Decode(Picture picture) => SKBitmap.Decode(PaintCommand.Render(picture));
}
