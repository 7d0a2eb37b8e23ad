using System.Numerics;
using Desktop.Tests.Support;
using Desktop.Text;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>
/// Every text a player reads, drawn with the real font in each language, stays inside its place: the
/// scene's labels in their rects, the hints in the hint window's text box, the host's notices in their strip.
/// </summary>
public class TextFitTests
{
    // The usual window (600 x 960 on the 800 x 1280 canvas), and a small one whose glyph sizes round differently.
    private static readonly float[] PixelsPerUnit = { 0.75f, 0.5f };

    private static string Table => Path.Combine(RealContent.Root, "Csv", "master.tsv");

    private static Dictionary<string, string> Column(string language)
    {
        var lines = File.ReadAllLines(Table);
        var column = Array.IndexOf(lines[0].Split('\t'), language);
        return lines.Skip(1).Select(l => l.Split('\t')).ToDictionary(c => c[0], c => c[column].Replace("\\n", "\n"));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    public void EveryLabelOfTheSceneFitsItsRect(SystemLanguage language)
    {
        using var font = BundledFont.Load(RealContent.Root);
        var host = new HeadlessHost(RealContent.Root, language: language, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
        host.Load("Main");
        host.Frame();
        var overflows = new List<string>();
        var checkedLabels = new List<string>();
        // A label of a window not yet shown has no words yet: those of its table id are what it will show.
        var texts = Column(language.ToString());
        foreach (var obj in host.Scene.AllObjects())
        {
            if (obj.GetComponent<Engine.UI.Text>() is not { } label) continue;
            var text = obj.GetComponent<Game.Hints.LocalizeText>() is { } localized ? texts[localized.textId] : label.text;
            if (text.Trim().Length == 0) continue;
            checkedLabels.Add(Engine.Scene.ScenePath.Of(obj));
            Check(font, text, label.fontSize, obj.Rect.Size, checkedLabels[^1], overflows);
        }
        Assert.Contains("/Canvas/AsobikataPanel/Card/Message", checkedLabels);
        Assert.Contains("/Canvas/MenuPanel/Card/QuitButton/Text", checkedLabels);
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void EveryHintFitsTheHintWindowsTextBoxAndEveryNoticeItsStrip(string language)
    {
        using var font = BundledFont.Load(RealContent.Root);
        var host = new HeadlessHost(RealContent.Root, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
        host.Load("Main");
        var box = host.Find("/Canvas/HintBkPanel/Card/HintMsgText");
        var size = box.GetComponent<Engine.UI.Text>()!.fontSize;
        var overflows = new List<string>();
        foreach (var (id, text) in Column(language))
        {
            if (id.StartsWith("HintMsg", StringComparison.Ordinal)) Check(font, text, size, box.Rect.Size, id, overflows);
            // The notices with a file name or a reason in them are checked with a long one.
            if (id.EndsWith("Notice", StringComparison.Ordinal))
                Check(font, text.Replace("{0}", "settings.json.unreadable-20261225-173056"), 26, new Vector2(736, 104), id, overflows);
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    private static void Check(BundledFont font, string text, float fontSize, Vector2 rect, string where, List<string> overflows)
    {
        foreach (var scale in PixelsPerUnit)
        {
            var (paragraphs, size) = TextDrawer.Measure(font.Fonts, text, fontSize, rect.X, scale);
            var lines = paragraphs.SelectMany(p => p).ToList();
            // A place too low for two lines with air between them (a button's plate) must hold its words on one.
            var oneLine = rect.Y < 2.4f * fontSize;
            if (size.Y > rect.Y + 1 || size.X > rect.X + 1 || oneLine && lines.Count > 1)
                overflows.Add($"{where}: {size.X:0} x {size.Y:0} in {rect.X:0} x {rect.Y:0} at {scale} ({lines.Count} lines: {string.Join(" | ", lines)})");
        }
    }
}
