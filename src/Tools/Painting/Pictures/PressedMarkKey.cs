using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// A key of the toolbox lock while it is pressed: the same enamel key as in the close-up, pushed down
/// into its socket (its lip gone, the socket's dark edge showing above it) and a shade darker.
/// </summary>
public sealed class PressedMarkKey : Picture
{
    /// <summary>How far the key sinks: the depth of the lip the raised key shows below itself.</summary>
    private const float Travel = 6;

    private readonly int _mark;

    public PressedMarkKey(int mark) => _mark = mark;

    public override string Name => "mark_key_" + DisplayMark.Names[_mark];
    public override string Folder => "locks";
    public override int Width => (int)Layout.ToolboxCloseUp.Key1.Width;
    public override int Height => (int)Layout.ToolboxCloseUp.Key1.Height;

    public override void Paint(Painter p)
    {
        var whole = Shapes.Inset(new SKRect(0, 0, Width, Height), Painter.Outline / 2);
        p.Gradient(whole, Palette.Mix(Palette.GreyDeep, Palette.Ink, 0.6f), Palette.GreyDeep, radius: 12);
        var key = new SKRect(whole.Left + 1, whole.Top + Travel, whole.Right - 1, whole.Bottom);
        p.Gradient(key, Palette.Mix(Palette.Cream, Palette.GreyLight, 0.55f), Palette.Mix(Palette.GreyLight, Palette.Grey, 0.45f), radius: 11);
        // The socket's rim shades the top of the sunken key.
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, key.Top), new SKPoint(0, key.Top + 18), new[] { Palette.Shadow, Palette.Shadow.WithAlpha(0) }, SKShaderTileMode.Clamp);
        p.Canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(Shapes.Inset(key, 1.5f), 10, 10);
            p.Canvas.ClipPath(clip, antialias: true);
        }
        p.Canvas.DrawRect(key, shade);
        p.Canvas.Restore();
        // The close-up puts each mark 4 px above its key's middle; it moves down with the key.
        Marks.Draw(p, _mark, new SKPoint(Width / 2f, Height / 2f - 4 + Travel / 2), Width * 0.5f);
    }
}
