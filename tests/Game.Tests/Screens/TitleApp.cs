using Engine.Ads;
using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Navigation;
using Game.Persistence;
using Game.Tests.Content;

namespace Game.Tests.Screens;

/// <summary>The real room in a headless host, started on the title, with the paths and readings the title, menu and sound tests share.</summary>
internal sealed class TitleApp
{
    public const string Overlay = "/Canvas/TitlePanel";
    public const string NewGame = Overlay + "/NewGameButton";
    public const string Continue = Overlay + "/ContinueButton";
    public const string Confirm = Overlay + "/Confirm";
    public const string ConfirmYes = Confirm + "/Card/YesButton";
    public const string ConfirmNo = Confirm + "/Card/NoButton";
    public const string Notice = Overlay + "/LoadConfirm";
    public const string NoticeClose = Notice + "/Card/CloseButton";
    public const string HowToPlay = "/Canvas/AsobikataPanel";
    public const string MenuButton = "/Canvas/TopBar/MenuButton";
    public const string MenuPanel = "/Canvas/MenuPanel";
    public const string MenuCard = MenuPanel + "/Card";
    public const string MusicSwitch = MenuCard + "/BgmButton";
    public const string SwitchLamp = MusicSwitch + "/BgmPanel";
    public const string EscapePanel = "/Canvas/EscapePanel";
    public const string ReviewPanel = "/Canvas/GameReviewPanel";
    public const string ReviewConfirmPanel = "/Canvas/ReviewConfirmPanel";

    private TitleApp(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store => Host.Store;
    public RecordingAdNetwork Ads => Host.Ads;

    /// <summary>A fresh start of the app on <paramref name="store"/>: the title shows.</summary>
    public static TitleApp Start(MemorySettingsStore? store = null, bool adTestMode = false) => new(RealRoom.Open(store, adTestMode));

    /// <summary>A fresh start on the store a new game left once its opening had run: a started game.</summary>
    public static TitleApp StartWithStartedGame() => Start(RealRoom.NewGame().Store.AfterRestart());

    /// <summary>A new game from a fresh start, with the opening run.</summary>
    public static TitleApp InNewGame() => new(RealRoom.NewGame());

    public void Click(string path) => Host.Click(path);
    public bool Shows(string path) => Host.Find(path).ActiveInHierarchy;

    /// <summary>Clicks a title button that enters the game, up to the reloaded scene's first frame.</summary>
    public void Enter(string button) => RealRoom.Enter(Host, button);

    /// <summary>Closes the how-to-play panel of a new game and lets the opening fog clear.</summary>
    public void RunOpening()
    {
        Click(RealRoom.HowToPlayClose);
        Host.Step(1.6f);
    }

    /// <summary>Runs frames up to and including the first one at or after <paramref name="time"/> on the host's clock.</summary>
    public void StepTo(double time)
    {
        while (Host.Runtime.Time < time - 1e-4) Host.Frame();
    }

    /// <summary>Runs frames up to the last one before <paramref name="time"/>.</summary>
    public void StepToJustBefore(double time)
    {
        while (Host.Runtime.Time + HeadlessHost.FrameSeconds < time - 1e-4) Host.Frame();
    }

    /// <summary>From a started game: turns to the lamp wall and opens the colour box, which gives the hammer.</summary>
    public void PickUpHammer()
    {
        Content.Walkthrough.OpenColourBox(new Content.Player(Host));
    }

    /// <summary>The hotspot that opens the close-up named <paramref name="closeUp"/>.</summary>
    public string ZoomInto(string closeUp) =>
        ScenePath.Of(Host.Scene.AllObjects().First(o => o.GetComponent<MovePanel>() is { imagechangeFlg: false } m && m.Panel.Name == closeUp));

    public string PathOf(string name) => ScenePath.Of(Host.Scene.AllObjects().First(o => o.Name == name));

    public bool GameStarted => Flg.Instance!.IsFlg("gameStart");

    public AudioSource Music => Host.Find("/Canvas/SoundPlayer").GetComponent<AudioSource>()!;
    public AudioSource EndingMusic => Host.Find("/Canvas/SoundPlayer/ClearMusic").GetComponent<AudioSource>()!;
    public bool MusicPlaying => Host.Audio.IsPlaying(Music);
    public bool EndingMusicPlaying => Host.Audio.IsPlaying(EndingMusic);

    /// <summary>The picture the music switch shows.</summary>
    public string? SwitchPicture => Host.Find(SwitchLamp).GetComponent<Image>()!.ActiveSprite?.Name;

    /// <summary>How many sounds have been played so far; pass it to <see cref="SoundsSince"/>.</summary>
    public int SoundMark => Host.Audio.Played.Count;

    public List<string> SoundsSince(int mark) => Host.Audio.PlayedNames.Skip(mark).ToList();
}
