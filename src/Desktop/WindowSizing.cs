using System.Numerics;

namespace Desktop;

/// <summary>The window's first size: the canvas's shape, as tall as fits the screen with room to spare, at most 960 high.</summary>
public static class WindowSizing
{
    public const int PreferredHeight = 960;

    // Room for the desktop's panels and the window's title bar.
    public const int ScreenMargin = 64;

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
