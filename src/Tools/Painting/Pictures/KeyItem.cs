/*
 * Paints the brass key and its tag for the item bar, tilted as a whole by ItemParts.Tilted. The
 * front and the back share the key, cord and tag, and only the motif on the tag and the picture's
 * name depend on the side.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The brass key with its round sunflower tag. Turned over ("KEY-back") the tag shows a tiny painted
/// teal door: the key belongs to the workshop door.
/// </summary>
public sealed class KeyItem : Picture
{
    private readonly bool _back;

    public KeyItem(bool back) => _back = back;

    public override string Name => _back ? "KEY-back" : "KEY";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -30, () =>
    {
        var bow = new SKPoint(74, 84);
        var tag = new SKRect(10, 96, 74, 160);
        using var cord = new SKPath();
        cord.MoveTo(bow.X - 10, bow.Y + 8);
        // The cord goes from (64, 92) beside the bow to (48, 100), just inside the tag. It is
        // drawn first so that the key and the tag cover its ends.
        cord.QuadTo(bow.X - 30, bow.Y + 10, tag.MidX + 6, tag.Top + 4);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = p.C(Palette.Rose) };
        p.Canvas.DrawPath(cord, stroke);
        ItemParts.Key(p, bow, 118, Palette.Brass, Palette.BrassDeep, ornate: false);
        Tag(p, tag);
    }, scale: 0.92f);

    private void Tag(Painter p, SKRect tag)
    {
        p.Ellipse(tag, Palette.Cream, width: 2.5f);
        p.Ellipse(Shapes.Inset(tag, 5), SKColors.Transparent, width: 1.2f);
        p.Ellipse(Shapes.Around(new SKPoint(tag.MidX + 6, tag.Top + 8), 6, 6), Palette.Ink, outline: false);
        // Both motifs are centred 4 below the tag's middle to stay clear of the cord hole. The
        // flower, with radius 22, starts 14 below the tag's top, while the hole is centred at 8.
        if (_back) TinyDoor(p, Shapes.Around(new SKPoint(tag.MidX, tag.MidY + 4), 20, 30));
        else RoomParts.Sunflower(p, new SKPoint(tag.MidX, tag.MidY + 4), 22, 0);
    }

    private static void TinyDoor(Painter p, SKRect door)
    {
        p.Fill(door, Palette.Teal, radius: 2, outline: true);
        p.Stroke(Shapes.Inset(door, 4, 4), radius: 1, width: 1, color: Palette.TealDeep);
        p.Ellipse(Shapes.Around(new SKPoint(door.Right - 5, door.MidY + 2), 4, 4), Palette.Brass, outline: false);
    }
}
