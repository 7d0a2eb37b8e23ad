using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The chopping block close: bare; with the log standing ready on it; with the axe laid on it, waiting for the log;
/// with the log split and the iron key fallen out.
/// </summary>
public sealed class ChoppingBlockCloseUp : Picture
{
    public const int Bare = 0, Log = 1, Split = 2, SplitKeyTaken = 3, AxeLaid = 4;

    private readonly int _look;

    public ChoppingBlockCloseUp(int look = Bare) => _look = look;

    public override string Name => _look switch { Log => "8-block-log", AxeLaid => "8-block-axe", Split => "8-block-split", SplitKeyTaken => "8-block-split-empty", _ => "8-block" };
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 180, 480);
        Block(p, Layout.ChoppingBlockCloseUp.Block, Layout.ChoppingBlockCloseUp.Top);
        if (_look == Log) WorkshopCloseUpParts.Log(p, Layout.ChoppingBlockCloseUp.Log);
        if (_look == AxeLaid) WorkshopCloseUpParts.Axe(p, Layout.ChoppingBlockCloseUp.AxeLaid);
        if (_look is Split or SplitKeyTaken)
        {
            HalfLog(p, Layout.ChoppingBlockCloseUp.LeftHalf, -8, hollow: false);
            HalfLog(p, Layout.ChoppingBlockCloseUp.RightHalf, 8, hollow: true);
            if (_look == Split) IronKey(p, Layout.ChoppingBlockCloseUp.Key);
        }
        p.Vignette(Width, Height, 80);
    }

    /// <summary>A round block of tree trunk: barked sides, a pale cut top with rings and old axe notches.</summary>
    private static void Block(Painter p, SKRect r, SKRect top)
    {
        var side = new SKRect(r.Left, top.MidY, r.Right, r.Bottom - 40);
        p.ShadowEllipse(new SKRect(r.Left + 10, r.Bottom - 70, r.Right + 60, r.Bottom + 10), blur: 16);
        p.Ellipse(new SKRect(r.Left, r.Bottom - 80, r.Right, r.Bottom), Palette.WoodDeep);
        p.Gradient(side, Palette.Wood, Palette.WoodDeep, outline: false);
        p.Line(side.Left, side.Top, side.Left, side.Bottom, 3);
        p.Line(side.Right, side.Top, side.Right, side.Bottom, 3);
        var random = new Random(83);
        for (var x = side.Left + 30; x < side.Right - 20; x += 44)
            CloseUpParts.Pencil(p, new SKPoint(x, side.Top + 70 + random.Next(30)), new SKPoint(x + random.Next(-6, 6), side.Bottom + 20 - random.Next(30)), wobble: 6, width: 3, colour: Palette.WoodDeep);
        p.Ellipse(top, Palette.OchreLight, width: 3);
        for (var k = 1; k <= 4; k++)
            p.Ring(Shapes.Inset(top, k * 50, k * 17), 2, Palette.OchreDeep);
        p.Line(top.MidX - 160, top.MidY - 30, top.MidX - 40, top.MidY + 10, 6, Palette.WoodDeep);
        p.Line(top.MidX + 60, top.MidY - 40, top.MidX + 170, top.MidY - 10, 6, Palette.WoodDeep);
        p.Line(top.MidX - 60, top.MidY + 40, top.MidX + 40, top.MidY + 60, 5, Palette.WoodDeep);
    }

    /// <summary>One half of the split log lying on its bark, the pale split face up; the right one keeps the hollow the key lay in.</summary>
    private static void HalfLog(Painter p, SKRect r, float degrees, bool hollow)
    {
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, r.MidX, r.MidY);
        p.Shadow(r, radius: 20, blur: 8, dx: 8, dy: 10);
        p.Gradient(new SKRect(r.Left, r.Top + 40, r.Right, r.Bottom), Palette.Wood, Palette.WoodDeep, radius: 20);
        var face = new SKRect(r.Left + 6, r.Top, r.Right - 6, r.Top + 80);
        p.Gradient(face, Palette.Cream, Palette.OchreLight, radius: 18);
        for (var i = 1; i < 4; i++)
            CloseUpParts.Pencil(p, new SKPoint(face.Left + 20, face.Top + i * 20), new SKPoint(face.Right - 20, face.Top + i * 20 + 2), wobble: 3, width: 1.6f, colour: Palette.OchreDeep);
        if (hollow) p.Fill(new SKRect(face.Left + 40, face.MidY - 12, face.Right - 60, face.MidY + 12), Palette.WoodDeep, radius: 12);
        p.Canvas.Restore();
    }

    /// <summary>The heavy iron key lying between the halves, with a glint to catch the eye.</summary>
    private static void IronKey(Painter p, SKRect r)
    {
        var bow = new SKPoint(r.Left + 38, r.MidY - 14);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-6, r.MidX, r.MidY);
        p.Shadow(new SKRect(r.Left + 10, r.MidY - 30, r.Right - 10, r.MidY + 10), radius: 16, blur: 6, dx: 6, dy: 10);
        ItemParts.Key(p, bow, r.Width - 48, Palette.IronLight, Palette.Iron, ornate: true);
        p.Canvas.Restore();
        p.Light(new SKPoint(r.MidX + 30, r.MidY - 22), 40, Palette.Cream.WithAlpha(120));
    }
}
