using Engine.Scene;
using Engine.UI;
using Game.Inventory;

namespace Tools.Rooms;

/// <summary>The item bar: ten slots in a row that scrolls sideways, with an arrow at each end while items lie hidden there.</summary>
public sealed class ItemBarBuilder(SceneBuilder b)
{
    private const float SlotSize = 130f;
    private const float SlotPitch = 140f;
    private const float ViewportWidth = 700f;

    /// <summary>Builds the bar and returns the slots' parent.</summary>
    public SceneObject Build(SceneObject canvas, Item item, float y)
    {
        var bar = b.Obj(canvas, "ItemBar", 0, y, 800, 170);
        b.Picture(bar, "itembar");
        var viewport = b.Obj(bar, "ItemScrollView", 0, -4, ViewportWidth, 144);
        b.ClickArea(viewport); // the wheel and a drag work between the slots too
        b.Add<RectMask>(viewport);

        var contentWidth = Item.ITEM_MAX_SIZE * SlotPitch;
        var slots = b.Obj(viewport, "ItemBoxParent", contentWidth / 2 - ViewportWidth / 2, 0, contentWidth, 144);
        for (var i = 0; i < Item.ITEM_MAX_SIZE; i++)
        {
            var slot = b.Obj(slots, $"ItemBox{i}", -contentWidth / 2 + SlotPitch / 2 + i * SlotPitch, 0, SlotSize, SlotSize);
            b.Picture(slot, "slot");
            var frame = b.Obj(slot, "SelectFrame", 0, 0, SlotSize, SlotSize, active: false);
            b.Picture(frame, "slot_select", raycast: false);
            b.OnClick(slot, item, nameof(Item.ItemSelect), i.ToString());
        }

        var left = b.Obj(bar, "LeftScrollBackPanel", -375, -4, 44, 44, active: false);
        b.Picture(left, "arrow_left", raycast: false);
        var right = b.Obj(bar, "RightScrollBackPanel", 375, -4, 44, 44, active: false);
        b.Picture(right, "arrow_right", raycast: false);
        b.Add<ScrollRect>(viewport, s => s.content = slots);
        b.Add<ItemScroll>(viewport, s => { s.LeftScrollBackPanel = left; s.RightScrollBackPanel = right; });
        return slots;
    }
}
