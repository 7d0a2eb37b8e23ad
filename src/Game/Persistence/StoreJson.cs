using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Persistence;

/// <summary>
/// The exact JSON text of a stored map: no whitespace; '"' and '\' escaped with a backslash; \b \f \n
/// \r \t; characters 32 to 126 as themselves (the solidus too); every other UTF-16 unit as \u and four
/// lower-case hex digits. Saved games and the tests compare this text byte for byte. Reading takes
/// any standard JSON object, and gives back every string unit for unit, lone surrogates included.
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

    /// <summary>
    /// The entries of the JSON object <paramref name="text"/>, in order. Strings are unescaped here rather
    /// than by the platform reader, which refuses a lone surrogate escape that <see cref="WriteObject{V}"/>
    /// writes for a lone surrogate unit. Throws <see cref="JsonException"/> for text that is not JSON, and
    /// <see cref="InvalidDataException"/> when the top level is not an object.
    /// </summary>
    public static List<KeyValuePair<string, StoredValue>> ReadObject(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException("The stored text is not a JSON object.");
        var entries = new List<KeyValuePair<string, StoredValue>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = TextOf(ref reader);
            reader.Read();
            var value = reader.TokenType switch
            {
                JsonTokenType.String => new StoredValue(JsonValueKind.String, TextOf(ref reader)),
                JsonTokenType.Number => new StoredValue(JsonValueKind.Number, Encoding.UTF8.GetString(reader.ValueSpan)),
                JsonTokenType.True => new StoredValue(JsonValueKind.True, null),
                JsonTokenType.False => new StoredValue(JsonValueKind.False, null),
                JsonTokenType.Null => new StoredValue(JsonValueKind.Null, null),
                JsonTokenType.StartArray => SkipNested(ref reader, JsonValueKind.Array),
                _ => SkipNested(ref reader, JsonValueKind.Object),
            };
            entries.Add(new KeyValuePair<string, StoredValue>(name, value));
        }
        while (reader.Read()) { } // the reader itself rejects anything after the object
        return entries;
    }

    private static StoredValue SkipNested(ref Utf8JsonReader reader, JsonValueKind kind)
    {
        reader.Skip();
        return new StoredValue(kind, null);
    }

    private static string TextOf(ref Utf8JsonReader reader) =>
        reader.ValueIsEscaped ? Unescape(reader.ValueSpan) : Encoding.UTF8.GetString(reader.ValueSpan);

    // The reader has checked the escapes' form (one of "\\/bfnrt, or u and four hex digits).
    private static string Unescape(ReadOnlySpan<byte> raw)
    {
        var sb = new StringBuilder(raw.Length);
        while (raw.Length > 0)
        {
            var slash = raw.IndexOf((byte)'\\');
            if (slash < 0) { sb.Append(Encoding.UTF8.GetString(raw)); break; }
            sb.Append(Encoding.UTF8.GetString(raw[..slash]));
            var code = raw[slash + 1];
            switch (code)
            {
                case (byte)'b': sb.Append('\b'); break;
                case (byte)'f': sb.Append('\f'); break;
                case (byte)'n': sb.Append('\n'); break;
                case (byte)'r': sb.Append('\r'); break;
                case (byte)'t': sb.Append('\t'); break;
                case (byte)'u':
                    sb.Append((char)int.Parse(Encoding.ASCII.GetString(raw.Slice(slash + 2, 4)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    raw = raw[(slash + 6)..];
                    continue;
                default: sb.Append((char)code); break; // " \ /
            }
            raw = raw[(slash + 2)..];
        }
        return sb.ToString();
    }
}
