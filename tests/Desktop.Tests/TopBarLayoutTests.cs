/*
 * Loads the Main scene without a window, measures the title's text with the bundled font at four
 * scales, and compares its extent with the buttons' rects in canvas units. Each language is tried
 * with the test-mode flag off and on, which decides whether the debug button is there.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Tests.Support;
using Desktop.Text;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;

namespace Desktop.Tests;

/// <summary>The top bar as drawn with the real font: its buttons and its title's words never overlap, in test mode or not.</summary>
public class TopBarLayoutTests
{
    private static readonly string[] Buttons =
    {
        "/Canvas/TopBar/HintButton", "/Canvas/TopBar/MenuButton", "/Canvas/DevTools/DebugMenuButton",
    };

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.Japanese, false)]
    [InlineData(SystemLanguage.Japanese, true)]
    public void TheTitlesWordsLieClearOfEveryButtonOfTheBarAtEveryWindowSize(SystemLanguage language, bool testMode)
    {
        using var font = BundledFont.Load(RealContent.Root);
        // Set before the scene loads, so that its first frame already runs in the wanted mode.
        Game.DevTools.DebugManager.testFlg = testMode;
        try
        {
            var host = new HeadlessHost(RealContent.Root, language: language, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
            host.Load("Main");
            host.Frame();
            var shown = Buttons.Select(host.Find).Where(b => b.ActiveInHierarchy).ToList();
            // Guards the loops below, which would pass without checking anything if a button were
            // not active.
            Assert.Equal(testMode ? 3 : 2, shown.Count);
            var title = host.Find("/Canvas/TopBar/Title");
            var label = title.GetComponent<Engine.UI.Text>()!;
            Assert.False(string.IsNullOrEmpty(label.text));

            // From a window far smaller than the usual one to a large full screen.
            foreach (var pixelsPerUnit in new[] { 0.3f, 0.75f, 1.2f, 2.5f })
            {
                var (paragraphs, size) = TextDrawer.Measure(font.Fonts, label.text, label.fontSize, title.Rect.Size.X, pixelsPerUnit);
                Assert.True(paragraphs.Sum(p => p.Count) == 1, $"the title \"{label.text}\" takes {paragraphs.Sum(p => p.Count)} lines at {pixelsPerUnit} pixels a unit");
                // The measured words, centred in the title's rect, are what must stay clear, not
                // the rect itself.
                var words = new CanvasRect(CanvasRect.Of(title).Centre, size);
                foreach (var button in shown)
                    Assert.False(words.Overlaps(CanvasRect.Of(button)), $"\"{label.text}\" at {pixelsPerUnit} pixels a unit lies over {button.Name}");
            }
            // Each pair once: three pairs for three buttons, one for two. No scale enters into it.
            for (var i = 0; i < shown.Count; i++)
                for (var j = i + 1; j < shown.Count; j++)
                    Assert.False(CanvasRect.Of(shown[i]).Overlaps(CanvasRect.Of(shown[j])), $"{shown[i].Name} overlaps {shown[j].Name}");
        }
        finally
        {
            // The flag is static and would otherwise carry over into later tests, even after a
            // failed assertion.
            Game.DevTools.DebugManager.testFlg = false;
        }
    }
}
