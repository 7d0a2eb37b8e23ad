using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.Inventory;

/// <summary>
/// Where the selected item is used: a lock that takes a key, a screw that takes a screwdriver, a door.
/// The right item plays the use sound and an optional animation, changes pictures and objects, may
/// switch the view or the room and give another item, then is used up; the hotspot hides itself and
/// saves once the animation has shown its last picture. A door keeps working once its item was used.
/// </summary>
public sealed class UseItem : ClickHandlerBase
{
    public const int DEFAULT = 3;

    /// <summary>The item that works here.</summary>
    [CustomLabel("使うアイテム")]
    public ItemType itemType = ItemType.None;
    /// <summary>Pictures changed once the item is used.</summary>
    [CustomLabel("画像変更")]
    public List<ImageChange> ImagePanelList = new();
    /// <summary>A sequence of the main controller called by name once the item is used.</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";
    /// <summary>Where the use animation plays, or none.</summary>
    [CustomLabel("アニメーションのパネル")]
    public SceneObject? AnimationPanel;
    /// <summary>The frames of the use animation, in order.</summary>
    [CustomLabel("アニメーションの画像")]
    public Sprite?[] AnimationImages = new Sprite?[5];
    /// <summary>Seconds per frame.</summary>
    [CustomLabel("アニメーションの秒数")]
    public float AnimationSecond = 0.5f;
    /// <summary>Objects shown once the item is used.</summary>
    [CustomLabel("表示するオブジェクト")]
    public SceneObject?[] ActiveList = new SceneObject?[DEFAULT];
    /// <summary>Objects hidden once the item is used.</summary>
    [CustomLabel("非表示にするオブジェクト")]
    public SceneObject?[] DeactiveList = new SceneObject?[DEFAULT];
    /// <summary>A panel the player is moved to (with CurrentPlusZoomNum), or none.</summary>
    [CustomLabel("移るパネル")]
    public SceneObject? CurrentChangePanel;
    /// <summary>How many close-up levels deeper CurrentChangePanel lies.</summary>
    [CustomLabel("移動先のズーム段数")]
    public int CurrentPlusZoomNum = 1;
    /// <summary>A flag set once the item is used, or nothing.</summary>
    [CustomLabel("立てるフラグ")]
    public string UpdateFlagName = "";
    /// <summary>Saves the game once done.</summary>
    [CustomLabel("保存する")]
    public bool IsSave = true;
    /// <summary>A door: moves the player to the other room (SetSeenNum in SetSeenNumMin to SetSeenNumMax), and keeps working once its item was used.</summary>
    [CustomLabel("部屋を移る")]
    public bool roomChangeFlg = false;
    /// <summary>The view the door leads to.</summary>
    [CustomLabel("移動先の向き")]
    public int SetSeenNum = 1;
    /// <summary>The first view of the room the door leads to.</summary>
    [CustomLabel("移動先の最小の向き")]
    public int SetSeenNumMin = 1;
    /// <summary>The last view of the room the door leads to.</summary>
    [CustomLabel("移動先の最大の向き")]
    public int SetSeenNumMax = 4;
    /// <summary>The door steps back out of its close-up first.</summary>
    [CustomLabel("戻る")]
    public bool BackFlg = true;
    /// <summary>The panel stepped back to, or none.</summary>
    [CustomLabel("戻るパネル")]
    public SceneObject? BackPanel;
    /// <summary>The close-up depth after the room change.</summary>
    [CustomLabel("ズーム段数")]
    public int ZoomNum = 0;
    /// <summary>An item given once the item is used, or None.</summary>
    [CustomLabel("獲得するアイテム")]
    public ItemType GetItem = ItemType.None;

    /// <summary>What a click without the right item says (a door: "Locked"); "" says "Nothing happens." only when an item was tried.</summary>
    [CustomLabel("鍵がかかっている時の文")]
    public string LockedTextId = "";

    protected override void MainProcess()
    {
        var item = Item.Instance!;
        var flg = Flg.Instance!;
        if (roomChangeFlg && flg.IsFlg("use_" + itemType))
        {
            // Already opened: a door from now on, with or without the item. The next save records the move.
            ChangeRoom();
            return;
        }
        if (item.selectItem == ItemType.None || item.selectItem != itemType)
        {
            SayWhyNothing(item.selectItem);
            return;
        }
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.ItemUse);
        var move = Move.Instance!;
        var wait = AnimationPanel != null ? move.Animation(AnimationSecond, AnimationPanel, AnimationImages.WhereNotNull().ToList(), false) : 0f;
        HotspotEffects.ApplyPictures(this, ImagePanelList);
        HotspotEffects.ShowAndHide(ActiveList, DeactiveList);
        if (CurrentChangePanel != null) move.CurrentChangeForZoomNum(CurrentChangePanel, CurrentPlusZoomNum);
        if (UpdateFlagName != "") flg.SetFlg(UpdateFlagName, true);
        Main.Instance!.CallMethod(AddMethodName, wait);
        if (GetItem != ItemType.None) item.ItemGet(GetItem, false);
        if (roomChangeFlg) ChangeRoom();
        item.UseItem(itemType, false);
        // The finish waits for the animation's last picture and is hosted here: when the room change
        // has just hidden this hotspot's view, it does not run, and the hotspot stays to serve as the door.
        if (wait > 0) StartCoroutine(DelayMethod(wait, Finish));
        else if (roomChangeFlg || AddMethodName is "" or "TestMsg") Finish();
        // With no animation to wait for, the save still waits for the method called by name (due on the
        // next frame, and called first): a game killed between the two must not keep the item used up
        // without what using it set going, the escape. Hosted by Move: the item's use may hide this hotspot.
        else move.StartCoroutine(DelayMethod(0, Finish));
    }

    // A locked door says so; the wrong item tried anywhere else says that nothing happens.
    private void SayWhyNothing(ItemType tried)
    {
        if (LockedTextId != "") PlayerNotice.Instance?.Show(LockedTextId);
        else if (tried != ItemType.None) PlayerNotice.Instance?.Show(PlayerNotice.NOTHING_HAPPENS);
    }

    /// <summary>Writes the inventory, the view state and the flags.</summary>
    public void Save()
    {
        Item.Instance!.Save();
        Move.Instance!.Save();
        Flg.Instance!.Save();
    }

    private void Finish()
    {
        Move.Instance!.ActiveChange(SceneObject, false);
        if (IsSave) Save();
    }

    private void ChangeRoom() => RoomChange(SetSeenNumMin, SetSeenNumMax, SetSeenNum, BackFlg, ZoomNum, BackPanel);

    /// <summary>Names the hotspot "Use" + item + "Button".</summary>
    public void SceneObjectNameChange() => SceneObject.Name = "Use" + itemType.ToString().ToTopUpper() + "Button";
}
