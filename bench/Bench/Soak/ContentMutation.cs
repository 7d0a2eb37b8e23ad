/*
 * Damages one file of the work folder by random choice and remembers which, so that Undo can copy
 * it back from the pristine folder. Apply rolls the kind of fault; the method for that kind writes
 * the damaged file and returns the ContentMutation describing it. Scene faults edit the parsed
 * JSON tree, table faults mostly edit lines, and the others change the file itself. Undo has to
 * run before the next Apply, which reads the work folder again and expects whole files there.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bench.Soak;

/// <summary>
/// One random fault put into a working copy of the content, and taken out again: a scene field
/// deleted or of the wrong type, a dangling reference, an unknown type, a repeated or lost object,
/// and broken or missing pictures, sounds, font and master table.
/// </summary>
public sealed class ContentMutation
{
    public const string ScenePath = "scenes/Main.json";
    /// <summary>
    /// Lets scene files carry comments and trailing commas. Both are lost when Scene writes the
    /// tree back, which does no harm because Undo copies the pristine file instead of reversing the
    /// edit.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly string _pristine;
    private readonly string _work;
    private readonly string _relative;

    private ContentMutation(string pristine, string work, string relative, string kind, string description)
    {
        _pristine = pristine;
        _work = work;
        _relative = relative;
        Kind = kind;
        Description = description;
    }

    /// <summary>What was broken: "scene", "picture", "sound", "font" or "table".</summary>
    public string Kind { get; }
    public string Description { get; }

    /// <summary>The file the fault is in, relative to the content folder.</summary>
    public string RelativePath => _relative;

    /// <summary>Puts one random fault into <paramref name="work"/>, a copy of <paramref name="pristine"/>.</summary>
    public static ContentMutation Apply(Random random, string pristine, string work)
    {
        // The arms are tried in order, so each bound is cumulative: 60% scene, 12% picture, 12%
        // sound, 10% table, 6% font. A roll of 71 gives a picture, 72 a sound.
        var roll = random.Next(100);
        return roll switch
        {
            < 60 => Scene(random, pristine, work),
            < 72 => FileFault(random, pristine, work, "picture", Pick(random, work, "Images", "*.png")),
            < 84 => FileFault(random, pristine, work, "sound", Pick(random, work, "Sounds", "*.wav")),
            < 94 => Table(random, pristine, work),
            _ => Font(random, pristine, work),
        };
    }

    /// <summary>Takes the fault out again: the file as it was in the pristine content.</summary>
    public void Undo() => File.Copy(Path.Combine(_pristine, _relative), Path.Combine(_work, _relative), overwrite: true);

    public override string ToString() => $"{Kind}: {Description}";

    private static string Pick(Random random, string root, string folder, string pattern)
    {
        var files = Directory.GetFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories);
        // GetFiles promises no order; sorting makes the same seed pick the same file. At least one
        // file must match, or the index below throws.
        Array.Sort(files, StringComparer.Ordinal);
        return Path.GetRelativePath(root, files[random.Next(files.Length)]).Replace('\\', '/');
    }

    private static ContentMutation FileFault(Random random, string pristine, string work, string kind, string relative)
    {
        var path = Path.Combine(work, relative);
        var bytes = File.ReadAllBytes(path);
        string what;
        // Rolls 3 and 4 both reach the default, so two file faults in five are changed bytes.
        switch (random.Next(5))
        {
            case 0:
                File.Delete(path);
                what = "deleted";
                break;
            case 1:
                // The upper bound is exclusive, so the file always gets shorter: 10 bytes are cut
                // to between 0 and 9. An empty file stays at 0.
                var length = random.Next(0, Math.Max(1, bytes.Length));
                File.WriteAllBytes(path, bytes[..length]);
                what = $"cut to {length} bytes";
                break;
            case 2:
                File.WriteAllText(path, "a placeholder left where the file should be (large-file storage)\noid sha256:00\nsize 1\n");
                what = "replaced by text";
                break;
            default:
                var flips = random.Next(1, 24);
                var near = random.Next(2) == 0 ? Math.Min(bytes.Length, 256) : bytes.Length; // the header, or anywhere
                // Positions may repeat and a new value may equal the old one, so flips counts
                // writes, not differing bytes. The check on near keeps an empty file from being
                // indexed.
                for (var i = 0; i < flips && near > 0; i++) bytes[random.Next(near)] = (byte)random.Next(256);
                File.WriteAllBytes(path, bytes);
                what = $"{flips} bytes changed in its first {near}";
                break;
        }
        return new ContentMutation(pristine, work, relative, kind, $"{relative} {what}");
    }

    private static ContentMutation Font(Random random, string pristine, string work) =>
        FileFault(random, pristine, work, "font", "Fonts/ipaexg.ttf");

    private static ContentMutation Table(Random random, string pristine, string work)
    {
        const string relative = "Csv/master.tsv";
        var path = Path.Combine(work, relative);
        var lines = File.ReadAllLines(path).ToList();
        string what;
        switch (random.Next(4))
        {
            case 0:
                lines.RemoveAt(0);
                what = "header removed";
                break;
            case 1:
                var row = random.Next(1, lines.Count);
                lines[row] = string.Join('\t', lines[row].Split('\t').SkipLast(1));
                what = $"line {row + 1} lost its last cell";
                break;
            case 2:
                lines[0] = lines[0].Replace(random.Next(2) == 0 ? "English" : "Japanese", "Klingon");
                what = "a language column renamed";
                break;
            default:
                // Returns at once, because FileFault has already written the file and the
                // WriteAllLines below would put the undamaged lines back over it.
                return FileFault(random, pristine, work, "table", relative);
        }
        File.WriteAllLines(path, lines);
        return new ContentMutation(pristine, work, relative, "table", $"{relative} {what}");
    }

    private static ContentMutation Scene(Random random, string pristine, string work)
    {
        var path = Path.Combine(work, ScenePath);
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: ReadOptions)!.AsObject();
        // Each object is kept with the array that holds it, since repeating or removing it changes
        // that array. The entries are live nodes of root, so edits to them show up when root is
        // written.
        var objects = new List<(JsonObject Obj, JsonArray Siblings, string Path)>();
        Collect(root["objects"]!.AsArray(), "", objects);
        var (obj, siblings, objectPath) = objects[random.Next(objects.Count)];
        var what = MutateObject(random, obj, siblings, objectPath);
        File.WriteAllText(path, root.ToJsonString());
        return new ContentMutation(pristine, work, ScenePath, "scene", what);
    }

    /// <summary>
    /// Lists parents before their children and builds paths such as "/Canvas/Panel" from the names
    /// on the way down. Entries that are not objects are skipped, and a missing "children" ends the
    /// descent.
    /// </summary>
    private static void Collect(JsonArray siblings, string parent, List<(JsonObject, JsonArray, string)> into)
    {
        foreach (var node in siblings)
        {
            if (node is not JsonObject obj) continue;
            var path = $"{parent}/{obj["name"]}";
            into.Add((obj, siblings, path));
            if (obj["children"] is JsonArray children) Collect(children, path, into);
        }
    }

    private static string MutateObject(Random random, JsonObject obj, JsonArray siblings, string path)
    {
        var components = obj["components"] as JsonArray;
        // Rolls 5 to 7 go to MutateField, and so does 4 when the object has no components.
        switch (random.Next(8))
        {
            case 0:
                // Any key can go, "children" included, which takes the whole subtree with it.
                var key = obj.Select(p => p.Key).ElementAt(random.Next(obj.Count));
                obj.Remove(key);
                return $"{path}: key '{key}' deleted";
            case 1:
                // A JsonNode can have only one parent, so adding obj itself a second time would
                // throw.
                siblings.Add(obj.DeepClone());
                return $"{path}: repeated beside itself";
            case 2:
                siblings.Remove(obj);
                return $"{path}: removed";
            case 3:
                obj["name"] = obj["name"] + "Renamed";
                return $"{path}: renamed";
            case 4 when components is { Count: > 0 }:
                var component = components[random.Next(components.Count)]!.AsObject();
                component["type"] = "NoSuchComponent";
                return $"{path}: a component of an unknown type";
            default:
                return MutateField(random, obj, components, path);
        }
    }

    // A field of a component (or of the image block): deleted, of another type, or pointing nowhere.
    private static string MutateField(Random random, JsonObject obj, JsonArray? components, string path)
    {
        // With components present, two times in three one of them is hit; otherwise the image
        // block, else the rect, else the object itself.
        var holder = components is { Count: > 0 } && random.Next(3) > 0
            ? components[random.Next(components.Count)]!.AsObject()
            : obj["image"] as JsonObject ?? obj["rect"] as JsonObject ?? obj;
        // Leaves out "type", which MutateObject breaks in a case of its own.
        var fields = holder.Where(p => p.Key != "type").Select(p => p.Key).ToList();
        if (fields.Count == 0)
        {
            holder["unknownField"] = 1;
            return $"{path}: an unknown field added";
        }
        var field = fields[random.Next(fields.Count)];
        var value = holder[field];
        // A roll whose guard fails falls to the default: a number is deleted one time in four and
        // overwritten the other three.
        switch (random.Next(4))
        {
            case 0:
                holder.Remove(field);
                return $"{path}: field '{field}' deleted";
            case 1 when value is JsonValue v && v.TryGetValue<string>(out var text) && text.StartsWith('/'):
                // Only the last step is wrong: "/Canvas/Door" becomes "/Canvas/Door/NoSuchChild".
                holder[field] = text + "/NoSuchChild";
                return $"{path}: field '{field}' points nowhere";
            case 2 when value is JsonArray list && list.Count > 0:
                list[random.Next(list.Count)] = WrongValue(random);
                return $"{path}: an item of '{field}' of the wrong type";
            default:
                holder[field] = WrongValue(random);
                return $"{path}: field '{field}' of the wrong type";
        }
    }

    /// <summary>
    /// Picks without looking at the field it is for, and builds a new node each call because a node
    /// cannot sit in two places. The last arm's null is written as a JSON null, so the key stays.
    /// </summary>
    private static JsonNode? WrongValue(Random random) => random.Next(7) switch
    {
        0 => JsonValue.Create(12345),
        1 => JsonValue.Create("not what it should be"),
        2 => JsonValue.Create(true),
        3 => new JsonArray(1, "two"),
        4 => new JsonObject { ["x"] = 1 },
        5 => JsonValue.Create(-1e30),
        _ => null,
    };
}
