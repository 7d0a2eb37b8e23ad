using Desktop.Rendering;
using Engine.UI;
using FontStashSharp;
using NMatrix = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Text;

/// <summary>
/// Draws labels with the bundled font: wrapped to the rect's width, aligned, centred vertically,
/// rasterised at the size the label has on screen so it stays sharp at any window size.
/// </summary>
public sealed class TextDrawer
{
    private const int MaxCachedLayouts = 512;
    // A little air between paragraphs (the texts' line breaks), in lines: a block of instructions
    // reads as separate steps instead of one dense column.
    private const float ParagraphGap = 0.4f;

    private readonly FontSystem _fonts;
    private readonly GlyphSink _sink;
    private readonly QuadBatch _batch;
    private readonly Dictionary<(string Text, int Pixels, int Width), IReadOnlyList<IReadOnlyList<string>>> _layouts = new();

    public TextDrawer(BundledFont font, QuadBatch batch)
    {
        _fonts = font.Fonts;
        _sink = new GlyphSink(batch);
        _batch = batch;
    }

    /// <summary>Time spent laying out and drawing labels since the window last took it (glyphs met for the first time are made then).</summary>
    public TimeSpan TakeTimeSpent()
    {
        var spent = System.Diagnostics.Stopwatch.GetElapsedTime(0, _ticksSpent);
        _ticksSpent = 0;
        return spent;
    }

    private long _ticksSpent;

    public void Draw(Engine.UI.Text label, NVector2 size, NMatrix objectToScreen, float screenPixelsPerUnit)
    {
        if (string.IsNullOrEmpty(label.text) || label.fontSize <= 0 || label.color.A <= 0) return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawLines(label, size, objectToScreen, screenPixelsPerUnit);
        _ticksSpent += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    private void DrawLines(Engine.UI.Text label, NVector2 size, NMatrix objectToScreen, float screenPixelsPerUnit)
    {
        var (font, pixels, perUnit) = FontFor(_fonts, label.fontSize, screenPixelsPerUnit);
        var width = size.X * perUnit;
        var paragraphs = Layout(font, label.text, pixels, width);
        var lineHeight = (float)font.LineHeight;
        var paragraphGap = lineHeight * ParagraphGap;
        var y = -BlockHeight(paragraphs, lineHeight) / 2f;
        var colour = Colours.Premultiplied(label.color);
        _sink.Place(objectToScreen, perUnit);
        // Indexed loops: this runs for every label on every frame, and must not allocate.
        for (var p = 0; p < paragraphs.Count; p++)
        {
            var lines = paragraphs[p];
            for (var i = 0; i < lines.Count; i++)
            {
                if (lines[i].Length > 0)
                    font.DrawText(_sink, lines[i], new XnaVector2(Left(label.alignment, width, font.MeasureString(lines[i]).X), y), colour);
                y += lineHeight;
            }
            y += paragraphGap;
        }
    }

    /// <summary>The labels of the objects shown in <paramref name="scene"/>: what its first frame draws.</summary>
    public static IEnumerable<Engine.UI.Text> ShownLabels(Engine.Scene.Scene scene) =>
        scene.AllObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Engine.UI.Text>());

    /// <summary>
    /// Draws the labels' glyphs where they leave no mark, so that they go into the glyph atlas before a frame has
    /// drawn anything: putting one there makes the graphics driver finish the drawing queued so far (MonoGame waits
    /// for every texture upload), which in the first frame was the whole title behind them.
    /// </summary>
    public void WarmUp(IEnumerable<Engine.UI.Text> labels, float pixelsPerUnit)
    {
        _batch.Begin(new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1));
        foreach (var label in labels)
        {
            if (string.IsNullOrEmpty(label.text) || label.fontSize <= 0) continue;
            var (font, _, perUnit) = FontFor(_fonts, label.fontSize, pixelsPerUnit);
            _sink.Place(NMatrix.Identity, perUnit);
            font.DrawText(_sink, label.text, XnaVector2.Zero, Microsoft.Xna.Framework.Color.Transparent);
        }
        _batch.End();
    }

    /// <summary>The size in canvas units of <paramref name="text"/> drawn with the bundled font (see the static form).</summary>
    public NVector2 Measure(string text, float fontSize, float width, float pixelsPerUnit) => Measure(_fonts, text, fontSize, width, pixelsPerUnit).Size;

    /// <summary>
    /// How a label's text lies when drawn <paramref name="pixelsPerUnit"/> screen pixels to the canvas
    /// unit: its wrapped lines, and the width of the widest and the height of the block, in canvas units.
    /// </summary>
    public static (IReadOnlyList<IReadOnlyList<string>> Paragraphs, NVector2 Size) Measure(FontSystem fonts, string text, float fontSize, float width, float pixelsPerUnit)
    {
        var (font, _, perUnit) = FontFor(fonts, fontSize, pixelsPerUnit);
        var paragraphs = LineBreaker.WrapParagraphs(text, width * perUnit, s => font.MeasureString(s).X);
        var widest = paragraphs.SelectMany(p => p).Select(l => font.MeasureString(l).X).DefaultIfEmpty(0).Max();
        return (paragraphs, new NVector2(widest, BlockHeight(paragraphs, font.LineHeight)) / perUnit);
    }

    // The font at the label's size on screen, in whole pixels, and the screen pixels to its canvas unit.
    private static (DynamicSpriteFont Font, int Pixels, float PerUnit) FontFor(FontSystem fonts, float fontSize, float pixelsPerUnit)
    {
        var pixels = PixelsFor(fontSize, pixelsPerUnit);
        return (fonts.GetFont(pixels), pixels, pixels / fontSize);
    }

    /// <summary>
    /// The size in whole screen pixels a label of <paramref name="fontSize"/> is rasterised at. A glyph
    /// must fit the glyph atlas (a larger one stopped the game), so a label larger than
    /// <see cref="MaxPixels"/> on screen is rasterised at that size and drawn scaled up.
    /// </summary>
    public static int PixelsFor(float fontSize, float pixelsPerUnit)
    {
        var pixels = fontSize * pixelsPerUnit;
        return float.IsNaN(pixels) ? 1 : (int)MathF.Round(Math.Clamp(pixels, 1, MaxPixels));
    }

    /// <summary>The largest size a glyph is rasterised at: half the atlas's side, with room for its padding.</summary>
    public const int MaxPixels = BundledFont.AtlasSize / 2;

    // The height of wrapped paragraphs: their lines, with a gap between paragraphs. Indexed: drawing
    // asks for it for every label on every frame, and must not allocate.
    private static float BlockHeight(IReadOnlyList<IReadOnlyList<string>> paragraphs, float lineHeight)
    {
        var lineCount = 0;
        for (var p = 0; p < paragraphs.Count; p++) lineCount += paragraphs[p].Count;
        return lineCount * lineHeight + (paragraphs.Count - 1) * (lineHeight * ParagraphGap);
    }

    private static float Left(TextAlignment alignment, float width, float lineWidth) => alignment switch
    {
        TextAlignment.Left => -width / 2f,
        TextAlignment.Right => width / 2f - lineWidth,
        _ => -lineWidth / 2f,
    };

    private IReadOnlyList<IReadOnlyList<string>> Layout(DynamicSpriteFont font, string text, int pixels, float width)
    {
        var key = (text, pixels, (int)MathF.Round(width));
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        if (_layouts.Count >= MaxCachedLayouts) _layouts.Clear();
        lines = LineBreaker.WrapParagraphs(text, width, s => font.MeasureString(s).X);
        _layouts[key] = lines;
        return lines;
    }
}
