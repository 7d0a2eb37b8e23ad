using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The far sign seen through the binoculars: a round view onto the hills, a signboard with one word on it.</summary>
public sealed class SignView : Picture
{
    /// <summary>The word on the far sign: the cabinet's letter lock (only the letters A C E H K N R U W Y).</summary>
    public const string Word = "RANCH";

    public override string Name => "6-sign";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        p.Fill(new SKRect(0, 0, Width, Height), Palette.Night, outline: false);
        var lens = Layout.SignView.Lens;
        using var round = new SKPath();
        round.AddOval(lens);
        p.Canvas.Save();
        p.Canvas.ClipPath(round);
        Landscape(p, lens);
        Signboard(p, Layout.SignView.Sign);
        p.Canvas.Restore();
        LensRim(p, lens);
    }

    private static void Landscape(Painter p, SKRect lens)
    {
        p.Gradient(lens, Palette.SkyBlue, Palette.SkyDawn, outline: false);
        ScreenParts.Clouds(p, new SKRect(lens.Left, lens.Top + 40, lens.Right, lens.Top + 200), Palette.Cream, seed: 8);
        ScreenParts.Hills(p, lens.Top + lens.Height * 0.62f, lens.Right + 100, Palette.Mix(Palette.Leaf, Palette.SkyBlue, 0.5f), 60, seed: 4);
        using var field = new SKPath();
        field.MoveTo(lens.Left - 10, lens.Top + lens.Height * 0.74f);
        field.QuadTo(lens.MidX, lens.Top + lens.Height * 0.66f, lens.Right + 10, lens.Top + lens.Height * 0.76f);
        field.LineTo(lens.Right + 10, lens.Bottom + 10);
        field.LineTo(lens.Left - 10, lens.Bottom + 10);
        field.Close();
        p.Path(field, Palette.Leaf, outline: false);
        ScreenParts.SunflowerField(p, new SKRect(lens.Left, lens.Top + lens.Height * 0.78f, lens.Right, lens.Bottom), seed: 6);
    }

    /// <summary>A white board on two posts, the word in teal capitals.</summary>
    private static void Signboard(Painter p, SKRect r)
    {
        foreach (var x in new[] { r.Left + 50, r.Right - 62 })
            p.Gradient(new SKRect(x, r.Bottom - 10, x + 16, r.Bottom + 150), Palette.WoodLight, Palette.WoodDeep);
        p.Shadow(r, radius: 6, blur: 8, dx: 6, dy: 8);
        p.Gradient(r, Palette.Cream, Palette.Mix(Palette.Cream, Palette.GreyLight, 0.6f), radius: 6);
        p.Stroke(Shapes.Inset(r, 10), radius: 4, width: 3, color: Palette.Teal);
        p.Text(Word, Shapes.Centre(r), r.Height * 0.5f, Palette.TealDeep);
    }

    /// <summary>The soft black edge of a binocular eyepiece.</summary>
    private static void LensRim(Painter p, SKRect lens)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(Shapes.Centre(lens), lens.Width / 2, new[] { SKColors.Transparent, SKColors.Transparent, Palette.Night.WithAlpha(230) }, new[] { 0f, 0.82f, 1f }, SKShaderTileMode.Clamp);
        p.Canvas.DrawOval(lens, paint);
        p.Ring(Shapes.Inset(lens, -4), 8, Palette.Ink);
    }
}
