using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The red toolbox close: the mark keypad (○ △ □ ☆) under a small input strip; open, the flashlight inside.</summary>
public sealed class ToolboxCloseUp : Picture
{
    /// <summary>The keys left to right, each with its mark (0 ○, 1 △, 2 □, 3 ☆).</summary>
    private static readonly SKRect[] Keys = { Layout.ToolboxCloseUp.Key1, Layout.ToolboxCloseUp.Key2, Layout.ToolboxCloseUp.Key3, Layout.ToolboxCloseUp.Key4 };

    private static readonly SKColor Red = Palette.Rose;
    private static readonly SKColor RedDeep = Palette.Mix(Palette.Rose, Palette.Ink, 0.35f);

    private readonly bool _open;
    private readonly bool _emptied;

    /// <param name="emptied">Open, with the flashlight taken out.</param>
    public ToolboxCloseUp(bool open = false, bool emptied = false) => (_open, _emptied) = (open || emptied, emptied);

    public override string Name => _emptied ? "8-toolbox-empty" : _open ? "8-toolbox-open" : "8-toolbox";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 280, 560);
        var front = Layout.ToolboxCloseUp.Front;
        p.Shadow(new SKRect(front.Left, Layout.ToolboxCloseUp.Top.Top, front.Right, front.Bottom), radius: 10, blur: 18, dx: 20, dy: 8);
        if (_open)
        {
            OpenLid(p, Layout.ToolboxCloseUp.OpenLid);
            Inside(p, Layout.ToolboxCloseUp.Top);
            if (!_emptied) WorkshopCloseUpParts.Flashlight(p, Layout.ToolboxCloseUp.Flashlight);
        }
        else ShutLid(p, Layout.ToolboxCloseUp.Top);
        Front(p, front);
        MarkLock(p, Layout.ToolboxCloseUp.MarkLock);
        p.Vignette(Width, Height, 80);
    }

    /// <summary>The red lid with its iron carrying handle.</summary>
    private static void ShutLid(Painter p, SKRect r)
    {
        var face = WorkshopCloseUpParts.TopFace(r);
        p.PolygonGradient(Palette.Mix(Red, Palette.Cream, 0.2f), Red, face);
        var y = r.MidY + 10;
        foreach (var x in new[] { r.MidX - 130, r.MidX + 130 })
            p.Fill(new SKRect(x - 22, y - 8, x + 22, y + 14), Palette.Iron, radius: 4);
        p.Line(r.MidX - 130, y, r.MidX - 130, y - 60, 14, Palette.Iron);
        p.Line(r.MidX + 130, y, r.MidX + 130, y - 60, 14, Palette.Iron);
        p.Line(r.MidX - 130, y - 60, r.MidX + 130, y - 60, 16, Palette.Iron);
        p.Line(r.MidX - 100, y - 64, r.MidX + 100, y - 64, 4, Palette.IronLight);
    }

    /// <summary>The inside seen over the rim: a dark tray.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        p.PolygonGradient(Palette.Mix(Red, Palette.Cream, 0.2f), Red, WorkshopCloseUpParts.TopFace(r));
        p.PolygonGradient(Palette.Mix(RedDeep, Palette.Night, 0.6f), Palette.Mix(RedDeep, Palette.Night, 0.3f), WorkshopCloseUpParts.TopFace(r, 20));
        p.Line(r.Left + 110, r.Top + 60, r.Right - 110, r.Top + 60, 4, Palette.Mix(RedDeep, Palette.Night, 0.7f));
    }

    /// <summary>The lid swung back on its hinges, its inside facing us.</summary>
    private static void OpenLid(Painter p, SKRect r)
    {
        var lid = new[] { new SKPoint(r.Left + 20, r.Top), new SKPoint(r.Right - 20, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.PolygonGradient(RedDeep, Palette.Mix(RedDeep, Palette.Ink, 0.3f), lid);
        foreach (var x in new[] { r.Left + 60, r.Right - 100 })
            p.Fill(new SKRect(x, r.Bottom - 16, x + 40, r.Bottom + 8), Palette.Iron, radius: 3);
    }

    /// <summary>The red front with a teal trim at the foot and two catches at the top edge.</summary>
    private static void Front(Painter p, SKRect r)
    {
        p.Gradient(r, Red, RedDeep, radius: 6);
        p.Fill(new SKRect(r.Left - 4, r.Top, r.Right + 4, r.Top + 30), Palette.Mix(Red, Palette.Cream, 0.15f), radius: 6);
        p.Fill(new SKRect(r.Left, r.Bottom - 28, r.Right, r.Bottom), Palette.TealDeep, radius: 4);
        // Rivets along the rolled top edge and down the corners; scuffs where it has been carried about.
        for (var x = r.Left + 24; x < r.Right - 10; x += 52)
            p.Ellipse(Shapes.Around(new SKPoint(x, r.Top + 15), 8, 8), Palette.Mix(Red, Palette.Cream, 0.45f), width: 1);
        foreach (var x in new[] { r.Left + 18, r.Right - 18 })
            for (var y = r.Top + 60; y < r.Bottom - 40; y += 56)
                p.Ellipse(Shapes.Around(new SKPoint(x, y), 8, 8), Palette.Mix(Red, Palette.Cream, 0.45f), width: 1);
        var random = new Random(7);
        for (var i = 0; i < 9; i++)
        {
            var x = r.Left + 40 + (float)random.NextDouble() * (r.Width - 80);
            var y = r.Top + 40 + (float)random.NextDouble() * (r.Height - 80);
            if (Layout.ToolboxCloseUp.MarkLock.Contains(x, y)) continue;
            p.Line(x, y, x + 14 + random.Next(24), y + random.Next(-6, 6), 2, Palette.Mix(Red, Palette.Cream, 0.35f));
        }
        // Two spring catches holding the lid, and a sunflower sticker.
        foreach (var x in new[] { r.Left + 40, r.Right - 90 })
        {
            p.Fill(new SKRect(x, r.Top - 14, x + 50, r.Top + 50), Palette.IronLight, radius: 6);
            p.Fill(new SKRect(x + 10, r.Top - 4, x + 40, r.Top + 8), Palette.Iron, radius: 3);
            LockParts.Screw(p, new SKPoint(x + 25, r.Top + 30), 6);
        }
        var sticker = new SKPoint(r.Right - 45, r.Top + 150);
        p.Ellipse(Shapes.Around(sticker, 52, 52), Palette.Cream, width: 2);
        RoomParts.Sunflower(p, sticker, 16, 15);
    }

    /// <summary>A steel plate: the dark input strip on top, the four mark keys in a row under it.</summary>
    private static void MarkLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 16, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 16);
        LockParts.Screws(p, r, 14);
        var display = Layout.ToolboxCloseUp.Display;
        p.Gradient(display, Palette.Mix(Palette.TealDeep, Palette.Ink, 0.55f), Palette.Mix(Palette.TealDeep, Palette.Ink, 0.3f), radius: 8);
        p.Stroke(Shapes.Inset(display, 6), radius: 5, width: 1.5f, color: Palette.TealLight.WithAlpha(90));
        for (var i = 0; i < Keys.Length; i++) Key(p, Keys[i], i);
    }

    private static void Key(Painter p, SKRect r, int mark)
    {
        p.Fill(new SKRect(r.Left, r.Top + 8, r.Right, r.Bottom + 6), Palette.GreyDeep, radius: 12);
        p.Gradient(r, Palette.Cream, Palette.GreyLight, radius: 12);
        Marks.Draw(p, mark, new SKPoint(r.MidX, r.MidY - 4), r.Width * 0.5f);
    }
}
