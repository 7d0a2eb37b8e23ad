using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.DevTools.Audits;
using Game.Inventory;
using Game.Locks;
using Game.Navigation;
using Game.Persistence;

namespace Game.DevTools;

/// <summary>
/// The developers' test switch and the lock checks that run inside the playing scene: open the lock
/// of the current view automatically (counting through its dials like an odometer, or tapping its
/// elements at random), set every dial back to 0, and switch between test mode (hotspots drawn
/// half-transparent, test items handed out) and release mode (hotspots invisible).
/// </summary>
public sealed class DebugManager : SingletonBehaviour<DebugManager>
{
    // Far more taps than any lock of a few elements needs; a lock the taps cannot open gives up here.
    public const int RandomTapLimit = 100_000;

    /// <summary>
    /// Test mode. One switch for the whole run, like the title's flags: the host may turn it on before
    /// the scene loads, and a new game or continue (a reload) keeps it. The advert units read it too.
    /// </summary>
    public static bool testFlg = false;

    // The test item list put aside while release mode is on.
    private List<ItemType> backupTestItems = new();

    private static readonly Type[] HotspotTypes =
        { typeof(MovePanel), typeof(UseItem), typeof(ItemGet), typeof(RoomChange), typeof(TwoSetItem), typeof(SimpleGroup) };

    private readonly Random random = new();

    // In test mode the hotspots show from the start, and F5 reads the edited scene file again.
    protected override void Start()
    {
        if (testFlg) ButtonInvisible(0.5f);
    }

    protected override void OnEnable() => Runtime.KeyPressed += OnKey;

    protected override void OnDisable() => Runtime.KeyPressed -= OnKey;

    private void OnKey(Engine.Input.GameKey key)
    {
        if (key == Engine.Input.GameKey.Reload && testFlg) Screens.Title.ReloadKeepingProgress(Runtime);
    }

    public void SwitchMode(ModeType mode)
    {
        switch (mode)
        {
            case ModeType.Release:
            {
                testFlg = false;
                var testItem = OwnTestItem();
                // A second release must not put the emptied list aside over the real one.
                if (testItem.GetItems.Count > 0) backupTestItems = testItem.GetItems;
                testItem.GetItems = new List<ItemType>();
                ButtonInvisible(0);
                break;
            }
            case ModeType.Test:
            {
                testFlg = true;
                var testItem = OwnTestItem();
                // Nothing put aside (test mode without a release before it): the authored list stays.
                if (backupTestItems.Count > 0) testItem.GetItems = backupTestItems;
                backupTestItems = new List<ItemType>();
                ButtonInvisible(0.5f);
                break;
            }
        }
    }

    /// <summary>Draws every hotspot's picture white at opacity <paramref name="alpha"/>; nothing else changes.</summary>
    public void ButtonInvisible(float alpha)
    {
        foreach (var obj in AllObjects())
        {
            if (!HotspotTypes.Any(t => obj.GetComponent(t) != null)) continue;
            if (obj.GetComponent<Image>() is { } image) image.color = new Color(1, 1, 1, alpha);
        }
    }

    /// <summary>Every object carrying a lock, active or not, in scene order.</summary>
    public List<SceneObject> GetOpenPassSceneObjects() =>
        AllObjects().Where(o => o.HasComponent<OpenPassBase>()).Distinct().ToList();

    /// <summary>Opens the one lock of the current view: number and letter locks by counting, the others by random taps.</summary>
    public void PlayingPassTest()
    {
        var hotspots = Move.Instance!.currentPanel.Find(Const.TBL)
            ?? throw new InvalidOperationException($"The view {ScenePath.Of(Move.Instance.currentPanel)} has no \"{Const.TBL}\".");
        SceneObject? found = null;
        foreach (var child in hotspots.Children)
        {
            if (!child.HasComponent<OpenPassBase>()) continue;
            if (found != null)
            {
                Runtime.Log.Error("複数のPassオブジェクトが存在します。");
                return;
            }
            found = child;
        }
        if (found == null)
        {
            Runtime.Log.Warning("Passオブジェクトが存在しません。");
            return;
        }
        if (found.GetComponent<OpenPassBase>()!.passType is PassType.Number or PassType.Alphabet) PassPseudoExecTest(found);
        else TryPassRandUnlockTapAnimation(found);
    }

    /// <summary>Taps the lock's elements at random until the entered values are its answer.</summary>
    public void TryPassRandUnlockTapAnimation(SceneObject go)
    {
        var opb = LockOf(go);
        opb.LoadAwake();
        var elements = new List<PassClickObject>();
        foreach (var child in Elements(opb))
        {
            if (child.GetComponent<PassClickObject>() is not { } element) continue;
            element.LoadAwake();
            elements.Add(element);
        }
        if (elements.Count == 0)
        {
            Runtime.Log.Error(opb.SaveKey + "にタップできる要素がありません");
            return;
        }
        var count = 0;
        do
        {
            if (count == RandomTapLimit)
            {
                Runtime.Log.Error(count + "回実行しても解除できません");
                return;
            }
            elements[random.Next(0, elements.Count)].OnClick();
            count++;
        } while (!PassAnswerCheck(opb));
        Runtime.Log.Info(count + "回実行で解除");
    }

    /// <summary>
    /// Counts through the dials like an odometer, dial 0 fastest: a dial that comes back round to the
    /// value dial 0 started at carries into the next.
    /// </summary>
    public void PassPseudoExecTest(SceneObject go)
    {
        var opb = LockOf(go);
        opb.LoadAwake();
        opb.PassCodeSave();
        var dials = Dials(opb);
        foreach (var dial in dials) dial.getParent();
        var n = dials.Count;
        if (n == 0)
        {
            Runtime.Log.Error(opb.SaveKey + "に回せるダイヤルがありません");
            return;
        }
        var start = GetTargetPassTargetNum(opb, 0);
        Runtime.Log.Info(opb.passType.ToString());
        while (true)
        {
            dials[0].OnClick();
            if (PassAnswerCheck(opb)) return;
            if (GetTargetPassTargetNum(opb, 0) != start) continue;
            for (var i = 1; ; i++)
            {
                if (i == n)
                {
                    Runtime.Log.Error("解除に失敗");
                    return;
                }
                dials[i].OnClick();
                if (PassAnswerCheck(opb)) return;
                if (GetTargetPassTargetNum(opb, i) != start) break;
            }
        }
    }

    /// <summary>Whether the lock's last entered values are its answer; a match is logged in red.</summary>
    public bool PassAnswerCheck(OpenPassBase opb)
    {
        var entered = string.Join(",", Save.Instance!.GetSaveList(opb.SaveKey, opb.AnserNum));
        if (entered != opb.CreateAnswer()) return false;
        Runtime.Log.Info("<color=red>" + opb.SaveKey + "パスワード解除成功</color>");
        return true;
    }

    public string GetTargetPassTargetNum(OpenPassBase opb, int targetNum) =>
        Save.Instance!.GetSaveList(opb.SaveKey, opb.AnserNum)[targetNum];

    /// <summary>Sets every dial of every lock to position 0; pictures and saved entries follow at the next click or save.</summary>
    public void InitPassCodeNum()
    {
        foreach (var go in GetOpenPassSceneObjects())
        {
            var opb = go.GetComponent<OpenPassBase>()!;
            opb.LoadAwake();
            foreach (var dial in Dials(opb)) dial.passNum = 0;
        }
    }

    // The positioned elements of a lock in sibling order: a dial is a direct child of
    // "TriggerPassButtonList"; a letter slot keeps its position on its child "next".
    private static List<PassCodeBase> Dials(OpenPassBase opb)
    {
        var dials = new List<PassCodeBase>();
        foreach (var child in Elements(opb))
            if ((child.GetComponent<PassCodeBase>() ?? child.Find("next")?.GetComponent<PassCodeBase>()) is { } dial) dials.Add(dial);
        return dials;
    }

    private static IReadOnlyList<SceneObject> Elements(OpenPassBase opb) =>
        opb.tpbl?.Children ?? throw new InvalidOperationException($"The lock {ScenePath.Of(opb.SceneObject)} has no \"TriggerPassButtonList\".");

    private static OpenPassBase LockOf(SceneObject go) =>
        go.GetComponent<OpenPassBase>() ?? throw new InvalidOperationException($"{ScenePath.Of(go)} carries no lock.");

    private TestItem OwnTestItem() =>
        GetComponent<TestItem>() ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)} has no TestItem beside its DebugManager.");

    // Every object the platform holds: active or not, in every loaded scene, in scene order.
    private IEnumerable<SceneObject> AllObjects() => Runtime.LoadedScenes.SelectMany(s => s.AllObjects());

    // The picture audits work on the loaded scene; the same checks run from the authoring command line.
    private ImageAudit Audit() => new(Runtime.ActiveScene!, Runtime.Content, Runtime.Types, Runtime.Log);

    public void SearchUnusedImage() => Audit().SearchUnusedImage();

    public List<string> UnsetAttachUserImages(SceneObject go, List<string> attachImgList) => Audit().UnsetAttachUserImages(go, attachImgList);

    public bool ImageNameCheck(string imageName) => ImageAudit.ImageNameCheck(imageName);

    public void SearchDuplicateImage() => Audit().SearchDuplicateImage();

    public void RecoveryMissingPanelImage() => Audit().RecoveryMissingPanelImage();
}
