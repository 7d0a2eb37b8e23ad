using Engine.Settings;

namespace Desktop;

/// <summary>
/// Keeps the preferences up with the window as it changes, so a game that is killed (or whose machine
/// goes down) still opens at the size and place it was left at. A change is written once the window
/// has held still for <see cref="SettleSeconds"/>: a drag or a resize moves it every frame, and it is
/// its end that counts.
/// </summary>
public sealed class WindowMemory
{
    public const double SettleSeconds = 0.5;

    private readonly ISettingsStore _preferences;
    // Tuples, not the record: the window is looked at every frame, and that makes no garbage.
    private (int, int, int?, int?, bool, bool)? _written;
    private (int, int, int?, int?, bool, bool)? _seen;
    private double _seenFor;

    /// <param name="written">What the preferences hold already, so an unchanged window is not written again.</param>
    public WindowMemory(ISettingsStore preferences, WindowPreferences? written)
    {
        _preferences = preferences;
        _written = written is null ? null : Key(written);
    }

    private static (int, int, int?, int?, bool, bool) Key(WindowPreferences w) => (w.Width, w.Height, w.X, w.Y, w.FullScreen, w.Maximized);

    /// <summary>Called every frame with the window as it is now; writes it once it has settled. True when it wrote.</summary>
    public bool Follow((int X, int Y, int Width, int Height) windowed, bool fullScreen, bool maximized, double seconds)
    {
        var now = (windowed.Width, windowed.Height, (int?)windowed.X, (int?)windowed.Y, fullScreen, maximized);
        if (now == _written) return false;
        if (now != _seen)
        {
            (_seen, _seenFor) = (now, 0);
            return false;
        }
        _seenFor += seconds;
        if (_seenFor < SettleSeconds) return false;
        Write(new WindowPreferences(windowed.Width, windowed.Height, windowed.X, windowed.Y, fullScreen, maximized));
        return true;
    }

    /// <summary>Writes the window now, settled or not (the game is ending).</summary>
    public void Write(WindowPreferences now)
    {
        now.Save(_preferences);
        _written = Key(now);
    }
}
