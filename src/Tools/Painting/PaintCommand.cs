using SkiaSharp;

namespace Tools.Painting;

/// <summary>"paint [names...]": paints the game's pictures into content/Images as PNG files.</summary>
public static class PaintCommand
{
    public static int Run(string contentRoot, IReadOnlyCollection<string> only, TextWriter output)
    {
        var pictures = PictureCatalog.All.Where(p => only.Count == 0 || only.Contains(p.Name)).ToList();
        if (pictures.Count == 0)
        {
            output.WriteLine($"No picture named {string.Join(", ", only)}.");
            return 1;
        }
        foreach (var picture in pictures)
        {
            var path = Path.Combine(contentRoot, "Images", picture.Folder, picture.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Render(picture));
            output.WriteLine($"painted {Path.GetRelativePath(contentRoot, path)} ({picture.Width} x {picture.Height})");
        }
        return 0;
    }

    public static byte[] Render(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        picture.Paint(new Painter(surface.Canvas, picture.Darkness));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
