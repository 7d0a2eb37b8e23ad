using Desktop.Ads;
using Desktop.Tests.Support;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>
/// The repainted walls in the real window: the study's four walls as a new game shows them (the
/// painting as its grey and coloured tiles), and the desk's wall showing the drawer pulled out once
/// it was opened in the close-up.
/// </summary>
[Collection(XServerCollection.Name)]
public class WallPicturesWindowTests(XServer x) : WindowTestBase(x)
{
    private const string Views = "/Canvas/MainPanel/Panel";
    private const string Buttons = "/Canvas/MoveButtons/";
    private readonly Scene _scene = RealContent.ReadScene();

    [SkippableFact]
    public void The_study_walls_and_an_opened_drawer_show_in_the_window_as_the_scene_paints_them()
    {
        RequireX();
        var environment = new Dictionary<string, string> { [AdBehaviour.Variable] = "off" };
        using var game = GameProcess.Start(X.Display, content: null, environment);
        game.WaitForOutput("FIRST_FRAME_MS=");
        var placement = WindowPlacement.Of(X.Display, WindowPlacement.WindowId(X.Display, Title));
        ClickOn(placement, RealScreens.NewGameButton);
        Thread.Sleep(2000);
        ClickOn(placement, RealScreens.HowToPlayClose);
        Thread.Sleep(2500);

        var state = RealScreens.AfterNewGame(RealContent.ReadScene(), howToPlayOpen: false);
        var tiles = RealScreens.Find(state, Views + "1/WallStates").Children.Where(t => t.Name.StartsWith("Painting")).ToList();
        foreach (var tile in tiles) Show(tile, StartingTile(state, tile));
        AssertShows(state, placement, "study-wall-1", new[] { Views + "1" }.Concat(tiles.Select(ScenePath.Of)));

        for (var view = 2; view <= 4; view++)
        {
            ClickOn(placement, Buttons + "RightButton");
            Thread.Sleep(600);
            Face(state, view);
            AssertShows(state, placement, $"study-wall-{view}", new[] { Views + view });
        }

        // Back to the desk, open drawer 1 in its close-up, and step back out to the wall.
        ClickOn(placement, Buttons + "LeftButton");
        ClickOn(placement, Buttons + "LeftButton");
        Thread.Sleep(600);
        ClickOn(placement, Views + "2/TriggerButtonList/Move2-deskPanelButton");
        Thread.Sleep(600);
        ClickOn(placement, Views + "2/PanelList/2-deskPanel/TriggerButtonList/OpenDrawer1Button");
        Thread.Sleep(1200);
        ClickOn(placement, Buttons + "BackButton");
        Thread.Sleep(600);
        Face(state, 2);
        AssertShows(state, placement, "study-wall-2-drawer-open", new[] { Views + "2" });
        // Where the pulled-out drawer differs most from the shut one painted on the wall, the window shows the drawer.
        var drawer = RealScreens.Find(state, Views + "2/WallStates/2-desk-1-wall");
        var piece = Picture.Read(Path.Combine(RealContent.Root, "Images", "room1", "2-desk-1-2-wall.png"));
        var wall = Picture.Read(Path.Combine(RealContent.Root, "Images", "room1", "2.png"));
        var origin = Transforms.WorldCentre(drawer) + new System.Numerics.Vector2(-drawer.Rect.Size.X / 2, drawer.Rect.Size.Y / 2);
        var (x, y) = MostChanged(piece, wall, (int)(origin.X + 400), (int)(465 - (origin.Y - 75)));
        var expected = piece.Average(x - 2, y - 2, x + 3, y + 3);
        var at = placement.ToScreen(state.CanvasSize, origin + new System.Numerics.Vector2(x, -y));
        var seen = Screenshot("study-wall-2-drawer-open").Average((int)at.X - 1, (int)at.Y - 1, (int)at.X + 2, (int)at.Y + 2);
        Assert.True(seen.LargestChannelDifference(expected) <= 30, $"the open drawer is not on the desk's wall: expected {expected} at {at}, saw {seen}");
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("[Error]"));
    }

    private void AssertShows(Scene state, WindowPlacement placement, string shotName, IEnumerable<string> pictures)
    {
        var problems = Settled(() => SceneScreenshotCheck.Problems(state, Screenshot(shotName), placement, pictures, Array.Empty<string>()));
        Assert.True(problems.Count == 0, $"{Path.Combine(ShotFolder, shotName + ".png")} does not show what the scene paints:\n{string.Join('\n', problems)}");
    }

    // The opaque middle of a 5 x 5 patch of the laid-over picture that differs most from the wall under it.
    private static (int X, int Y) MostChanged(Picture piece, Picture wall, int left, int top)
    {
        var best = (X: piece.Width / 2, Y: piece.Height / 2, Difference: -1);
        for (var y = 4; y < piece.Height - 4; y += 3)
            for (var x = 4; x < piece.Width - 4; x += 3)
            {
                if (piece.Pixels(x - 2, y - 2, x + 3, y + 3).Any(p => piece.Rgba[(p.Y * piece.Width + p.X) * 4 + 3] < 255)) continue;
                var difference = piece.Average(x - 2, y - 2, x + 3, y + 3).LargestChannelDifference(wall.Average(left + x - 2, top + y - 2, left + x + 3, top + y + 3));
                if (difference > best.Difference) best = (x, y, difference);
            }
        return (best.X, best.Y);
    }

    private static void Face(Scene state, int view)
    {
        for (var n = 1; n <= 4; n++) RealScreens.Find(state, Views + n).SetActive(n == view);
    }

    // The wall's copy of a tile shows what the grid's tile in the same place shows at the start.
    private static string StartingTile(Scene state, SceneObject wallTile)
    {
        var copy = wallTile.GetComponent<Game.Locks.WallTile>()!;
        var tile = state.AllObjects().Select(o => o.GetComponent<Game.Locks.ReversibleChild>())
            .First(t => t != null && t.reverseRow == copy.reverseRow && t.reverseColumn == copy.reverseColumn)!;
        return tile.GetComponent<Image>()!.sprite!.Name;
    }

    private static void Show(SceneObject obj, string sprite) =>
        obj.GetComponent<Image>()!.overrideSprite = obj.Scene!.AllObjects().Select(o => o.GetComponent<Image>()?.sprite).First(s => s?.Name == sprite);

    private void ClickOn(WindowPlacement placement, string path) =>
        Tools.Run(X.Display, "xdotool", "mousemove", $"{At(placement, path).X:0}", $"{At(placement, path).Y:0}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    private System.Numerics.Vector2 At(WindowPlacement placement, string path) =>
        placement.ToScreen(_scene.CanvasSize, Transforms.WorldCentre(RealScreens.Find(_scene, path)));
}
