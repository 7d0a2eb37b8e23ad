using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>An item lying in its slot of the bar: the slot's frame and recess kept, the item's own picture inside.</summary>
public sealed class SlotItem(Picture item) : Picture
{
    public const string Prefix = "slot_";

    public override string Name => Prefix + item.Name;
    public override string Folder => "ui";
    public override int Width => 130;
    public override int Height => 130;

    public override void Paint(Painter p)
    {
        new ItemSlot("slot").Paint(p);
        var recess = new SKRect(18, 17, 110, 109);
        p.Canvas.Save();
        p.Canvas.Translate(recess.Left, recess.Top);
        p.Canvas.Scale(recess.Width / item.Width, recess.Height / item.Height);
        item.Paint(p);
        p.Canvas.Restore();
    }
}
