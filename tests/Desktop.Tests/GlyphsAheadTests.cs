/*
 * Compares glyphs prepared ahead with ones rasterised on request, byte for byte, and checks how
 * often each way was used. A GlyphsAhead loads the font first, then Prepare takes a letter and
 * size, and the font source it returned is asked for bitmaps as usual.
 */
using Desktop.Tests.Support;
using Desktop.Text;
using Xunit;

namespace Desktop.Tests;

/// <summary>Glyphs rasterised ahead for the first frame are the ones the atlas would have rasterised itself.</summary>
public class GlyphsAheadTests
{
    private static readonly byte[] Font = File.ReadAllBytes(Path.Combine(RealContent.Root, BundledFont.RelativePath));

    [Theory]
    [InlineData('N', 18f)]
    [InlineData('g', 30f)]
    [InlineData('家', 24f)]
    public void AGlyphMadeAheadIsHandedOverAsTheRasteriserWouldHaveMadeIt(char letter, float size)
    {
        var ahead = new GlyphsAhead();
        var source = ahead.Load(Font);
        ahead.Prepare(letter, size);
        // Nothing is prepared on this second instance, so its bitmap is the reference made on
        // request.
        var plain = new GlyphsAhead().Load(Font);
        var glyph = source.GetGlyphId(letter)!.Value;
        source.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
        var (width, height) = (x1 - x0, y1 - y0);
        // Into the middle of a wider buffer, as the atlas asks: an offset and a stride of its own.
        const int stride = 64, start = 3 * stride + 5;
        // The start skips 3 rows and 5 columns, and 3 rows stay free below, so a write outside the
        // glyph's box shows up as a difference.
        var (handedOver, rasterised) = (new byte[stride * (height + 6)], new byte[stride * (height + 6)]);

        source.RasterizeGlyphBitmap(glyph, size, handedOver, start, width, height, stride);
        plain.RasterizeGlyphBitmap(glyph, size, rasterised, start, width, height, stride);

        Assert.Equal(rasterised, handedOver);
        // Two blank buffers would be equal too; this rules that out.
        Assert.Contains(handedOver, b => b != 0);
        Assert.Equal((1, 0), ahead.Counts);
    }

    [Fact]
    public void AGlyphAskedForAtAnotherSizeOrASecondTimeIsRasterisedThen()
    {
        var ahead = new GlyphsAhead();
        var source = ahead.Load(Font);
        ahead.Prepare('A', 20);
        var glyph = source.GetGlyphId('A')!.Value;
        // Size 21 was not prepared, the first 20 is handed over, and the second 20 finds it
        // already used: one ahead, two rasterised.
        foreach (var size in new[] { 21f, 20f, 20f })
        {
            source.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
            source.RasterizeGlyphBitmap(glyph, size, new byte[(x1 - x0) * (y1 - y0)], 0, x1 - x0, y1 - y0, x1 - x0);
        }

        Assert.Equal((1, 2), ahead.Counts);
    }
}
