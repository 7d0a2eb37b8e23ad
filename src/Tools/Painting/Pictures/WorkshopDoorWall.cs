using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The workshop's first wall: the door back to the study, a plaster bust on its plinth, a locked crate;
/// once the hammer has been used ("5-broken"), the bust stands split in two halves leaning apart.
/// </summary>
public sealed class WorkshopDoorWall(bool bustBroken = false) : Picture
{
    public override string Name => bustBroken ? "5-broken" : "5";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopParts.WallAndFloor(p, Width, Height, seed: 1);
        WorkshopParts.FramedSketch(p, new SKRect(580, 210, 700, 350));
        RoomParts.Door(p, Layout.View5.StudyDoor);
        Plinth(p, Layout.View5.Plinth);
        if (bustBroken) BrokenBust(p, Layout.View5.Bust);
        else Bust(p, Layout.View5.Bust);
        WallThings.Crate.Paint(p, WallThings.Crate.Shut);
        WorkshopParts.HangingBulb(p, 560, 150);
    }

    private static void Plinth(Painter p, SKRect r)
    {
        p.Shadow(r, blur: 12, dx: 12, dy: 4);
        p.Fill(new SKRect(r.Left - 10, r.Top, r.Right + 10, r.Top + 22), Palette.GreyLight, radius: 3);
        p.Gradient(new SKRect(r.Left, r.Top + 22, r.Right, r.Bottom - 24), Palette.Plaster, Palette.Grey);
        for (var x = r.Left + 24; x < r.Right - 10; x += 30)
            p.Line(x, r.Top + 36, x, r.Bottom - 38, 2, Palette.Grey);
        p.Fill(new SKRect(r.Left - 14, r.Bottom - 24, r.Right + 14, r.Bottom), Palette.GreyLight, radius: 3);
    }

    /// <summary>A plaster head and shoulders, eyes closed, a sunflower tucked behind one ear.</summary>
    private static void Bust(Painter p, SKRect r)
    {
        var shoulders = new SKRect(r.Left, r.Top + r.Height * 0.58f, r.Right, r.Bottom);
        using var body = new SKPath();
        body.MoveTo(shoulders.Left + 10, shoulders.Bottom);
        body.QuadTo(shoulders.Left, shoulders.Top + 20, shoulders.MidX - 30, shoulders.Top);
        body.LineTo(shoulders.MidX + 30, shoulders.Top);
        body.QuadTo(shoulders.Right, shoulders.Top + 20, shoulders.Right - 10, shoulders.Bottom);
        body.Close();
        p.Shadow(new SKRect(r.Left + 20, r.Top, r.Right, r.Bottom), radius: 40, blur: 10);
        p.PathGradient(body, Palette.Plaster, Palette.GreyLight);
        p.Fill(new SKRect(r.MidX - 22, r.Top + r.Height * 0.46f, r.MidX + 22, shoulders.Top + 12), Palette.Plaster, outline: true, radius: 6);
        var head = new SKRect(r.MidX - 48, r.Top + 6, r.MidX + 48, r.Top + r.Height * 0.56f);
        // Plaster curls round the crown, peeking out behind the face.
        for (var i = 0; i < 9; i++)
        {
            var curl = Shapes.OnCircle(new SKPoint(head.MidX, head.MidY + 4), head.Width * 0.5f, -100 + i * 25);
            p.Ellipse(Shapes.Around(curl, 34, 34), Palette.GreyLight, width: 2.5f);
        }
        p.Ellipse(head, Palette.Plaster, width: 3);
        for (var i = 0; i < 4; i++)
            p.Ellipse(Shapes.Around(new SKPoint(head.Left + 22 + i * 17, head.Top + 14 + (i % 2) * 4), 24, 20), Palette.GreyLight, width: 2);
        var eyeY = head.MidY + 6;
        CloseUpParts.Pencil(p, new SKPoint(head.MidX - 30, eyeY), new SKPoint(head.MidX - 12, eyeY), wobble: -3, width: 2.5f);
        CloseUpParts.Pencil(p, new SKPoint(head.MidX + 12, eyeY), new SKPoint(head.MidX + 30, eyeY), wobble: -3, width: 2.5f);
        CloseUpParts.Pencil(p, new SKPoint(head.MidX, eyeY + 6), new SKPoint(head.MidX + 4, eyeY + 22), wobble: 2, width: 2);
        CloseUpParts.Pencil(p, new SKPoint(head.MidX - 10, eyeY + 36), new SKPoint(head.MidX + 10, eyeY + 36), wobble: -2, width: 2);
        RoomParts.Sunflower(p, new SKPoint(head.Right - 4, head.Top + 30), 16, 0);
        // A hairline crack: the plaster is thin, something is hidden inside.
        CloseUpParts.Pencil(p, new SKPoint(shoulders.MidX + 18, shoulders.Top + 30), new SKPoint(shoulders.MidX + 40, shoulders.Bottom - 20), wobble: 6, width: 1.5f, colour: Palette.GreyDeep);
    }

    /// <summary>What the hammer left: the hollow bust split in two, its halves leaning apart, a slip of paper between them.</summary>
    private static void BrokenBust(Painter p, SKRect r)
    {
        BustCloseUp.Hollow(p, r, 14);
        BustCloseUp.Halves(p, r, degrees: 7, apart: 16, Bust);
        var slip = new SKRect(r.MidX - 22, r.Top + r.Height * 0.62f, r.MidX + 22, r.Top + r.Height * 0.62f + 20);
        p.Fill(slip, Palette.Cream, radius: 2);
        p.Line(slip.Left + 6, slip.MidY, slip.Right - 6, slip.MidY, 2, Palette.Grey);
    }
}
