/*
 * Builds a headless scene for the hint tests and offers short ways to drive and read it. Open
 * makes the content folder, starts a host on it, loads the tree from Build and runs one frame
 * before handing the room out. Build wires PreloadSceneObject to the nodes and the buttons to Hint
 * or AdMobReward, so a click on a path runs their methods. The path constants repeat the node
 * names in Build, and the two must be changed together. The room owns the content folder and has
 * to be disposed after use.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;
using Game.Tests.Support;
using static Game.Tests.Support.FixtureNodes;

namespace Game.Tests.Hints;

/// <summary>
/// A tiny scene with the hint window, built the way the room lays it out: the hint button in the top
/// bar, the window over the view with its picture, arrows, text and close button, the item zoom
/// window, the menu, the video question and the no-video notice, over a master table of its own.
/// The hints are <see cref="Hints"/>: four steps, the last one <c>none</c>.
/// </summary>
public sealed class HintRoom : IDisposable
{
    /// <summary>
    /// Tab-separated, with the languages named in the header line. HintMsg2 holds a backslash and
    /// an n as two characters; the window shows a line break there.
    /// </summary>
    public const string Table =
        "id\tJapanese\tEnglish\n" +
        "HintMsg0\t本を読もう\tRead the books\n" +
        "HintMsg1\t机の下を撮ろう\tPhotograph under the desk\n" +
        "HintMsg2\t明かりをつけよう\\n色が見える\tSwitch the lamp on\\nthe colours show\n" +
        "HintMsg3\tドアから出よう\tLeave by the door\n" +
        "HintConfirmMsg\t動画を見ますか？\tWatch a video?\n";

    public const string Window = "/Canvas/HintBkPanel";
    public const string ImgPanel = Window + "/Card/HintImgPanel";
    public const string Left = Window + "/Card/HintImgLeft";
    public const string Right = Window + "/Card/HintImgRight";
    public const string MsgText = Window + "/Card/HintMsgText";
    public const string CloseButton = Window + "/Card/CloseButton";
    public const string HintButton = "/Canvas/TopBar/HintButton";
    public const string Zoom = "/Canvas/ZoomItemBkPanel";
    public const string MenuPanel = "/Canvas/MenuPanel";
    /// <summary>
    /// This panel and the missing-video one exist in both variants, but their cards and buttons are
    /// built only with adverts.
    /// </summary>
    public const string Confirm = "/Canvas/HintConfirmPanel";
    public const string ConfirmText = Confirm + "/Card/Msg";
    public const string Yes = Confirm + "/Card/YesButton";
    public const string No = Confirm + "/Card/NoButton";
    public const string Missing = "/Canvas/MovieMissingPanel";
    public const string MissingClose = Missing + "/Card/CloseButton";

    private readonly TempContent _content;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    private HintRoom(TempContent content, HeadlessHost host)
    {
        _content = content;
        Host = host;
    }

    public HeadlessHost Host { get; }
    public Hint Hint => Hint.Instance!;

    /// <summary>
    /// The scene loaded and its first frame run. With <paramref name="adverts"/> the hint button goes
    /// through the rewarded video (and the title holds the music player); without, the window is opened directly.
    /// </summary>
    public static HintRoom Open(SystemLanguage language = SystemLanguage.Japanese, bool adverts = false)
    {
        // The folder with the master table has to exist first, because the host is started on its
        // root.
        var content = new TempContent(Table);
        var host = new HeadlessHost(content.Root, language: language, gameAssemblies: new[] { typeof(Base).Assembly, typeof(Hosts).Assembly });
        var room = new HintRoom(content, host);
        host.Load(room.Build(adverts));
        host.Frame();
        return room;
    }

    /// <summary>
    /// List order matters: the window picks the first hint whose flag is not set, and tests refer
    /// to hints by position. The entries cover one picture, two with an empty entry after them,
    /// three, and one with two empty entries after it.
    /// </summary>
    public static Hint.HintList[] HintsOf(Func<string, Sprite> sprite) => new[]
    {
        new Hint.HintList(HintKeyList.PassCodeOpenBlock, "HintMsg0", new[] { sprite("hint0") }),
        new Hint.HintList(HintKeyList.get_PEN, "HintMsg1", new[] { sprite("hint1-1"), sprite("hint1-2"), null }),
        new Hint.HintList(HintKeyList.PassCodeOpenColor, "HintMsg2", new[] { sprite("hint2-1"), sprite("hint2-2"), sprite("hint2-3") }),
        new Hint.HintList(HintKeyList.none, "HintMsg3", new[] { sprite("hint3"), null, null }),
    };

    public void Click(string path) => Host.Click(path);
    /// <summary>
    /// Also false when a parent is hidden, so an arrow counts as hidden while the window is closed.
    /// </summary>
    public bool Shows(string path) => Host.Find(path).ActiveInHierarchy;
    public string? PictureShown => Host.Find(ImgPanel).GetComponent<Image>()!.ActiveSprite?.Name;
    public string TextShown => Host.Find(MsgText).GetComponent<Text>()!.text;
    public (bool Left, bool Right) Arrows => (Shows(Left), Shows(Right));
    /// <summary>
    /// A copy made at the call; a test that wants later sounds has to read it again.
    /// </summary>
    public List<string> Sounds => Host.Audio.PlayedNames.ToList();
    /// <summary>
    /// Flags are set under the enum member's name, so the key goes in as text.
    /// </summary>
    public void SetFlags(params HintKeyList[] keys) { foreach (var k in keys) Flg.Instance!.SetFlg(k.ToString(), true); }

    public void Dispose() => _content.Dispose();

    private Scene Build(bool adverts)
    {
        // Positions count from the parent's centre with y upwards: the 100-high bar at 590 spans
        // 540 to 640, the top edge of the 1280-high canvas, and the 930-high view at 75 ends at
        // 540, just below it.
        var canvas = Node("Canvas", 0, 0, 800, 1280);
        var managers = canvas.AddChild(new SceneObject("Managers"));
        // Created before the nodes it refers to; its fields are filled in as those are made below,
        // and Open loads the scene only after that.
        var preload = new PreloadSceneObject();
        // Needed before the window, because the arrow and close buttons take it as their target.
        var hint = new Hint();
        hint.HintMsg.AddRange(HintsOf(Sp));
        foreach (var c in new Component[] { new Flg(), new Move(), preload, new MasterData(), hint }) managers.AddComponent(c);

        var player = canvas.AddChild(new SceneObject("SoundPlayer"));
        var music = (AudioSource)player.AddComponent(new AudioSource { clip = Clip("bgm"), loop = true });
        // The clip names are what Sounds reports, so a test can tell the close sound from the
        // select sound.
        player.AddComponent(new Bgm { Select = Clip("se_select"), Close = Clip("se_close") });

        var topBar = canvas.AddChild(Node("TopBar", 0, 590, 800, 100));
        preload.mainPanel = canvas.AddChild(Node("MainPanel", 0, 75, 800, 930));
        preload.mainPanel.AddComponent(new Image { sprite = Sp("1") });

        var window = canvas.AddChild(Hidden(Node("HintBkPanel", 0, 75, 800, 930)));
        window.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f) });
        var card = window.AddChild(Picture("Card", "zoom_window", 0, 0, 700, 880));
        preload.hintBkPanel = window;
        // Starts on hint_none, a name no hint uses, so the picture name read later shows whether a
        // hint was drawn.
        preload.hintImgPanel = card.AddChild(Picture("HintImgPanel", "hint_none", 0, 150, 560, 480));
        // The text argument becomes the back parameter of HintImageChange: true pages back, false
        // forward.
        preload.hintImgLeft = card.AddChild(Hidden(ButtonNode("HintImgLeft", -310, 150, 60, 120, hint, nameof(Hint.HintImageChange), "true")));
        preload.hintImgRight = card.AddChild(Hidden(ButtonNode("HintImgRight", 310, 150, 60, 120, hint, nameof(Hint.HintImageChange), "false")));
        preload.hintMsgText = card.AddChild(Node("HintMsgText", 0, -220, 600, 220));
        preload.hintMsgText.AddComponent(new Text { fontSize = 26 });
        card.AddChild(ButtonNode("CloseButton", 300, 390, 80, 80, hint, nameof(Hint.HintClose)));

        var zoom = canvas.AddChild(Hidden(Picture("ZoomItemBkPanel", "zoom_bk", 0, 0, 800, 1280)));
        preload.zoomItemBkPanel = zoom;
        preload.zoomItemPanel = zoom.AddChild(Picture("ZoomItemPanel", "zoom", 0, 100, 600, 600));
        var menu = canvas.AddChild(Hidden(Picture("MenuPanel", "menu_bk", 0, 0, 800, 1280)));

        var confirm = canvas.AddChild(Hidden(Node("HintConfirmPanel", 0, 0, 800, 1280)));
        confirm.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f) });
        var missing = canvas.AddChild(Hidden(Node("MovieMissingPanel", 0, 0, 800, 1280)));
        missing.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f) });
        preload.movieMissingPanel = missing;

        if (adverts)
        {
            // Made after the panels, since it takes them as fields; the buttons of the question
            // and the notice then call it.
            var reward = new AdMobReward { missingMovie = missing, hintConfirm = confirm, menuObject = menu };
            managers.AddComponent(reward);
            managers.AddComponent(new Title { audioSource = music });
            topBar.AddChild(ButtonNode("HintButton", -345, 0, 84, 84, reward, nameof(AdMobReward.HintConfirm)));
            var question = confirm.AddChild(Picture("Card", "dialog", 0, 60, 640, 360));
            var text = question.AddChild(Node("Msg", 0, 80, 560, 100));
            text.AddComponent(new Text());
            text.AddComponent(new LocalizeText { textId = "HintConfirmMsg" });
            question.AddChild(ButtonNode("YesButton", -150, -110, 240, 84, reward, nameof(AdMobReward.HintConfirmYes)));
            question.AddChild(ButtonNode("NoButton", 150, -110, 240, 84, reward, nameof(AdMobReward.HintConfirmNo)));
            var notice = missing.AddChild(Picture("Card", "dialog", 0, 60, 640, 360));
            notice.AddChild(ButtonNode("CloseButton", 0, -110, 280, 84, reward, nameof(AdMobReward.CloseMissingMovie)));
        }
        else
        {
            // Same name and place as in the advert variant, so the HintButton path works for both.
            topBar.AddChild(ButtonNode("HintButton", -345, 0, 84, 84, hint, nameof(Hint.ClickHintButton)));
        }

        var scene = new Scene("Main", new Vector2(800, 1280));
        scene.AddRoot(canvas);
        return scene;
    }

    private SceneObject Picture(string name, string sprite, float x, float y, float w, float h)
    {
        return FixtureNodes.Picture(name, Sp(sprite), x, y, w, h);
    }

    /// <summary>
    /// The argument stays null for methods that take none. The method is passed as text, and nameof
    /// at the call sites lets the compiler catch a rename.
    /// </summary>
    private SceneObject ButtonNode(string name, float x, float y, float w, float h, Component target, string method, string? argument = null)
    {
        return Bound(Picture(name, "button", x, y, w, h), target, method, argument);
    }

    // The hint window's picture size.
    private Sprite Sp(string name) => FixtureNodes.StandIn(_sprites, name, 560, 480);
}
