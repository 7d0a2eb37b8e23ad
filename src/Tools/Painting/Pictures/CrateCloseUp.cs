using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The wooden crate close, seen a little from above: its three-digit dial lock on the front; open, the axe inside.</summary>
public sealed class CrateCloseUp : Picture
{
    private static readonly SKRect[] Dials = { Layout.CrateCloseUp.Dial1, Layout.CrateCloseUp.Dial2, Layout.CrateCloseUp.Dial3 };

    private readonly bool _open;
    private readonly bool _emptied;

    /// <param name="emptied">Open, with the axe taken out.</param>
    public CrateCloseUp(bool open = false, bool emptied = false) => (_open, _emptied) = (open || emptied, emptied);

    public override string Name => _emptied ? "5-crate-empty" : _open ? "5-crate-open" : "5-crate";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 300, 600);
        var front = Layout.CrateCloseUp.Front;
        p.Shadow(new SKRect(front.Left, Layout.CrateCloseUp.Top.Top, front.Right, front.Bottom), blur: 18, dx: 20, dy: 8);
        if (_open)
        {
            OpenLid(p, Layout.CrateCloseUp.OpenLid);
            Inside(p, Layout.CrateCloseUp.Top);
            if (!_emptied) WorkshopCloseUpParts.Axe(p, Layout.CrateCloseUp.Axe);
        }
        else ShutLid(p, Layout.CrateCloseUp.Top);
        Front(p, front);
        LockPlate(p, Layout.CrateCloseUp.LockPlate);
        p.Vignette(Width, Height, 80);
    }

    /// <summary>The top face as the trapezoid seen from above: the back edge is narrower.</summary>
    private static SKPoint[] TopFace(SKRect r, float inset = 0) => new[]
    {
        new SKPoint(r.Left + 70 + inset, r.Top + inset * 0.5f), new SKPoint(r.Right - 70 - inset, r.Top + inset * 0.5f),
        new SKPoint(r.Right - inset, r.Bottom), new SKPoint(r.Left + inset, r.Bottom),
    };

    private static void ShutLid(Painter p, SKRect r)
    {
        var face = TopFace(r);
        p.PolygonGradient(Palette.WoodLight, Palette.Wood, face);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            p.Line(face[0].X + (face[1].X - face[0].X) * t, r.Top, face[3].X + (face[2].X - face[3].X) * t, r.Bottom, 2.5f, Palette.WoodDeep);
        }
        // Two battens hold the lid's boards together.
        foreach (var t in new[] { 0.3f, 0.75f })
        {
            var y = r.Top + r.Height * t;
            var inset = 70 * (1 - t);
            p.Fill(new SKRect(r.Left + inset + 10, y - 10, r.Right - inset - 10, y + 10), Palette.Wood, radius: 3);
        }
    }

    /// <summary>The inside seen over the rim: dark boards and a nest of straw.</summary>
    private static void Inside(Painter p, SKRect r)
    {
        var rim = TopFace(r);
        p.PolygonGradient(Palette.WoodLight, Palette.Wood, rim);
        var hole = TopFace(r, 22);
        p.PolygonGradient(Palette.Mix(Palette.WoodDeep, Palette.Night, 0.5f), Palette.WoodDeep, hole);
        var random = new Random(21);
        for (var i = 0; i < 70; i++)
        {
            var x = r.Left + 60 + (float)random.NextDouble() * (r.Width - 120);
            var y = r.Top + 60 + (float)random.NextDouble() * (r.Height - 70);
            var length = 20 + random.Next(40);
            var angle = random.Next(-40, 40) * MathF.PI / 180;
            p.Line(x, y, x + length * MathF.Cos(angle), y + length * MathF.Sin(angle), 3, Palette.Mix(Palette.Sunflower, Palette.OchreDeep, (float)random.NextDouble() * 0.6f));
        }
    }

    /// <summary>The lid swung up on its back hinges, standing behind the crate.</summary>
    private static void OpenLid(Painter p, SKRect r)
    {
        var lid = new[] { new SKPoint(r.Left + 20, r.Top), new SKPoint(r.Right - 20, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom) };
        p.PolygonGradient(Palette.Wood, Palette.WoodDeep, lid);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            p.Line(lid[0].X + (lid[1].X - lid[0].X) * t, r.Top + 4, lid[3].X + (lid[2].X - lid[3].X) * t, r.Bottom - 4, 2.5f, Palette.WoodDeep);
        }
        foreach (var x in new[] { r.Left + 60, r.Right - 100 })
            p.Fill(new SKRect(x, r.Bottom - 16, x + 40, r.Bottom + 8), Palette.Iron, radius: 3);
    }

    private static void Front(Painter p, SKRect r)
    {
        WorkshopCloseUpParts.Planks(p, r, 4, seed: 61);
        foreach (var x in new[] { r.Left, r.Right - 50 })
            p.Gradient(new SKRect(x, r.Top, x + 50, r.Bottom), Palette.Wood, Palette.WoodDeep, radius: 4);
        foreach (var x in new[] { r.Left + 25, r.Right - 25 })
            foreach (var y in new[] { r.Top + 30, r.Bottom - 30 })
                p.Ellipse(Shapes.Around(new SKPoint(x, y), 12, 12), Palette.Iron, width: 1.5f);
        p.Text("SUNFLOWER  HOUSE", Shapes.Centre(Layout.CrateCloseUp.Lettering), 34, Palette.WoodDeep.WithAlpha(170));
    }

    private static void LockPlate(Painter p, SKRect r)
    {
        p.Shadow(r, radius: 14, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.IronLight, Palette.Iron, radius: 14);
        LockParts.Screws(p, r, 14);
        foreach (var dial in Dials) LockParts.DialWindow(p, dial, Palette.Cream);
    }
}
