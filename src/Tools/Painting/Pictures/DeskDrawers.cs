using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// A drawer of the desk as it opens, laid over the desk's close-up ("2-desk", every drawer shut) over
/// <see cref="Area"/> of it: only the drawer, its inside and its shadow, in the close-up's light and
/// corner darkening, so the desk shows each drawer as it is whatever the other does.
/// </summary>
public abstract class DeskDrawer : Picture
{
    public abstract SKRect Area { get; }

    public override string Folder => "room1";
    public override int Width => (int)Area.Width;
    public override int Height => (int)Area.Height;

    public override void Paint(Painter p)
    {
        var canvas = p.Canvas;
        canvas.Translate(-Area.Left, -Area.Top);
        canvas.SaveLayer();
        PaintDrawer(p);
        // The close-up darkens towards its corners: the drawer laid over it darkens alike, on its own pixels only.
        using var onTop = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        canvas.SaveLayer(onTop);
        p.Vignette(800, 930, DeskCloseUp.Vignette);
        canvas.Restore();
        canvas.Restore();
    }

    protected abstract void PaintDrawer(Painter p);
}

/// <summary>Drawer 1 sliding open, one frame of three ("2-desk-1-0" to "2-desk-1-2", the last fully out).</summary>
public sealed class DeskDrawer1(int frame) : DeskDrawer
{
    /// <summary>How far drawer 1 has come out in each frame of its animation.</summary>
    private static readonly float[] Travel = { 25, 50, 72 };

    public static int Frames => Travel.Length;

    public override string Name => $"2-desk-1-{frame}";
    public override SKRect Area => Layout.DeskCloseUp.Drawer1Layer;

    protected override void PaintDrawer(Painter p) => DeskCloseUp.Drawer1Out(p, Travel[frame]);
}

/// <summary>Drawer 2 pulled out once its block lock opens ("2-desk-2-open"), the lock showing the answer that opened it.</summary>
public sealed class DeskDrawer2 : DeskDrawer
{
    /// <summary>The block lock's answer, the blocks filled in each column: book 2's bars, its clue.</summary>
    public static int[] Answer => BookPages.Bars;

    public override string Name => "2-desk-2-open";
    public override SKRect Area => Layout.DeskCloseUp.Drawer2Layer;

    protected override void PaintDrawer(Painter p) => DeskCloseUp.Drawer2Out(p, Answer);
}
