using Desktop.Platform;
using Engine.Settings;

namespace Desktop.Tests;

/// <summary>The window as the player left it, kept in the preferences and fitted to the screen it opens on.</summary>
public class WindowPreferencesTests
{
    private static readonly (int, int) Minimum = (400, 640);

    [Fact]
    public void WhatIsSavedIsWhatIsLoaded()
    {
        var store = new MemorySettingsStore();
        var left = new WindowPreferences(500, 800, 100, 50, FullScreen: true, Maximized: true);

        left.Save(store);

        Assert.Equal(left, WindowPreferences.Load(store.AfterRestart()));
    }

    [Theory]
    [InlineData(null, 0)]    // never saved
    [InlineData(0, 800)]     // a damaged size
    [InlineData(-5, 800)]
    public void NoUsableSizeMeansNoRememberedWindow(int? width, int height)
    {
        var store = new MemorySettingsStore();
        if (width is { } w) store.SetInt(WindowPreferences.WidthKey, w);
        store.SetInt(WindowPreferences.HeightKey, height);

        Assert.Null(WindowPreferences.Load(store));
    }

    [Theory]
    [InlineData(500, 800, 100, 50, 500, 800, 100, 50)]      // fits: kept as it was
    [InlineData(200, 300, 100, 50, 400, 640, 100, 50)]      // too small to read: the smallest readable size
    [InlineData(3000, 2000, 0, 0, 1280, 1024, 0, 0)]        // larger than this screen: the screen
    [InlineData(500, 800, 2500, 50, 500, 800, null, null)]  // left on a screen since unplugged: centred
    [InlineData(500, 800, -40, 50, 500, 800, 0, 50)]        // left partly off the screen: moved back onto it
    [InlineData(500, 800, 1000, 300, 500, 800, 780, 224)]
    public void TheRememberedWindowIsFittedToTheScreen(int width, int height, int x, int y, int fitWidth, int fitHeight, int? fitX, int? fitY)
    {
        var fitted = new WindowPreferences(width, height, x, y, false).FitTo(1280, 1024, Minimum);

        Assert.Equal(new WindowPreferences(fitWidth, fitHeight, fitX, fitY, false), fitted);
    }

    // A second screen to the right of the main one, wider and lower.
    private static readonly WindowPreferences.Screen[] TwoScreens = [new(0, 0, 1280, 1024), new(1280, 0, 1920, 1080)];

    [Theory]
    [InlineData(500, 800, 1500, 40, 500, 800, 1500, 40)]       // left on the second screen: opens there again
    [InlineData(3000, 2000, 1300, 0, 1920, 1080, 1280, 0)]      // larger than the second screen: that screen's size, on it
    [InlineData(500, 800, 1000, 40, 500, 800, 780, 40)]         // astride the two: onto the one it lay most on
    [InlineData(500, 800, 1200, 40, 500, 800, 1280, 40)]
    [InlineData(500, 800, 3500, 40, 500, 800, null, null)]      // where no screen is now: centred on the main one
    [InlineData(500, 800, 100, 50, 500, 800, 100, 50)]          // on the main screen, as before
    public void AWindowLeftOnAnotherScreenOpensThereWhileThatScreenIsThere(int width, int height, int x, int y, int fitWidth, int fitHeight, int? fitX, int? fitY)
    {
        var fitted = new WindowPreferences(width, height, x, y, false).FitTo(TwoScreens, Minimum);

        Assert.Equal(new WindowPreferences(fitWidth, fitHeight, fitX, fitY, false), fitted);
    }

    [Theory]
    [InlineData("/home/a/.local/share/SunflowerHouse/settings.json", "/home/a/.local/share/SunflowerHouse/preferences.json")]
    [InlineData("/tmp/run/save1.json", "/tmp/run/save1.preferences.json")]
    public void ThePreferencesLieBesideTheSettingsInAFileOfTheirOwn(string settings, string preferences)
    {
        Assert.Equal(Path.GetFullPath(preferences), PreferencesFile.PathBeside(settings));
    }
}
