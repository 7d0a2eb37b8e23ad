/*
 * Checks ImageAudit.ImageNameCheck against names that pass and names that fail.
 */
using Game.DevTools.Audits;

namespace Game.Tests.Audits;

public class ImageNameCheckTests
{
    /// <summary>
    /// The "door\n" row matters because a .NET pattern ending in $ also matches before a final
    /// newline.
    /// </summary>
    [Theory]
    [InlineData("title_text_ja", true)]
    [InlineData("KEY2", true)]
    [InlineData("1", true)]
    [InlineData("4-clock", true)] // the room's own names carry hyphens
    [InlineData("kéy", false)]
    [InlineData("鍵", false)]
    [InlineData("two words", false)]
    [InlineData("door\n", false)]
    [InlineData("", false)]
    public void OnlyAsciiLettersDigitsUnderscoresAndHyphensPass(string name, bool passes) =>
        Assert.Equal(passes, ImageAudit.ImageNameCheck(name));
}
