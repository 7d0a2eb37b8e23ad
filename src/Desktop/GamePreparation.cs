using Desktop.Ads;
using Desktop.Audio;
using Desktop.Diagnostics;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Text;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Platform;
using Engine.SceneFiles;
using Engine.Settings;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop;

/// <summary>
/// Builds the game up to its first scene: content, settings, the device, the advert network (chosen
/// with SUNFLOWER_ADS), runtime, the scene "Main" up to its starts, the font, the window's icon.
/// It runs while MonoGame opens the window and the graphics device, and either finishes whole or
/// throws (a <see cref="SceneFileException"/> for a bad scene file) before the window is shown.
/// </summary>
public static class GamePreparation
{
    public const string FirstScene = "Main";
    public const string TestModeVariable = "SUNFLOWER_TEST_MODE";

    /// <param name="windowScale">The scale the window will draw the canvas at, known once the window is made (which happens
    /// meanwhile): the title's pictures are decoded, and its glyphs measured, at the size they are drawn.</param>
    public static PreparedGame Prepare(string settingsPath, FileSettingsStore preferences, ILog log, Task<float> windowScale)
    {
        // The developers' test mode: hotspots half-shown, test items handed out, the debug menu in the top bar.
        Game.DevTools.DebugManager.testFlg = Environment.GetEnvironmentVariable(TestModeVariable) == "1";
        // The authors' start: a new game opens in this view or close-up.
        Game.DevTools.AuthorStart.Panel = Environment.GetEnvironmentVariable(Game.DevTools.AuthorStart.Variable);
        var content = new ContentLibrary(ContentLibrary.Locate());
        var loadingFont = Task.Run(() => BundledFont.Load(content.Root));
        // Written on a thread of its own: a click that saves leaves the frame at once.
        var store = new FileSettingsStore(settingsPath, log, background: true);
        // Ended from outside (SIGTERM, the session closing): what was already saved still reaches the file.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => store.WaitForWrites(TimeSpan.FromSeconds(2));
        var audio = new DesktopAudio(log);
        var notices = new NoticeBoard();
        var device = new DesktopDevice(LanguageDetector.FromEnvironment(), log, notices: notices);
        var ads = DesktopAdNetwork.FromEnvironment(log);
        var runtime = new Runtime(new Engine.Platform.Platform(store, log, device, audio) { Ads = ads, Preferences = preferences }, content,
            TypeRegistry.FromAssemblies(typeof(Game.DevTools.ClickLog).Assembly));

        StartupTrace.Mark("runtime made");
        var decoder = new PictureDecoder(DecoderThreads());
        // Until the first frame is up, only what it shows is decoded (the window releases the rest).
        decoder.HoldBackground();
        var textures = new TextureCache<Texture2D>(decoder, log);
        var nearPictures = new NearPictures(textures);
        var firstScene = true;
        runtime.SceneLoaded += scene =>
        {
            if (firstScene)
            {
                StartupTrace.Mark("scene read");
                // Decoded at the scale the window was made at rather than whole and then again once it is up.
                textures.CanvasScale = windowScale.GetAwaiter().GetResult();
                firstScene = false;
            }
            textures.Prefetch(SceneSprites.ShownAboveCover(scene, textures.MayBeOpaque), urgent: true);
            nearPictures.SceneLoaded(scene);
        };
        runtime.UnusedAssetsReleased += () => textures.KeepOnly(SceneSprites.ReferencedPaths(runtime.ActiveScene));
        BundledFont font;
        try
        {
            runtime.LoadScene(FirstScene);
            StartupTrace.Mark("scene loaded");
            font = loadingFont.GetAwaiter().GetResult();
        }
        catch
        {
            decoder.Dispose();
            audio.Dispose();
            if (loadingFont.IsCompletedSuccessfully) loadingFont.Result.Dispose();
            throw;
        }
        // The title's starts run here, while the window is still opening, instead of in its first frame.
        runtime.StartPendingNow();
        font.WarmUp(TextDrawer.ShownLabels(runtime.ActiveScene!), textures.CanvasScale);
        StartupTrace.Mark("game prepared");
        // Read here rather than on the window's thread, which has the first frame to draw.
        var icon = WindowIcon.Read(content.Root, log);
        return new PreparedGame(runtime, store, preferences, audio, decoder, textures, nearPictures, font, ads, notices, icon);
    }

    /// <summary>
    /// Looks at the content read only later (every sound, every picture's header, the whole master table), so that what is wrong
    /// is said at start, by file and line: once the title is up, which does not wait for it, and on a worker (hundreds of
    /// files opened; the log takes lines from any thread). The sounds found bad are handed back for the frame thread to leave out.
    /// </summary>
    public static Task<List<AudioClip>> CheckContent(ContentLibrary content, ILog log) => Task.Run(() =>
    {
        var badSounds = ContentCheck.BadSounds(content, log);
        // The sounds found bad are left out even when a later look cannot be finished.
        try
        {
            foreach (var problem in Game.Hints.MasterTableCheck.Problems(content)) log.Error(problem);
            ContentCheck.BadPictures(content, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The content could not be checked: {e.Message}");
        }
        return badSounds;
    });

    private static int DecoderThreads() => Math.Clamp(Environment.ProcessorCount / 2, 1, 3);
}
