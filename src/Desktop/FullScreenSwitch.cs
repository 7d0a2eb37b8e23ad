using Desktop.Platform;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// Full screen through the desktop's own full-screen mode (the desktop's resolution, no mode switch).
/// Where no window manager carries that mode out (Xvfb, a bare X server) the window would keep its
/// size while the game drew for the whole screen, so the window is first made a borderless one over
/// the whole screen: with a window manager the desktop mode then takes over, without one the window
/// already covers the screen. (On macOS the system's own full screen does it all.) The size and place
/// as a window are kept, to go back to and to remember.
/// </summary>
public sealed class FullScreenSwitch
{
    private readonly IntPtr _window;
    private readonly ILog _log;
    private (int X, int Y, int Width, int Height) _windowed;

    public FullScreenSwitch(IntPtr window, ILog log)
    {
        _window = window;
        _log = log;
    }

    public bool IsOn { get; private set; }

    /// <summary>The window's size and place as a window: now, or from before full screen.</summary>
    public (int X, int Y, int Width, int Height) Windowed => IsOn ? _windowed : Current();

    public void Toggle()
    {
        if (IsOn) Leave();
        else Enter();
    }

    public void Enter()
    {
        if (IsOn) return;
        _windowed = Current();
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
        Sdl.SetWindowPosition(_window, _windowed.X, _windowed.Y);
        IsOn = false;
        _log.Info("Full screen off");
    }

    private (int X, int Y, int Width, int Height) Current()
    {
        Sdl.GetWindowPosition(_window, out var x, out var y);
        Sdl.GetWindowSize(_window, out var width, out var height);
        return (x, y, width, height);
    }

    private Sdl.Rect? Screen()
    {
        var display = Math.Max(0, Sdl.GetWindowDisplayIndex(_window));
        return Sdl.GetDisplayBounds(display, out var bounds) == 0 ? bounds : null;
    }
}
