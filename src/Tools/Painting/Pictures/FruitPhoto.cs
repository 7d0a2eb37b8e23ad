using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The photograph from the cabinet, large: a fruit bowl on a checked cloth, its fruits side by side.</summary>
public sealed class FruitPhoto : Picture
{
    /// <summary>The fruits in the bowl, left to right: the pantry's fruit lock.</summary>
    public static readonly string[] Fruits = { "grape", "banana" };

    public override string Name => "6-photo";
    public override string Folder => "room2";

    public override void Paint(Painter p)
    {
        WorkshopCloseUpParts.Wall(p, Width, Height, 930, 930);
        var photo = Layout.FruitPhoto.Photo;
        p.Shadow(photo, radius: 4, blur: 16, dx: 14, dy: 16);
        p.Gradient(photo, Palette.Cream, Palette.Mix(Palette.Cream, Palette.GreyLight, 0.5f), radius: 4);
        var picture = Layout.FruitPhoto.Picture;
        p.Canvas.Save();
        p.Canvas.ClipRect(picture);
        Still(p, picture);
        p.Canvas.Restore();
        p.Stroke(picture, width: 2.5f);
        // The caption on the print's lower border is a label of the scene, in the player's language.
        p.Vignette(Width, Height, 80);
    }

    /// <summary>The photographed still life: a table, a cloth, a bowl, and the fruits left to right.</summary>
    private static void Still(Painter p, SKRect r)
    {
        var table = r.Top + r.Height * 0.62f;
        p.Gradient(new SKRect(r.Left, r.Top, r.Right, table), Palette.OchreLight, Palette.Ochre, outline: false);
        p.Gradient(new SKRect(r.Left, table, r.Right, r.Bottom), Palette.Mix(Palette.Cream, Palette.TealLight, 0.3f), Palette.TealLight, outline: false);
        for (var x = r.Left + 30; x < r.Right; x += 60)
            p.Line(x, table, x - 20, r.Bottom, 10, Palette.TealLight.WithAlpha(120));
        var bowl = new SKRect(r.Left + 60, table - 40, r.Right - 60, table + 90);
        p.ShadowEllipse(new SKRect(bowl.Left + 20, bowl.Bottom - 30, bowl.Right + 30, bowl.Bottom + 10));
        for (var i = 0; i < Fruits.Length; i++)
            FruitParts.Draw(p, Fruits[i], new SKPoint(bowl.Left + bowl.Width * (i + 0.5f) / Fruits.Length, bowl.Top - 40), 180);
        using var dish = new SKPath();
        dish.MoveTo(bowl.Left, bowl.Top);
        dish.LineTo(bowl.Right, bowl.Top);
        dish.QuadTo(bowl.Right - 20, bowl.Bottom, bowl.MidX, bowl.Bottom);
        dish.QuadTo(bowl.Left + 20, bowl.Bottom, bowl.Left, bowl.Top);
        dish.Close();
        p.PathGradient(dish, Palette.Cream, Palette.GreyLight);
        p.Line(bowl.Left + 30, bowl.Top + 30, bowl.Right - 30, bowl.Top + 30, 6, Palette.Teal);
    }
}
