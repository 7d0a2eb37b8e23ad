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

    public ItemType itemType = ItemType.None;
    public List<ImageChange> ImagePanelList = new();
    public string AddMethodName = "TestMsg";
    public SceneObject? AnimationPanel;
    public Sprite?[] AnimationImages = new Sprite?[5];
    public float AnimationSecond = 0.5f;
    public SceneObject?[] ActiveList = new SceneObject?[DEFAULT];
    public SceneObject?[] DeactiveList = new SceneObject?[DEFAULT];
    public SceneObject? CurrentChangePanel;
    public int CurrentPlusZoomNum = 1;
    public string UpdateFlagName = "";
    public bool IsSave = true;
    public bool roomChangeFlg = false;
    public int SetSeenNum = 1;
    public int SetSeenNumMin = 1;
    public int SetSeenNumMax = 4;
    public bool BackFlg = true;
    public SceneObject? BackPanel;
    public int ZoomNum = 0;
    public ItemType GetItem = ItemType.None;

    /// <summary>What a click without the right item says (a door: "Locked"); "" says "Nothing happens." only when an item was tried.</summary>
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
        if (wait == 0) Finish();
        else StartCoroutine(DelayMethod(wait, Finish));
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
