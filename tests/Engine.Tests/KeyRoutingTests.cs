/*
 * Sends keys to a runtime holding three clickable objects and two hidden windows, then checks who
 * received each key. Clicks made by a key show up in the shared log Rec, and keys nobody took
 * arrive in _passedOn through KeyPressed, so tests compare both lists to show that a key went to
 * one side and not to the other.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

/// <summary>
/// The screen's own keys: Escape and Enter press the buttons of the topmost window (the one a click
/// can reach), the focus walks what a click can reach in reading order, and the keys nothing takes go
/// to the game's handlers.
/// </summary>
public class KeyRoutingTests
{
    private readonly HeadlessHost _host = Host();
    private readonly List<GameKey> _passedOn = new();

    /// <summary>
    /// Left and Right share the upper row and Below lies under them, which fixes the reading order.
    /// Upper comes after Lower, so it is on top when both are shown.
    /// </summary>
    public KeyRoutingTests()
    {
        Rec.Begin();
        _host.Load(Scene(Obj("Canvas",
            Obj("Left").At(-200, 100, 100, 100).Img().With<ClickProbe>(),
            Obj("Right").At(200, 100, 100, 100).Img().With<ClickProbe>(),
            Obj("Below").At(0, -200, 100, 100).Img().With<ClickProbe>(),
            Window("Lower"),
            Window("Upper"))));
        _host.Runtime.KeyPressed += _passedOn.Add;
    }

    // A full-canvas backdrop with a close button (Escape) and an OK button (Enter); hidden at first.
    private static SceneObject Window(string name)
    {
        var window = Obj(name, Obj("Close").At(-100, 0, 80, 80).Img().With<ClickProbe>(p => p.tag = name + "Close"),
                Obj("Ok").At(100, 0, 80, 80).Img().With<ClickProbe>(p => p.tag = name + "Ok"))
            .At(0, 0, 1000, 1000).Img().Inactive();
        // The keys are attached after the window is built because they refer to its children by
        // position: 0 is Close and 1 is Ok.
        window.With<DialogKeys>(k => { k.escapeButton = window.GetChild(0); k.enterButton = window.GetChild(1); });
        return window;
    }

    private SceneObject Find(string name) => _host.Find("/Canvas/" + name);
    private void Press(GameKey key) => _host.Runtime.PressKey(key);

    /// <summary>
    /// Hiding Upper makes Lower the topmost window, so the second Back must press Lower's Close.
    /// </summary>
    [Fact]
    public void Escape_and_Enter_press_the_topmost_windows_buttons_only()
    {
        Find("Lower").SetActive(true);
        Find("Upper").SetActive(true);

        Press(GameKey.Back);
        Press(GameKey.Confirm);
        Find("Upper").SetActive(false);
        Press(GameKey.Back);

        Assert.Equal(new[] { "UpperClose.Click", "UpperOk.Click", "LowerClose.Click" }, Rec.Log);
        Assert.Empty(_passedOn);
    }

    [Fact]
    public void Without_a_window_the_keys_go_to_the_game()
    {
        Press(GameKey.Back);
        Press(GameKey.Confirm);
        Press(GameKey.Left);
        Assert.Equal(new[] { GameKey.Back, GameKey.Confirm, GameKey.Left }, _passedOn);
        Assert.Empty(Rec.Log);
    }

    /// <summary>
    /// The fourth step wraps from Below to Left. FocusPrevious then wraps the other way, back to
    /// Below, which is the object Confirm clicks.
    /// </summary>
    [Fact]
    public void The_focus_walks_in_reading_order_wraps_and_Enter_clicks_it()
    {
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Press(GameKey.FocusNext);
            seen.Add(_host.Runtime.Focus.Current!.Name);
        }
        Press(GameKey.FocusPrevious);
        Press(GameKey.Confirm);

        Assert.Equal(new[] { "Left", "Right", "Below", "Left" }, seen);
        Assert.Equal(new[] { "Below.Click" }, Rec.Log);
        Assert.Empty(_passedOn);
    }

    /// <summary>
    /// Lower's backdrop reaches 500 to each side and covers Left, so the focus there is no longer
    /// offered. The next step starts inside the window, at Close.
    /// </summary>
    [Fact]
    public void A_window_over_the_focused_object_takes_the_focus_away_and_the_mouse_hides_it()
    {
        Press(GameKey.FocusNext);
        Find("Lower").SetActive(true);

        Assert.Null(_host.Runtime.Focus.Offered(_host.Scene));
        Press(GameKey.FocusNext);
        Assert.Equal("Close", _host.Runtime.Focus.Current!.Name);

        new PointerInput(_host.Runtime).Down(new System.Numerics.Vector2(400, 400));
        Assert.Null(_host.Runtime.Focus.Current);
    }
}
