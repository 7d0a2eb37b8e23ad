using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in the window: scaled to fit, centred, bars around it. Canvas space
/// has its origin at the centre and y upwards; screen space is back-buffer pixels, y downwards.
/// </summary>
public readonly record struct Letterbox(Vector2 CanvasSize, float Scale, Vector2 Offset)
{
    public static Letterbox Fit(Vector2 canvasSize, int screenWidth, int screenHeight)
    {
        var scale = MathF.Min(screenWidth / canvasSize.X, screenHeight / canvasSize.Y);
        var drawn = canvasSize * scale;
        var offset = new Vector2((screenWidth - drawn.X) / 2f, (screenHeight - drawn.Y) / 2f);
        return new Letterbox(canvasSize, scale, offset);
    }

    /// <summary>The canvas on screen: left, top, width and height in pixels.</summary>
    public (float X, float Y, float Width, float Height) ScreenRect => (Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    /// <summary>Canvas space to screen space (y flips).</summary>
    public Matrix3x2 CanvasToScreen =>
        Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Offset + CanvasSize * Scale / 2f);

    public Vector2 ToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreen);

    public Vector2 ToCanvas(Vector2 screenPoint)
    {
        var fromCentre = screenPoint - Offset - CanvasSize * Scale / 2f;
        return new Vector2(fromCentre.X / Scale, -fromCentre.Y / Scale);
    }

    public bool IsOnCanvas(Vector2 canvasPoint) =>
        MathF.Abs(canvasPoint.X) <= CanvasSize.X / 2f && MathF.Abs(canvasPoint.Y) <= CanvasSize.Y / 2f;
}
