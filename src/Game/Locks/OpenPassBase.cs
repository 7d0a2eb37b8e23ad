using System.Globalization;
using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.Locks;

/// <summary>
/// A passcode lock. Its input elements (the direct children of "TriggerPassButtonList") write what
/// the player entered into the pass-save list under <see cref="SaveKey"/>; the lock compares the last
/// <see cref="AnserNum"/> entered values with its answer and, once they match, opens: the unlock sound,
/// then its authored effects, then its open flag ("PassCodeOpen" + save key), which is what a continued
/// game remembers. Children found by name: "TriggerPassButtonList", "Lock", "Unlock", "emptyPanel"
/// and, for tap locks, "InputDisplay".
/// </summary>
public class OpenPassBase : Base
{
    private const float SoundDelay = 0.2f;
    private const float UnlockDelay = 0.7f;

    public bool cronFlg = true;
    public string SaveKey = "";
    public string Answer = "";
    public Sprite?[] ImageList = new Sprite?[4];
    public Sprite?[] AnserImages = new Sprite?[4];
    public int AnserNum = 0;
    public List<ImageChange> ImagePanelList = new();
    public SceneObject?[] ActiveList = new SceneObject?[3];
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    public bool multiImageList = false;
    public Sprite?[] SubImageList = new Sprite?[4];
    public SceneObject? CurrentChangePanel;
    public int CurrentPlusZoomNum = 1;
    public string AddMethodName = "TestMsg";
    public PassType passType = PassType.None;
    public SceneObject? tpbl;
    public int BackNum = 0;
    public SceneObject? AnimationPanel;
    public Sprite?[] AnimationImages = new Sprite?[5];
    public float AnimationSecond = 0.5f;
    public ItemType GetItem = ItemType.None;
    public bool UnlockDisplay = false;
    private bool tmpFlg = false;
    public ItemType[] useItemList = { ItemType.None, ItemType.None };
    private SceneObject? Unlock;
    private SceneObject? Lock;
    public List<InputImage> inputImgList = new();
    public List<HintKeyList> flgList = new();

    // Accepted, and the unlock effects have not started yet.
    private bool unlockPending;

    /// <summary>The picture a tap lock's input display shows for one entered value.</summary>
    public sealed class InputImage
    {
        public string key = "";
        public Sprite? img;

        public InputImage() { }

        public InputImage(string key, Sprite img)
        {
            this.key = key;
            this.img = img;
        }
    }

    /// <summary>Whether the lock's open flag is set.</summary>
    public bool IsOpen => Flg.Instance!.IsFlg(GetPassSaveKey(SaveKey));

    protected override void Awake() => LoadAwake();

    /// <summary>The set-up: the answer's size, the lock's children, and "Lock" or "Unlock" by the open flag.</summary>
    public void LoadAwake()
    {
        tmpFlg = false;
        if (passType.ToString() == "Image") Answer = string.Join(",", (AnserImages ?? Array.Empty<Sprite?>()).Select(AnswerPictureName));
        AnserNum = Answer.Split(',').Length;
        tpbl = Child(Const.TPBL);
        Unlock = Child("Unlock");
        Lock = Child("Lock");
        LockChange();
    }

    private string AnswerPictureName(Sprite? sprite, int slot) =>
        sprite?.Name ?? throw new InvalidOperationException($"The picture lock {ScenePath.Of(SceneObject)} has no answer picture in slot {slot} of AnserImages.");

    protected override void Update()
    {
        if (tmpFlg) return;
        if (!IsOpen && cronFlg) CheckPass();
    }

    // Stepping out of the close-up between the accepted check and the unlock abandons the unlock
    // (its wait is hosted by this hidden lock). Forget the acceptance too, so the lock does not stay
    // covered and accepted-but-closed: on the player's return it is checked again like any other.
    protected override void OnDisable()
    {
        if (!unlockPending) return;
        unlockPending = false;
        tmpFlg = false;
        Move.Instance!.ActiveChange(Child("emptyPanel"), false);
    }

    /// <summary>Shows "Unlock" when the lock is open, "Lock" otherwise, recording both.</summary>
    public void LockChange()
    {
        var open = IsOpen;
        var move = Move.Instance!;
        move.ActiveChange(Unlock!, open);
        move.ActiveChange(Lock!, !open);
    }

    /// <summary>What the entered values must read, item by item, for this kind of lock.</summary>
    public string CreateAnswer() => passType.ToString() switch
    {
        "Number" => CreateAnswerStr(NumberList, Answer.Split(',')),
        "Alphabet" => CreateAnswerStr(EnglishList, Answer.Split(',')),
        "Image" => CreateImageAnswer(),
        _ => Answer,
    };

    public string CreateImageAnswer() =>
        multiImageList ? CreateAnserForMultiImage(ImageList, SubImageList, AnserImages) : CreateAnswerStr(ImageList, AnserImages);

    /// <summary>The position in <paramref name="inputList"/> of each answer item (-1 when absent), joined with ",".</summary>
    public string CreateAnswerStr<T>(IList<T> inputList, IList<T> answerList) =>
        string.Join(",", answerList.Select(item => Position(inputList, item).ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// For each answer item its position in <paramref name="inputList"/>, else in <paramref name="SubInputList"/>;
    /// an item in neither list is left out.
    /// </summary>
    public string CreateAnserForMultiImage<T>(IList<T> inputList, IList<T> SubInputList, IList<T> answerList)
    {
        var positions = new List<string>();
        foreach (var item in answerList)
        {
            var at = Position(inputList, item);
            if (at < 0) at = Position(SubInputList, item);
            if (at >= 0) positions.Add(at.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(",", positions);
    }

    private static int Position<T>(IList<T> list, T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
            if (comparer.Equals(list[i], item)) return i;
        return -1;
    }

    /// <summary>Stores the position of every dial, in sibling order, as the lock's entered values.</summary>
    public virtual void PassCodeSave()
    {
        var values = new List<string>();
        foreach (var child in tpbl!.Children)
            if (child.GetComponent<PassCode>() is { } dial) values.Add(dial.passNum.ToString(CultureInfo.InvariantCulture));
        Persistence.Save.Instance!.SetSaveList(SaveKey, values);
    }

    /// <summary>A button lock puts the default picture back on each of its buttons.</summary>
    public void ChildButtonReset()
    {
        if (passType.ToString() != "Button") return;
        foreach (var child in tpbl!.Children) child.GetComponent<TapAnimation>()?.ImageReset();
    }

    /// <summary>A tap lock shows its last entered values, oldest first, on the slots of "InputDisplay".</summary>
    public void UpdateTapPassDisplayPanel()
    {
        if (passType != PassType.Tap) return;
        var values = Persistence.Save.Instance!.GetSaveList(SaveKey, AnserNum);
        var move = Move.Instance!;
        var i = 0;
        // A tap lock may do without a display.
        foreach (var slot in SceneObject.Find("InputDisplay")?.Children ?? Array.Empty<SceneObject>())
        {
            if (i >= values.Count) continue;
            var value = values[i];
            move.ImageChange(slot, inputImgList.LastOrDefault(entry => entry.key == value)?.img);
            i++;
        }
        move.Save();
    }

    /// <summary>"L" and "R" written as arrows.</summary>
    public string ReplaceAllow(string ans) => ans.Replace("L", "←").Replace("R", "→");

    /// <summary>Authoring aid: names the lock "OpenPassButton_" + its save key.</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "OpenPassButton_" + SaveKey.ToTopUpper();

    /// <summary>
    /// Compares the entered values with the answer. A match covers the lock, locks movement and, after
    /// a moment, opens it; a wrong entry clears a button lock that is checked by its check button.
    /// A lock accepts its answer once: checking it again while it opens, or once open, does nothing.
    /// </summary>
    public void CheckPass()
    {
        // Without this, pressing the check button again would run the whole unlock a second time
        // (a given item handed out again after it was used, back steps taken twice, the call repeated).
        if (tmpFlg || IsOpen) return;
        var flg = Flg.Instance!;
        foreach (var required in flgList)
            if (!flg.IsFlg(required.ToString())) return;

        var save = Persistence.Save.Instance!;
        var expected = CreateAnswer();
        var entered = string.Join(",", save.GetSaveList(SaveKey, AnserNum));
        if (entered == expected)
        {
            tmpFlg = true;
            unlockPending = true;
            // Recorded, so an open lock whose dials stay in view still takes no turns in a continued game.
            Move.Instance!.ActiveChange(Child("emptyPanel"), true);
            Bgm.Instance!.Invoke(nameof(Bgm.PassOpenSound), SoundDelay);
            Effects.Sparkles.At(SceneObject);
            Move.Instance!.moveLockFlg = true;
            StartCoroutine(DelayMethod(UnlockDelay, UnlockAction));
            return;
        }
        if (passType.ToString() == "Button" && !cronFlg)
        {
            save.ResetSaveList(SaveKey);
            ChildButtonReset();
        }
    }

    private void UnlockAction()
    {
        unlockPending = false;
        var move = Move.Instance!;
        var item = Item.Instance!;
        var t = 0f;
        if (AnimationPanel != null)
        {
            move.ActiveChange(Unlock!, false);
            move.ActiveChange(Lock!, false);
            t = Math.Max(0f, move.Animation(AnimationSecond, AnimationPanel, AnimationImages.WhereNotNull().ToList(), false));
        }
        foreach (var change in ImagePanelList)
            move.ImageChange(change.panel ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: a picture change has no panel."), change.img);
        foreach (var shown in ActiveList.WhereNotNull()) move.ActiveChange(shown, true);
        foreach (var hidden in DeactiveList.WhereNotNull()) move.ActiveChange(hidden, false);
        if (CurrentChangePanel != null) move.CurrentChangeForZoomNum(CurrentChangePanel, CurrentPlusZoomNum);
        if (!UnlockDisplay)
            foreach (var child in SceneObject.Children.ToArray()) move.ActiveChange(child, false);
        var flg = Flg.Instance!;
        foreach (var used in useItemList.Where(i => i != ItemType.None))
        {
            item.UseItem(used, false);
            flg.SetFlg("get_" + used, true);
            flg.Save();
        }
        // Freed before the item is given: its zoom window locks movement again until it is closed.
        move.moveLockFlg = false;

        // The open flag and the item are named calls: they must come even when the player steps out
        // (hiding this lock) while the unlock animation still plays. The back steps are a routine, and
        // are rightly dropped then: the player has already left.
        if (t == 0) OpenFlgAction();
        else Invoke(nameof(OpenFlgAction), t);
        if (GetItem != ItemType.None)
        {
            if (t == 0) item.ItemGet(GetItem, true);
            else Invoke(nameof(ItemGetAction), t);
            item.Save();
        }
        if (BackNum != 0) StartCoroutine(DelayMethod(t, BackAction));
        Main.Instance!.CallMethod(AddMethodName, t);
        move.Save();
    }

    private void OpenFlgAction()
    {
        var flg = Flg.Instance!;
        flg.SetFlg(GetPassSaveKey(SaveKey), true);
        flg.Save();
        LockChange();
    }

    private void ItemGetAction()
    {
        var item = Item.Instance!;
        item.ItemGet(GetItem, true);
        item.Save();
    }

    private void BackAction()
    {
        var move = Move.Instance!;
        for (var i = 0; i < BackNum; i++) move.OnClickBackTriggerForce();
        if (GetItem != ItemType.None) Item.Instance!.ZoomItem(GetItem);
    }

    private SceneObject Child(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"The lock {ScenePath.Of(SceneObject)} has no child \"{name}\".");
}
