using System.Globalization;
using System.Text;

namespace Game.Persistence;

/// <summary>
/// The exact JSON text of a stored map: no whitespace; '"' and '\' escaped with a backslash; \b \f \n
/// \r \t; characters 32 to 126 as themselves (the solidus too); every other UTF-16 unit as \u and four
/// lower-case hex digits. Saved games and the tests compare this text byte for byte.
/// </summary>
public static class StoreJson
{
    /// <summary>A JSON object of the entries in their order; values are bool, string, int or nothing (null).</summary>
    public static string WriteObject<V>(IEnumerable<KeyValuePair<string, V>> map)
    {
        var sb = new StringBuilder();
        sb.Append('{');
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first) sb.Append(',');
            first = false;
            WriteString(sb, key);
            sb.Append(':');
            WriteValue(sb, value);
        }
        return sb.Append('}').ToString();
    }

    /// <summary>A JSON string value, between double quotes.</summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2);
        WriteString(sb, text);
        return sb.ToString();
    }

    private static void WriteValue<V>(StringBuilder sb, V value)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case string s: WriteString(sb, s); break;
            case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); break;
            default: throw new NotSupportedException($"A stored map cannot hold a {value.GetType().Name}.");
        }
    }

    private static void WriteString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c >= 32 && c <= 126) sb.Append(c);
                    else sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        sb.Append('"');
    }
}
