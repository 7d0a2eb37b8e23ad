using Desktop.Text;

namespace Desktop.Tests;

public class LineBreakerTests
{
    // Each narrow character is 1 wide, each Japanese character 2: enough to place every break by hand.
    private static float Measure(string s) => s.Sum(c => c >= '\u3000' ? 2f : 1f);

    [Theory]
    [InlineData("The Sunflower House", 40, new[] { "The Sunflower House" })]
    [InlineData("The Sunflower House", 13, new[] { "The Sunflower", "House" })]
    [InlineData("The Sunflower House", 9, new[] { "The", "Sunflower", "House" })]
    [InlineData("a  b", 2, new[] { "a", "b" })]                                  // spaces at a break vanish
    [InlineData("Sunflowers", 4, new[] { "Sunf", "lowe", "rs" })]               // a word wider than the line is cut
    [InlineData("kept-20261225-181612", 16, new[] { "kept-20261225-", "181612" })] // best after a separator
    [InlineData("first\nsecond line", 20, new[] { "first", "second line" })]    // the author's line breaks stay
    [InlineData("", 10, new[] { "" })]
    [InlineData("Turn round, then step back.", 24, new[] { "Turn round, then", "step back." })] // no word left alone below
    [InlineData("Go back.", 7, new[] { "Go", "back." })]                        // a last word wide enough stays
    public void EnglishBreaksBetweenWords(string text, float width, string[] lines)
    {
        Assert.Equal(lines, LineBreaker.Wrap(text, width, Measure));
    }

    [Theory]
    [InlineData("ひまわりの家", 12, new[] { "ひまわりの家" })]
    [InlineData("ひまわりの家", 8, new[] { "ひまわり", "の家" })]               // any two characters may part
    [InlineData("調べよう。左右", 8, new[] { "調べよ", "う。左右" })]           // 。 never starts a line
    [InlineData("きしょう", 4, new[] { "き", "しょ", "う" })]                    // nor does a small kana
    [InlineData("こんにちは / Hello", 12, new[] { "こんにちは /", "Hello" })]
    [InlineData("あいう「え」", 8, new[] { "あいう", "「え」" })]                 // 「 never ends a line
    [InlineData("「abcdefgh」です", 10, new[] { "「abcdefg", "h」です" })]              // a long name cut leaves its 」 with it
    [InlineData("このボタンです", 8, new[] { "この", "ボタンで", "す" })]                // nor a katakana word
    [InlineData("あいう、えおかきく", 12, new[] { "あいう、", "えおかきく" })]            // a comma near the end is a better break
    [InlineData("あ、いうえおかきく", 12, new[] { "あ、いうえお", "かきく" })]            // but not one far back
    [InlineData("左から赤・青・黄です", 10, new[] { "左から", "赤・青・黄", "です" })]      // a list joined by ・ is not parted
    [InlineData("答えは 2,\u00a04,\u00a01 です", 12, new[] { "答えは", "2,\u00a04,\u00a01 です" })]   // nor what no-break spaces join
    public void JapaneseBreaksBetweenCharactersButNotBeforeClosingMarks(string text, float width, string[] lines)
    {
        Assert.Equal(lines, LineBreaker.Wrap(text, width, Measure));
    }

    [Theory]
    [InlineData("The side arrows turn you round; the lower arrow steps back.", 20)]
    [InlineData("気になる所をタップして調べよう。左右の矢印で向きを変え、下の矢印で戻ります。", 17)]
    public void NoLineIsWiderThanTheRectUnlessOneCharacterIs(string text, float width)
    {
        var lines = LineBreaker.Wrap(text, width, Measure);

        Assert.All(lines, l => Assert.True(Measure(l) <= width || l.Length <= 2, $"'{l}' is {Measure(l)} wide"));
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void EachLineBreakOfTheTextStartsAParagraphOfItsOwn()
    {
        var paragraphs = LineBreaker.WrapParagraphs("Click to look.\nThe side arrows turn you round.", 16, Measure);

        Assert.Equal(new[] { new[] { "Click to look." }, new[] { "The side arrows", "turn you round." } }, paragraphs);
    }
}
