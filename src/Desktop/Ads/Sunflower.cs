using System.Numerics;
using Desktop.Rendering;
using Engine.Scene;

namespace Desktop.Ads;

/// <summary>
/// The house adverts' sunflower, made of flat shapes (no picture file to ship or to fail): two rings
/// of tapering petals, a round seed head with its darker rim, and seeds set in the sunflower's own
/// spiral, in the same colours as the game's painted sunflowers.
/// </summary>
public static class Sunflower
{
    private const int PetalsPerRing = 18;
    private const int PetalSteps = 9;
    private const int Seeds = 34;
    private const float GoldenAngle = 137.5f;
    private static readonly Color Petal = new(0.965f, 0.765f, 0.169f);
    private static readonly Color PetalShade = new(0.90f, 0.60f, 0.12f);
    private static readonly Color Rim = new(0.30f, 0.17f, 0.08f);
    private static readonly Color Head = new(0.42f, 0.25f, 0.12f);
    private static readonly Color Seed = new(0.62f, 0.40f, 0.18f);

    /// <param name="turnDegrees">Turns the petals, so a playing video can show something moving.</param>
    public static void Draw(OverlayPainter painter, Vector2 centre, float radius, float turnDegrees = 0f)
    {
        Ring(painter, centre, radius, turnDegrees + 180f / PetalsPerRing, PetalShade);
        Ring(painter, centre, radius * 0.9f, turnDegrees, Petal);
        Disc(painter, centre, radius * 0.5f, Rim);
        Disc(painter, centre, radius * 0.44f, Head);
        for (var k = 1; k <= Seeds; k++)
        {
            var at = Along(turnDegrees + k * GoldenAngle) * (radius * 0.4f * MathF.Sqrt(k / (float)Seeds));
            var size = radius * 0.055f;
            painter.Fill(new CanvasRect(centre + at, new Vector2(size, size)), Seed, 45f);
        }
    }

    private static void Ring(OverlayPainter painter, Vector2 centre, float radius, float turnDegrees, Color colour)
    {
        for (var i = 0; i < PetalsPerRing; i++)
        {
            var degrees = turnDegrees + i * 360f / PetalsPerRing;
            var along = Along(degrees);
            // A lens-shaped petal from the seed head out to its point, in short overlapping steps.
            for (var k = 0; k < PetalSteps; k++)
            {
                var t = (k + 0.5f) / PetalSteps;
                var width = radius * 0.25f * MathF.Pow(MathF.Sin(MathF.PI * (0.15f + 0.85f * t)), 0.8f);
                var at = centre + along * radius * (0.4f + 0.6f * t);
                painter.Fill(new CanvasRect(at, new Vector2(radius * 0.6f / PetalSteps * 1.6f, width)), colour, degrees);
            }
        }
    }

    // Squares turned by equal steps overlap into a near circle.
    private static void Disc(OverlayPainter painter, Vector2 centre, float radius, Color colour)
    {
        var side = new Vector2(radius * 2f, radius * 2f);
        for (var degrees = 0f; degrees < 90f; degrees += 7.5f) painter.Fill(new CanvasRect(centre, side), colour, degrees);
    }

    private static Vector2 Along(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
