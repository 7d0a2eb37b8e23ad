using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.Locks;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Tools.Exploring;

/// <summary>
/// What a player can do from where the room stands. Walking: the zoom hotspots, the back button and
/// the arrows, the doors between rooms. Looking, which changes nothing saved: each held item in the
/// zoom window, a hint from the lightbulb. Moves, which may change the game: a click on every other
/// shown object a click reaches (hotspots, the camera), each held item used on each item hotspot in
/// view, a lock's answer entered (once its clue can be read; a lock's input as one move, not dial by
/// dial), the flip-tile painting turned whole. Probes, tried and checked but not gone on from: the
/// hotspots that only change what is looked at (a book pulled out, the notebook opened: put back as
/// the close-up was, by leaving it or by a continue), a wrong value entered on a lock (in its close-up,
/// and again back on the wall) and one tile of the painting turned, each followed by a continue that
/// must show it as it was (then the lock's answer, which must still open it; the painting turned
/// whole again). Not taken: the menu (music and web pages leave the room
/// as it is; return to the title is what a continue tries).
/// </summary>
public static class RoomActions
{
    // Buttons made otherwise: walking, the item slots (select and look), the hint button, the menu;
    // and the zoom window's and the hint window's own buttons.
    private static readonly HashSet<string> OtherwiseMade = new(StringComparer.Ordinal)
    {
        "OnClickLeftTrigger", "OnClickRightTrigger", "OnClickBackTrigger",
        "ItemSelect", "HintConfirm", "ClickMenuButton", "OnClickZoomItemRelease", "HintClose", "HintImageChange",
    };

    public const string RightButton = "/Canvas/MoveButtons/RightButton";
    public const string BackButton = "/Canvas/MoveButtons/BackButton";

    /// <summary>What a player can do from where the game stands, found with one look at what a click reaches there.</summary>
    public sealed record Choices(List<RoomAction> Moves, List<RoomAction> Probes, List<string> Zooms, List<string> Doors);

    public static Choices At(RoomSession game)
    {
        var clickable = Clickable(game);
        return new Choices(Available(game, clickable), Probes(clickable), clickable.Where(IsZoom).Select(ScenePath.Of).ToList(),
            clickable.Where(o => o.GetComponent<RoomChange>() != null).Select(ScenePath.Of).ToList());
    }

    /// <summary>The moves from here that may change the game.</summary>
    private static List<RoomAction> Available(RoomSession game, List<SceneObject> clickable)
    {
        var actions = new List<RoomAction>();
        foreach (var obj in clickable)
        {
            if (IsLockPart(obj) || IsOtherwiseMade(obj) || IsZoom(obj) || IsLook(obj) || obj.GetComponent<RoomChange>() != null) continue;
            var path = ScenePath.Of(obj);
            actions.Add(new RoomAction("click " + path, g => g.Click(path), IsEager(obj)));
        }
        foreach (var pass in WaitingLocks(clickable).Where(p => RoomClues.CanRead(p.SaveKey)))
        {
            var path = ScenePath.Of(pass.SceneObject);
            actions.Add(new RoomAction($"enter the answer on {path} ({pass.SaveKey})", g => LockInput.Enter(g, path, wrong: false), IsEager(pass)));
        }
        foreach (var grid in Grids(clickable).Where(g => g.reversibleList.Values.Any(row => row.Values.Any(flipped => flipped))))
        {
            var path = ScenePath.Of(grid.SceneObject);
            actions.Add(new RoomAction($"turn the tiles of {path} back to the whole picture", g => TurnWhole(g, path), Eager: true));
        }
        // Last: a move that leaves the game as it was leaves an item selected, which only the next item move undoes.
        foreach (var item in game.HeldItems)
            foreach (var spot in clickable.Where(o => o.GetComponent<UseItem>() != null || o.GetComponent<TwoSetItem>() != null))
            {
                var path = ScenePath.Of(spot);
                actions.Add(new RoomAction($"select {item}, click {path}", g => { Select(g, item); g.Click(path); }, IsEager(game, spot, item)));
            }
        return actions;
    }

    /// <summary>The probes from here: tried and checked, not gone on from.</summary>
    private static List<RoomAction> Probes(List<SceneObject> clickable)
    {
        var probes = new List<RoomAction>();
        foreach (var look in clickable.Where(IsLook))
        {
            var path = ScenePath.Of(look);
            probes.Add(new RoomAction("click " + path, g => g.Click(path)));
        }
        foreach (var pass in WaitingLocks(clickable))
        {
            var path = ScenePath.Of(pass.SceneObject);
            var readable = RoomClues.CanRead(pass.SaveKey);
            probes.Add(new RoomAction($"enter a wrong value on {path} ({pass.SaveKey}), quit and continue" + (readable ? ", then the answer" : ""), g =>
            {
                LockInput.Enter(g, path, wrong: true);
                g.CheckContinue("a wrong value");
                if (readable) LockInput.Enter(g, path, wrong: false, mustOpen: true);
            }));
            // The wall's copies of the lock show what was entered before its close-up is opened again.
            probes.Add(new RoomAction($"enter a wrong value on {path} ({pass.SaveKey}), step back to the wall, quit and continue", g =>
            {
                LockInput.Enter(g, path, wrong: true);
                for (var depth = Move.Instance!.zoomNum; depth > 0; depth--)
                {
                    g.Click(BackButton);
                    g.Settle();
                }
                g.CheckContinue("a wrong value, back on the wall");
            }));
        }
        foreach (var grid in Grids(clickable))
        {
            var path = ScenePath.Of(grid.SceneObject);
            var middle = grid.reversibleNum / 2;
            probes.Add(new RoomAction($"turn the middle tile of {path}, quit and continue, then the tiles back to the whole picture", g =>
            {
                TurnTile(g, path, middle, middle);
                g.CheckContinue("a tile turned");
                TurnWhole(g, path);
            }));
        }
        return probes;
    }

    // The hotspots that only change what is looked at: a group of pictures shown one at a time, a picture
    // toggled, a hotspot that only plays its panel's pictures and goes (a drawer slid open, nothing in it).
    private static bool IsLook(SceneObject obj) =>
        obj.GetComponent<GroupMove>() != null || obj.GetComponent<SimpleGroup>() != null
        || obj.GetComponent<MovePanel>() is { imagechangeFlg: true } look && look.ImagePanelList.Count == 0
            && look.ActiveList.All(o => o == null) && look.DeactiveList.All(o => o == null) && look.AddMethodName is "" or "TestMsg";

    // An item lying in view, taken without anything else happening (no other item made of it, nothing
    // hidden), and a hotspot that only shows what lay under it and goes: taking or uncovering it now
    // or later makes no difference to anything else, and it stays there until it is done.
    private static bool IsEager(SceneObject obj) =>
        obj.GetComponent<ItemGet>() is { } take
            ? take.AutoUnionList.Count == 0 && take.DeactiveList.All(o => o == null) && take.AddMethodName is "" or "TestMsg"
            : obj.GetComponent<MovePanel>() is { imagechangeFlg: true } reveal
              && reveal.ActiveList.Any(o => o != null) && reveal.DeactiveList.All(o => o == null) && reveal.AddMethodName is "" or "TestMsg";

    // A lock opened with its answer, once it can open (its power on), using up nothing and hiding nothing but itself.
    private static bool IsEager(OpenPassBase pass) =>
        pass.useItemList.All(i => i == ItemType.None) && pass.DeactiveList.All(o => o == null)
        && pass.flgList.All(f => Flg.Instance!.IsFlg(f.ToString()));

    // An item used where it is wanted, the only place in the room that wants it, hiding nothing: nothing
    // else could have used it. (An item two places want is where the order matters: both are followed.)
    private static bool IsEager(RoomSession game, SceneObject spot, ItemType item) =>
        spot.GetComponent<UseItem>() is { } use && use.itemType == item && use.DeactiveList.All(o => o == null) && game.PlacesWanting(item) == 1;

    private static IEnumerable<OpenPassBase> WaitingLocks(List<SceneObject> clickable) =>
        clickable.Select(LockOf).OfType<OpenPassBase>().Distinct()
            .Where(p => p.passType != PassType.None && !p.IsOpen && p.SceneObject.Find("emptyPanel") is not { ActiveSelf: true });

    private static IEnumerable<Reversible> Grids(List<SceneObject> clickable) =>
        clickable.Select(o => o.GetComponent<ReversibleChild>()?.Parent).OfType<Reversible>().Distinct();

    /// <summary>Looking, which changes nothing saved: each held item in the zoom window, and a hint when the lightbulb can be clicked.</summary>
    public static List<RoomAction> Looks(RoomSession game)
    {
        var looks = game.HeldItems.Select(item => new RoomAction($"look at {item} in the zoom window", g => LookAt(g, item))).ToList();
        if (Clickable(game).FirstOrDefault(o => Binds(o, "HintConfirm")) is { } hintButton)
        {
            var path = ScenePath.Of(hintButton);
            looks.Add(new RoomAction($"ask for a hint (click {path}, then yes)", g => AskForHint(g, path)));
        }
        return looks;
    }

    private static List<SceneObject> Clickable(RoomSession game)
    {
        using var measured = game.Profile.Measure("clickable");
        return game.Host.Scene.AllObjects().Where(game.CanClick).ToList();
    }

    // A hotspot that opens a close-up; one that changes pictures in place is a move.
    private static bool IsZoom(SceneObject obj) => obj.GetComponent<MovePanel>() is { imagechangeFlg: false };

    /// <summary>The hint the lightbulb gives now: the first one whose step is not done.</summary>
    public static HintKeyList? HintNow()
    {
        var flg = Flg.Instance!;
        return Hint.Instance!.HintMsg.Select(h => (HintKeyList?)h.flg).FirstOrDefault(f => !flg.IsFlg(f.ToString()!));
    }

    private static bool IsLockPart(SceneObject obj) =>
        obj.GetComponent<PassClickObject>() != null || obj.GetComponent<OpenPassButton>() != null || obj.GetComponent<ReversibleChild>() != null;

    private static bool IsOtherwiseMade(SceneObject obj) =>
        obj.GetComponent<Button>() is { } button && button.onClick.Any(b => OtherwiseMade.Contains(b.method));

    private static bool Binds(SceneObject obj, string method) =>
        obj.GetComponent<Button>() is { } button && button.onClick.Any(b => b.method == method);

    private static OpenPassBase? LockOf(SceneObject obj) => obj.GetComponent<PassCodeBase>()?.Parent switch
    {
        { } parent => parent,
        // Tap keys and check buttons sit two and one levels under their lock; letter wheels' parts three.
        _ => obj.GetComponent<TapAnimation>() != null ? obj.Parent?.Parent?.GetComponent<OpenPassBase>()
            : obj.GetComponent<OpenPassButton>() != null ? obj.Parent?.GetComponent<OpenPassBase>()
            : null,
    };

    private static void Select(RoomSession game, ItemType item)
    {
        if (Item.Instance!.selectItem == item) return;
        var slot = Array.IndexOf(Item.Instance.itemList, item);
        game.Click(PreloadSceneObject.Instance!.itemBoxParent.GetChild(slot));
    }

    private static void LookAt(RoomSession game, ItemType item)
    {
        Select(game, item);
        game.Click(PreloadSceneObject.Instance!.itemBoxParent.GetChild(Array.IndexOf(Item.Instance!.itemList, item)));
        game.Settle();
        var picture = PreloadSceneObject.Instance!.zoomItemPanel;
        if (game.CanClick(picture)) game.Click(picture);
    }

    private static void AskForHint(RoomSession game, string hintButton)
    {
        var expected = HintNow();
        game.Click(hintButton);
        var yes = game.Host.Scene.AllObjects().FirstOrDefault(o => Binds(o, "HintConfirmYes") && game.CanClick(o))
            ?? throw new ExplorerException("the lightbulb offers no video to watch");
        game.AnswerAdverts();
        game.Click(yes);
        game.Settle();
        game.Settle();
        var preload = PreloadSceneObject.Instance!;
        if (!preload.hintBkPanel.ActiveInHierarchy) throw new ExplorerException("the hint window did not open after the video");
        var shown = Hint.Instance!.HintMsg[Hint.Instance.hintTypeNum].flg;
        if (expected is { } e && shown != e) throw new ExplorerException($"the lightbulb gave the hint for {shown}, not for {e}, the first step not done");
        var close = game.Host.Scene.AllObjects().FirstOrDefault(o => Binds(o, "HintClose") && game.CanClick(o))
            ?? throw new ExplorerException("the hint window has no close button a click reaches");
        game.Click(close);
    }

    // Each turn ends first: a tile still turning (a neighbour of the last click) takes no click.
    private static void TurnTile(RoomSession game, string gridPath, int row, int column)
    {
        var grid = game.Host.Find(gridPath).GetComponent<Reversible>()!;
        game.Click(grid.reversibleSceneObjectList[row.ToString()][column.ToString()]);
        game.Settle();
    }

    private static void TurnWhole(RoomSession game, string gridPath)
    {
        var grid = game.Host.Find(gridPath).GetComponent<Reversible>()!;
        var flipped = new List<(int, int)>();
        foreach (var (row, columns) in grid.reversibleList)
            foreach (var (column, isFlipped) in columns)
                if (isFlipped) flipped.Add((int.Parse(row), int.Parse(column)));
        var clicks = FlipSolver.Solve(grid.reversibleNum, flipped)
            ?? throw new ExplorerException($"no tiles turn {gridPath} back to the whole picture");
        foreach (var (row, column) in clicks) TurnTile(game, gridPath, row, column);
    }
}
