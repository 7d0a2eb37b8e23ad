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
    /// size, never larger than the screen, and placed back on it when it was left partly off it; a
    /// place off the screen altogether (a screen since unplugged) is forgotten and the window centred.
    /// </summary>
    public WindowPreferences FitTo(int screenWidth, int screenHeight, (int Width, int Height) minimum) =>
        FitTo([new Screen(0, 0, screenWidth, screenHeight)], minimum);

    /// <summary>
    /// The remembered window made to fit the screens there are now (the first is the main one): it
    /// opens on the screen it lay most on (a window left on a second screen opens there again), at
    /// most that screen's size and moved the least that puts it whole on it; one left where no screen
    /// is now opens centred on the main screen.
    /// </summary>
    public WindowPreferences FitTo(IReadOnlyList<Screen> screens, (int Width, int Height) minimum)
    {
        if (X is not { } x || Y is not { } y || screens.MaxBy(s => s.Overlap(x, y, Width, Height)) is not { } own
            || own.Overlap(x, y, Width, Height) == 0)
            return this with { Width = Fit(Width, minimum.Width, screens[0].Width), Height = Fit(Height, minimum.Height, screens[0].Height), X = null, Y = null };
        var (width, height) = (Fit(Width, minimum.Width, own.Width), Fit(Height, minimum.Height, own.Height));
        return this with
        {
            Width = width,
            Height = height,
            X = Math.Clamp(x, own.X, own.X + own.Width - width),
            Y = Math.Clamp(y, own.Y, own.Y + own.Height - height),
        };
    }

    // Not below the smallest readable size (unless the screen is smaller), never larger than the screen.
    private static int Fit(int side, int minimum, int screen) => Math.Clamp(side, Math.Min(minimum, screen), screen);

    /// <summary>A screen's place and size on the desktop.</summary>
    public sealed record Screen(int X, int Y, int Width, int Height)
    {
        /// <summary>How much of a window at (<paramref name="x"/>, <paramref name="y"/>) of that size lies on this screen, in pixels.</summary>
        public long Overlap(int x, int y, int width, int height) =>
            (long)Math.Max(0, Math.Min(x + width, X + Width) - Math.Max(x, X)) * Math.Max(0, Math.Min(y + height, Y + Height) - Math.Max(y, Y));
    }
}
