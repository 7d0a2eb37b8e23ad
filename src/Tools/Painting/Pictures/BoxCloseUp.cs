using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The little colour box close: a sunflower lid and four colour dials on its front.</summary>
public sealed class BoxCloseUp : Picture
{
    public override string Name => "3-box";
    public override string Folder => "room1";

    private static readonly SKRect[] Dials = { Layout.BoxCloseUp.Dial1, Layout.BoxCloseUp.Dial2, Layout.BoxCloseUp.Dial3, Layout.BoxCloseUp.Dial4 };

    public override void Paint(Painter p)
    {
        var box = Layout.BoxCloseUp.Box;
        Shelf(p, box.Bottom);
        Body(p, box);
        foreach (var dial in Dials) LockParts.DialWindow(p, dial, Palette.Cream);
        Lid(p, new SKRect(box.Left - 16, box.Top, box.Right + 16, box.Top + 110));
        p.Vignette(Width, Height, 90);
    }

    private void Shelf(Painter p, float standsOn)
    {
        p.Gradient(new SKRect(0, 0, Width, standsOn), Palette.WoodDeep, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f), outline: false);
        CloseUpParts.Wood(p, new SKRect(-10, standsOn, Width + 10, Height), Palette.WoodLight, Palette.Wood, seed: 44);
        p.Line(0, standsOn, Width, standsOn, 3);
    }

    private static void Body(Painter p, SKRect box)
    {
        var body = new SKRect(box.Left, box.Top + 90, box.Right, box.Bottom);
        p.Shadow(body, radius: 10, blur: 18, dx: 16, dy: 6);
        p.Gradient(body, Palette.TealLight, Palette.TealDeep, radius: 12);
        var band = new SKRect(body.Left + 24, Dials[0].Top - 22, body.Right - 24, Dials[0].Bottom + 22);
        p.Fill(band, Palette.Mix(Palette.TealDeep, Palette.Ink, 0.3f), radius: 14);
        p.Stroke(Shapes.Inset(band, 6), radius: 10, width: 2, color: Palette.Brass);
        foreach (var x in new[] { body.Left + 70, body.Right - 70 })
            StudyFurniture.SunflowerMedallion(p, new SKPoint(x, body.Bottom - 60), 22);
        p.Fill(Shapes.Around(new SKPoint(body.MidX, body.Bottom - 60), 80, 40), Palette.Brass, radius: 8);
        p.Ellipse(Shapes.Around(new SKPoint(body.MidX, body.Bottom - 60), 16, 16), Palette.BrassDeep, width: 2);
    }

    private static void Lid(Painter p, SKRect lid)
    {
        p.Gradient(lid, Palette.Sunflower, Palette.SunflowerDeep, radius: 14);
        p.Fill(new SKRect(lid.Left, lid.Bottom - 20, lid.Right, lid.Bottom), Palette.SunflowerDeep, radius: 6);
        for (var i = 0; i < 7; i++)
            RoomParts.Sunflower(p, new SKPoint(lid.Left + 60 + i * (lid.Width - 120) / 6, lid.Top + 42), 20, i * 11);
    }
}
