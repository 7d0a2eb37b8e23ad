using Desktop.Platform;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// Full screen through the desktop's own full-screen mode (the desktop's resolution, no mode switch).
/// Where no window manager carries that mode out (Xvfb, a bare X server) the window would keep its
/// size while the game drew for the whole screen, so the window is first made a borderless one over
/// the whole screen: with a window manager the desktop mode then takes over, without one the window
/// already covers the screen. (On macOS the system's own full screen does it all.) The size and place
/// as a window are kept, to go back to and to remember; so are they from before the desktop maximised
/// the window, and whether it was maximised.
/// The place is the window's frame's top-left, title bar and borders included: SDL reports where the
/// window's inside is, but a window placed before its window manager has told SDL the frame's size
/// (as it opens) has its frame put where its inside was asked to be, and would creep down by the
/// title bar at every start.
/// </summary>
public sealed class FullScreenSwitch
{
    private readonly IntPtr _window;
    private readonly ILog _log;
    private (int X, int Y, int Width, int Height) _windowed;
    private (int X, int Y, int Width, int Height)? _unmaximized;
    private bool _maximizedBefore;

    public FullScreenSwitch(IntPtr window, ILog log)
    {
        _window = window;
        _log = log;
    }

    public bool IsOn { get; private set; }

    /// <summary>True while the desktop has the window maximised (as a window; during full screen, whether it was before).</summary>
    public bool IsMaximized => IsOn ? _maximizedBefore : (Sdl.GetWindowFlags(_window) & Sdl.WindowMaximized) != 0;

    /// <summary>
    /// The window's size and the place of its frame as a window, not maximised: now, or from before full
    /// screen or before it was maximised. Asked often enough (every frame), it sees every size the player gives it.
    /// </summary>
    public (int X, int Y, int Width, int Height) Windowed
    {
        get
        {
            if (IsOn) return _windowed;
            if (IsMaximized) return _unmaximized ?? Current();
            _unmaximized = Current();
            return _unmaximized.Value;
        }
    }

    /// <summary>Has the desktop maximise the window, the size and place before kept to go back to.</summary>
    public void Maximize()
    {
        _ = Windowed;
        Sdl.MaximizeWindow(_window);
    }

    public void Toggle()
    {
        if (IsOn) Leave();
        else Enter();
    }

    public void Enter()
    {
        if (IsOn) return;
        _maximizedBefore = IsMaximized;
        _windowed = Windowed;
        if (!OperatingSystem.IsMacOS() && Screen() is { } screen)
        {
            Sdl.SetWindowBordered(_window, 0);
            Sdl.SetWindowPosition(_window, screen.X, screen.Y);
            Sdl.SetWindowSize(_window, screen.W, screen.H);
        }
        Sdl.SetWindowFullscreen(_window, Sdl.FullscreenDesktop);
        IsOn = true;
        _log.Info("Full screen on");
    }

    public void Leave()
    {
        if (!IsOn) return;
        Sdl.SetWindowFullscreen(_window, 0);
        Sdl.SetWindowBordered(_window, 1);
        Sdl.SetWindowSize(_window, _windowed.Width, _windowed.Height);
        PlaceFrameAt(_windowed.X, _windowed.Y);
        IsOn = false;
        if (_maximizedBefore) Sdl.MaximizeWindow(_window);
        _log.Info("Full screen off");
    }

    /// <summary>Puts the window's frame's top-left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void PlaceFrameAt(int x, int y)
    {
        // SDL takes the inside's place and takes off the frame it knows of (none yet as the window opens).
        var (top, left) = Frame();
        Sdl.SetWindowPosition(_window, x + left, y + top);
    }

    private (int X, int Y, int Width, int Height) Current()
    {
        Sdl.GetWindowPosition(_window, out var x, out var y);
        Sdl.GetWindowSize(_window, out var width, out var height);
        var (top, left) = Frame();
        return (x - left, y - top, width, height);
    }

    // The title bar's height and the left border's width, as far as SDL knows them (nothing where it cannot tell).
    private (int Top, int Left) Frame() =>
        Sdl.GetWindowBordersSize(_window, out var top, out var left, out _, out _) == 0 ? (top, left) : (0, 0);

    private Sdl.Rect? Screen()
    {
        var display = Math.Max(0, Sdl.GetWindowDisplayIndex(_window));
        return Sdl.GetDisplayBounds(display, out var bounds) == 0 ? bounds : null;
    }
}
