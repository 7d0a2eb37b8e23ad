namespace Game.Core;

public static class StringExtension
{
    /// <summary>The text with its first character upper-cased; "" stays "".</summary>
    public static string ToTopUpper(this string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text.Substring(1);

    /// <summary>The text with its first character lower-cased; "" stays "".</summary>
    public static string ToTopLower(this string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToLowerInvariant(text[0]) + text.Substring(1);

    /// <summary>The text without tabs, carriage returns and line feeds, with every "'" made a double quote.</summary>
    public static string JsonData(this string json) =>
        json.Replace("\t", "").Replace("\r", "").Replace("\n", "").Replace('\'', '"');
}
