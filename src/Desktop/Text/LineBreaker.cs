using System.Text;

namespace Desktop.Text;

/// <summary>
/// Wraps a label to a width. English breaks between words; Japanese may break between any two
/// characters, except that closing marks and small kana never start a line and opening brackets
/// never end one; a list joined by middle dots stays on one line, a katakana word is not parted,
/// and a line breaks after a comma or a full stop when one lies near its end. A no-break space
/// keeps what it joins together ("2, 4, 1" written with them). A word wider than the whole line is
/// cut where it must be. A paragraph whose last line would hold a stray word or two ("back.") is
/// wrapped a little narrower, so the last line carries more of it.
/// </summary>
public static class LineBreaker
{
    // The middle dot joins the items of a list (赤・青緑・黄): it neither starts nor ends a line.
    private const string NoLineEnd = "（「『【〔〈《‘“([{・";
    private const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》’”ゃゅょっぁぃぅぇぉゎャュョッァィゥェォヮヵヶ!?,.:;)]}";

    public static IReadOnlyList<string> Wrap(string text, float maxWidth, Func<string, float> measure) =>
        WrapParagraphs(text, maxWidth, measure).SelectMany(lines => lines).ToList();

    /// <summary>The text's paragraphs (split at line breaks), each wrapped to its lines.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> WrapParagraphs(string text, float maxWidth, Func<string, float> measure)
    {
        var paragraphs = new List<IReadOnlyList<string>>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var lines = new List<string>();
            WrapParagraph(paragraph, maxWidth, measure, lines);
            paragraphs.Add(lines);
        }
        return paragraphs;
    }

    // A last line narrower than this share of the width looks left behind.
    private const float ShortestLastLine = 0.25f;

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var wrapped = WrapAt(paragraph, maxWidth, measure);
        // Narrower lines push more onto the last one; taken only while the paragraph keeps its line count.
        for (var narrower = 0.95f; wrapped.Count > 1 && IsShortLast(wrapped, maxWidth, measure) && narrower >= 0.7f; narrower -= 0.05f)
        {
            var tried = WrapAt(paragraph, maxWidth * narrower, measure);
            if (tried.Count != wrapped.Count) break;
            wrapped = tried;
        }
        lines.AddRange(wrapped);
    }

    private static bool IsShortLast(List<string> lines, float maxWidth, Func<string, float> measure) =>
        measure(lines[^1]) < maxWidth * ShortestLastLine;

    private static List<string> WrapAt(string paragraph, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var unit in Units(paragraph))
        {
            if (line.Length == 0) line = unit.TrimStart();
            else if (measure((line + unit).TrimEnd()) <= maxWidth) line += unit;
            else if (IsWide(unit[0]) && SoftBreak(line, maxWidth, measure) is var soft and > 0)
            {
                // Japanese reads best broken after a comma or a full stop, when one lies near the line's end.
                lines.Add(line[..soft].TrimEnd());
                line = line[soft..] + unit;
            }
            else
            {
                lines.Add(line.TrimEnd());
                line = unit.TrimStart();
            }
            while (line.TrimEnd().Length > 1 && measure(line.TrimEnd()) > maxWidth)
            {
                var cut = LongestFit(line.TrimEnd(), maxWidth, measure);
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        lines.Add(line.TrimEnd());
        return lines;
    }

    // A line ended after one of these, with at least this share of the width filled, reads as a phrase.
    private const string PhraseEnds = "、。，．！？";
    private const float SoftBreakFill = 0.4f;

    // Where in a full line a phrase ends (the length up to it), or 0 when none ends late enough.
    private static int SoftBreak(string line, float maxWidth, Func<string, float> measure)
    {
        for (var k = line.Length - 1; k > 0; k--)
        {
            if (!PhraseEnds.Contains(line[k - 1]) || NoLineStart.Contains(line[k])) continue;
            return measure(line[..k]) >= maxWidth * SoftBreakFill ? k : 0;
        }
        return 0;
    }

    private const string WordSeparators = "-./_\\";

    // How many leading characters of an overlong word fit (at least one, and never half a surrogate
    // pair); the cut steps back rather than start the next line with a closing mark or end this one
    // with an opening bracket.
    private static int LongestFit(string text, float maxWidth, Func<string, float> measure)
    {
        var fit = 1;
        for (var n = 2; n < text.Length && measure(text[..n]) <= maxWidth; n++) fit = n;
        // A file name or an address parts best after one of its separators, when one lies in the latter half.
        for (var k = fit; k > fit / 2 && fit < text.Length; k--)
            if (WordSeparators.Contains(text[k - 1])) { fit = k; break; }
        while (fit > 1 && fit < text.Length && (NoLineStart.Contains(text[fit]) || NoLineEnd.Contains(text[fit - 1]))) fit--;
        if (fit < text.Length && char.IsLowSurrogate(text[fit]) && fit > 1) fit--;
        else if (fit < text.Length && char.IsLowSurrogate(text[fit])) fit++;
        return fit;
    }

    /// <summary>The pieces a line may break between: words with their trailing spaces, and single wide characters with the marks that cling to them.</summary>
    private static IEnumerable<string> Units(string paragraph)
    {
        var unit = new StringBuilder();
        for (var i = 0; i < paragraph.Length; i++)
        {
            var c = paragraph[i];
            var next = i + 1 < paragraph.Length ? paragraph[i + 1] : '\0';
            unit.Append(c);
            if (char.IsHighSurrogate(c) && char.IsLowSurrogate(next)) continue;
            if (next == '\0' || NoLineStart.Contains(next) || NoLineEnd.Contains(c)) continue;
            // A katakana word (ボタン, クリック) is not parted.
            if (IsKatakana(c) && IsKatakana(next)) continue;
            var breakAfter = c == ' ' ? next != ' ' : IsWide(c) || IsWide(next);
            if (!breakAfter) continue;
            yield return unit.ToString();
            unit.Clear();
        }
        if (unit.Length > 0) yield return unit.ToString();
    }

    private static bool IsKatakana(char c) => c is >= '\u30a1' and <= '\u30fa' or '\u30fc';

    private static bool IsWide(char c) =>
        c is >= '\u3000' and <= '\u9fff' or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uffef' || char.IsSurrogate(c);
}
