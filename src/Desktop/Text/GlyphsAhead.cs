using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Desktop.Text;

/// <summary>
/// The font's glyph rasteriser, with glyphs that can be made ahead. FontStashSharp rasterises a glyph the
/// first time it is drawn, on the frame thread; the glyphs the title shows are made while the game
/// prepares (<see cref="Prepare"/>), and handed over when the atlas asks for them, so the first frame
/// only copies them to the card. A glyph asked for at another size than it was made at is rasterised
/// then, as without it.
/// </summary>
public sealed class GlyphsAhead : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _rasteriser = new(new StbTrueTypeSharpSettings());
    private readonly Dictionary<(int Glyph, float Size), Bitmap> _made = new();
    private Source? _source;

    private sealed record Bitmap(int Width, int Height, byte[] Coverage);

    /// <summary>Glyphs handed over that were made ahead, and glyphs rasterised when asked for.</summary>
    public (int Ahead, int Asked) Counts { get; private set; }

    public IFontSource Load(byte[] data) => _source = new Source(_rasteriser.Load(data), this);

    /// <summary>Rasterises the glyph of <paramref name="codepoint"/> at <paramref name="fontSize"/> pixels, for the atlas to take later.</summary>
    public void Prepare(int codepoint, float fontSize)
    {
        if (_source?.Inner is not { } font || font.GetGlyphId(codepoint) is not { } glyph) return;
        lock (_made)
            if (_made.ContainsKey((glyph, fontSize))) return;
        font.GetGlyphMetrics(glyph, fontSize, out _, out var x0, out var y0, out var x1, out var y1);
        var (width, height) = (x1 - x0, y1 - y0);
        if (width <= 0 || height <= 0) return;
        var coverage = new byte[width * height];
        font.RasterizeGlyphBitmap(glyph, fontSize, coverage, 0, width, height, width);
        lock (_made) _made[(glyph, fontSize)] = new Bitmap(width, height, coverage);
    }

    // The one made ahead, taken once: a glyph the atlas asks for again (a new atlas) is rasterised again.
    private bool TakeMade(int glyph, float fontSize, byte[] buffer, int startIndex, int width, int height, int stride)
    {
        Bitmap? made;
        lock (_made)
            if (!_made.Remove((glyph, fontSize), out made)) return false;
        if (made.Width != width || made.Height != height) return false;
        for (var row = 0; row < height; row++) Array.Copy(made.Coverage, row * width, buffer, startIndex + row * stride, width);
        return true;
    }

    private sealed class Source(IFontSource inner, GlyphsAhead ahead) : IFontSource
    {
        public IFontSource Inner => inner;

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            var (madeAhead, asked) = ahead.Counts;
            if (ahead.TakeMade(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride))
            {
                ahead.Counts = (madeAhead + 1, asked);
                return;
            }
            ahead.Counts = (madeAhead, asked + 1);
            inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
        }

        public void Dispose() => inner.Dispose();
    }
}
