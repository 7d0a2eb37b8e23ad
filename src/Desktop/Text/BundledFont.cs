using Engine.Content;
using FontStashSharp;

namespace Desktop.Text;

/// <summary>
/// The font shipped in content/Fonts (IPAex Gothic: Latin and Japanese), never the system's. Loading
/// and measuring need no graphics device, so both can happen before the window is up.
/// </summary>
public sealed class BundledFont : IDisposable
{
    public const string RelativePath = FontFile.RelativePath;
    public const int AtlasSize = 512;

    private readonly GlyphsAhead _glyphs;

    private BundledFont(FontSystem fonts, GlyphsAhead glyphs) => (Fonts, _glyphs) = (fonts, glyphs);

    public FontSystem Fonts { get; }

    public static BundledFont Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, RelativePath);
        if (!File.Exists(path)) throw new FileNotFoundException($"The font {path} is missing.", path);
        // A small glyph atlas: the first frame pays for creating it (a 1024 x 1024 one cost about 20 ms
        // more there, on a software renderer); FontStashSharp adds another whenever one fills up.
        var data = ReadOutsideLargeHeap(path);
        // The font reader trusts the file's offsets: a damaged file would take the process down with it.
        if (FontFile.Problem(data) is { } problem) throw new InvalidDataException($"The font {path} is damaged: {problem}.");
        var glyphs = new GlyphsAhead();
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize, FontLoader = glyphs });
        fonts.AddFont(data);
        return new BundledFont(fonts, glyphs);
    }

    // The font's 6 MB in one array: allocated on the large-object heap, it overran that heap's first budget and set off a
    // whole-heap collection in every start, while the window was being made. The pinned heap has a budget of its own,
    // and the font's bytes stay for the whole run anyway.
    private static byte[] ReadOutsideLargeHeap(string path)
    {
        using var file = File.OpenHandle(path);
        var data = GC.AllocateUninitializedArray<byte>(checked((int)RandomAccess.GetLength(file)), pinned: true);
        var read = 0;
        while (read < data.Length)
        {
            var n = RandomAccess.Read(file, data.AsSpan(read), read);
            if (n == 0) throw new EndOfStreamException(path);
            read += n;
        }
        return data;
    }

    /// <summary>
    /// Measures the labels once at the size the window draws them (<paramref name="pixelsPerUnit"/> screen pixels to the
    /// canvas unit) and rasterises their glyphs, so that the first frame neither reads the font's metrics nor rasterises.
    /// </summary>
    public void WarmUp(IEnumerable<Engine.UI.Text> labels, float pixelsPerUnit = 1)
    {
        foreach (var label in labels)
        {
            if (label.text.Length == 0 || label.fontSize <= 0) continue;
            TextDrawer.Measure(Fonts, label.text, label.fontSize, label.SceneObject?.Rect.Size.X ?? float.MaxValue, pixelsPerUnit);
            var pixels = TextDrawer.PixelsFor(label.fontSize, pixelsPerUnit);
            foreach (var letter in label.text.EnumerateRunes())
                if (!System.Text.Rune.IsWhiteSpace(letter)) _glyphs.Prepare(letter.Value, pixels);
        }
    }

    /// <summary>Glyphs the atlas took that were made ahead, and glyphs rasterised as they were first drawn.</summary>
    public (int Ahead, int Asked) GlyphCounts => _glyphs.Counts;

    public void Dispose() => Fonts.Dispose();
}
