using StbImageSharp;

namespace Desktop.Platform;

/// <summary>The game's sunflower on its window (the title bar, the task bar), from content/Icon.</summary>
public static class WindowIcon
{
    public const string RelativePath = "Icon/sunflower-house.png";

    /// <summary>The icon's picture, read while the window opens; a missing or unreadable file is null, with a line in the log (the system's own icon stays).</summary>
    public static ImageResult? Read(string contentRoot, Engine.Platform.ILog log)
    {
        var path = Path.Combine(contentRoot, RelativePath);
        try
        {
            using var file = File.OpenRead(path);
            return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Warning($"Window icon not set, {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Sets the icon read by <see cref="Read"/> on the window.</summary>
    public static unsafe void Apply(IntPtr window, ImageResult image, Engine.Platform.ILog log)
    {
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
