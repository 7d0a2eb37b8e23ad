using Engine.Content;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.MainScene;
using Game.Screens;
using System.Runtime.CompilerServices;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.Navigation;

/// <summary>
/// Where the player is looking: the view number within the current room, the close-up depth and the
/// panel shown. Turning wraps around the room's views. Every change of an object's shown state or
/// picture that must survive goes through <see cref="ActiveChange"/> and <see cref="ImageChange"/>,
/// which record it for <see cref="Save"/>.
/// </summary>
public sealed class Move : SingletonBehaviour<Move>
{
    /// <summary>The button that turns to the view on the left.</summary>
    [CustomLabel("左ボタン")]
    public SceneObject left;
    /// <summary>The button that steps back out of a close-up.</summary>
    [CustomLabel("戻るボタン")]
    public SceneObject back;
    /// <summary>The button that turns to the view on the right.</summary>
    [CustomLabel("右ボタン")]
    public SceneObject right;
    /// <summary>The panel shown now; kept by the moves, and saved.</summary>
    [CustomLabel("現在のパネル")]
    public SceneObject currentPanel;
    /// <summary>The view of the current room shown now (from seenNumMin to seenNumMax); saved.</summary>
    [CustomLabel("向き")]
    public int seenNum = 1;
    /// <summary>How many close-up levels deep the player is (0: a wall); saved.</summary>
    [CustomLabel("ズーム段数")]
    public int zoomNum = 0;
    /// <summary>Movement is locked (an animation or a sequence is playing); clicks do nothing meanwhile.</summary>
    [CustomLabel("移動ロック")]
    public bool moveLockFlg = false;
    /// <summary>The first view of the current room; saved.</summary>
    [CustomLabel("最小の向き")]
    public int seenNumMin = 1;
    /// <summary>The last view of the current room; saved.</summary>
    [CustomLabel("最大の向き")]
    public int seenNumMax = 4;

    protected override void OnEnable() => Runtime.KeyPressed += OnKey;
    protected override void OnDisable() => Runtime.KeyPressed -= OnKey;

    // The keys click the on-screen arrows, and only while a click could reach them: nothing on the
    // title, under a window or before the room is set up.
    private void OnKey(GameKey key)
    {
        var arrow = key switch
        {
            GameKey.Left => left,
            GameKey.Right => right,
            GameKey.Back => back,
            _ => null,
        };
        if (arrow != null) Runtime.ClickIfOffered(arrow);
    }

    public void OnClickLeftTrigger()
    {
        if (moveLockFlg) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        seenNum--;
        if (seenNum < seenNumMin) seenNum = seenNumMax;
        MoveSeen(seenNum);
        Save();
    }

    public void OnClickRightTrigger()
    {
        if (moveLockFlg) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        seenNum++;
        if (seenNum > seenNumMax) seenNum = seenNumMin;
        MoveSeen(seenNum);
        Save();
    }

    public void OnClickBackTrigger()
    {
        if (moveLockFlg) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        Back();
        Save();
    }

    /// <summary>The back that locks use after a right answer: no lock check and no extra save.</summary>
    public void OnClickBackTriggerForce()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        Back();
    }

    public void Initialize()
    {
        currentPanel = View(1);
        seenNum = 1;
        zoomNum = 0;
    }

    /// <summary>Takes the view number, depth and room of <paramref name="place"/> (where a continue or an author's start puts the player).</summary>
    public void TakePlace(ViewPlace place) => (seenNum, zoomNum, seenNumMin, seenNumMax) = (place.Number, place.Depth, place.Min, place.Max);

    /// <summary>Shows <paramref name="view"/> and hides every other view, of either room, recording each.</summary>
    public void ShowViewAlone(SceneObject view)
    {
        foreach (var other in view.Parent!.Children)
            if (ViewPlace.ViewNumber(other.Name) != null) ActiveChange(other, other == view);
    }

    /// <summary>Shows view <paramref name="num"/> and hides the room's other views.</summary>
    public void MoveSeen(int num)
    {
        for (var n = seenNumMin; n <= seenNumMax; n++) ActiveChange(View(n), n == num);
        currentPanel = View(num);
    }

    public void Zoom(bool isZoom)
    {
        if (isZoom) zoomNum++;
        else if (zoomNum > 0) zoomNum--;
        moveButtonChange();
    }

    /// <summary>Enters a close-up: it is shown, becomes current, and the depth goes up (or down) by one.</summary>
    public void ZoomPanel(SceneObject panel, bool isZoom)
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        ActiveChange(panel, true);
        currentPanel = panel;
        if (isZoom) zoomNum++;
        else if (zoomNum > 0) zoomNum--;
        moveButtonChange();
    }

    /// <summary>Leaves the current close-up for the panel it belongs to, two levels up (past its "PanelList").</summary>
    public void Back()
    {
        ActiveChange(currentPanel, false);
        if (zoomNum == 0) return;
        currentPanel = Grandparent(currentPanel);
        zoomNum--;
        moveButtonChange();
        Save();
    }

    public void moveButtonChange()
    {
        var zoomed = zoomNum != 0;
        back?.SetActive(zoomed);
        left?.SetActive(!zoomed);
        right?.SetActive(!zoomed);
    }

    /// <summary>Shows or hides <paramref name="go"/> and records it, so a continued game shows it the same way.</summary>
    public void ActiveChange(SceneObject go, bool display)
    {
        go.SetActive(display);
        Main.Instance!.objectActiveList[go.GetOriginalInstanceID()] = display;
    }

    /// <summary>Shows <paramref name="image"/> on <paramref name="panel"/> and records it; nothing happens without a sprite.</summary>
    public void ImageChange(SceneObject panel, Sprite? image)
    {
        if (image == null) return;
        var picture = panel.GetComponent<Image>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(panel)} has no image to show '{image.Name}' on.");
        picture.overrideSprite = image;
        Main.Instance!.objectSetImageList[panel.GetOriginalInstanceID()] = image.Name;
    }

    /// <summary>
    /// Drops the frames still to come of every animation playing on <paramref name="panel"/>: a picture put
    /// there now (a lock's reset) is then not undone by a late frame.
    /// </summary>
    public void StopAnimation(SceneObject panel) => animationsStarted.GetOrCreateValue(panel).Value++;

    // How many animations each panel has had started or stopped: a frame plays only while its animation is the newest there.
    private readonly ConditionalWeakTable<SceneObject, StrongBox<int>> animationsStarted = new();

    public void CurrentPanel(SceneObject panel) => currentPanel = panel;

    /// <summary>
    /// Plays <paramref name="images"/> on <paramref name="panel"/>, one every <paramref name="second"/>,
    /// with movement locked; returns when the last frame shows. The lock lifts with the last frame when
    /// <paramref name="ret"/> is set, one step later otherwise.
    /// </summary>
    public float Animation(float second, SceneObject panel, IReadOnlyList<Sprite?> images, bool ret)
    {
        moveLockFlg = true;
        // Started now, it takes over from any animation still playing there.
        var started = animationsStarted.GetOrCreateValue(panel);
        var mine = ++started.Value;
        for (var i = 0; i < images.Count; i++)
        {
            var frame = images[i];
            StartCoroutine(DelayMethod(i * second, () => { if (frame != null && started.Value == mine) ImageChange(panel, frame); }));
        }
        // The very moment the last frame is timed at, not a sum of frame lengths that can round apart
        // from it: a caller waiting for the last frame (to save it) must not come first.
        var lastFrame = (images.Count - 1) * second;
        StartCoroutine(DelayMethod(ret ? lastFrame : images.Count * second, () => moveLockFlg = false));
        return lastFrame;
    }

    /// <summary>Jumps to <paramref name="go"/> at a depth relative to the current one; a negative step goes back that many times.</summary>
    public void CurrentChangeForZoomNum(SceneObject go, int plusZoomNum)
    {
        if (plusZoomNum < 0)
        {
            for (var i = 0; i < -plusZoomNum; i++) OnClickBackTrigger();
        }
        else
        {
            currentPanel = go;
            zoomNum += plusZoomNum;
            ShowUpToPanel(go);
        }
        if (zoomNum < 0) zoomNum = 0;
        moveButtonChange();
    }

    /// <summary>Shows <paramref name="go"/> and each ancestor up to and including the first panel boundary, recording each.</summary>
    public void ShowUpToPanel(SceneObject go)
    {
        var node = go;
        ActiveChange(node, true);
        while (!PanelNames.IsPanelBoundary(node.Name))
        {
            node = node.Parent ?? throw new InvalidOperationException($"{ScenePath.Of(go)} does not lie inside a panel (no ancestor named like \"Panel1\").");
            ActiveChange(node, true);
        }
    }

    /// <summary>Writes the recorded shown states and pictures and the position, then flushes.</summary>
    public void Save()
    {
        var main = Main.Instance!;
        SetStoredMap(Const.ACTIVE_DATA, main.objectActiveList);
        SetStoredMap(Const.SET_IMG_DATA, main.objectSetImageList);
        var store = Runtime.Store;
        store.SetString(Const.CURRENT_PANEL, currentPanel.Name);
        store.SetInt(Const.ZOOM_NUM, zoomNum);
        store.SetInt(Const.SEEN_NUM, seenNum);
        store.SetInt(Const.MAX_SEEN_NUM, seenNumMax);
        store.SetInt(Const.MIN_SEEN_NUM, seenNumMin);
        store.Flush();
    }

    /// <summary>View n of the room: the object "Panel" n.</summary>
    public SceneObject View(int n) =>
        ConvertToSceneObject("Panel" + n) ?? throw new InvalidOperationException($"View {n} has no object named \"Panel{n}\" in the scene.");

    private static SceneObject Grandparent(SceneObject panel) =>
        panel.Parent?.Parent ?? throw new InvalidOperationException(
            $"The close-up {ScenePath.Of(panel)} must lie two levels below its panel (panel / PanelList / close-up).");
}
