using Desktop.Ads;
using Desktop.Diagnostics;
using Desktop.Input;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Desktop;

/// <summary>
/// The game's window: the portrait canvas letterboxed into a resizable window, mouse and keys handed
/// to the runtime (or to an advert on screen), one runtime frame per update (variable step, at most
/// 0.1 s), the scene drawn each frame with what the host draws over it: the banner, a notice, and a
/// full-screen advert over everything.
/// </summary>
public sealed class SunflowerWindow : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "The Sunflower House";
    private const float LongestFrameSeconds = 0.1f;
    private static readonly Color BarColour = new(12, 10, 9);
    private static readonly NVector2 UsualCanvas = new(800, 1280);

    private readonly Task<PreparedGame> _preparing;
    private readonly FrameMilestones _milestones;
    private readonly GraphicsDeviceManager _graphics;
    private PreparedGame? _game;
    private InputRouter? _input;
    private SdlEventWatch? _events;
    private QuadBatch? _batch;
    private SceneRenderer? _renderer;
    private AdPainter? _adPainter;
    private NoticePainter? _noticePainter;
    private OverlayPainter? _overlay;
    private ClickablePainter? _clickables;
    private string? _saveProblemShown;
    private string _shownTitle = WindowTitle;
    private (object? Master, string? Language) _titleLookedUpFor;
    private readonly Engine.Settings.ISettingsStore _preferences;
    private readonly WindowPreferences? _remembered;
    private FullScreenSwitch? _fullScreen;
    private WindowMemory? _windowMemory;
    private bool _focused = true;
    private Task<List<Engine.Audio.AudioClip>>? _contentCheck;
    private bool _badSoundsLeftOut;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.5);
    // Before the first frame the window shows nothing yet: the title's pictures are waited for, within reason.
    private static readonly TimeSpan LongestFirstHold = TimeSpan.FromSeconds(10);
    private readonly System.Diagnostics.Stopwatch _holding = new();
    private readonly ScriptedWalk? _walk = ScriptedWalk.FromEnvironment(Console.Out);
    private readonly YoungGarbage _youngGarbage = new();
    private readonly SceneGarbage _sceneGarbage = new();
    private readonly FrameParts _parts = new();
    private TextDrawer? _text;
    private const double LongFrameMs = 33;

    /// <param name="preparing">The game being prepared meanwhile; the window waits for it before it is shown.</param>
    /// <param name="preferences">Where the window's size, place and full screen are remembered between runs.</param>
    public SunflowerWindow(Task<PreparedGame> preparing, FrameMilestones milestones, Engine.Settings.ISettingsStore preferences)
    {
        // MonoGame has started SDL's video: one that shows nothing means there is no screen to play on.
        Platform.NoDisplayException.ThrowIfNone();
        _preparing = preparing;
        _milestones = milestones;
        _preferences = preferences;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = DefaultSize(UsualCanvas);
        _remembered = RememberedWindow();
        if (_remembered != null) (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (_remembered.Width, _remembered.Height);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
    }

    /// <summary>The scale the window draws the usual canvas at as it opens.</summary>
    public float StartScale => Letterbox.Fit(UsualCanvas, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight).Scale;

    /// <summary>True once a frame has shown the scene.</summary>
    public bool HasShownScene { get; private set; }

    private volatile bool _endAsked;

    /// <summary>Asks the game, from any thread, to end at its next frame as its own Quit does.</summary>
    public void AskToEnd() => _endAsked = true;

    private Engine.Runtime Runtime => _game!.Runtime;
    private NVector2 CanvasSize => Runtime.ActiveScene?.CanvasSize ?? UsualCanvas;

    private static (int, int) DefaultSize(NVector2 canvas)
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return WindowSizing.Default(canvas, display.Width, display.Height);
    }

    // The window the player left, fitted to the screens there are now.
    private WindowPreferences? RememberedWindow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return WindowPreferences.Load(_preferences)?.FitTo(Screens(display), WindowSizing.Minimum(UsualCanvas, display.Width, display.Height));
    }

    // Every screen of the desktop as SDL knows them, the main one first; the main one alone where SDL cannot tell.
    private static List<WindowPreferences.Screen> Screens(DisplayMode main)
    {
        var screens = new List<WindowPreferences.Screen>();
        for (var i = 0; i < Platform.Sdl.GetNumVideoDisplays(); i++)
            if (Platform.Sdl.GetDisplayBounds(i, out var b) == 0) screens.Add(new WindowPreferences.Screen(b.X, b.Y, b.W, b.H));
        return screens.Count > 0 ? screens : [new WindowPreferences.Screen(0, 0, main.Width, main.Height)];
    }

    protected override void Initialize()
    {
        // The device is up; the window is not shown until this returns. A scene that failed to load
        // throws here, and the window never appears.
        StartupTrace.Mark("graphics device up");
        // While the game may still be preparing: the drawing's shader is made ready outside the first frame.
        _batch = new QuadBatch(GraphicsDevice);
        _batch.WarmUp();
        StartupTrace.Mark("drawing warmed up");
        _game = _preparing.GetAwaiter().GetResult();
        // The game was prepared on another thread: its texts (the notice's words) are looked up through this one.
        Runtime.MakeCurrent();
        if (_game.Store.MovedAsidePath is { } kept) _game.Notices.Show(SaveNotices.KeptAside(kept), SaveNotices.KeptAsideSeconds);
        // A scene file broken after the start (an author's F5, a new game reading it again) leaves the
        // scene shown as it was: without a word, the key would seem to do nothing.
        Runtime.ErrorRaised += e =>
        {
            if (e is Engine.SceneFiles.SceneFileException fault) _game.Notices.Show(SaveNotices.SceneNotRead(fault.Message), SaveNotices.SceneNotReadSeconds);
        };
        _input = new InputRouter(Runtime, _game.Ads, ToggleFullScreen);
        _walk?.WatchTextures(() => _game.Textures.ResidentBytes);
        if (CanvasSize != UsualCanvas && _remembered == null) ResizeTo(DefaultSize(CanvasSize));
        base.Initialize();
        _events = new SdlEventWatch();
        SetUpWindow();
    }

    // The game's icon, the smallest readable size, and the place and full screen the player left.
    private void SetUpWindow()
    {
        if (_game!.Icon is { } icon) Platform.WindowIcon.Apply(Window.Handle, icon, Runtime.Log);
        var (minWidth, minHeight) = SmallestWindow();
        Platform.Sdl.SetWindowMinimumSize(Window.Handle, minWidth, minHeight);
        _fullScreen = new FullScreenSwitch(Window.Handle, Runtime.Log);
        if (_remembered is { X: { } x, Y: { } y }) _fullScreen.PlaceFrameAt(x, y);
        if (_remembered is { Maximized: true }) _fullScreen.Maximize();
        if (_remembered is { FullScreen: true }) _fullScreen.Enter();
        _windowMemory = new WindowMemory(_preferences, WindowPreferences.Load(_preferences));
        Window.ClientSizeChanged += (_, _) => KeepReadable();
    }

    // A window manager keeps the window from getting smaller than the minimum; without one, the game does.
    private void KeepReadable()
    {
        if (_fullScreen is not { IsOn: false }) return;
        var (minWidth, minHeight) = SmallestWindow();
        var size = Window.ClientBounds;
        if (size.Width >= minWidth && size.Height >= minHeight) return;
        Platform.Sdl.SetWindowSize(Window.Handle, Math.Max(size.Width, minWidth), Math.Max(size.Height, minHeight));
    }

    private (int Width, int Height) SmallestWindow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return WindowSizing.Minimum(CanvasSize, display.Width, display.Height);
    }

    protected override void EndRun()
    {
        RememberWindow();
        base.EndRun();
    }

    private void RememberWindow()
    {
        if (_fullScreen == null) return;
        var (x, y, width, height) = _fullScreen.Windowed;
        _windowMemory?.Write(new WindowPreferences(width, height, x, y, _fullScreen.IsOn, _fullScreen.IsMaximized));
    }

    private void ResizeTo((int Width, int Height) size)
    {
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = size;
        _graphics.ApplyChanges();
    }

    protected override void LoadContent()
    {
        var text = _text = new TextDrawer(_game!.Font, _batch!);
        _renderer = new SceneRenderer(_batch!, _game.Textures, text);
        _overlay = new OverlayPainter(_batch!, text);
        _adPainter = new AdPainter(_overlay);
        _noticePainter = new NoticePainter(_overlay);
        _clickables = new ClickablePainter(_overlay);
        if (Runtime.ActiveScene is { } scene) text.WarmUp(TextDrawer.ShownLabels(scene), CurrentLetterbox().Scale);
        StartupTrace.Mark("drawing set up");
    }

    protected override void Update(GameTime gameTime)
    {
        _walk?.FrameStarted();
        _parts.Start();
        DeliverInput();
        var dt = Math.Clamp((float)gameTime.ElapsedGameTime.TotalSeconds, 0f, LongestFrameSeconds);
        _walk?.Advance(Runtime, dt);
        FollowFocus();
        // The network's answers and the player's close come between the game's frames, as the game
        // expects; while the player is in another window, an advert's countdown waits for them.
        _game!.Ads.Update(_focused ? dt : 0);
        _game.Notices.Update(dt);
        if (_fullScreen != null) _windowMemory?.Follow(_fullScreen.Windowed, _fullScreen.IsOn, _fullScreen.IsMaximized, gameTime.ElapsedGameTime.TotalSeconds);
        ShowSaveProblem();
        Runtime.Tick(dt);
        ShowTitleInLanguage();
        _parts.Mark("game");
        if (Runtime.QuitRequested || _endAsked) Exit();
        // Large pictures are decoded at the size the window draws them.
        _game.Textures.CanvasScale = CurrentLetterbox().Scale;
        if (Runtime.ActiveScene is { } scene)
        {
            _renderer?.RequestShownPictures(scene);
            // New game and Continue reload the scene: it is read ahead on a worker once the window is up,
            // and the reload only makes it live.
            if (HasShownScene) Runtime.ReadAhead(scene.Name);
        }
        _parts.Mark("pictures asked for");
        if (HasShownScene) _game.NearPictures.Update();
        _parts.Mark("near pictures");
        if (HasShownScene)
        {
            _youngGarbage.CollectIfDue();
            _sceneGarbage.CollectIfDue(Runtime.ActiveScene);
        }
        _parts.Mark("young collection");
        if (HasShownScene) LeaveOutBadSounds();
        base.Update(gameTime);
        _parts.Mark("the rest of the update");
    }

    // The system's title bar (and task bar) names the game in the player's language, as the title
    // screen does, and follows the menu's language switch.
    // Looked up again only when the table or its language changes: a table lacking the title's text
    // logs that each time it is asked.
    private void ShowTitleInLanguage()
    {
        var master = Runtime.ActiveScene == null ? null : Game.Hints.MasterData.InstanceIfAny;
        var lookUpFor = (master, master?.CurrentLanguage);
        if (lookUpFor == _titleLookedUpFor) return;
        _titleLookedUpFor = lookUpFor;
        var title = WindowTitleNow();
        if (title == _shownTitle) return;
        Window.Title = _shownTitle = title;
    }

    /// <summary>The game's name in the language its texts are shown in now; the English name until the table is read.</summary>
    public static string WindowTitleNow() => GameTexts.Get("GameTitle", WindowTitle);

    // The content is checked on a worker once the title is up; the sounds it found bad are left out here, on the frame thread the audio belongs to.
    private void LeaveOutBadSounds()
    {
        _contentCheck ??= GamePreparation.CheckContent(Runtime.Content, Runtime.Log);
        if (_badSoundsLeftOut || !_contentCheck.IsCompleted) return;
        _badSoundsLeftOut = true;
        if (_contentCheck.IsCompletedSuccessfully) _game!.Audio.LeaveOut(_contentCheck.Result);
        else Runtime.Log.Warning($"The content could not be checked: {_contentCheck.Exception?.InnerException?.Message}");
    }

    // The store writes on its own thread; the notice follows what its last write found.
    private void ShowSaveProblem()
    {
        var problem = _game!.Store.SaveProblem;
        if (ReferenceEquals(problem, _saveProblemShown)) return;
        _saveProblemShown = problem;
        _game.Notices.Stand(SaveNotices.CannotSave(problem));
    }

    private void DeliverInput()
    {
        if (_events == null || _input == null) return;
        var box = CurrentLetterbox();
        var windowToScreen = WindowToScreen();
        foreach (var e in _events.Take()) _input.Deliver(e, box, windowToScreen);
    }

    private void ToggleFullScreen() => _fullScreen?.Toggle();

    // The music rests while the window is not the player's; the scripted walk of a benchmark runs on regardless.
    private void FollowFocus()
    {
        var focused = IsActive || _walk != null;
        if (focused == _focused) return;
        _focused = focused;
        _game!.Audio.Paused = !focused;
        Runtime.Log.Info(focused ? "Window focused again: music and advert countdown go on" : "Window not focused: music and advert countdown wait");
    }

    private Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(CanvasSize, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // Mouse positions come in window coordinates; on a scaled display the back buffer has more pixels.
    private NVector2 WindowToScreen()
    {
        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        return new NVector2(
            client.Width > 0 ? pp.BackBufferWidth / (float)client.Width : 1f,
            client.Height > 0 ? pp.BackBufferHeight / (float)client.Height : 1f);
    }

    /// <summary>
    /// Uploads what was decoded; then a frame that would miss a picture still on its way is not drawn.
    /// Before the scene has been shown whole, that keeps the title from showing half-drawn (every picture
    /// it shows is uploaded at once); after, it keeps the last whole frame for the moment a picture
    /// released while far and wanted again takes, rather than show a gap.
    /// </summary>
    protected override bool BeginDraw()
    {
        _game!.Textures.Upload(CreateTexture, FillTexture, all: !HasShownScene);
        _parts.Mark("uploads");
        if (Runtime.ActiveScene is { } scene && _renderer != null && _renderer.CountPending(scene) > 0)
        {
            if (!_holding.IsRunning)
            {
                _holding.Restart();
                if (HasShownScene) _walk?.FrameHeld();
            }
            var longest = HasShownScene ? LongestHold : LongestFirstHold;
            if (_holding.Elapsed < longest) return false;
            Runtime.Log.Warning($"A picture took over {longest.TotalMilliseconds:0} ms to come: the frame is drawn without it");
        }
        _holding.Reset();
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(BarColour);
        var missing = 0;
        if (Runtime.ActiveScene is { } scene && _renderer != null) missing = _renderer.Draw(scene, CurrentLetterbox());
        _parts.Mark("scene drawn");
        DrawOverlays();
        base.Draw(gameTime);
        _parts.Mark("overlays drawn");
        _parts.Note("labels", _text!.TakeTimeSpent());
        NoteLongFrame();
        var shown = Runtime.ActiveScene != null && missing == 0;
        if (!HasShownScene)
        {
            StartupTrace.Mark(shown ? "first frame drawn" : "frame drawn, pictures still on their way");
            if (StartupTrace.On) StartupTrace.Mark($"its parts: {_parts.Describe()}; glyphs made ahead {_game!.Font.GlyphCounts.Ahead}, on the frame {_game.Font.GlyphCounts.Asked}");
            // The rest of the room's pictures are decoded now, while the title is looked at.
            if (shown) _game!.Decoder.ReleaseBackground();
        }
        HasShownScene |= shown;
        if (_milestones.FrameDrawn(shown)) Exit();
        _walk?.FrameEnded();
        if (_walk is { IsDone: true })
        {
            _walk.Report();
            Exit();
        }
    }

    // A frame over its share (after the first) is logged part by part at the debug level, and kept for the walk's report.
    private void NoteLongFrame()
    {
        if (!HasShownScene || _parts.Milliseconds <= LongFrameMs) return;
        var parts = _parts.Describe();
        Runtime.Log.Debug($"Long frame, {_parts.Milliseconds:0.0} ms: {parts}");
        _walk?.LongFrame(_parts.Milliseconds, parts);
    }

    private void DrawOverlays()
    {
        if (_overlay == null || _adPainter == null || _noticePainter == null) return;
        _overlay.Begin(CurrentLetterbox());
        // The player's aid: holding H outlines everything a click can reach; under an advert that is
        // only the advert's close control, once it can be closed.
        var showClickables = IsActive && Keyboard.GetState().IsKeyDown(Keys.H);
        if (_game!.Ads.FullScreen == null)
            _clickables!.Draw(Runtime, showClickables);
        _adPainter.DrawBanner(_game!.Ads, Runtime.ActiveScene, CanvasSize);
        _noticePainter.Draw(_game.Notices, Runtime.ActiveScene, CanvasSize);
        _adPainter.DrawFullScreen(_game.Ads, CanvasSize);
        if (showClickables && _game.Ads.FullScreen is { CanClose: true })
            _clickables!.Outline(Ads.AdLayout.For(CanvasSize).Close);
        _overlay.End();
    }

    // The card takes its pixels from an array: one, kept for every upload, so no picture's pixels become garbage.
    private byte[] _uploadBuffer = [];

    private Texture2D CreateTexture(DecodedPicture picture) => new(GraphicsDevice, picture.Width, picture.Height, false, SurfaceFormat.Color);

    // A strip of rows at a time: a whole full-view picture in one frame took 40-60 ms on a busy machine,
    // and the array the strips pass through stays the size of one strip.
    private void FillTexture(Texture2D texture, DecodedPicture picture, int firstRow, int rows)
    {
        var rowBytes = picture.Width * 4;
        var bytes = rows * rowBytes;
        if (_uploadBuffer.Length < bytes) _uploadBuffer = new byte[bytes];
        picture.Pixels.Slice(firstRow * rowBytes, bytes).CopyTo(_uploadBuffer);
        texture.SetData(0, new Rectangle(0, firstRow, picture.Width, rows), _uploadBuffer, 0, bytes);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _events?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
