using System.Globalization;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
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

    /// <summary>Tried after every input (true), or only when its check button is pressed (false).</summary>
    [CustomLabel("入力のたびに判定する")]
    public bool cronFlg = true;
    /// <summary>The name its entries and its open flag ("PassCodeOpen" + SaveKey, first letter upper-cased) are saved under; unique in the room.</summary>
    [CustomLabel("セーブキー")]
    public string SaveKey = "";
    /// <summary>The answer: the values to enter, comma-separated ("1,0,2,5", "L,R,R"); a picture lock makes it from AnserImages.</summary>
    [CustomLabel("答え（CSV）")]
    public string Answer = "";
    /// <summary>A picture lock: the pictures each dial turns through, in order.</summary>
    [CustomLabel("画像リスト")]
    public Sprite?[] ImageList = new Sprite?[4];
    /// <summary>A picture lock: the picture each dial must show, one per dial.</summary>
    [CustomLabel("答えの画像")]
    public Sprite?[] AnserImages = new Sprite?[4];
    /// <summary>How many entered values are compared with the answer; set from Answer as the lock starts.</summary>
    [CustomLabel("答えの数")]
    public int AnserNum = 0;
    /// <summary>Pictures changed when it opens: each shows img on panel (and is saved).</summary>
    [CustomLabel("開錠時の画像変更")]
    public List<ImageChange> ImagePanelList = new();
    /// <summary>Objects shown when it opens (an item to take, a way on).</summary>
    [CustomLabel("開錠時に表示")]
    public SceneObject?[] ActiveList = new SceneObject?[3];
    /// <summary>Objects hidden when it opens.</summary>
    [CustomLabel("開錠時に非表示")]
    public SceneObject?[] DeactiveList = new SceneObject?[3];
    /// <summary>A picture lock: some dials turn through SubImageList instead (those whose ImageListType is sub).</summary>
    [CustomLabel("サブ画像リストを使う")]
    public bool multiImageList = false;
    /// <summary>A picture lock: the second list of pictures, for the dials set to it.</summary>
    [CustomLabel("サブ画像リスト")]
    public Sprite?[] SubImageList = new Sprite?[4];
    /// <summary>A panel the player is moved to when it opens (with CurrentPlusZoomNum), or none.</summary>
    [CustomLabel("開錠後に移るパネル")]
    public SceneObject? CurrentChangePanel;
    /// <summary>How many close-up levels deeper CurrentChangePanel lies than where the lock is (1: one level in).</summary>
    [CustomLabel("移動先のズーム段数")]
    public int CurrentPlusZoomNum = 1;
    /// <summary>A sequence of the main controller called by name after it opens ("TestMsg" does nothing but log).</summary>
    [CustomLabel("開錠後に呼ぶメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>The kind of lock: Tap, Button, Number, Alphabet, Image or Block.</summary>
    [CustomLabel("錠の種類")]
    public PassType passType = PassType.None;
    /// <summary>Its input elements' parent; found by name ("TriggerPassButtonList") as it starts, so leave it unset.</summary>
    [CustomLabel("入力要素リスト")]
    public SceneObject? tpbl;
    /// <summary>How many steps back the player is taken after it opens (0: stays).</summary>
    [CustomLabel("開錠後に戻る回数")]
    public int BackNum = 0;
    /// <summary>Where the opening animation plays, or none for no animation.</summary>
    [CustomLabel("開錠アニメーションのパネル")]
    public SceneObject? AnimationPanel;
    /// <summary>The frames of the opening animation, in order.</summary>
    [CustomLabel("開錠アニメーションの画像")]
    public Sprite?[] AnimationImages = new Sprite?[5];
    /// <summary>Seconds per frame of the opening animation.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>The item given when it opens, or None.</summary>
    [CustomLabel("開錠時に獲得するアイテム")]
    public ItemType GetItem = ItemType.None;
    /// <summary>Keeps its dials and badges in view after it opens (true), or hides them (false).</summary>
    [CustomLabel("開錠後も表示する")]
    public bool UnlockDisplay = false;
    private bool tmpFlg = false;
    /// <summary>Items used up (taken from the bar) when it opens.</summary>
    [CustomLabel("開錠時に使うアイテム")]
    public ItemType[] useItemList = { ItemType.None, ItemType.None };
    private SceneObject? Unlock;
    private SceneObject? Lock;
    /// <summary>A tap lock: the picture its input display shows for each value (key: the value, img: the picture).</summary>
    [CustomLabel("入力表示の画像")]
    public List<InputImage> inputImgList = new();
    /// <summary>Flags that must all be set before it can open (the power on for an electric lock); until then a right answer does nothing.</summary>
    [CustomLabel("必要なフラグ")]
    public List<HintKeyList> flgList = new();

    // Accepted, and the unlock effects have not started yet.
    private bool unlockPending;

    /// <summary>The picture a tap lock's input display shows for one entered value.</summary>
    public sealed class InputImage
    {
        /// <summary>The entered value ("L", "1U").</summary>
        [CustomLabel("入力値")]
        public string key = "";
        /// <summary>The picture the input display shows for it.</summary>
        [CustomLabel("画像")]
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

    /// <summary>
    /// In a continued game, puts the saved positions back on <paramref name="elements"/> (one saved value
    /// each, in order, at most the last ten) and shows each with <paramref name="show"/>. An element
    /// without a saved value, or whose value is no position, keeps its authored position.
    /// </summary>
    protected void RestoreSavedPositions(IReadOnlyList<PassCodeBase> elements, Action<PassCodeBase> show)
    {
        if (!Main.Instance!.isLoad) return;
        var values = Persistence.Save.Instance!.GetSaveList(SaveKey, OpenPass.MaxDials);
        for (var i = 0; i < elements.Count && i < values.Count; i++)
        {
            // An open lock hides its dials: hidden since the scene loaded, a dial has had no creation
            // step and does not know its lock yet.
            if (elements[i].Parent == null) elements[i].getParent();
            // A damaged or hand-edited entry must not leave the lock unbuilt, out of the player's reach
            // for good: that dial stays where the room has it.
            if (!int.TryParse(values[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var position))
            {
                Runtime.Log.Warning($"The saved entry of the lock '{SaveKey}' holds \"{values[i]}\" for dial {i + 1}, which is no position; that dial stays as the room has it.");
                continue;
            }
            elements[i].passNum = position;
            show(elements[i]);
        }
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

    /// <summary>
    /// A tap lock shows its last entered values, oldest first, on the slots of "InputDisplay"; one
    /// checked every frame, which forgets a wrong entry, shows the slots past its entry empty.
    /// </summary>
    public void UpdateTapPassDisplayPanel()
    {
        if (passType != PassType.Tap) return;
        var values = Persistence.Save.Instance!.GetSaveList(SaveKey, AnserNum);
        var move = Move.Instance!;
        var i = 0;
        // A tap lock may do without a display.
        foreach (var slot in SceneObject.Find("InputDisplay")?.Children ?? Array.Empty<SceneObject>())
        {
            if (i >= values.Count)
            {
                // A lock that forgets a wrong entry shows exactly the entry so far: nothing of the last one.
                if (cronFlg) move.ImageChange(slot, slot.GetComponent<Image>()?.sprite);
                continue;
            }
            var value = values[i];
            move.ImageChange(slot, inputImgList.LastOrDefault(entry => entry.key == value)?.img);
            i++;
        }
        move.Save();
    }

    /// <summary>How long a wrong entry of a tap lock stays in its display before the display empties.</summary>
    public const float WRONG_ENTRY_SHOWN = 0.6f;

    /// <summary>
    /// A tap lock checked every frame starts again after a complete wrong entry: the entry is
    /// forgotten at once, its symbols stay in the display for a moment and then go, and nothing gives.
    /// </summary>
    public void ForgetWrongTapEntry()
    {
        Persistence.Save.Instance!.ResetSaveList(SaveKey);
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Locked);
        StartCoroutine(DelayMethod(WRONG_ENTRY_SHOWN, UpdateTapPassDisplayPanel));
    }

    /// <summary>"L" and "R" written as arrows.</summary>
    public string ReplaceAllow(string ans) => ans.Replace("L", "←").Replace("R", "→");

    /// <summary>Authoring aid: names the lock "OpenPassButton_" + its save key.</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "OpenPassButton_" + SaveKey.ToTopUpper();

    /// <summary>
    /// Compares the entered values with the answer. A match covers the lock, locks movement and, after
    /// a moment, opens it; a wrong entry checked by the check button sounds the refusal, and clears
    /// a button lock.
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
        if (cronFlg) return;
        // Checked by its button: a wrong entry is refused aloud, so the press is not taken for a dead button.
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Locked);
        if (passType == PassType.Button) StartButtonEntryAgain();
    }

    /// <summary>
    /// After a tap: a tap or button lock checked every frame drops a whole entry that is not its answer
    /// at once (a tap lock's display then empties a moment later, a button lock's buttons show their
    /// default pictures), so the next tap starts a new entry.
    /// </summary>
    public void DropWholeWrongEntry()
    {
        if (!cronFlg || passType is not (PassType.Tap or PassType.Button)) return;
        var save = Persistence.Save.Instance!;
        var count = save.GetSaveCount(SaveKey);
        // A button lock's entry is whole at exactly the answer's length; a tap lock's at that length or more.
        var whole = passType == PassType.Tap ? count >= AnserNum : count == AnserNum;
        if (!whole || string.Join(",", save.GetSaveList(SaveKey, AnserNum)) == Answer) return;
        if (passType == PassType.Tap) ForgetWrongTapEntry();
        else StartButtonEntryAgain();
    }

    // A button lock's entry cleared, and its buttons' default pictures back.
    private void StartButtonEntryAgain()
    {
        Persistence.Save.Instance!.ResetSaveList(SaveKey);
        ChildButtonReset();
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
        HotspotEffects.ApplyPictures(this, ImagePanelList);
        HotspotEffects.ShowAndHide(ActiveList, DeactiveList);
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
