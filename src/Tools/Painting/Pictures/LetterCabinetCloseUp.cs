/*
 * Paints the letter-locked cabinet, shut or open, on the workshop wall. Both states share the
 * carcass, and the doors or the interior are then fitted to the same Inside rectangle, so the two
 * pictures line up. When open, the photograph goes over the shelves and the swung doors come after
 * it; when shut, the lock comes after the doors because its band spans the gap between them.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The workshop's teal cabinet close: five letter wheels across its doors; open, a small framed photograph inside.</summary>
public sealed class LetterCabinetCloseUp : Picture
{
    /// <summary>
    /// The wheel windows in order from left to right, taken from the layout so that the painted
    /// wheels stay where the layout puts them.
    /// </summary>
    private static readonly SKRect[] Slots = { Layout.LetterCabinetCloseUp.Slot1, Layout.LetterCabinetCloseUp.Slot2, Layout.LetterCabinetCloseUp.Slot3, Layout.LetterCabinetCloseUp.Slot4, Layout.LetterCabinetCloseUp.Slot5 };

    private readonly bool _open;

    public LetterCabinetCloseUp(bool open = false) => _open = open;

    public override string Name => _open ? "6-cabinet-open" : "6-cabinet";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        var body = Layout.LetterCabinetCloseUp.Body;
        WorkshopCloseUpParts.Wall(p, Width, Height, 760, 900);
        Carcass(p, body);
        if (_open)
        {
            Inside(p, Layout.LetterCabinetCloseUp.Inside);
            WorkshopCloseUpParts.FramedPhoto(p, Layout.LetterCabinetCloseUp.Photo);
            OpenDoors(p, Layout.LetterCabinetCloseUp.Inside);
        }
        else
        {
            ShutDoors(p, Layout.LetterCabinetCloseUp.Inside);
            LetterLock(p, Layout.LetterCabinetCloseUp.LetterLock);
        }
        p.Vignette(Width, Height, 80);
    }

    private static void Carcass(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 6, blur: 18, dx: 16, dy: 6);
        p.Gradient(r, Palette.Mix(Palette.TealLight, Palette.Grey, 0.2f), Palette.TealDeep, radius: 8);
        // The top board juts out 20 on both sides and starts 10 above the body, while the iron
        // plinth is set in by 16.
        p.Fill(new SKRect(r.Left - 20, r.Top - 10, r.Right + 20, r.Top + 26), Palette.GreyLight, radius: 5);
        p.Fill(new SKRect(r.Left + 16, r.Bottom - 40, r.Right - 16, r.Bottom), Palette.Iron, radius: 4);
    }

    private static void ShutDoors(Painter p, SKRect r)
    {
        // The doors stop 4 short of the middle on either side, and the carcass showing through
        // this gap of 8 forms the seam.
        foreach (var door in new[] { new SKRect(r.Left, r.Top, r.MidX - 4, r.Bottom), new SKRect(r.MidX + 4, r.Top, r.Right, r.Bottom) })
        {
            p.Gradient(door, Palette.Teal, Palette.TealDeep, radius: 5);
            // The louvres start 30 below the door's top and repeat at steps of 26 while under 240,
            // which gives nine, the last at 238.
            for (var y = door.Top + 30; y < door.Top + 240; y += 26)
                p.Fill(new SKRect(door.Left + 30, y, door.Right - 30, y + 11), Palette.TealDeep, radius: 5, outline: false);
            p.Stroke(Shapes.Inset(door, 16, 16), radius: 6, width: 2, color: Palette.TealLight);
        }
    }

    /// <summary>The doors swung wide, seen edge-on at either side.</summary>
    private static void OpenDoors(Painter p, SKRect r)
    {
        // The free edge stands 70 outside the opening and reaches 30 further up and down than the
        // hinge edge, so the door seems to swing towards the viewer.
        p.PolygonGradient(Palette.Teal, Palette.TealDeep, new SKPoint(r.Left, r.Top), new SKPoint(r.Left - 70, r.Top - 30), new SKPoint(r.Left - 70, r.Bottom + 30), new SKPoint(r.Left, r.Bottom));
        p.PolygonGradient(Palette.Teal, Palette.TealDeep, new SKPoint(r.Right, r.Top), new SKPoint(r.Right + 70, r.Top - 30), new SKPoint(r.Right + 70, r.Bottom + 30), new SKPoint(r.Right, r.Bottom));
    }

    /// <summary>Two shelves in the dark teal inside; a tin and a jar of brushes keep the photograph company.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        p.Gradient(r, Palette.Mix(Palette.TealDeep, Palette.Night, 0.55f), Palette.Mix(Palette.TealDeep, Palette.Night, 0.3f), radius: 4);
        foreach (var y in new[] { r.Top + r.Height * 0.5f, r.Bottom - 20 })
        {
            p.Shadow(new SKRect(r.Left, y, r.Right, y + 10), blur: 6, dx: 0, dy: 6);
            p.Fill(new SKRect(r.Left, y, r.Right, y + 20), Palette.Mix(Palette.Teal, Palette.Grey, 0.3f));
        }
        // This must match the first height in the loop above, since the tin and the brush jar take
        // it as their base and would otherwise float or sink.
        var shelf = r.Top + r.Height * 0.5f;
        var tin = new SKRect(r.Left + 40, shelf - 110, r.Left + 130, shelf);
        p.Gradient(tin, Palette.GreyLight, Palette.Grey, radius: 4);
        p.Fill(new SKRect(tin.Left, tin.Top + 30, tin.Right, tin.Top + 64), Palette.Sunflower);
        StudyFurniture.BrushJar(p, new SKRect(r.Right - 130, shelf - 170, r.Right - 50, shelf));
        // Four upright blocks, 30 wide with gaps of 6, stand on the lower shelf, whose top is 20
        // above the bottom. The mix moves from pure Rose through 0.3 and 0.6 to 0.9 Ochre, so
        // neighbours differ.
        for (var i = 0; i < 4; i++)
            p.Gradient(new SKRect(r.Left + 40 + i * 36, r.Bottom - 150, r.Left + 70 + i * 36, r.Bottom - 20), Palette.Mix(Palette.Rose, Palette.Ochre, i * 0.3f), Palette.Mix(Palette.Rose, Palette.WoodDeep, 0.4f), radius: 3);
    }

    /// <summary>Five letter wheels in a steel band across both doors.</summary>
    private static void LetterLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 14, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 14);
        LockParts.Screws(p, r, 12);
        foreach (var slot in Slots) LockParts.DialWindow(p, slot, Palette.Cream, turnsBothWays: true);
    }
}
