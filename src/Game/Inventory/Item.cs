using Engine.Content;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.Inventory;

/// <summary>
/// The item bar: ten slots holding the items in the order they were found. Clicking a slot selects
/// its item (a slowly spinning frame marks it); clicking the selected item again opens the zoom window.
/// </summary>
public sealed class Item : SingletonBehaviour<Item>
{
    public const int ITEM_MAX_SIZE = 10;

    /// <summary>The picture of an empty slot.</summary>
    [CustomLabel("空の画像")]
    public Sprite? empty;

    /// <summary>The items as they lie in the bar, in their slot's frame (scene); see <see cref="SLOT_PICTURE_PREFIX"/>.</summary>
    [CustomLabel("スロットの画像")]
    public Sprite?[] slotPictures = Array.Empty<Sprite?>();
    /// <summary>The items in the bar, slot by slot (None: empty); saved.</summary>
    [CustomLabel("所持アイテム")]
    public ItemType[] itemList = Enumerable.Repeat(ItemType.None, ITEM_MAX_SIZE).ToArray();
    /// <summary>The item selected now, or None.</summary>
    [CustomLabel("選択中のアイテム")]
    public ItemType selectItem = ItemType.None;
    /// <summary>The item the zoom window shows, or None.</summary>
    [CustomLabel("拡大中のアイテム")]
    public ItemType zoomItem = ItemType.None;
    /// <summary>The slots' pictures, found under the item bar as it starts; leave it unset.</summary>
    [CustomLabel("スロット")]
    public List<Image> itemImgs = new();
    /// <summary>The slots' objects, found as it starts; leave it unset.</summary>
    [CustomLabel("スロットのオブジェクト")]
    public List<SceneObject> itemObj = new();
    /// <summary>The held items have been read from the saved game.</summary>
    [CustomLabel("アイテム読込済み")]
    public bool loadItemFlg;
    /// <summary>How many items the bar holds; saved.</summary>
    [CustomLabel("所持数")]
    public int itemCount;
    /// <summary>Degrees the selection frame turns each frame; set as it starts.</summary>
    [CustomLabel("選択枠の回転速度")]
    public float rotateNum;
    /// <summary>The selection frame spinning now, or none.</summary>
    [CustomLabel("選択枠")]
    public SceneObject? rotationItemFrame;

    // The bar has its own creation step in place of the singleton's duplicate check.
    protected override void Awake()
    {
        rotateNum = -0.08f;
    }

    protected override void OnEnable() => Runtime.KeyPressed += OnKey;
    protected override void OnDisable() => Runtime.KeyPressed -= OnKey;

    // 1 to 9 and 0 click the ten slots, while the bar can be clicked at all (no window over it); a
    // slot scrolled out of sight slides into view.
    private void OnKey(GameKey key)
    {
        if (key is < GameKey.Digit1 or > GameKey.Digit0 || itemImgs.Count < ITEM_MAX_SIZE) return;
        var slot = itemImgs[key - GameKey.Digit1].SceneObject;
        var viewport = slot.Parent?.Parent;
        if (!Clickables.IsOffered(SceneObject.Scene!, viewport)) return;
        viewport!.GetComponent<ScrollRect>()?.ScrollToShow(slot);
        Runtime.ClickIfOffered(slot);
    }

    protected override void Update()
    {
        if (rotationItemFrame != null) rotationItemFrame.Rect.RotationZ += rotateNum;
    }

    /// <summary>Puts an item into the first free slot; returns its slot, or -1 when the bar is full.</summary>
    public int ItemGet(ItemType itemType, bool sound)
    {
        var held = SlotOf(itemType);
        if (held >= 0) return held;
        itemCount++;
        var slot = SlotOf(ItemType.None);
        if (slot >= 0)
        {
            itemList[slot] = itemType;
            ShowInSlot(slot, itemType);
        }
        Flg.Instance!.SetFlg("get_" + itemType, true);
        if (sound)
        {
            ZoomItem(itemType);
            Bgm.Instance!.EchoSoundEffect(SoundEffectType.ItemGet);
            if (slot >= 0) Effects.Sparkles.At(Slot(slot).SceneObject);
        }
        return slot;
    }

    /// <summary>Takes an item out of the bar; the items after it move one slot to the left.</summary>
    public void UseItem(ItemType itemType, bool sound)
    {
        var slot = SlotOf(itemType);
        if (slot < 0 || itemType == ItemType.None) return;
        for (var k = slot; k < ITEM_MAX_SIZE - 1; k++)
        {
            itemList[k] = itemList[k + 1];
            ShowInSlot(k, itemList[k]);
        }
        itemList[ITEM_MAX_SIZE - 1] = ItemType.None;
        Slot(ITEM_MAX_SIZE - 1).overrideSprite = empty;
        if (sound) Bgm.Instance!.EchoSoundEffect(SoundEffectType.ItemUse);
        selectItem = ItemType.None;
        itemCount--;
        SelectionFrame(slot).SetActive(false);
        Flg.Instance!.SetFlg("use_" + itemType, true);
    }

    public bool IsItem(ItemType itemType) => SlotOf(itemType) >= 0;

    public void ClearItem()
    {
        itemCount = 0;
        for (var i = 0; i < ITEM_MAX_SIZE; i++) itemList[i] = ItemType.None;
    }

    /// <summary>Rebuilds the bar from the saved list, as if each item had just been picked up (quietly).</summary>
    public void LoadItem()
    {
        ClearItem();
        var store = Runtime.Store;
        if (store.HasKey(Const.SAVE_ITEM_LIST))
            foreach (var piece in store.GetString(Const.SAVE_ITEM_LIST).Split(','))
            {
                var item = ParseItem(piece);
                // A name from another version of the game, or a damaged file: said, so the loss is not silent.
                if (item == ItemType.None && piece is not ("" or nameof(ItemType.None)))
                    Runtime.Log.Warning($"The saved item list names \"{piece}\", which is no item of the game; it is left out.");
                ItemGet(item, false);
            }
        loadItemFlg = true;
    }

    public void Save()
    {
        var store = Runtime.Store;
        store.SetInt(Const.ITEM_COUNT, itemCount);
        store.SetString(Const.SAVE_ITEM_LIST, string.Join(",", itemList));
        store.Flush();
    }

    /// <summary>Opens the zoom window on a held item and selects it; movement stays locked until it closes.</summary>
    public void ZoomItem(ItemType itemType)
    {
        zoomItem = itemType;
        var preload = PreloadSceneObject.Instance!;
        preload.zoomItemBkPanel.SetActive(true);
        preload.zoomItemPanel.GetComponent<Image>()!.overrideSprite = ConvertToSprite(itemType.ToString());
        Move.Instance!.moveLockFlg = true;
        ItemSelectChange(SlotOf(itemType));
    }

    /// <summary>A click on slot <paramref name="itemNum"/>: select it, or zoom the item already selected.</summary>
    public void ItemSelect(int itemNum)
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        Slot(itemNum);
        if (selectItem == ItemType.None || itemList[itemNum] != selectItem)
        {
            ItemSelectChange(itemNum);
            return;
        }
        ZoomItem(selectItem);
        PreloadSceneObject.Instance!.hintBkPanel.SetActive(false);
    }

    public void OnClickZoomItemRelease()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        PreloadSceneObject.Instance!.zoomItemBkPanel.SetActive(false);
        zoomItem = ItemType.None;
        Move.Instance!.moveLockFlg = false;
        ZoomItemButton.ZoomImageName = "";
    }

    private void ItemSelectChange(int itemNum)
    {
        for (var i = 0; i < ITEM_MAX_SIZE; i++) SelectionFrame(i).SetActive(false);
        selectItem = ItemType.None;
        rotationItemFrame = null;
        if (itemNum < 0 || itemList[itemNum] == ItemType.None) return;
        rotationItemFrame = SelectionFrame(itemNum);
        rotationItemFrame.SetActive(true);
        selectItem = itemList[itemNum];
    }

    private int SlotOf(ItemType itemType) => Array.IndexOf(itemList, itemType);

    /// <summary>An item lying in its slot shows its slot picture, frame and all ("slot_" + its name), else its own picture.</summary>
    public const string SLOT_PICTURE_PREFIX = "slot_";

    private void ShowInSlot(int slot, ItemType itemType) =>
        Slot(slot).overrideSprite = slotPictures.FirstOrDefault(s => s?.Name == SLOT_PICTURE_PREFIX + itemType) ?? ConvertToSprite(itemType.ToString());

    /// <summary>A slot's first child is its selection frame.</summary>
    private SceneObject SelectionFrame(int slot) => Slot(slot).SceneObject.ChildCount > 0
        ? Slot(slot).SceneObject.GetChild(0)
        : throw new InvalidOperationException($"Item slot {ScenePath.Of(Slot(slot).SceneObject)} has no selection frame (its first child).");

    // The bar is authored with ITEM_MAX_SIZE slots, each with an image; one missing is a content fault.
    private Image Slot(int slot) => slot >= 0 && slot < itemImgs.Count
        ? itemImgs[slot]
        : throw new InvalidOperationException(
            $"The item bar {ScenePath.Of(PreloadSceneObject.Instance!.itemBoxParent)} has {itemImgs.Count} slots with an image, not {ITEM_MAX_SIZE}: slot {slot} is missing.");

    private static ItemType ParseItem(string name) =>
        Enum.TryParse<ItemType>(name, ignoreCase: false, out var item) && Enum.IsDefined(item) && name == item.ToString() ? item : ItemType.None;
}
