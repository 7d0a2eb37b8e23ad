using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The plaster bust on its plinth, close. Stages 1 and 2 are the frames of the hammer breaking it; stage 3
/// is the broken shell, with the slip of paper that was hidden inside showing the crate's three digits.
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
        BustParts.Shadow(p, _stage == Broken ? new SKRect(bust.Left, bust.Top + bust.Height * 0.6f, bust.Right, bust.Bottom) : bust);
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
        using var body = BustParts.ShouldersPath(r);
        p.Canvas.Save();
        p.Canvas.ClipPath(body);
        WorkshopCloseUpParts.Crack(p, 4, BreakLine(r));
        p.Canvas.Restore();
        WorkshopCloseUpParts.Crack(p, 3, Shapes.At(r, 0.56f, 0.55f), Shapes.At(r, 0.6f, 0.42f), Shapes.At(r, 0.54f, 0.3f), Shapes.At(r, 0.62f, 0.16f));
        WorkshopCloseUpParts.Crack(p, 3, Shapes.At(r, 0.3f, 0.7f), Shapes.At(r, 0.22f, 0.84f), Shapes.At(r, 0.26f, 0.97f));
        WorkshopCloseUpParts.Crack(p, 2.5f, Shapes.At(r, 0.72f, 0.66f), Shapes.At(r, 0.82f, 0.78f), Shapes.At(r, 0.8f, 0.92f));
        Dust(p, Shapes.At(r, 0.5f, 0.62f), 12, 60, seed: 3);
    }

    /// <summary>The head and the top of the chest lift and tip away along the break; the hollow shows.</summary>
    private static void BreakingBust(Painter p, SKRect r)
    {
        using var lower = LowerPart(r);
        using var upper = UpperPart(r);
        p.Canvas.Save();
        p.Canvas.ClipPath(lower);
        BustParts.Bust(p, r);
        p.Canvas.Restore();
        Hollow(p, r);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-14, r.Left, r.Top + r.Height * 0.6f);
        p.Canvas.Translate(-30, -50);
        p.Canvas.ClipPath(upper);
        BustParts.Bust(p, r);
        WorkshopCloseUpParts.Crack(p, 3, Shapes.At(r, 0.56f, 0.55f), Shapes.At(r, 0.6f, 0.42f), Shapes.At(r, 0.54f, 0.3f));
        p.Canvas.Restore();
        Shards(p, r);
        Dust(p, Shapes.At(r, 0.55f, 0.6f), 30, 140, seed: 5);
    }

    /// <summary>The hollow shell of the shoulders, the head lying on the plinth, and the slip standing in the shell.</summary>
    private static void BrokenBust(Painter p, SKRect r)
    {
        using var lower = LowerPart(r);
        p.Canvas.Save();
        p.Canvas.ClipPath(lower);
        BustParts.Bust(p, r);
        p.Canvas.Restore();
        Hollow(p, r);
        WorkshopCloseUpParts.Slip(p, Layout.BustCloseUp.Slip, string.Join(" ", SlipDigits), -4);
        FallenHead(p, r);
        Shards(p, r);
    }

    /// <summary>The jagged line across the chest where the bust gives way.</summary>
    private static SKPoint[] BreakLine(SKRect r) => new[]
    {
        Shapes.At(r, -0.02f, 0.74f), Shapes.At(r, 0.14f, 0.68f), Shapes.At(r, 0.26f, 0.75f), Shapes.At(r, 0.4f, 0.64f),
        Shapes.At(r, 0.52f, 0.72f), Shapes.At(r, 0.64f, 0.62f), Shapes.At(r, 0.78f, 0.71f), Shapes.At(r, 0.9f, 0.65f), Shapes.At(r, 1.02f, 0.72f),
    };

    private static SKPath LowerPart(SKRect r) =>
        Shapes.Polygon(BreakLine(r).Append(new SKPoint(r.Right + 20, r.Bottom + 20)).Append(new SKPoint(r.Left - 20, r.Bottom + 20)).ToArray());

    private static SKPath UpperPart(SKRect r) =>
        Shapes.Polygon(BreakLine(r).Append(new SKPoint(r.Right + 20, r.Top - 20)).Append(new SKPoint(r.Left - 20, r.Top - 20)).ToArray());

    /// <summary>The dark inside of the plaster shell, seen over its broken rim.</summary>
    private static void Hollow(Painter p, SKRect r)
    {
        var rim = new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.64f, r.Right - r.Width * 0.12f, r.Top + r.Height * 0.8f);
        p.Ellipse(rim, Palette.Mix(Palette.GreyDeep, Palette.Ink, 0.5f), width: 3);
        p.Ellipse(Shapes.Inset(rim, 18, 10), Palette.Mix(Palette.GreyDeep, Palette.Night, 0.5f), outline: false);
        using var body = BustParts.ShouldersPath(r);
        p.Canvas.Save();
        p.Canvas.ClipPath(body);
        WorkshopCloseUpParts.Crack(p, 3, BreakLine(r));
        p.Canvas.Restore();
    }

    private static void FallenHead(Painter p, SKRect r)
    {
        var plinthTop = Layout.BustCloseUp.Plinth.Top;
        var head = new SKRect(r.Right - 60, plinthTop - 200, r.Right + 150, plinthTop + 6);
        p.ShadowEllipse(new SKRect(head.Left, plinthTop - 10, head.Right + 20, plinthTop + 16), blur: 8);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(70, head.MidX, head.MidY);
        var s = head.Height / 160f;
        var face = Shapes.Around(Shapes.Centre(head), 150 * s, 170 * s);
        p.Ellipse(face, Palette.Plaster, width: 3);
        for (var i = 0; i < 4; i++)
            p.Ellipse(Shapes.Around(new SKPoint(face.Left + (30 + i * 30) * s, face.Top + 18 * s), 40 * s, 32 * s), Palette.GreyLight, width: 2.5f);
        CloseUpParts.Pencil(p, new SKPoint(face.MidX - 44 * s, face.MidY + 8 * s), new SKPoint(face.MidX - 16 * s, face.MidY + 8 * s), wobble: -4, width: 3.5f);
        CloseUpParts.Pencil(p, new SKPoint(face.MidX + 16 * s, face.MidY + 8 * s), new SKPoint(face.MidX + 44 * s, face.MidY + 8 * s), wobble: -4, width: 3.5f);
        CloseUpParts.Pencil(p, new SKPoint(face.MidX - 14 * s, face.MidY + 54 * s), new SKPoint(face.MidX + 14 * s, face.MidY + 54 * s), wobble: -3, width: 3);
        RoomParts.Sunflower(p, new SKPoint(face.Right - 8 * s, face.Top + 44 * s), 26 * s, 0);
        p.Canvas.Restore();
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
