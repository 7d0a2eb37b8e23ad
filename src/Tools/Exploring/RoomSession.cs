using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.Locks;
using Game.MainScene;
using Game.Navigation;
using Game.Screens;

namespace Tools.Exploring;

/// <summary>
/// One game of the room, headless, on the thread that made it, for the room explorer, the soaks and
/// the benchmarks: the app started on a store (in memory unless one is given) and entered from its
/// title, or continued straight from what a store kept; clicked through the real hit test, run until
/// what a click set going has finished. Game errors (exceptions and error lines of the log) are
/// collected, not thrown.
/// </summary>
public sealed class RoomSession
{
    public const string NewGameButton = "/Canvas/TitlePanel/NewGameButton";
    public const string ContinueButton = "/Canvas/TitlePanel/ContinueButton";
    public const string ConfirmYes = "/Canvas/TitlePanel/Confirm/Card/YesButton";
    public const string TitleOverlay = "/Canvas/TitlePanel";
    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";
    public const string ZoomClose = "/Canvas/ZoomItemBkPanel/Card/CloseButton";

    // Longer than any animation of the room: what still runs after this never ends.
    private const float MaxSettleSeconds = 4f;

    public RoomSession(string contentRoot, ISettingsStore? store = null, ExploreProfile? profile = null)
    {
        // In memory, the store keeps what the file would: what a batch of game calls (a click, a frame) saved, whole.
        Host = new HeadlessHost(contentRoot, store ?? new MemorySettingsStore { BatchFlushes = true }, gameAssemblies: typeof(Base).Assembly) { AllowErrors = true };
        Profile = profile ?? new ExploreProfile();
        if (Host.Settings is MemorySettingsStore memory) memory.Flushed += kept => _writes?.Add(kept);
    }

    // What the store kept at each flush since WatchWrites, while watched, and where each click came among
    // them; and the moments before a click when nothing was left to happen: what was kept and what showed.
    private List<IReadOnlyDictionary<string, object>>? _writes;
    private List<int> _clickedAt = new();
    private List<(IReadOnlyDictionary<string, object> Saved, string Shown)> _stops = new();

    /// <summary>From now on, each state the store keeps is noted, with the clicks between them, for <see cref="TakeWrites"/>.</summary>
    public void WatchWrites()
    {
        _writes = new() { Saved() };
        _clickedAt = new();
        _stops = new();
    }

    /// <summary>
    /// What the store held when <see cref="WatchWrites"/> began and each state it kept since, in order,
    /// with how many of them had been kept when each click came; and each moment before a click when
    /// the game stood still (a player could quit there), with what it kept and showed. Watching stops.
    /// </summary>
    public (List<IReadOnlyDictionary<string, object>> Kept, List<int> ClickedAt, List<(IReadOnlyDictionary<string, object> Saved, string Shown)> Stops) TakeWrites()
    {
        var writes = (_writes ?? new(), _clickedAt, _stops);
        _writes = null;
        return writes;
    }

    /// <summary>Where this game's time goes (shared by the games of one exploration).</summary>
    public ExploreProfile Profile { get; }

    public HeadlessHost Host { get; }

    // The room's scene file as the runtime keeps it read: a continue builds the scene anew from it, as reading the file would.
    private Engine.SceneFiles.SceneTemplate Template => Host.Runtime.Templates.Get(Host.Content.ScenePath("Main"));

    /// <summary>Clicks made since the last <see cref="TakeClicks"/>.</summary>
    private int _clicks;

    public Runtime Runtime => Host.Runtime;

    /// <summary>A game on <paramref name="store"/> (a store of its own when none), the app started (<see cref="Start"/>).</summary>
    public static RoomSession Started(string contentRoot, ISettingsStore? store = null)
    {
        var game = new RoomSession(contentRoot, store);
        game.Start();
        return game;
    }

    /// <summary>A fresh start of the app on its store (what lives as long as the app starts afresh too), up to the title's first frames.</summary>
    public void Start()
    {
        Runtime.MakeCurrent();
        RunState.Reset();
        Host.Load("Main");
        Runtime.StartPendingNow();
        Frames(2);
    }

    /// <summary>The app started afresh on a store wiped clean, and a new game begun from its title, past the how-to-play panel and the opening.</summary>
    public void NewGame()
    {
        Runtime.MakeCurrent();
        Host.Settings.DeleteAll();
        Host.Settings.Flush();
        Start();
        if (!EnterNewGame()) throw new ExplorerException("the title's new game did not start one");
        Settle();
    }

    /// <summary>From the title: a new game (confirmed when one was started), its how-to-play closed and its opening run.</summary>
    public bool EnterNewGame()
    {
        if (!ClickIfShown(NewGameButton)) return false;
        Frames(45);
        ClickIfShown(ConfirmYes);
        Frames(90);
        ClickIfShown(HowToPlayClose);
        Frames(120);
        return !Shows(TitleOverlay);
    }

    /// <summary>From the title: continue. True when the game went in, false when there was no saved game to continue.</summary>
    public bool EnterContinue()
    {
        if (!ClickIfShown(ContinueButton)) return false;
        Frames(60);
        return !Shows(TitleOverlay);
    }

    /// <summary>Whether a continue put a started game back: the registry says so and the room shows.</summary>
    public bool ContinuedAStartedGame() => Main.Instance is { isLoad: true } && !Shows(TitleOverlay);

    public bool MovementLocked => Move.Instance?.moveLockFlg == true;

    public bool Shows(string path) => Host.Scene.Find(path)?.ActiveInHierarchy == true;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame();
    }

    /// <summary>
    /// The game as a player finds it after quitting and starting again: a store holding only
    /// <paramref name="saved"/>, the scene loaded anew, and the saved game continued.
    /// </summary>
    public void Continue(IReadOnlyDictionary<string, object> saved)
    {
        using var measured = Profile.Measure("continue");
        Host.Runtime.MakeCurrent();
        var store = Host.Settings;
        store.DeleteAll();
        store.SetAll(saved);
        store.Flush();
        Title.ContinueOnNextLoad();
        // The old scene's sounds and adverts go with it: thousands of continues would keep thousands of scenes.
        Host.Audio.Forget();
        Host.Ads.Forget();
        Engine.Scene.Scene scene;
        using (Profile.Measure("continue: build"))
            scene = Template.Build();
        using (Profile.Measure("continue: load"))
            Host.Load(scene);
        Host.Frame();
        Settle();
    }

    /// <summary>
    /// The game quit where it stands and continued: it must show what it showed, and log no error. Throws
    /// what differs; the game plays on from the continue. Errors logged before it are thrown as they are.
    /// </summary>
    public void CheckContinue(string after)
    {
        Settle();
        if (TakeErrors() is [var earlier, ..]) throw new ExplorerException(earlier);
        if (ContinueFault(Saved(), Shown()) is { } fault) throw new ExplorerException($"a continue after {after} {fault}");
    }

    /// <summary>
    /// Continues <paramref name="saved"/> and says what is wrong with it: the error it logs, or where it shows
    /// otherwise than <paramref name="shown"/>; nothing when it shows the game as it was.
    /// </summary>
    public string? ContinueFault(IReadOnlyDictionary<string, object> saved, string shown)
    {
        Continue(saved);
        if (TakeErrors() is [var error, ..]) return "logs " + error;
        var again = Shown();
        return again == shown ? null : "does not show the game as it was: " + FirstDifference(shown, again);
    }

    /// <summary>What the store kept: what a game killed now would continue from.</summary>
    public IReadOnlyDictionary<string, object> Saved()
    {
        using var measured = Profile.Measure("saved");
        return Host.Store.AfterRestart().Snapshot();
    }

    public void Click(string path)
    {
        using var measured = Profile.Measure("click");
        if (_writes != null)
        {
            _clickedAt.Add(_writes.Count);
            // A place to quit at between two clicks of a move, also where the click before saved nothing.
            if (Host.Runtime.Scheduler.PendingCount == 0 && _clickedAt.Count > 1) _stops.Add((Saved(), Shown()));
        }
        Host.Click(path);
        _clicks++;
        Host.Frame();
    }

    public void Click(SceneObject target) => Click(ScenePath.Of(target));

    /// <summary>Clicks the centre of the object at <paramref name="path"/> when it is shown, whatever lies on top; true when it took the click.</summary>
    public bool ClickIfShown(string path)
    {
        if (Host.Scene.Find(path) is not { ActiveInHierarchy: true } target) return false;
        return Runtime.Click(Engine.Input.Transforms.WorldCentre(target)) == target;
    }

    /// <summary>Whether a click at <paramref name="target"/>'s centre reaches it (nothing lies on top).</summary>
    public bool CanClick(SceneObject target)
    {
        if (!target.ActiveInHierarchy) return false;
        using var measured = Profile.Measure("hit test");
        var hit = Engine.Input.HitTest.TopmostAt(Host.Scene, Engine.Input.Transforms.WorldCentre(target));
        return hit != null && ReferenceEquals(Engine.Input.HitTest.HandlerOwner(hit), target);
    }

    public int TakeClicks()
    {
        var n = _clicks;
        _clicks = 0;
        return n;
    }

    /// <summary>Runs frames until nothing is waiting to happen (animations, delayed calls), or long enough that it never will.</summary>
    public void Settle()
    {
        using var measured = Profile.Measure("settle");
        AnswerAdverts();
        Host.Frame();
        for (var t = 0f; Host.Runtime.Scheduler.PendingCount > 0 && t < MaxSettleSeconds; t += HeadlessHost.FrameSeconds) Host.Frame();
    }

    /// <summary>
    /// The advert network as its test units behave, at once: every advert asked for is loaded, and
    /// every advert shown is watched to its end (a rewarded one pays its reward) and closed.
    /// </summary>
    public void AnswerAdverts()
    {
        foreach (var ad in Host.Ads.Ads.ToList())
        {
            if (ad.IsLoadPending) ad.CompleteLoad();
            if (!ad.IsShowing) continue;
            if (ad.Kind == Engine.Ads.AdKind.Rewarded) ad.EarnReward();
            ad.Close();
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Wait(float seconds) => Host.Step(seconds);

    /// <summary>The game errors since the last call: exceptions of game calls and the log's error lines.</summary>
    public List<string> TakeErrors()
    {
        var errors = Host.Errors.Select(e => $"{e.GetType().Name}: {e.Message}").ToList();
        errors.AddRange(Host.Log.Errors.Where(e => !Host.Errors.Any(x => e.Contains(x.Message, StringComparison.Ordinal))));
        Host.Errors.Clear();
        Host.Log.Clear();
        return errors.Distinct().ToList();
    }

    public bool EndingShown => PreloadSceneObject.Instance is { } preload && preload.escapePanel.ActiveInHierarchy;

    public bool ZoomWindowShown => PreloadSceneObject.Instance is { } preload && preload.zoomItemBkPanel.ActiveInHierarchy;

    /// <summary>Where the player is: the panel shown, how deep in close-ups, and the ending when it covers the room.</summary>
    public string View
    {
        get
        {
            var move = Move.Instance!;
            return EndingShown ? "the ending" : $"{move.currentPanel.Name} (view {move.seenNum}, depth {move.zoomNum})";
        }
    }

    /// <summary>A state's identity: every key and value the store kept, and the view and depth shown.</summary>
    public string Key() => Key(Saved());

    /// <summary>The key of a state whose store kept <paramref name="saved"/> (what <see cref="Saved"/> gave just now).</summary>
    public string Key(IReadOnlyDictionary<string, object> saved) => Hash(saved, "view=" + View);

    /// <summary>
    /// The state with where the player stands left out: the store without the position keys and the
    /// shown flags of the views and close-ups, and with what a player sets at will left out too: the
    /// dials of a shut lock (its answer is entered from any setting) and the order of the item bar.
    /// States that differ only there are one situation, each reached from the others by walking or
    /// turning dials (the explorer walks, and checks, every place; it enters answers and wrong values).
    /// What a continue never reads is left out as well: it cannot make two games play differently.
    /// </summary>
    public string SituationKey() => SituationKey(Saved());

    /// <summary>The situation of a game whose store kept <paramref name="saved"/> (what <see cref="Saved"/> gave just now).</summary>
    public string SituationKey(IReadOnlyDictionary<string, object> saved)
    {
        using var measured = Profile.Measure("situation key");
        return Hash(SituationEntries(saved), EndingShown ? "the ending" : "");
    }

    /// <summary>The store as <see cref="SituationKey"/> tells situations apart, its maps' entries in a fixed order.</summary>
    private Dictionary<string, object> SituationEntries(IReadOnlyDictionary<string, object> stored)
    {
        var saved = stored.Where(e => !PositionKeys.Contains(e.Key)).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        var loose = new HashSet<string>(StringComparer.Ordinal);
        var shutLocks = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pass in Main.Instance!.sceneObjects.Select(o => o.GetComponent<OpenPassBase>()).OfType<OpenPassBase>().Where(IsTurnedAtWill))
        {
            shutLocks.Add(pass.SaveKey);
            loose.UnionWith(pass.SceneObject.Descendants().Select(o => o.GetOriginalInstanceID()));
        }
        // A continue shows, hides and pictures the room's objects (and shows the ending) as saved:
        // an entry for any other object is never read.
        var restored = RestoredKeys();
        LeaveOut(saved, Const.ACTIVE_DATA, key => loose.Contains(key) || PanelKeys().Contains(key) || !restored.Contains(key));
        LeaveOut(saved, Const.SET_IMG_DATA, key => loose.Contains(key) || !restored.Contains(key));
        LeaveOut(saved, Const.PASS_SAVE_KEY, shutLocks.Contains);
        // The order the items came in only orders the bar: which items are held is what counts.
        if (saved.TryGetValue(Const.SAVE_ITEM_LIST, out var held) && held is string list)
            saved[Const.SAVE_ITEM_LIST] = string.Join(",", list.Split(',').Order(StringComparer.Ordinal));
        return saved;
    }

    // A shut lock of dials: any setting of its dials is a few clicks from any other. A lock of keys
    // is not: the next taps are added to those already made, so what was tapped counts. Its dials are
    // found by name: the lock itself knows them only once its close-up has been shown in this run.
    private static bool IsTurnedAtWill(OpenPassBase pass) =>
        !pass.IsOpen && pass.SceneObject.Find(Const.TPBL) is { } dials && dials.Children.All(d => d.GetComponent<TapAnimation>() == null);

    /// <summary>A stored map (by object or lock) with the entries <paramref name="leftOut"/> names left out, the rest in a fixed order.</summary>
    private static void LeaveOut(Dictionary<string, object> saved, string key, Func<string, bool> leftOut)
    {
        if (!saved.TryGetValue(key, out var value) || value is not string map) return;
        var kept = Game.Persistence.StoreJson.ReadObject(map).Where(e => !leftOut(e.Key)).ToList();
        // An empty map is no map: a lock's first dial turn writes the map the game did without.
        if (kept.Count == 0) saved.Remove(key);
        else saved[key] = string.Join(",", kept.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + ":" + e.Value.Text + e.Value.Kind));
    }

    private static readonly HashSet<string> PositionKeys = new(StringComparer.Ordinal)
    {
        Const.SEEN_NUM, Const.ZOOM_NUM, Const.CURRENT_PANEL, Const.MAX_SEEN_NUM, Const.MIN_SEEN_NUM,
    };

    private HashSet<string>? _panelKeys;
    private HashSet<string>? _restoredKeys;

    // What a continue restores from the saved shown flags: the main panel's objects and the ending.
    private HashSet<string> RestoredKeys() => _restoredKeys ??= Main.Instance!.sceneObjects
        .Append(PreloadSceneObject.Instance!.escapePanel)
        .Select(o => o.GetOriginalInstanceID()).ToHashSet(StringComparer.Ordinal);

    // The views (the main panel's children) and the close-ups (children of a "PanelList"): the same objects in every load.
    private HashSet<string> PanelKeys() => _panelKeys ??= PreloadSceneObject.Instance!.mainPanel.Descendants()
        .Where(o => o.Parent?.Name == Const.PL || ReferenceEquals(o.Parent, PreloadSceneObject.Instance.mainPanel))
        .Select(o => o.GetOriginalInstanceID()).ToHashSet(StringComparer.Ordinal);

    private static string Hash(IEnumerable<KeyValuePair<string, object>> saved, string tail)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in saved.OrderBy(e => e.Key, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(value is int i ? "i" + i : "s" + value).Append('\n');
        text.Append(tail);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// What the player sees of the game: every object of the scene shown or hidden and, where it can be
    /// seen, its picture, its colour and its text (a dial's digit, a slot's letter, a block's fill, the
    /// wall's copies of them), the items in the bar, and the ending. Left out: which item is selected (a
    /// choice of the moment, as the zoom window is: a game started again begins with neither), the review
    /// request the escape makes once, and sparkles, which pass in a second. Two pictures drawn alike are one picture.
    /// </summary>
    public string Shown()
    {
        using var measured = Profile.Measure("shown");
        var lines = new StringBuilder();
        var preload = PreloadSceneObject.Instance!;
        var leftOut = Item.Instance!.itemObj.Where(slot => slot.ChildCount > 0).Select(slot => slot.GetChild(0))
            .Concat(new[] { preload.gameReviewPanel, preload.reviewConfirmPanel, preload.zoomItemBkPanel }.SelectMany(panel => panel.Descendants().Prepend(panel)))
            .ToHashSet();
        foreach (var obj in Host.Scene.AllObjects())
        {
            if (leftOut.Contains(obj) || obj.GetComponent<Engine.Effects.ParticleEmitter>() != null) continue;
            lines.Append(ScenePath.Of(obj)).Append(obj.ActiveSelf ? " shown" : " hidden");
            // A hidden object's picture, colour and text are not seen (a hidden lock sets its parts up when it shows).
            if (obj.ActiveInHierarchy)
            {
                if (obj.GetComponent<Image>() is { } image)
                    lines.Append(' ').Append(LooksLike(image.ActiveSprite)).Append(' ').Append(image.color.ToHex());
                if (obj.GetComponent<Text>() is { } text)
                    lines.Append(" \"").Append(text.text).Append('"');
            }
            lines.Append('\n');
        }
        foreach (var item in Item.Instance!.itemList) lines.Append("slot ").Append(item).Append('\n');
        lines.Append("ending ").Append(EndingShown);
        return lines.ToString();
    }

    // The pictures by what their files hold: the first name of each.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Alike = new(StringComparer.Ordinal);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> FirstOfContent = new(StringComparer.Ordinal);

    private static string? LooksLike(Engine.Content.Sprite? sprite)
    {
        if (sprite == null) return null;
        return Alike.GetOrAdd(sprite.Path, path =>
        {
            var content = File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : path;
            return FirstOfContent.GetOrAdd(content, sprite.Name);
        });
    }

    /// <summary>The first line where two <see cref="Shown"/> texts differ, for a report.</summary>
    public static string FirstDifference(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : "(nothing)";
            var y = i < b.Length ? b[i] : "(nothing)";
            if (x != y) return $"played: {x}; continued: {y}";
        }
        return "";
    }

    private Dictionary<ItemType, int>? _wanted;

    /// <summary>How many places of the room use <paramref name="item"/> up: item hotspots, two-item places, locks.</summary>
    public int PlacesWanting(ItemType item)
    {
        _wanted ??= Main.Instance!.sceneObjects.SelectMany(o => o.Components).SelectMany(c => c switch
        {
            UseItem use => new[] { use.itemType },
            TwoSetItem two => new[] { two.itemType, two.itemType2 },
            OpenPassBase pass => pass.useItemList,
            _ => Array.Empty<ItemType>(),
        }).Where(i => i != ItemType.None).GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count());
        return _wanted.GetValueOrDefault(item);
    }

    public IReadOnlyList<ItemType> HeldItems => Item.Instance!.itemList.Where(i => i != ItemType.None).ToList();
}
