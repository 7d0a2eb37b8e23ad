using System.Numerics;

namespace Desktop;

/// <summary>The window's first size (until the player has left one): the canvas's shape, as tall as fits the screen with room to spare, at most 960 high.</summary>
public static class WindowSizing
{
    public const int PreferredHeight = 960;

    // Room for the desktop's panels and the window's title bar.
    public const int ScreenMargin = 64;

    /// <summary>The smallest readable window: the canvas at half size, where its smallest labels are still about ten pixels high.</summary>
    public static (int Width, int Height) Minimum(Vector2 canvasSize) => ((int)MathF.Ceiling(canvasSize.X / 2), (int)MathF.Ceiling(canvasSize.Y / 2));

    /// <summary>
    /// The smallest window on a screen: the smallest readable one, unless the screen cannot hold it
    /// (a netbook's 600 lines): then the first size, which fits it. A window kept larger than its
    /// screen would hide the item bar below the screen's edge.
    /// </summary>
    public static (int Width, int Height) Minimum(Vector2 canvasSize, int screenWidth, int screenHeight)
    {
        var readable = Minimum(canvasSize);
        var fits = Default(canvasSize, screenWidth, screenHeight);
        return fits.Width < readable.Width || fits.Height < readable.Height ? fits : readable;
    }

    public static (int Width, int Height) Default(Vector2 canvasSize, int screenWidth, int screenHeight)
    {
        var height = (float)Math.Min(PreferredHeight, screenHeight - ScreenMargin);
        var width = height * canvasSize.X / canvasSize.Y;
        if (width > screenWidth - ScreenMargin)
        {
            width = screenWidth - ScreenMargin;
            height = width * canvasSize.Y / canvasSize.X;
        }
        return (Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
    }
}
