using System.Numerics;
using Desktop.Ads;
using Desktop.Rendering;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Sends each window event where it belongs. F11 is the window's own. While a full-screen advert
/// shows, the pointer and the keys are the advert's: a click on its close control (pressed and
/// released there) or Escape or Backspace, once the control shows, closes it; everything else is
/// swallowed, so nothing under the advert is clicked. Otherwise the mouse goes to the scene and the
/// game's keys to the runtime. F11 and Alt+Enter are the window's own (full screen).
/// </summary>
public sealed class InputRouter
{
    private const int LeftButton = 1;

    private readonly Runtime _runtime;
    private readonly DesktopAdNetwork _ads;
    private readonly Action _toggleFullScreen;
    private readonly PointerRouter _pointer;
    private bool _advertHasInput;
    private bool _pressedOnClose;

    public InputRouter(Runtime runtime, DesktopAdNetwork ads, Action toggleFullScreen)
    {
        _runtime = runtime;
        _ads = ads;
        _toggleFullScreen = toggleFullScreen;
        _pointer = new PointerRouter(runtime);
    }

    /// <param name="windowToScreen">Back-buffer pixels per window coordinate (1 unless the display scales).</param>
    public void Deliver(InputEvent e, Letterbox box, Vector2 windowToScreen)
    {
        if (e.Kind == InputEventKind.KeyDown && KeyMap.IsFullScreenToggle(e.Code, e.Modifiers))
        {
            _toggleFullScreen();
            return;
        }
        if (_ads.FullScreen != null)
        {
            ToAdvert(e, box.ToCanvas(new Vector2(e.X, e.Y) * windowToScreen), box.CanvasSize);
            return;
        }
        _advertHasInput = false;
        if (e.Kind != InputEventKind.KeyDown) _pointer.Deliver(e, box, windowToScreen);
        else if (KeyMap.ToGameKey(e.Code, e.Modifiers) is { } key) _runtime.PressKey(key);
    }

    private void ToAdvert(InputEvent e, Vector2 canvasPoint, Vector2 canvasSize)
    {
        if (!_advertHasInput)
        {
            // A press begun on the game before the advert came must not click it when released.
            _pointer.Cancel();
            _pressedOnClose = false;
            _advertHasInput = true;
        }
        var close = AdLayout.For(canvasSize).Close;
        switch (e.Kind)
        {
            case InputEventKind.ButtonDown when e.Code == LeftButton:
                _pressedOnClose = _ads.FullScreen!.CanClose && close.Contains(canvasPoint);
                break;
            case InputEventKind.ButtonUp when e.Code == LeftButton:
                if (_pressedOnClose && close.Contains(canvasPoint)) _ads.CloseFullScreen();
                _pressedOnClose = false;
                break;
            case InputEventKind.KeyDown when KeyMap.ToGameKey(e.Code) == Engine.Input.GameKey.Back:
                _ads.CloseFullScreen();
                break;
        }
    }
}
