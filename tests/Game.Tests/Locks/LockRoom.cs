using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Core;
using Game.Locks;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Tests.Room;
using Game.Tests.Support;

namespace Game.Tests.Locks;

/// <summary>
/// The tiny room of <see cref="RoomFixture"/> with one lock added before the game is set up: the lock
/// sits in the close-up "LockPanel" of view 1 (opened by "MoveLockPanelButton"), whose own close-up
/// "LockInsidePanel" waits to be shown by an unlock. The same author rebuilds the lock after a restart.
/// </summary>
public sealed class LockRoom
{
    private readonly Func<LockParts, OpenPassBase> _author;

    private LockRoom(RoomFixture room, OpenPassBase lockComponent, Func<LockParts, OpenPassBase> author)
    {
        Room = room;
        Lock = lockComponent;
        _author = author;
    }

    public RoomFixture Room { get; }
    public OpenPassBase Lock { get; }
    public SceneObject Elements => Lock.SceneObject.Find("TriggerPassButtonList")!;
    public Move Move => Move.Instance!;

    /// <summary>A new game past the opening, standing on view 1.</summary>
    public static LockRoom NewGame(Func<LockParts, OpenPassBase> author)
    {
        var room = Open(author, null);
        room.Room.StartNewGame();
        room.Room.Click("AsobikataCloseButton");
        room.Room.Host.Step(1.6f);
        return room;
    }

    /// <summary>The app closed and opened again, and the game continued.</summary>
    public LockRoom Restarted()
    {
        var again = Open(_author, Room.Store.AfterRestart());
        again.Room.Continue();
        return again;
    }

    private static LockRoom Open(Func<LockParts, OpenPassBase> author, MemorySettingsStore? store)
    {
        var room = RoomFixture.Open(store);
        var view = room["Panel1"];
        var closeUp = FixtureNodes.Picture("LockPanel", room.Sprite("lock-closeup"), 0, 0, RoomScene.PanelWidth, RoomScene.PanelHeight);
        closeUp.SetActive(false);
        var hotspots = closeUp.AddChild(new SceneObject(Const.TBL));
        var inner = closeUp.AddChild(new SceneObject(Const.PL))
            .AddChild(FixtureNodes.Picture("LockInsidePanel", room.Sprite("lock-inside"), 0, 0, RoomScene.PanelWidth, RoomScene.PanelHeight));
        inner.SetActive(false);
        view.Find(Const.PL)!.AddChild(closeUp);
        var lockComponent = author(new LockParts(room));
        hotspots.AddChild(lockComponent.SceneObject);

        var entry = view.Find(Const.TBL)!.AddChild(FixtureNodes.Node("MoveLockPanelButton", 250, 60, 150, 150));
        entry.AddComponent(new Image { color = Color.Clear });
        entry.AddComponent(new MovePanel { Panel = closeUp });

        // The controller listed the room when the scene was created; list it again with the lock in it.
        Main.Instance!.sceneObjects = PreloadSceneObject.Instance!.mainPanel.GetChildAll();
        return new LockRoom(room, lockComponent, author);
    }

    /// <summary>Opens the lock's close-up, and lets the frame pass that saves the view.</summary>
    public LockRoom Enter()
    {
        Room.Click("MoveLockPanelButton");
        Room.Host.Frame();
        return this;
    }

    public SceneObject Element(int i) => Elements.GetChild(i);

    public void Click(SceneObject obj) => Room.Host.Click(ScenePath.Of(obj));

    /// <summary>Clicks element <paramref name="i"/> <paramref name="times"/> times.</summary>
    public void ClickElement(int i, int times = 1)
    {
        for (var k = 0; k < times; k++) Click(Element(i));
    }

    /// <summary>Clicks the elements in this order (0-based indexes), one frame apart.</summary>
    public void Tap(params int[] order)
    {
        foreach (var i in order)
        {
            ClickElement(i);
            Room.Host.Frame();
        }
    }

    public string Label(SceneObject owner) => owner.GetChild(0).GetComponent<Text>()!.text;

    public string? PictureOf(SceneObject obj) => obj.GetComponent<Image>()!.ActiveSprite?.Name;

    /// <summary>The lock's entered values as the settings store holds them.</summary>
    public string? StoredEntry() =>
        Room.Store.HasKey(Const.PASS_SAVE_KEY)
            ? StoredMaps.Get<string>(Room.Store, Room.Host.Log, Const.PASS_SAVE_KEY).GetValueOrDefault(LockParts.Key)
            : null;

    public bool OpenFlagSaved() =>
        Room.Store.HasKey(Const.SAVE_FLG)
        && StoredMaps.Get<bool>(Room.Store, Room.Host.Log, Const.SAVE_FLG).GetValueOrDefault("PassCodeOpenWood");

    public bool Shows(string lockChild) => Lock.SceneObject.Find(lockChild)!.ActiveInHierarchy;

    /// <summary>How many times each sound was played since <paramref name="before"/>.</summary>
    public int Played(List<string> before, string sound) => Room.SoundsSince(before).Count(s => s == sound);
}
