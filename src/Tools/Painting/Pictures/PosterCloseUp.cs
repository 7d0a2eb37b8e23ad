using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The blank poster close. Under the ultraviolet pen's light the invisible-ink marks glow on it.</summary>
public sealed class PosterCloseUp : Picture
{
    /// <summary>The glowing marks, left to right (0 ○, 1 △, 2 □, 3 ☆): the toolbox's mark lock.</summary>
    public static readonly int[] GlowingMarks = { 3, 0, 2, 1 };

    private readonly bool _ultraviolet;

    public PosterCloseUp(bool ultraviolet = false) => _ultraviolet = ultraviolet;

    public override string Name => _ultraviolet ? "7-poster-uv" : "7-poster";
    public override string Folder => "room2";
    public override float Darkness => _ultraviolet ? 0.6f : 0f;

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 930, 930);
        var poster = Layout.PosterCloseUp.Poster;
        WorkshopParts.TapedSheet(p, poster, shadow: 14, inset: 10, dots: 160, dotSize: 5, tape: new SKSize(110, 38));
        if (_ultraviolet)
        {
            // Painted small on its wall, the pen's light falls on the sheet alone, not on a square of the wall round it.
            p.Canvas.Save();
            if (p.ObjectOnly) p.Canvas.ClipRect(poster);
            p.Light(Shapes.Centre(poster), 520, Palette.GlassViolet.WithAlpha(150));
            p.Canvas.Restore();
            InvisibleInk(p, Layout.PosterCloseUp.Marks);
        }
        p.Vignette(Width, Height, 80);
    }


    /// <summary>The marks in a row, glowing pale green as invisible ink does.</summary>
    private static void InvisibleInk(Painter p, SKRect row)
    {
        for (var i = 0; i < GlowingMarks.Length; i++)
        {
            var cell = Shapes.Column(row, i, GlowingMarks.Length, 20);
            WorkshopCloseUpParts.GlowingMark(p, GlowingMarks[i], Shapes.Centre(cell), cell.Width * 0.8f);
        }
    }
}
