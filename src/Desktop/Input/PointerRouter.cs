using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Input;

namespace Desktop.Input;

/// <summary>
/// Hands the window's mouse to the engine: a release of the left button, after a press in the window,
/// is a click where it was released; the wheel goes to the scroll handler under the pointer. Points
/// outside the canvas (on the bars) reach nothing.
/// </summary>
public sealed class PointerRouter
{
    private const int LeftButton = 1;

    private readonly Runtime _runtime;
    private readonly PointerInput _wheel;
    private bool _leftDown;

    public PointerRouter(Runtime runtime)
    {
        _runtime = runtime;
        _wheel = new PointerInput(runtime);
    }

    /// <summary>Wheel notches turned since the start, over the canvas or not (up is positive).</summary>
    public float WheelTotal { get; private set; }

    /// <param name="windowToScreen">Back-buffer pixels per window coordinate (1 unless the display scales).</param>
    public void Deliver(InputEvent e, Letterbox box, Vector2 windowToScreen)
    {
        var canvasPoint = box.ToCanvas(new Vector2(e.X, e.Y) * windowToScreen);
        switch (e.Kind)
        {
            case InputEventKind.ButtonDown when e.Code == LeftButton:
                _leftDown = true;
                break;
            case InputEventKind.ButtonUp when e.Code == LeftButton && _leftDown:
                _leftDown = false;
                if (box.IsOnCanvas(canvasPoint)) _runtime.Click(canvasPoint);
                break;
            case InputEventKind.Wheel:
                WheelTotal += e.Amount;
                if (box.IsOnCanvas(canvasPoint)) _wheel.Wheel(canvasPoint, e.Amount);
                break;
        }
    }
}
