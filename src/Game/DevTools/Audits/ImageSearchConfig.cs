using System.Text.Json;
using Engine.Content;

namespace Game.DevTools.Audits;

/// <summary>
/// The reference file "Json/ImageSearch": for each component type, the fields that keep sprites besides
/// an object's own image. Only the top-level member "data" is read; each entry may list fields under
/// "imageChange" (lists of picture changes), "spriteArray" (arrays or lists of sprites), "sprite", and
/// "inRecords": "list.field" names a field holding records (a list of them, or one) and the field of
/// each record that holds a sprite or sprites (a hint's pictures: "HintMsg.imgs").
/// </summary>
public sealed class ImageSearchConfig
{
    public const string ResourcePath = "Json/ImageSearch";

    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private ImageSearchConfig(IReadOnlyList<Entry> entries) => Entries = entries;

    /// <summary>The entries in file order.</summary>
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>One component type and its sprite-holding fields.</summary>
    public sealed record Entry(string TypeName, IReadOnlyList<string> ImageChange, IReadOnlyList<string> SpriteArray, IReadOnlyList<string> Sprite)
    {
        /// <summary>"records.field" paths: sprites kept in the records of a list.</summary>
        public IReadOnlyList<string> InRecords { get; init; } = [];
    }

    /// <summary>Reads the file from the content folder; a missing or malformed file stops the audit.</summary>
    public static ImageSearchConfig Load(ContentLibrary content)
    {
        var text = content.LoadText(ResourcePath)
            ?? throw new InvalidDataException($"{ResourcePath}: the file is missing (expected {ResourcePath}.json in {content.Root}).");
        return Parse(text);
    }

    public static ImageSearchConfig Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, JsonOptions); }
        catch (JsonException e) { throw new InvalidDataException($"{ResourcePath}: not valid JSON: {e.Message}", e); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Fault("the top level must be an object");
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
                throw Fault("\"data\" must be an object of component type names");
            var entries = new List<Entry>();
            foreach (var member in data.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Object) throw Fault($"data.{member.Name} must be an object");
                entries.Add(new Entry(member.Name,
                    FieldNames(member.Value, member.Name, "imageChange"),
                    FieldNames(member.Value, member.Name, "spriteArray"),
                    FieldNames(member.Value, member.Name, "sprite"))
                {
                    InRecords = FieldNames(member.Value, member.Name, "inRecords"),
                });
                if (entries[^1].InRecords.FirstOrDefault(f => f.Split('.').Length != 2 || f.Split('.').Any(p => p.Length == 0)) is { } bad)
                    throw Fault($"data.{member.Name}.inRecords: \"{bad}\" must be \"listField.recordField\"");
            }
            return new ImageSearchConfig(entries);
        }
    }

    private static string[] FieldNames(JsonElement entry, string typeName, string kind)
    {
        if (!entry.TryGetProperty(kind, out var list)) return Array.Empty<string>();
        if (list.ValueKind != JsonValueKind.Array || list.EnumerateArray().Any(f => f.ValueKind != JsonValueKind.String))
            throw Fault($"data.{typeName}.{kind} must be a list of field names");
        return list.EnumerateArray().Select(f => f.GetString()!).ToArray();
    }

    private static InvalidDataException Fault(string problem) => new($"{ResourcePath}: {problem}");
}
