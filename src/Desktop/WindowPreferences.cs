using Engine.Settings;

namespace Desktop;

/// <summary>
/// The window as the player left it: its size and place as a window (kept while full screen or
/// maximised, to go back to), whether it was full screen and whether maximised. Kept in the
/// preferences, never in the saved game.
/// </summary>
public sealed record WindowPreferences(int Width, int Height, int? X, int? Y, bool FullScreen, bool Maximized = false)
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullScreenKey = "fullScreen";
    public const string MaximizedKey = "windowMaximized";

    /// <summary>What <paramref name="store"/> remembers; nothing when no window was remembered yet (or a damaged size).</summary>
    public static WindowPreferences? Load(ISettingsStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        var (width, height) = (store.GetInt(WidthKey), store.GetInt(HeightKey));
        if (width <= 0 || height <= 0) return null;
        int? x = store.HasKey(XKey) ? store.GetInt(XKey) : null;
        int? y = store.HasKey(YKey) ? store.GetInt(YKey) : null;
        return new WindowPreferences(width, height, x, y, IsOn(store, FullScreenKey), IsOn(store, MaximizedKey));
    }

    private static bool IsOn(ISettingsStore store, string key) => store.HasKey(key) && store.GetInt(key) == 1;

    public void Save(ISettingsStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        if (X is { } x) store.SetInt(XKey, x);
        if (Y is { } y) store.SetInt(YKey, y);
        store.SetInt(FullScreenKey, FullScreen ? 1 : 0);
        store.SetInt(MaximizedKey, Maximized ? 1 : 0);
        store.Flush();
    }

    /// <summary>
    /// The remembered window made to fit the screen it opens on: never below the smallest readable
    /// size, never larger than the screen, and placed back on it when it was left off it (a screen
    /// since unplugged); a place off the screen is forgotten and the window centred.
    /// </summary>
    public WindowPreferences FitTo(int screenWidth, int screenHeight, (int Width, int Height) minimum) =>
        FitTo([new Screen(0, 0, screenWidth, screenHeight)], minimum);

    /// <summary>
    /// The remembered window made to fit the screens there are now (the first is the main one): it
    /// opens on the screen that holds its middle (a window left on a second screen opens there
    /// again), at most that screen's size; one left where no screen is now, or not whole on its
    /// screen, opens at its size centred on the main screen.
    /// </summary>
    public WindowPreferences FitTo(IReadOnlyList<Screen> screens, (int Width, int Height) minimum)
    {
        var main = screens[0];
        var own = X is { } left && Y is { } top ? screens.FirstOrDefault(s => s.Holds(left + Width / 2, top + Height / 2)) : null;
        var fitted = FitOn(own ?? main, minimum);
        return fitted.X != null || own == null || own == main ? fitted : (this with { X = null, Y = null }).FitOn(main, minimum);
    }

    // The size kept within the screen (not below the smallest readable), the place kept only where the window lies whole on it.
    private WindowPreferences FitOn(Screen screen, (int Width, int Height) minimum)
    {
        var width = Math.Clamp(Width, Math.Min(minimum.Width, screen.Width), screen.Width);
        var height = Math.Clamp(Height, Math.Min(minimum.Height, screen.Height), screen.Height);
        var onScreen = X is { } x && Y is { } y && x >= screen.X && y >= screen.Y
            && x + width <= screen.X + screen.Width && y + height <= screen.Y + screen.Height;
        return this with { Width = width, Height = height, X = onScreen ? X : null, Y = onScreen ? Y : null };
    }

    /// <summary>A screen's place and size on the desktop.</summary>
    public sealed record Screen(int X, int Y, int Width, int Height)
    {
        public bool Holds(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
    }
}
