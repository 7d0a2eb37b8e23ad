using Engine;
using Engine.Ads;
using Engine.Audio;
using Engine.Content;
using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.Settings;
using Game.MainScene;
using Game.Navigation;

namespace Bench.Soak;

/// <summary>
/// The game without a window for the soak tools: the real room on any store, a fresh start of the
/// app each time (what lives as long as the app is reset), clicks through the real hit test, and
/// every error a game call raised collected.
/// </summary>
public sealed class SoakGame
{
    public const float Frame = 1 / 60f;
    public const string NewGameButton = "/Canvas/TitlePanel/NewGameButton";
    public const string ContinueButton = "/Canvas/TitlePanel/ContinueButton";
    public const string ConfirmYes = "/Canvas/TitlePanel/Confirm/Card/YesButton";
    public const string TitleOverlay = "/Canvas/TitlePanel";
    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";

    private SoakGame(Runtime runtime, ISettingsStore store, RecordingLog log)
    {
        Runtime = runtime;
        Store = store;
        Log = log;
        Runtime.ErrorRaised += e => Errors.Add(e);
    }

    public Runtime Runtime { get; }
    public ISettingsStore Store { get; }
    public RecordingLog Log { get; }
    public List<Exception> Errors { get; } = new();
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("no scene is loaded");

    /// <summary>A fresh start of the app on <paramref name="store"/>, up to the title's first frame.</summary>
    public static SoakGame Start(string contentRoot, ISettingsStore store, RecordingLog? log = null)
    {
        Game.Screens.RunState.Reset();
        log ??= new RecordingLog();
        var runtime = new Runtime(new Platform(store, log, new RecordingDevice(), new RecordingAudio()) { Ads = new RecordingAdNetwork() },
            new ContentLibrary(contentRoot), TypeRegistry.FromAssemblies(typeof(Main).Assembly));
        var game = new SoakGame(runtime, store, log);
        runtime.LoadScene("Main");
        runtime.StartPendingNow();
        game.Frames(2);
        return game;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public bool Shows(string path) => Scene.Find(path)?.ActiveInHierarchy == true;

    /// <summary>Clicks the centre of the object at <paramref name="path"/> when it is shown; true when it took the click.</summary>
    public bool Click(string path)
    {
        if (Scene.Find(path) is not { ActiveInHierarchy: true } target) return false;
        return Runtime.Click(Transforms.WorldCentre(target)) == target;
    }

    /// <summary>From the title: a new game (confirmed when one was started), its how-to-play closed and its opening run.</summary>
    public bool EnterNewGame()
    {
        if (!Click(NewGameButton)) return false;
        Frames(45);
        Click(ConfirmYes);
        Frames(90);
        Click(HowToPlayClose);
        Frames(120);
        return !Shows(TitleOverlay);
    }

    /// <summary>From the title: continue. True when the game went in, false when there was no saved game to continue.</summary>
    public bool EnterContinue()
    {
        if (!Click(ContinueButton)) return false;
        Frames(60);
        return !Shows(TitleOverlay);
    }

    /// <summary>Whether a continue put a started game back: the registry says so and the room shows.</summary>
    public bool ContinuedAStartedGame() => Main.Instance is { isLoad: true } && !Shows(TitleOverlay);

    public bool MovementLocked => Move.Instance?.moveLockFlg == true;
}
