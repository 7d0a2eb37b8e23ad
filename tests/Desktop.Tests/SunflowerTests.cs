using Desktop.Ads;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Tests;

/// <summary>The adverts' sunflower, painted into its texture: its look, and edges smoothed at any size.</summary>
public class SunflowerTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(272)]
    [InlineData(800)]
    public void The_flower_has_its_seed_head_rim_petals_and_a_clear_margin_at_any_size(int size)
    {
        var pixels = Sunflower.Paint(size);
        var radius = Sunflower.PixelRadius(size);
        XnaColor At(float x, float y) => pixels[(int)(size / 2f - y * radius) * size + (int)(size / 2f + x * radius)];

        AssertNear(new XnaColor(0.42f, 0.25f, 0.12f), At(0f, 0f)); // the head, inside its spiral of seeds
        AssertNear(new XnaColor(0.30f, 0.17f, 0.08f), At(0f, -0.47f)); // its rim
        AssertNear(new XnaColor(0.965f, 0.765f, 0.169f), At(0.7f, 0f)); // a petal of the front ring, pointing right
        AssertNear(new XnaColor(0.90f, 0.60f, 0.12f), At(0.9f * MathF.Cos(MathF.PI / 18), 0.9f * MathF.Sin(MathF.PI / 18))); // one of the ring behind, between two
        Assert.Equal(0, At(0.85f, 0.85f).A); // between the petals' points
        for (var i = 0; i < size; i++)
            Assert.All(new[] { pixels[i], pixels[i * size], pixels[(size - 1) * size + i], pixels[i * size + size - 1] }, edge => Assert.Equal(0, edge.A));
    }

    [Theory]
    [InlineData(64)]
    [InlineData(800)]
    public void Every_edge_is_smoothed_a_pixel_across_where_a_hard_edge_would_step(int size)
    {
        var pixels = Sunflower.Paint(size);
        var radius = Sunflower.PixelRadius(size);
        // Round the seed head's rim, over the front petals: every pixel the rim's circle crosses blends rim and petal.
        var crossings = 0;
        var blended = 0;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - size / 2f, 2) + MathF.Pow(y + 0.5f - size / 2f, 2)) - 0.5f * radius;
                if (MathF.Abs(distance) > 0.3f) continue;
                crossings++;
                var red = pixels[y * size + x].R;
                if (red > 0.30f * 255 + 8 && red < 0.965f * 255 - 8) blended++;
            }
        Assert.True(crossings > 0);
        Assert.True(blended >= crossings * 0.9, $"{blended} of the {crossings} pixels the rim crosses are blended");
        // The outline of the whole flower fades out too: partly covered pixels, not only whole or empty ones.
        Assert.True(pixels.Count(p => p.A is > 20 and < 235) > size, "the petals' outlines are not smoothed");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(127.5f)]
    [InlineData(400f)]
    public void The_texture_holds_the_flower_at_the_size_it_shows_with_its_margin(float radiusInPixels)
    {
        var size = Sunflower.SideFor(radiusInPixels);
        Assert.Equal(0, size % 16);
        Assert.InRange(Sunflower.PixelRadius(size), radiusInPixels, radiusInPixels + 16);
    }

    private static void AssertNear(XnaColor expected, XnaColor seen) =>
        Assert.True(Math.Abs(expected.R - seen.R) <= 3 && Math.Abs(expected.G - seen.G) <= 3 && Math.Abs(expected.B - seen.B) <= 3 && seen.A == 255,
            $"expected {expected}, saw {seen}");
}
