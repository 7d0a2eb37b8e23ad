using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// One face of the colour box's dials: a pane of stained glass in a brass bezel on the cream drum,
/// leaded with a paler lozenge like the lamp's shade, so the right colours read as the lamp's.
/// </summary>
public sealed class ColourDial : Picture
{
    /// <summary>The faces a dial can show: the lamp's four glasses, then two that are not in it.</summary>
    public static readonly (string Name, SKColor Glass)[] Faces =
    {
        ("red", Palette.GlassRed),
        ("teal", Palette.GlassTeal),
        ("yellow", Palette.GlassYellow),
        ("violet", Palette.GlassViolet),
        ("green", new SKColor(0x5C, 0x9E, 0x34)),
        ("orange", new SKColor(0xE4, 0x78, 0x22)),
    };

    private readonly string _name;
    private readonly SKColor _glass;

    public ColourDial(int face) => (_name, _glass) = Faces[face];

    public override string Name => "color_" + _name;
    public override string Folder => "locks";
    public override int Width => (int)Layout.BoxCloseUp.Dial1.Width;
    public override int Height => (int)Layout.BoxCloseUp.Dial1.Height;

    public override void Paint(Painter p)
    {
        // Only the drum is painted: the window round it and its ▲ stay the close-up's.
        var face = LockParts.DrumFace(new SKRect(0, 0, Width, Height));
        LockParts.Drum(p, face, Palette.Cream);
        var pane = Shapes.Inset(face, 17, 15);
        var bezel = Shapes.Inset(pane, -6);
        p.Shadow(bezel, radius: 11, blur: 3, dx: 2, dy: 3);
        p.Gradient(bezel, Palette.Brass, Palette.BrassDeep, radius: 11);
        p.Gradient(pane, Palette.Mix(_glass, SKColors.White, 0.25f), _glass, radius: 7);
        Streak(p, pane);
        var c = Shapes.Centre(pane);
        var r = pane.Width * 0.16f;
        p.Polygon(Palette.Mix(_glass, SKColors.White, 0.55f), new SKPoint(c.X, c.Y - r * 1.5f), new SKPoint(c.X + r, c.Y), new SKPoint(c.X, c.Y + r * 1.5f), new SKPoint(c.X - r, c.Y));
    }

    /// <summary>A soft diagonal gleam across the glass, as from the room's light high on the left.</summary>
    private static void Streak(Painter p, SKRect pane)
    {
        p.Canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(pane, 7, 7);
            p.Canvas.ClipPath(clip, antialias: true);
        }
        using var gleam = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(55) };
        using var band = Shapes.Polygon(
            new SKPoint(pane.Left, pane.Top + pane.Height * 0.42f), new SKPoint(pane.Left + pane.Width * 0.7f, pane.Top),
            new SKPoint(pane.Left + pane.Width * 0.95f, pane.Top), new SKPoint(pane.Left, pane.Top + pane.Height * 0.62f));
        p.Canvas.DrawPath(band, gleam);
        p.Canvas.Restore();
    }
}
