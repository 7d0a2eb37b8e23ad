using StbImageSharp;

namespace Desktop.Platform;

/// <summary>The game's sunflower on its window (the title bar, the task bar), from content/Icon.</summary>
public static class WindowIcon
{
    public const string RelativePath = "Icon/sunflower-house.png";

    /// <summary>Sets the icon; a missing or unreadable icon file leaves the system's own, with a line in the log.</summary>
    public static unsafe void Apply(IntPtr window, string contentRoot, Engine.Platform.ILog log)
    {
        var path = Path.Combine(contentRoot, RelativePath);
        ImageResult image;
        try
        {
            using var file = File.OpenRead(path);
            image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Warning($"Window icon not set, {path} cannot be read: {e.Message}");
            return;
        }
        fixed (byte* pixels = image.Data)
        {
            var surface = Sdl.CreateRGBSurfaceWithFormatFrom(pixels, image.Width, image.Height, 32, image.Width * 4, Sdl.PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                log.Warning($"Window icon not set: SDL could not take the picture ({Sdl.LastError()})");
                return;
            }
            // SDL copies the picture: the surface can go at once.
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
