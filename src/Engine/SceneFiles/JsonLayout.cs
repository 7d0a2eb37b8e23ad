using System.Text;
using System.Text.Json;

namespace Engine.SceneFiles;

/// <summary>
/// Lays JSON out for people: a value whose one-line form fits in <see cref="LineWidth"/> stays on one
/// line ({"x": 0, "y": 75, ...}); longer objects and lists open up, one entry per line. Numbers and
/// strings keep their exact text, so the layout never changes a value.
/// </summary>
public static class JsonLayout
{
    public const int LineWidth = 110;

    public static string Format(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var sb = new StringBuilder();
        Write(sb, doc.RootElement, indent: 0);
        return sb.Append('\n').ToString();
    }

    private static void Write(StringBuilder sb, JsonElement e, int indent)
    {
        var inline = Inline(e);
        if (inline.Length + indent * 2 <= LineWidth || e.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array))
        {
            sb.Append(inline);
            return;
        }
        var pad = new string(' ', (indent + 1) * 2);
        var isObject = e.ValueKind == JsonValueKind.Object;
        sb.Append(isObject ? "{\n" : "[\n");
        var first = true;
        if (isObject)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (!first) sb.Append(",\n");
                first = false;
                sb.Append(pad).Append(JsonSerializer.Serialize(p.Name, Relaxed)).Append(": ");
                Write(sb, p.Value, indent + 1);
            }
        }
        else
        {
            foreach (var item in e.EnumerateArray())
            {
                if (!first) sb.Append(",\n");
                first = false;
                sb.Append(pad);
                Write(sb, item, indent + 1);
            }
        }
        sb.Append('\n').Append(' ', indent * 2).Append(isObject ? '}' : ']');
    }

    private static string Inline(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                return "{ " + string.Join(", ", e.EnumerateObject().Select(p => JsonSerializer.Serialize(p.Name, Relaxed) + ": " + Inline(p.Value))) + " }";
            case JsonValueKind.Array:
                return "[" + string.Join(", ", e.EnumerateArray().Select(Inline)) + "]";
            default:
                return e.GetRawText();
        }
    }

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
