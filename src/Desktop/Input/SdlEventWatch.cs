using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Platform;

namespace Desktop.Input;

/// <summary>
/// Sees SDL's mouse-button, motion (while the left button is held), wheel and key events as they are
/// queued. MonoGame polls the mouse once a frame, so a press and release inside one frame (a touchpad
/// tap, a fast click) would be lost; here every one is kept until the next update takes them.
/// </summary>
public sealed unsafe class SdlEventWatch : IDisposable
{
    private const uint KeyDownEvent = 0x300;
    private const uint MouseMotionEvent = 0x400;
    private const uint MouseButtonDownEvent = 0x401;
    private const uint MouseButtonUpEvent = 0x402;
    private const uint MouseWheelEvent = 0x403;
    private const uint WheelFlipped = 1;
    private const uint LeftButtonHeld = 1;

    private readonly List<InputEvent> _events = new();
    private GCHandle _self;

    public SdlEventWatch()
    {
        _self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Every event seen since the last call, in order.</summary>
    public List<InputEvent> Take()
    {
        lock (_events)
        {
            var taken = new List<InputEvent>(_events);
            _events.Clear();
            return taken;
        }
    }

    // Field offsets follow SDL2's SDL_KeyboardEvent, SDL_MouseMotionEvent, SDL_MouseButtonEvent and SDL_MouseWheelEvent.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var e = (byte*)sdlEvent;
        var type = *(uint*)e;
        InputEvent? seen = type switch
        {
            MouseMotionEvent when (*(uint*)(e + 16) & LeftButtonHeld) != 0 => new InputEvent(InputEventKind.Move, 0, *(int*)(e + 20), *(int*)(e + 24)),
            MouseButtonDownEvent => new InputEvent(InputEventKind.ButtonDown, e[16], *(int*)(e + 20), *(int*)(e + 24)),
            MouseButtonUpEvent => new InputEvent(InputEventKind.ButtonUp, e[16], *(int*)(e + 20), *(int*)(e + 24)),
            MouseWheelEvent => new InputEvent(InputEventKind.Wheel, 0, *(int*)(e + 36), *(int*)(e + 40),
                *(float*)(e + 32) * (*(uint*)(e + 24) == WheelFlipped ? -1 : 1)),
            KeyDownEvent when e[13] == 0 => new InputEvent(InputEventKind.KeyDown, *(int*)(e + 20), 0, 0, Modifiers: *(ushort*)(e + 24)),
            _ => null,
        };
        if (seen is { } input && GCHandle.FromIntPtr(userData).Target is SdlEventWatch watch)
            lock (watch._events) watch._events.Add(input);
        return 1;
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        Sdl.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
