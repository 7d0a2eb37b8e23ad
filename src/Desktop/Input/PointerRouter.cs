using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Input;

namespace Desktop.Input;

/// <summary>
/// Hands the window's mouse to the engine's pointer: the left button's press, moves and release
/// become a click (on release) or a drag (the item bar), the wheel scrolls what is under the pointer.
/// A press on the bars outside the canvas reaches nothing.
/// </summary>
public sealed class PointerRouter
{
    private const int LeftButton = 1;

    private readonly PointerInput _pointer;
    private bool _pressed;

    public PointerRouter(Runtime runtime) => _pointer = new PointerInput(runtime);

    /// <summary>Forgets a press under way: something else (an advert) has taken the pointer, so its release clicks nothing.</summary>
    public void Cancel() => _pressed = false;

    /// <param name="windowToScreen">Back-buffer pixels per window coordinate (1 unless the display scales).</param>
    public void Deliver(InputEvent e, Letterbox box, Vector2 windowToScreen)
    {
        var canvasPoint = box.ToCanvas(new Vector2(e.X, e.Y) * windowToScreen);
        switch (e.Kind)
        {
            case InputEventKind.ButtonDown when e.Code == LeftButton && box.IsOnCanvas(canvasPoint):
                _pressed = true;
                _pointer.Down(canvasPoint);
                break;
            case InputEventKind.Move when _pressed:
                _pointer.Move(canvasPoint);
                break;
            case InputEventKind.ButtonUp when e.Code == LeftButton && _pressed:
                _pressed = false;
                _pointer.Up(canvasPoint);
                break;
            case InputEventKind.Wheel:
                if (box.IsOnCanvas(canvasPoint)) _pointer.Wheel(canvasPoint, e.Amount);
                break;
        }
    }
}
