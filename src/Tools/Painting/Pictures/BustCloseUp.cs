using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The plaster bust on its plinth, close. Stages 1 and 2 are the frames of the hammer breaking it; stage 3
/// is the hollow bust split in two halves leaning apart, with the slip of paper that was hidden inside
/// standing between them, showing the crate's three digits.
/// </summary>
public sealed class BustCloseUp : Picture
{
    public const int Whole = 0, Cracking = 1, Breaking = 2, Broken = 3;

    /// <summary>The digits on the hidden slip, left to right: the crate's wood lock.</summary>
    public static readonly int[] SlipDigits = { 4, 1, 7 };

    private readonly int _stage;

    public BustCloseUp(int stage = Whole) => _stage = stage;

    public override string Name => _stage switch { Cracking => "5-bust-1", Breaking => "5-bust-2", Broken => "5-bust-broken", _ => "5-bust" };
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        var bust = Layout.BustCloseUp.Bust;
        WorkshopCloseUpParts.Wall(p, Width, Height, 700, 860);
        Plinth(p, Layout.BustCloseUp.Plinth);
        BustParts.Shadow(p, _stage == Broken ? Shapes.Inset(bust, -40, 0) : bust);
        switch (_stage)
        {
            case Whole: Intact(p, bust); break;
            case Cracking: CrackingBust(p, bust); break;
            case Breaking: BreakingBust(p, bust); break;
            default: BrokenBust(p, bust); break;
        }
        p.Vignette(Width, Height, 80);
    }

    private static void Plinth(Painter p, SKRect r)
    {
        p.Shadow(r, blur: 16, dx: 16, dy: 4);
        p.Fill(new SKRect(r.Left - 24, r.Top, r.Right + 24, r.Top + 44), Palette.GreyLight, radius: 5);
        p.Gradient(new SKRect(r.Left, r.Top + 44, r.Right, r.Bottom + 10), Palette.Plaster, Palette.Grey);
        for (var x = r.Left + 50; x < r.Right - 20; x += 60)
            p.Line(x, r.Top + 70, x, r.Bottom + 10, 3, Palette.Grey);
    }

    private static void Intact(Painter p, SKRect r)
    {
        BustParts.Bust(p, r);
        // The hairline crack of the view: thin plaster, something inside.
        CloseUpParts.Pencil(p, Shapes.At(r, 0.62f, 0.66f), Shapes.At(r, 0.72f, 0.93f), wobble: 10, width: 2.5f, colour: Palette.GreyDeep);
    }

    private static void CrackingBust(Painter p, SKRect r)
    {
        BustParts.Bust(p, r);
        WorkshopCloseUpParts.Crack(p, 4, SplitLine(r));
        WorkshopCloseUpParts.Crack(p, 2.5f, Shapes.At(r, 0.5f, 0.62f), Shapes.At(r, 0.36f, 0.7f), Shapes.At(r, 0.3f, 0.84f));
        WorkshopCloseUpParts.Crack(p, 2.5f, Shapes.At(r, 0.52f, 0.48f), Shapes.At(r, 0.66f, 0.56f), Shapes.At(r, 0.72f, 0.7f));
        Dust(p, Shapes.At(r, 0.5f, 0.62f), 12, 60, seed: 3);
    }

    /// <summary>The bust splits from crown to base along its crack: the two halves start to part.</summary>
    private static void BreakingBust(Painter p, SKRect r)
    {
        Hollow(p, r, 22);
        Halves(p, r, degrees: 3, apart: 16);
        Dust(p, Shapes.At(r, 0.5f, 0.55f), 30, 140, seed: 5);
    }

    /// <summary>The two halves of the hollow bust leaning apart on the plinth, the slip standing between them.</summary>
    private static void BrokenBust(Painter p, SKRect r)
    {
        Hollow(p, r, 64);
        Halves(p, r, degrees: 7, apart: 46);
        WorkshopCloseUpParts.Slip(p, Layout.BustCloseUp.Slip, string.Join(" ", SlipDigits), -4);
        Shards(p, r);
    }

    /// <summary>The jagged line from the crown down through the face and chest where the plaster gives way.</summary>
    private static SKPoint[] SplitLine(SKRect r) => new[]
    {
        Shapes.At(r, 0.53f, -0.02f), Shapes.At(r, 0.47f, 0.1f), Shapes.At(r, 0.54f, 0.22f), Shapes.At(r, 0.48f, 0.36f),
        Shapes.At(r, 0.55f, 0.5f), Shapes.At(r, 0.46f, 0.64f), Shapes.At(r, 0.53f, 0.8f), Shapes.At(r, 0.49f, 1.02f),
    };

    private static SKPath Half(SKRect r, int side) =>
        Shapes.Polygon(SplitLine(r).Append(new SKPoint(side < 0 ? r.Left - 40 : r.Right + 40, r.Bottom + 20)).Append(new SKPoint(side < 0 ? r.Left - 40 : r.Right + 40, r.Top - 20)).ToArray());

    /// <summary>Each half of the bust leaned out from the split by <paramref name="degrees"/> about its own foot, <paramref name="apart"/> pixels off.</summary>
    public static void Halves(Painter p, SKRect r, float degrees, float apart, Action<Painter, SKRect>? bust = null)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var half = Half(r, side);
            p.Canvas.Save();
            p.Canvas.RotateDegrees(side * degrees, side < 0 ? r.Left : r.Right, r.Bottom);
            p.Canvas.Translate(side * apart, 0);
            p.Canvas.ClipPath(half);
            (bust ?? BustParts.Bust)(p, r);
            p.Canvas.Restore();
            // The broken edge, a line of raw plaster along the split.
            p.Canvas.Save();
            p.Canvas.RotateDegrees(side * degrees, side < 0 ? r.Left : r.Right, r.Bottom);
            p.Canvas.Translate(side * apart, 0);
            WorkshopCloseUpParts.Crack(p, 3 * r.Width / Layout.BustCloseUp.Bust.Width, SplitLine(r));
            p.Canvas.Restore();
        }
    }

    /// <summary>The dark inside of the shell, seen through the gap between the halves.</summary>
    public static void Hollow(Painter p, SKRect r, float width)
    {
        var gap = new SKRect(r.MidX - width, r.Top + r.Height * 0.3f, r.MidX + width, r.Bottom - 2);
        p.Gradient(gap, Palette.Mix(Palette.GreyDeep, Palette.Night, 0.45f), Palette.Mix(Palette.Grey, Palette.GreyDeep, 0.5f), radius: width * 0.8f, outline: false);
    }

    /// <summary>Broken pieces of plaster scattered on the plinth top.</summary>
    private static void Shards(Painter p, SKRect r)
    {
        var y = Layout.BustCloseUp.Plinth.Top + 16;
        var random = new Random(11);
        for (var i = 0; i < 9; i++)
        {
            var c = new SKPoint(Layout.BustCloseUp.Plinth.Left - 10 + i * 44 + random.Next(-10, 10), y + random.Next(-6, 10));
            var size = 14 + random.Next(16);
            p.Polygon(i % 2 == 0 ? Palette.Plaster : Palette.GreyLight,
                new SKPoint(c.X - size, c.Y + size * 0.4f), new SKPoint(c.X - size * 0.3f, c.Y - size * 0.6f),
                new SKPoint(c.X + size * 0.8f, c.Y - size * 0.2f), new SKPoint(c.X + size * 0.5f, c.Y + size * 0.5f));
        }
    }

    /// <summary>A puff of plaster dust round the blow.</summary>
    private static void Dust(Painter p, SKPoint centre, int count, float spread, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var at = Shapes.OnCircle(centre, spread * (float)random.NextDouble(), random.Next(360));
            var size = 6 + random.Next(14);
            p.Ellipse(Shapes.Around(at, size, size), Palette.Plaster.WithAlpha(170), outline: false);
        }
    }
}
