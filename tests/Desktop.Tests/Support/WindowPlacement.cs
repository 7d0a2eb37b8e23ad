using System.Globalization;
using System.Numerics;

namespace Desktop.Tests.Support;

/// <summary>
/// Where the game's window lies on the screen, and where a canvas point of a letterboxed canvas
/// then shows: scaled to fit the window, centred. Worked out here on its own, not with the game's code.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public Vector2 ToScreen(Vector2 canvasSize, Vector2 canvasPoint)
    {
        var scale = MathF.Min(Width / canvasSize.X, Height / canvasSize.Y);
        var left = X + (Width - canvasSize.X * scale) / 2f;
        var top = Y + (Height - canvasSize.Y * scale) / 2f;
        return new Vector2(left + (canvasPoint.X + canvasSize.X / 2f) * scale, top + (canvasSize.Y / 2f - canvasPoint.Y) * scale);
    }

    public float Scale(Vector2 canvasSize) => MathF.Min(Width / canvasSize.X, Height / canvasSize.Y);

    /// <summary>The game's window on <paramref name="display"/>, once it is shown.</summary>
    public static WindowPlacement Find(string display, string title)
    {
        var id = Tools.Run(display, "xdotool", "search", "--sync", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        return Of(display, id);
    }

    public static WindowPlacement Of(string display, string windowId)
    {
        var values = Tools.Run(display, "xdotool", "getwindowgeometry", "--shell", windowId)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return new WindowPlacement(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public static string WindowId(string display, string title) =>
        Tools.Run(display, "xdotool", "search", "--sync", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
