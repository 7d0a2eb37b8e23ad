using System.Numerics;
using Desktop.Rendering;
using Engine.Scene;

namespace Desktop.Ads;

/// <summary>The house adverts' sunflower, made of flat shapes: no picture file to ship or to fail.</summary>
public static class Sunflower
{
    private const int Petals = 12;
    private static readonly Color Petal = new(0.965f, 0.765f, 0.169f);
    private static readonly Color PetalShade = new(0.93f, 0.66f, 0.12f);
    private static readonly Color Seeds = new(0.42f, 0.25f, 0.12f);
    private static readonly Color SeedsLight = new(0.55f, 0.34f, 0.16f);

    /// <param name="turnDegrees">Turns the petals, so a playing video can show something moving.</param>
    public static void Draw(OverlayPainter painter, Vector2 centre, float radius, float turnDegrees = 0f)
    {
        for (var i = 0; i < Petals; i++)
        {
            var degrees = turnDegrees + i * 360f / Petals;
            var radians = degrees * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var petal = new CanvasRect(centre + along * radius * 0.62f, new Vector2(radius * 0.72f, radius * 0.34f));
            painter.Fill(petal, i % 2 == 0 ? Petal : PetalShade, degrees);
        }
        var disc = new Vector2(radius * 0.78f, radius * 0.78f);
        painter.Fill(new CanvasRect(centre, disc), Seeds);
        painter.Fill(new CanvasRect(centre, disc), Seeds, 45f);
        painter.Fill(new CanvasRect(centre, disc * 0.55f), SeedsLight, 22.5f);
    }
}
