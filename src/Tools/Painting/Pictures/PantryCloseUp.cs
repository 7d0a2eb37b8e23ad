using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The pantry door close with its two fruit-picture dials, an electric lock: its lamp is dark until the
/// fuse box's levers bring the power ("7-pantry-powered"); open, shelves of jars and a log of firewood.
/// </summary>
public sealed class PantryCloseUp : Picture
{
    private readonly bool _open;
    private readonly bool _emptied;
    private readonly bool _powered;

    /// <param name="emptied">Open, with the log taken off its shelf.</param>
    /// <param name="powered">Shut, with the lock's lamp lit.</param>
    public PantryCloseUp(bool open = false, bool emptied = false, bool powered = false) =>
        (_open, _emptied, _powered) = (open || emptied, emptied, powered);

    public override string Name => _emptied ? "7-pantry-empty" : _open ? "7-pantry-open" : _powered ? "7-pantry-powered" : "7-pantry";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        var door = Layout.PantryCloseUp.Door;
        WorkshopCloseUpParts.Wall(p, Width, Height, 930, 930);
        Frame(p, door);
        if (_open) Shelves(p, door, withLog: !_emptied);
        else ShutDoor(p, door, _powered);
        p.Vignette(Width, Height, 80);
    }

    private static void Frame(Painter p, SKRect door)
    {
        p.Shadow(door, blur: 14, dx: 12, dy: 4);
        p.Fill(new SKRect(door.Left - 34, door.Top - 34, door.Right + 34, door.Bottom + 40), Palette.Mix(Palette.Grey, Palette.Teal, 0.3f));
    }

    private static void ShutDoor(Painter p, SKRect r, bool powered)
    {
        p.Gradient(r, Palette.Mix(Palette.Plaster, Palette.TealLight, 0.3f), Palette.Mix(Palette.Grey, Palette.Teal, 0.3f));
        p.Stroke(new SKRect(r.Left + 40, r.Top + 40, r.Right - 40, r.Top + 220), radius: 8, width: 2.5f, color: Palette.Mix(Palette.Grey, Palette.Teal, 0.5f));
        p.Stroke(new SKRect(r.Left + 40, r.Bottom - 230, r.Right - 40, r.Bottom - 40), radius: 8, width: 2.5f, color: Palette.Mix(Palette.Grey, Palette.Teal, 0.5f));
        FruitLock(p, Layout.PantryCloseUp.FruitLock);
        PowerLamp(p, Layout.PantryCloseUp.PowerLamp, powered);
        p.Ellipse(Shapes.Around(new SKPoint(r.Right - 50, r.MidY + 20), 40, 40), Palette.Brass, width: 2.5f);
    }

    /// <summary>The lock's little lamp, its cable running up the door: dark red without power, green with it.</summary>
    private static void PowerLamp(Painter p, SKRect r, bool powered)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        p.Line(c.X, r.Top, c.X, Layout.PantryCloseUp.Door.Top + 6, 4, Palette.Ink);
        if (powered) p.Glow(c, r.Width * 1.4f, Palette.Leaf.WithAlpha(170));
        p.Ellipse(Shapes.Inset(r, -6, -6), Palette.GreyDeep, width: 2.5f);
        p.Ellipse(r, powered ? Palette.Mix(Palette.Leaf, SKColors.White, 0.35f) : Palette.Mix(Palette.Rose, Palette.Ink, 0.55f), width: 2);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(powered ? 200 : 70)) };
        p.Canvas.DrawOval(Shapes.Around(new SKPoint(c.X - r.Width * 0.18f, c.Y - r.Height * 0.18f), r.Width * 0.12f, r.Height * 0.14f), shine);
    }

    /// <summary>A brass plate with two picture dials and a painted apple over them.</summary>
    private static void FruitLock(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 16, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.Brass, Palette.BrassDeep, radius: 16);
        LockParts.Screws(p, r, 14);
        LockParts.DialWindow(p, Layout.PantryCloseUp.Dial1, Palette.Cream);
        LockParts.DialWindow(p, Layout.PantryCloseUp.Dial2, Palette.Cream);
        FruitParts.Apple(p, new SKPoint(r.MidX, r.Top + 38), 50);
    }

    /// <summary>The dark pantry behind the door: shelves of jars, and the log lying on the middle one.</summary>
    private static void Shelves(Painter p, SKRect r, bool withLog)
    {
        p.Gradient(r, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.6f), Palette.Mix(Palette.WoodDeep, Palette.Night, 0.3f));
        var log = Layout.PantryCloseUp.Log;
        foreach (var y in new[] { r.Top + 200, log.Bottom, r.Bottom - 120 })
        {
            p.Shadow(new SKRect(r.Left, y, r.Right, y + 10), blur: 6, dx: 0, dy: 8);
            p.Fill(new SKRect(r.Left, y, r.Right, y + 22), Palette.WoodLight);
        }
        for (var i = 0; i < 4; i++)
            Jar(p, new SKRect(r.Left + 40 + i * 100, r.Top + 90, r.Left + 120 + i * 100, r.Top + 200), i);
        for (var i = 0; i < 3; i++)
            Jar(p, new SKRect(r.Left + 60 + i * 140, r.Bottom - 240, r.Left + 150 + i * 140, r.Bottom - 120), i + 1);
        if (withLog) WorkshopCloseUpParts.Log(p, log);
    }

    /// <summary>What the painter kept on the pantry shelves, each jar's label written by hand.</summary>
    private static readonly string[] Labels = { "HONEY", "JAM", "PICKLE", "PLUM", "TEA", "SALT", "OATS" };

    /// <summary>A glass jar of preserves: the contents through the glass, a lid tied with string, a written label.</summary>
    private static void Jar(Painter p, SKRect r, int kind)
    {
        var fill = new[] { Palette.SunflowerDeep, Palette.Rose, Palette.Leaf, Palette.Plum }[kind % 4];
        var glass = Palette.Mix(Palette.GreyLight, Palette.TealLight, 0.3f);
        // The glass, then what is in it: the jar is not quite full.
        p.Gradient(r, Palette.Mix(glass, Palette.Cream, 0.3f), glass, radius: 10);
        var contents = new SKRect(r.Left + 5, r.Top + r.Height * 0.22f, r.Right - 5, r.Bottom - 5);
        p.Gradient(contents, Palette.Mix(fill, Palette.Cream, 0.2f), fill, radius: 8, outline: false);
        p.Line(r.Left + 12, r.Top + 14, r.Left + 12, r.Bottom - 14, 4, Palette.Cream.WithAlpha(150));
        // A cloth lid tied with string.
        var lid = new SKRect(r.Left - 6, r.Top - 14, r.Right + 6, r.Top + 8);
        p.Fill(lid, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.5f), radius: 4);
        p.Line(lid.Left + 4, lid.Bottom - 4, lid.Right - 4, lid.Bottom - 4, 2, Palette.Rose);
        for (var x = lid.Left + 6; x < lid.Right - 4; x += 10) p.Line(x, lid.Bottom, x + 3, lid.Bottom + 6, 1.5f, Palette.Mix(Palette.Cream, Palette.OchreLight, 0.5f));
        // The label: a cream paper with the jar's name and a line under it.
        var label = Shapes.Around(Shapes.At(r, 0.5f, 0.6f), r.Width * 0.78f, r.Height * 0.36f);
        p.Fill(label, Palette.Cream, radius: 3);
        p.Stroke(Shapes.Inset(label, 3), radius: 2, width: 1, color: fill);
        var word = Labels[(kind + (int)r.Left / 100) % Labels.Length];
        p.Text(word, new SKPoint(label.MidX, label.MidY - 3), MathF.Min(label.Height * 0.42f, label.Width * 1.5f / word.Length), Palette.Ink, Fonts.Latin);
        p.Line(label.Left + 10, label.Bottom - 7, label.Right - 10, label.Bottom - 7, 1.5f, fill);
    }
}
