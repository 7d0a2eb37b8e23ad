using Engine.Scene;

namespace Desktop.Tests.Support;

/// <summary>What the window tests share: the X server, the fixture content and its scene, screenshots kept for a look afterwards.</summary>
public abstract class WindowTestBase : IDisposable
{
    public const string Title = "The Sunflower House";
    protected static readonly string[] Pictures = { "/Canvas/Picture", "/Canvas/TurnedPicture" };
    protected static readonly string[] Labels = { "/Canvas/TopBar/TitleJa", "/Canvas/TopBar/TitleEn", "/Canvas/HelloButton/Label" };

    /// <summary>Screenshots stay here after the run, to be looked at.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "sunflower-desktop-shots");

    protected WindowTestBase(XServer x)
    {
        X = x;
        Content = FixtureContent.Create();
        Scene = Scenes.ReadMain(Content.Root);
        Directory.CreateDirectory(ShotFolder);
    }

    protected XServer X { get; }
    protected FixtureContent Content { get; }
    protected Scene Scene { get; }

    protected void RequireX() => Skip.If(X.SkipReason != null, X.SkipReason);

    /// <summary>The game on the fixture content, its first frame drawn and its window found.</summary>
    protected (GameProcess Game, string Window) StartOnFixture(IReadOnlyDictionary<string, string>? environment = null)
    {
        var game = GameProcess.Start(X.Display, Content.Root, environment);
        game.WaitForOutput("FIRST_FRAME_MS=");
        return (game, WindowPlacement.WindowId(X.Display, Title));
    }

    protected Picture Screenshot(string name) => X.Screenshot(Path.Combine(ShotFolder, name + ".png"));

    /// <summary>Fails, naming the screenshot, unless it shows the fixture's pictures and labels where the window puts them.</summary>
    protected (Picture Shot, WindowPlacement Window) AssertSceneShown(string shotName, string window)
    {
        var placement = WindowPlacement.Of(X.Display, window);
        Picture shot = null!;
        var problems = Settled(() => SceneScreenshotCheck.Problems(Scene, shot = Screenshot(shotName), placement, Pictures, Labels));
        Assert.True(problems.Count == 0,
            $"{Path.Combine(ShotFolder, shotName + ".png")} (window {placement}) does not show the scene:\n{string.Join('\n', problems)}");
        return (shot, placement);
    }

    /// <summary>
    /// Runs a screenshot check until it finds nothing wrong or the time is up, and returns its last
    /// findings: a frame is announced as it is drawn, and the screen shows it a moment later.
    /// </summary>
    protected static List<string> Settled(Func<List<string>> check, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        var problems = check();
        while (problems.Count > 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            problems = check();
        }
        return problems;
    }

    /// <summary>The colour of the screenshot around a canvas point.</summary>
    protected Rgb ColourAt(Picture shot, WindowPlacement window, float canvasX, float canvasY)
    {
        var at = window.ToScreen(Scene.CanvasSize, new System.Numerics.Vector2(canvasX, canvasY));
        return shot.Average((int)at.X - 2, (int)at.Y - 2, (int)at.X + 3, (int)at.Y + 3);
    }

    /// <summary>Waits for the window to take the size asked of it, then for a few frames drawn at that size.</summary>
    protected WindowPlacement WaitForSize(string window, int width, int height)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        WindowPlacement placement;
        do
        {
            placement = WindowPlacement.Of(X.Display, window);
            if (placement.Width == width && placement.Height == height)
            {
                Thread.Sleep(400);
                return placement;
            }
            Thread.Sleep(50);
        } while (DateTime.UtcNow < deadline);
        throw new TimeoutException($"The window stayed at {placement}, not {width} x {height}.");
    }

    public virtual void Dispose() => Content.Dispose();
}
