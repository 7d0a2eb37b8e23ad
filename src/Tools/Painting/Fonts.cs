using SkiaSharp;

namespace Tools.Painting;

/// <summary>The typefaces the lettering uses. IPAex Gothic is the one font here with Japanese glyphs.</summary>
public static class Fonts
{
    private static readonly string[] JapaneseFiles =
    {
        "/usr/share/fonts/opentype/ipaexfont-gothic/ipaexg.ttf",
    };

    private static readonly string[] LatinFiles =
    {
        "/usr/share/fonts/opentype/urw-base35/URWBookman-Demi.otf",
        "/usr/share/fonts/opentype/urw-base35/C059-Bold.otf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf",
    };

    public static SKTypeface Japanese { get; } = Load(JapaneseFiles.Prepend(Path.Combine(ContentFonts(), "ipaexg.ttf")));

    /// <summary>A warm old-style serif for English lettering and dial numbers.</summary>
    public static SKTypeface Latin { get; } = Load(LatinFiles);

    // The project's own copy, found as the game finds its content (not from the current folder, so a
    // paint run from anywhere, a test's included, letters with the same face).
    private static string ContentFonts()
    {
        try { return Path.Combine(Engine.Content.ContentLibrary.Locate(), "Fonts"); }
        catch (DirectoryNotFoundException) { return Path.Combine(Directory.GetCurrentDirectory(), "content", "Fonts"); }
    }

    private static SKTypeface Load(IEnumerable<string> files)
    {
        foreach (var file in files)
            if (File.Exists(file) && SKTypeface.FromFile(file) is { } face) return face;
        return SKTypeface.Default;
    }
}
