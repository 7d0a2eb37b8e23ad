using System.Numerics;
using Desktop.Input;
using Desktop.Rendering;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.DevTools;

using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>The window's mouse, in window pixels, reaching the engine: a 1280 x 960 window shows the canvas at 0.75 between two bars of 340.</summary>
public class PointerRouterTests
{
    private static readonly Letterbox Box = Letterbox.Fit(new Vector2(800, 1280), 1280, 960);

    // The button at canvas (0, -480), 320 x 96: window (640, 840), 240 x 72.
    private const int ButtonX = 640;
    private const int ButtonY = 840;

    [Fact]
    public void APressAndReleaseOverAButtonClicksIt()
    {
        var (host, router) = Room();

        Deliver(router, Down(ButtonX, ButtonY), Up(ButtonX + 3, ButtonY + 2));

        Assert.Equal(new[] { "Clicked: hello" }, host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void ADisplayThatScalesTheBackBufferIsAllowedFor()
    {
        var (host, router) = Room();

        // Half as many window coordinates as back-buffer pixels.
        foreach (var e in new[] { Down(ButtonX / 2, ButtonY / 2), Up(ButtonX / 2, ButtonY / 2) }) router.Deliver(e, Box, new Vector2(2, 2));

        Assert.Single(host.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(ButtonX, ButtonY - 60)]   // beside the button
    [InlineData(100, ButtonY)]            // on the bar left of the canvas
    public void PressesBesideTheButtonClickNothing(int x, int y)
    {
        var (host, router) = Room();

        Deliver(router, Down(x, y), Up(x, y));

        Assert.Empty(host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void OnlyTheLeftButtonClicksAndOnlyAfterAPressInTheWindow()
    {
        var (host, router) = Room();

        Deliver(router,
            new InputEvent(InputEventKind.ButtonDown, 3, ButtonX, ButtonY), new InputEvent(InputEventKind.ButtonUp, 3, ButtonX, ButtonY),
            Up(ButtonX, ButtonY));

        Assert.Empty(host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void PressingOnTheBarsAndReleasingOnTheButtonClicksNothing()
    {
        var (host, router) = Room();

        Deliver(router, Down(100, ButtonY), Up(ButtonX, ButtonY));

        Assert.Empty(host.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(ButtonX + 100, ButtonY, 1)]   // slid along the button, still on it
    [InlineData(ButtonX, ButtonY - 60, 0)]    // slid off it, onto nothing
    [InlineData(ButtonX, 600, 0)]             // onto the bar
    [InlineData(-40, -30, 0)]                 // out of the window
    [InlineData(1500, ButtonY, 0)]
    public void APressLetGoOffTheButtonIsTakenBack(int x, int y, int clicks)
    {
        var (host, router) = Room();

        Deliver(router, Down(ButtonX, ButtonY), Move(x, y), Up(x, y));

        Assert.Equal(clicks, host.Log.Messages(LogLevel.Info).Count());
    }

    [Fact]
    public void DraggingTheItemBarScrollsItInsteadOfClicking()
    {
        var (host, router) = Room();
        var content = host.Find("/Canvas/Bar/Content");

        Deliver(router, Down(ButtonX, 600), Move(ButtonX - 30, 600), Move(ButtonX - 75, 600), Up(ButtonX - 75, 600));

        Assert.Equal(-100f, content.Rect.LocalPosition.X, 3); // 75 window pixels are 100 canvas units
        Assert.Empty(host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderThePointer()
    {
        var (host, router) = Room();
        var content = host.Find("/Canvas/Bar/Content");

        // Turned away (SDL's positive amount): the bar's later slots come into view.
        Deliver(router, new InputEvent(InputEventKind.Wheel, 0, ButtonX, 600, Amount: 1));
        Deliver(router, new InputEvent(InputEventKind.Wheel, 0, ButtonX, ButtonY, Amount: 1)); // not over the bar
        Assert.Equal(-120f, content.Rect.LocalPosition.X, 3);

        // Turned towards the player: back towards the first slots, and no further than the content's left edge.
        Deliver(router, new InputEvent(InputEventKind.Wheel, 0, ButtonX, 600, Amount: -5));
        Assert.Equal(200f, content.Rect.LocalPosition.X, 3);
    }

    private static void Deliver(PointerRouter router, params InputEvent[] events)
    {
        foreach (var e in events) router.Deliver(e, Box, Vector2.One);
    }

    private static InputEvent Down(int x, int y) => new(InputEventKind.ButtonDown, 1, x, y);
    private static InputEvent Up(int x, int y) => new(InputEventKind.ButtonUp, 1, x, y);
    private static InputEvent Move(int x, int y) => new(InputEventKind.Move, 0, x, y);

    /// <summary>A canvas with a button bound to ClickLog and a scrolling bar (canvas y -160, window y 600; 600 x 100) whose content is wider than it.</summary>
    private static (HeadlessHost, PointerRouter) Room()
    {
        var (host, scene, canvas) = HelloButtonScene.Build();
        var bar = canvas.AddChild(new SceneObject("Bar"));
        bar.Rect.LocalPosition = new Vector2(0, -160);
        bar.Rect.Size = new Vector2(600, 100);
        bar.AddComponent<Image>();
        var content = bar.AddChild(new SceneObject("Content"));
        content.Rect.Size = new Vector2(1000, 100);
        content.AddComponent<Image>();
        var scroll = bar.AddComponent<ScrollRect>();
        scroll.content = content;

        host.Load(scene);
        return (host, new PointerRouter(host.Runtime));
    }
}
