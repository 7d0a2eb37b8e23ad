/*
 * Drives an InputRouter with made-up window events and checks whether the advert, the game or the
 * window receives them. The constructor builds a room with one button and an advert that is loaded
 * but not shown, so each test picks the moment to call Show. Results are read from the host's log
 * for clicks, from _keys for game keys, and from two counters for closes and full-screen toggles.
 * Time passes for the adverts only through Wait.
 */
using System.Numerics;
using Desktop.Ads;
using Desktop.Input;
using Desktop.Rendering;
using Engine.Ads;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.DevTools;

using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// While a full-screen advert shows it has the mouse and the keys: nothing under it is clicked, its
/// close control closes it, and then the game has them back. A 1280 x 960 window shows the canvas at 0.75.
/// </summary>
public class InputRouterTests
{
    private const double Frame = 1.0 / 60;
    private static readonly Letterbox Box = Letterbox.Fit(new Vector2(800, 1280), 1280, 960);
    /// <summary>
    /// The box is 600 wide with bars of 340 at each side, and y is flipped, so canvas (0, -480)
    /// lands at screen (640, 840).
    /// </summary>
    private static readonly Vector2 Button = Box.ToScreen(new Vector2(0, -480));
    /// <summary>
    /// Taken from the advert's own layout, so the tests follow the control if it is moved.
    /// </summary>
    private static readonly Vector2 Close = Box.ToScreen(AdLayout.For(new Vector2(800, 1280)).Close.Centre);

    private readonly HeadlessHost _host;
    private readonly DesktopAdNetwork _ads;
    private readonly InputRouter _router;
    private readonly IInterstitialAd _advert;
    private readonly List<GameKey> _keys = new();
    private int _closes;
    private int _fullScreenToggles;

    public InputRouterTests()
    {
        _host = Room();
        _ads = new DesktopAdNetwork(AdMode.Instant, new RecordingLog());
        _ads.Initialize(() => { });
        _advert = _ads.CreateInterstitial("unit");
        _advert.Closed += (_, _) => _closes++;
        _advert.Load();
        // One update after Load lets the instant network finish loading, so that a test can call
        // Show straight away.
        _ads.Update(Frame);
        _router = new InputRouter(_host.Runtime, _ads, () => _fullScreenToggles++);
        _host.Runtime.KeyPressed += _keys.Add;
    }

    [Fact]
    public void WithoutAnAdvertTheGameHasTheMouseAndTheKeys()
    {
        Click(Button);
        Key(KeyMap.Left);

        Assert.Equal(new[] { "Clicked: hello" }, Clicks());
        Assert.Equal(new[] { GameKey.Left }, _keys);
    }

    [Fact]
    public void WhileAnAdvertShowsNothingUnderItIsClicked()
    {
        _advert.Show();
        // Waiting past the delay makes this cover the time when the close control is live as well.
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);

        Click(Button);

        Assert.Empty(Clicks());
        Assert.Same(_advert, _ads.FullScreen);
    }

    [Fact]
    public void ItsCloseControlClosesItOnceAndGivesTheGameItsMouseBack()
    {
        _advert.Show();
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);

        Click(Close);
        // The second click comes when the advert is gone, so it must neither count as another
        // close nor log a click in the game.
        Click(Close);
        Click(Button);

        Assert.Equal(1, _closes);
        Assert.Null(_ads.FullScreen);
        Assert.Equal(new[] { "Clicked: hello" }, Clicks());
    }

    [Fact]
    public void ItsCloseControlDoesNothingBeforeItShows()
    {
        _advert.Show();

        Click(Close);
        // The early click must not be remembered: the advert is still there once the control has
        // appeared.
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);

        Assert.Equal(0, _closes);
        Assert.Same(_advert, _ads.FullScreen);
    }

    [Theory]
    [InlineData(true, false)]  // pressed on the close control, released beside it
    [InlineData(false, true)]  // pressed beside it, released on it
    public void OnlyAPressAndReleaseBothOnTheCloseControlClose(bool pressOnClose, bool releaseOnClose)
    {
        _advert.Show();
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);
        // Screen y grows downwards, so this point is 200 pixels below the control.
        var beside = Close + new Vector2(0, 200);

        Deliver(Down(pressOnClose ? Close : beside), Up(releaseOnClose ? Close : beside));

        Assert.Equal(0, _closes);
        Assert.Same(_advert, _ads.FullScreen);
    }

    [Fact]
    public void APressBegunOnTheGameDoesNotClickWhenReleasedUnderTheAdvert()
    {
        Deliver(Down(Button));
        _advert.Show();
        Deliver(Up(Button));
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);
        Click(Close);
        // This release reaches the game after the advert has closed. If the press from before the
        // advert were still held, it would complete a click here.
        Deliver(Up(Button));

        Assert.Empty(Clicks());
    }

    [Fact]
    public void TheKeysAreTheAdvertsEscapeClosesItOnceItsControlShows()
    {
        _advert.Show();

        // Too early: the control is not showing yet, so Escape leaves the advert open.
        Key(KeyMap.Escape);
        Assert.Same(_advert, _ads.FullScreen);
        Wait(DesktopAdNetwork.CloseDelaySeconds + 0.1);
        Key(KeyMap.Left);
        Key(KeyMap.Return);
        // The Escape that closes the advert is used up by it, which is why _keys is still empty
        // below although Escape means Back in the game.
        Key(KeyMap.Escape);

        Assert.Equal(1, _closes);
        Assert.Empty(_keys);
        Key(KeyMap.Backspace);
        Assert.Equal(new[] { GameKey.Back }, _keys);
    }

    [Fact]
    public void F11StaysTheWindowsWhileAnAdvertShows()
    {
        _advert.Show();

        Key(KeyMap.F11);

        Assert.Equal(1, _fullScreenToggles);
        Assert.Same(_advert, _ads.FullScreen);
    }

    private IEnumerable<string> Clicks() => _host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Clicked"));

    /// <summary>
    /// Steps the adverts in whole frames until the time is reached, so it can run over by up to
    /// about a frame. The tests add 0.1 to the close delay to be clearly past it.
    /// </summary>
    private void Wait(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame) _ads.Update(Frame);
    }

    private void Click(Vector2 at) => Deliver(Down(at), Up(at));

    private void Key(int code) => Deliver(new InputEvent(InputEventKind.KeyDown, code, 0, 0));

    private void Deliver(params InputEvent[] events)
    {
        foreach (var e in events) _router.Deliver(e, Box, Vector2.One);
    }

    /// <summary>
    /// The casts drop fractions because events carry whole pixels, so a point may shift by less
    /// than one pixel.
    /// </summary>
    private static InputEvent Down(Vector2 at) => new(InputEventKind.ButtonDown, 1, (int)at.X, (int)at.Y);
    private static InputEvent Up(Vector2 at) => new(InputEventKind.ButtonUp, 1, (int)at.X, (int)at.Y);

    /// <summary>A canvas with one button bound to ClickLog, at canvas (0, -480), 320 x 96.</summary>
    private static HeadlessHost Room()
    {
        var (host, scene, _) = HelloButtonScene.Build();
        host.Load(scene);
        return host;
    }
}
