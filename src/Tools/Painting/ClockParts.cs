using SkiaSharp;

namespace Tools.Painting;

/// <summary>The grandfather clock that stopped at twenty-five past ten, and its face.</summary>
public static class ClockParts
{
    public const int StoppedHour = 10;
    public const int StoppedMinute = 25;

    /// <summary>The tall clock: arched hood round <paramref name="face"/>, a glazed waist with the pendulum, a broad base.</summary>
    public static void GrandfatherClock(Painter p, SKRect clock, SKRect face, SKRect basePanel, bool readable)
    {
        var hood = new SKRect(clock.Left + 10, clock.Top, clock.Right - 10, face.Bottom + 26);
        var waist = new SKRect(clock.Left + 34, hood.Bottom, clock.Right - 34, basePanel.Top - 14);
        var plinth = new SKRect(clock.Left, basePanel.Top - 14, clock.Right, clock.Bottom);
        p.Shadow(new SKRect(clock.Left, clock.Top + 30, clock.Right, clock.Bottom), radius: 6, blur: 16, dx: 12, dy: 4);
        p.Gradient(waist, Palette.WoodLight, Palette.Wood);
        Pendulum(p, Shapes.Inset(waist, 22, 18));
        p.Gradient(plinth, Palette.WoodLight, Palette.WoodDeep, radius: 4);
        p.Fill(new SKRect(plinth.Left - 8, plinth.Top - 4, plinth.Right + 8, plinth.Top + 12), Palette.WoodDeep, radius: 3);
        p.Fill(new SKRect(plinth.Left - 6, plinth.Bottom - 16, plinth.Right + 6, plinth.Bottom), Palette.WoodDeep, radius: 3);
        BasePanel(p, basePanel);
        Hood(p, hood);
        Face(p, face, readable);
    }

    private static void Hood(Painter p, SKRect hood)
    {
        using var path = new SKPath();
        path.MoveTo(hood.Left, hood.Bottom);
        path.LineTo(hood.Left, hood.Top + hood.Width * 0.32f);
        path.QuadTo(hood.MidX, hood.Top - hood.Width * 0.18f, hood.Right, hood.Top + hood.Width * 0.32f);
        path.LineTo(hood.Right, hood.Bottom);
        path.Close();
        p.PathGradient(path, Palette.WoodLight, Palette.Wood);
        p.Ellipse(Shapes.Around(new SKPoint(hood.MidX, hood.Top + 4), 26, 26), Palette.Brass, width: 2);
        RoomParts.Sunflower(p, new SKPoint(hood.MidX, hood.Top + 4), 11, 0);
        p.Fill(new SKRect(hood.Left - 6, hood.Bottom - 12, hood.Right + 6, hood.Bottom + 4), Palette.WoodDeep, radius: 3);
    }

    private static void Pendulum(Painter p, SKRect glass)
    {
        p.Gradient(glass, Palette.Mix(Palette.WoodDeep, Palette.Night, 0.4f), Palette.WoodDeep, radius: glass.Width / 2);
        p.Line(glass.MidX, glass.Top + 8, glass.MidX, glass.Bottom - 50, 4, Palette.BrassDeep);
        p.Ellipse(Shapes.Around(new SKPoint(glass.MidX, glass.Bottom - 42), 48, 48), Palette.Brass, width: 2.5f);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(30) };
        p.Canvas.DrawRoundRect(new SKRect(glass.Left + 8, glass.Top + 30, glass.Left + 20, glass.Bottom - 30), 6, 6, shine);
    }

    /// <summary>The base's lock: four small dial windows in a brass-edged panel.</summary>
    private static void BasePanel(Painter p, SKRect r)
    {
        p.Gradient(r, Palette.Wood, Palette.WoodDeep, radius: 6);
        p.Stroke(Shapes.Inset(r, 6), radius: 4, width: 2, color: Palette.Brass);
        foreach (var window in BaseWindows(r)) BaseWindow(p, window);
    }

    /// <summary>The base panel's four dial windows, left to right.</summary>
    public static SKRect[] BaseWindows(SKRect basePanel)
    {
        var r = basePanel;
        var row = new SKRect(r.Left + 16, r.MidY - r.Height * 0.2f, r.Right - 16, r.MidY + r.Height * 0.2f);
        return Enumerable.Range(0, 4).Select(i => Shapes.Column(row, i, 4, 6)).ToArray();
    }

    /// <summary>One small dial window of the base, its cream drum blank: the wall letters the digits over it as the lock shows them.</summary>
    private static void BaseWindow(Painter p, SKRect window)
    {
        p.Fill(window, Palette.Ink, radius: 3);
        p.Fill(Shapes.Inset(window, 3, 8), Palette.Cream, radius: 2, outline: false);
    }

    /// <summary>How large a digit stands on a dial window's drum.</summary>
    public static float BaseDigitSize(SKRect window)
    {
        var drum = Shapes.Inset(window, 3, 8);
        return Math.Min(drum.Height * 0.62f, drum.Width * 1.1f);
    }

    /// <summary>
    /// A cream face with numerals and the hands at 10:25. When <paramref name="readable"/> is false the
    /// face lies in shadow and the hands melt into it.
    /// </summary>
    public static void Face(Painter p, SKRect r, bool readable)
    {
        var c = Shapes.Centre(r);
        var radius = r.Width / 2;
        p.Ellipse(Shapes.Inset(r, -radius * 0.08f), Palette.Brass, width: 2.5f);
        var faceColour = readable ? Palette.Cream : Palette.Mix(Palette.Cream, Palette.GreyDeep, 0.7f);
        p.Ellipse(r, faceColour, width: 2);
        p.Ellipse(Shapes.Inset(r, radius * 0.1f), SKColors.Transparent, width: 1.2f);
        var markColour = readable ? Palette.Ink : Palette.Mix(faceColour, Palette.Ink, 0.25f);
        for (var i = 0; i < 12; i++)
        {
            var outer = Shapes.OnCircle(c, radius * 0.88f, i * 30);
            var inner = Shapes.OnCircle(c, radius * (i % 3 == 0 ? 0.7f : 0.78f), i * 30);
            p.Line(inner.X, inner.Y, outer.X, outer.Y, i % 3 == 0 ? radius * 0.05f : radius * 0.025f, markColour);
        }
        var handColour = readable ? Palette.Ink : Palette.Mix(faceColour, Palette.Ink, 0.06f);
        var hourAngle = (StoppedHour % 12 + StoppedMinute / 60f) * 30f;
        var minuteAngle = StoppedMinute * 6f;
        Hand(p, c, radius * 0.5f, radius * 0.075f, hourAngle, handColour);
        Hand(p, c, radius * 0.78f, radius * 0.05f, minuteAngle, handColour);
        p.Ellipse(Shapes.Around(c, radius * 0.12f, radius * 0.12f), readable ? Palette.Brass : faceColour, outline: readable);
        if (!readable)
        {
            // A veil of shadow over the face: at dusk the hands can't be made out.
            using var veil = new SKPaint { IsAntialias = true, Color = p.C(Palette.Night).WithAlpha(170) };
            p.Canvas.DrawOval(r, veil);
        }
    }

    private static void Hand(Painter p, SKPoint centre, float length, float width, float degrees, SKColor colour)
    {
        var tip = Shapes.OnCircle(centre, length, degrees);
        var tail = Shapes.OnCircle(centre, length * 0.18f, degrees + 180);
        var left = Shapes.OnCircle(centre, width, degrees - 90);
        var right = Shapes.OnCircle(centre, width, degrees + 90);
        using var path = Shapes.Polygon(tail, left, tip, right);
        using var paint = new SKPaint { IsAntialias = true, Color = p.C(colour) };
        p.Canvas.DrawPath(path, paint);
    }
}
