/*
 * Turns scene JSON into a template in one recursive walk, leaving links between objects for later.
 * ReadTemplate parses the text, reads the canvas and hands each top-level object to
 * Context.ReadObject, which goes down through components and children; ReadValue picks the way to
 * read a value from the type of its field. Context carries the file name for error messages and
 * the reader for its type registry and content library. A link becomes a function that runs in
 * Build, so a wrong path fails there and not in the read. These functions outlive the parsed
 * document and must hold no JsonElement.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Engine.SceneFiles;

/// <summary>
/// Builds a scene from its file. The file is read into a <see cref="SceneTemplate"/> (every value
/// checked, sprites and clips found by name), which builds the scene: objects first, then every
/// reference (objects by path, components by path and type) is resolved. Any fault stops the read
/// or the build with an error naming the file, the object and the field, so no half-built scene is
/// ever loaded. A template kept builds the same scene again without the file.
/// </summary>
public sealed class SceneFileReader
{
    /// <summary>
    /// Scene files are edited by hand, so comments and a comma after the last entry are let
    /// through; the strict default would refuse both.
    /// </summary>
    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// ReadObject checks an object's keys against this list and then looks each one up itself. A
    /// key added here but not read there would be accepted and have no effect.
    /// </summary>
    private static readonly string[] ObjectKeys = { "name", "active", "rect", "image", "text", "components", "children" };
    /// <summary>The largest side of a scene's canvas.</summary>
    public const float MaxCanvasSide = 8192;

    /// <summary>
    /// Must match the chain of comparisons in ReadRect: a name found here and not there would pass
    /// the check and its number would be dropped.
    /// </summary>
    private static readonly string[] RectKeys = { "x", "y", "width", "height", "rotation", "rotationX", "scaleX", "scaleY" };

    private readonly TypeRegistry _types;
    private readonly ContentLibrary _content;

    public SceneFileReader(TypeRegistry types, ContentLibrary content)
    {
        _types = types;
        _content = content;
    }

    /// <summary>
    /// Can fail in two stages: reading finds faults in the text and its values, building finds
    /// paths and components that do not exist in the finished tree. Both throw SceneFileException.
    /// </summary>
    public Scene.Scene ReadFile(string path) => ReadTemplateFile(path).Build();

    public Scene.Scene Read(string json, string file, string sceneName) => ReadTemplate(json, file, sceneName).Build();

    /// <summary>The scene file read and checked, ready to build its scene as often as needed.</summary>
    public SceneTemplate ReadTemplateFile(string path)
    {
        // Worked out before the read, so that a file that cannot be opened is named in the same
        // way as one with a fault inside.
        var shown = ShownPath(path);
        string json;
        // Just these two kinds of failure become scene file errors; others, such as a null path,
        // pass through as they are.
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system says "access denied" of a folder, which sends its reader looking at permissions.
            var problem = Directory.Exists(path) ? "is a folder, not a file" : e.Message;
            // Path and field are empty because no object has been reached yet, so the message is
            // just the file and the problem. The system's exception stays as the inner one.
            throw new SceneFileException(shown, "", "", $"cannot be read: {problem}", e);
        }
        // The scene takes its name from the file: "Scenes/Menu.json" builds a scene called "Menu".
        return ReadTemplate(json, shown, Path.GetFileNameWithoutExtension(path));
    }

    public SceneTemplate ReadTemplate(string json, string file, string sceneName)
    {
        JsonDocument doc;
        // The parser counts lines from 0 and editors count from 1, hence the + 1.
        try { doc = JsonDocument.Parse(json, JsonOptions); }
        catch (JsonException e) { throw new SceneFileException(file, "", "", $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e); }
        // Elements of the document cannot be read once it is disposed, so everything the template
        // keeps must be turned into strings, numbers, types and recipes inside this block.
        using (doc)
        {
            var ctx = new Context(file, this);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw ctx.Error("", "", "the top level must be an object");
            ctx.CheckKeys(root, new[] { "canvas", "objects" }, "");
            // Used when the file has no canvas block. Within a block each side falls back by
            // itself, so { "width": 600 } gives 600 by 1280; keep these numbers equal to the
            // fallbacks below.
            var canvas = new Vector2(800, 1280);
            if (root.TryGetProperty("canvas", out var c))
            {
                if (c.ValueKind != JsonValueKind.Object) throw ctx.Error("", "canvas", "must be an object { \"width\": ..., \"height\": ... }");
                // The prefix goes into the error label, so a misspelt key is reported as
                // "canvas.widht" and not as a bare "widht".
                ctx.CheckKeys(c, new[] { "width", "height" }, "", "canvas.");
                canvas = new Vector2(ctx.CanvasSide(c, "width", 800), ctx.CanvasSide(c, "height", 1280));
            }
            var roots = new List<SceneTemplate.ObjectRecipe>();
            if (root.TryGetProperty("objects", out var objects))
            {
                if (objects.ValueKind != JsonValueKind.Array) throw ctx.Error("", "objects", "must be a list of objects");
                var names = new HashSet<string>(StringComparer.Ordinal);
                // An object is read whole before its name is checked against its siblings, so a
                // fault inside a second "Panel" is reported ahead of the repeated name. Names are
                // compared by exact characters: "Panel" and "panel" may stand side by side.
                foreach (var o in objects.EnumerateArray()) roots.Add(ctx.Unique(ctx.ReadObject(o, ""), "", names));
            }
            return new SceneTemplate(sceneName, file, canvas, roots);
        }
    }

    /// <summary>
    /// Shortens a full path to start at its last "content" folder:
    /// "/games/demo/content/Scenes/Menu.json" is shown as "content/Scenes/Menu.json". Without such
    /// a folder the path is shown as it was given. The match is case-sensitive.
    /// </summary>
    private static string ShownPath(string path)
    {
        var full = Path.GetFullPath(path);
        var marker = $"{Path.DirectorySeparatorChar}content{Path.DirectorySeparatorChar}";
        // The last match is taken so that a "content" folder higher up the disk does not lengthen
        // the name; the + 1 below drops the leading separator.
        var i = full.LastIndexOf(marker, StringComparison.Ordinal);
        return i >= 0 ? full.Substring(i + 1).Replace('\\', '/') : path;
    }

    /// <summary>
    /// The file name and the reader are captured from the constructor. Link functions stored in the
    /// template call back into this object during a build, so it lives as long as the template
    /// does.
    /// </summary>
    private sealed class Context(string file, SceneFileReader reader)
    {
        /// <summary>
        /// Gives the exception back and does not throw it, so that callers can write "throw"
        /// themselves, also inside ?? and ?: expressions, and the compiler sees that the path ends
        /// there.
        /// </summary>
        public SceneFileException Error(string objectPath, string field, string problem) => new(file, objectPath, field, problem);

        // A picture or sound the scene names but the content lacks: a file is missing (deleted, never
        // installed) at least as often as the scene misspells it, and the player is told so.
        public SceneFileException Missing(string objectPath, string field, string problem) =>
            new(file, objectPath, field, problem, new FileNotFoundException(problem));

        /// <summary>
        /// Throws at the first unknown or repeated key, in file order. An allowed key that is
        /// absent is no fault here; callers that require one test for it themselves.
        /// </summary>
        public void CheckKeys(JsonElement obj, string[] allowed, string objectPath, string prefix = "")
        {
            // One flag for each allowed key, at the same index. With width and height allowed, a
            // second "width" finds seen[0] already set.
            var seen = new bool[allowed.Length];
            foreach (var p in obj.EnumerateObject())
            {
                var i = Array.IndexOf(allowed, p.Name);
                if (i < 0) throw Error(objectPath, prefix + p.Name, $"unknown key (allowed: {string.Join(", ", allowed)})");
                if (seen[i]) throw Twice(objectPath, prefix + p.Name);
                seen[i] = true;
            }
        }

        // JSON lets a key stand twice and keeps one of them: a pasted field or a second "children"
        // would lose the other without a word.
        public SceneFileException Twice(string objectPath, string field) =>
            Error(objectPath, field, "given twice (JSON keeps only one of them)");

        /// <summary>
        /// The fallback stands in for a missing key, not for a bad value: "width": null goes to
        /// Single and is refused.
        /// </summary>
        public float Number(JsonElement obj, string key, string objectPath, string field, float fallback)
        {
            if (!obj.TryGetProperty(key, out var v)) return fallback;
            return Single(v, objectPath, field);
        }

        // The canvas is the room's size in its own units, drawn letterboxed into the window: no side of
        // 0 or less can be drawn, and the window's smallest size is half the canvas, which a window
        // system refuses past a few thousand pixels (the game ended with an X error).
        public float CanvasSide(JsonElement canvas, string key, float fallback)
        {
            // Both ends of the range are allowed: 1 and 8192 pass, 0.5 and 8193 do not. The
            // fallback goes through the same test.
            var side = Number(canvas, key, "", "canvas." + key, fallback);
            return side is >= 1 and <= MaxCanvasSide ? side : throw Error("", "canvas." + key, $"must be from 1 to {MaxCanvasSide}, not {side}");
        }

        /// <summary>A number that fits a float; the writer could not write back an infinity.</summary>
        public float Single(JsonElement v, string objectPath, string field)
        {
            // The kind is tested first because GetSingle throws an exception of its own on a
            // string or a null, and that would name neither object nor field.
            if (v.ValueKind != JsonValueKind.Number) throw Error(objectPath, field, "must be a number");
            // A number beyond the float range comes back as an infinity and not as an exception:
            // 1e40 is caught by the test on the next line, and the message quotes it as the file
            // wrote it.
            var f = v.GetSingle();
            return float.IsFinite(f) ? f : throw Error(objectPath, field, $"{v.GetRawText()} is too large");
        }

        /// <summary>
        /// Calls itself for the children, passing its own path down, so errors deep in the tree
        /// carry the full path. Top-level objects get an empty parent path: "Canvas" becomes
        /// "/Canvas" and its child "Panel" becomes "/Canvas/Panel".
        /// </summary>
        public SceneTemplate.ObjectRecipe ReadObject(JsonElement el, string parentPath)
        {
            if (el.ValueKind != JsonValueKind.Object) throw Error(parentPath, "", "a child must be an object");
            // The name is read ahead of the key check because the errors that follow need it for
            // their path. An object without one is reported under its parent as "/Canvas/?".
            if (!el.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || n.GetString()!.Length == 0)
                throw Error(parentPath + "/?", "name", "every object needs a name");
            var name = n.GetString()!;
            var path = parentPath + "/" + name;
            // The slash separates the steps of a path: a child named "A/B" would read the same as
            // B inside A.
            if (name.Contains('/')) throw Error(path, "name", "a name must not contain '/'");
            CheckKeys(el, ObjectKeys, path);

            var obj = new SceneTemplate.ObjectRecipe(name, file);
            if (el.TryGetProperty("active", out var a))
            {
                if (a.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(path, "active", "must be true or false");
                obj.Active = a.GetBoolean();
            }
            if (el.TryGetProperty("rect", out var r)) ReadRect(obj.Rect, r, path);
            // The order of these steps is the order of the components: image, then text, then the
            // list. SceneFileWriter relies on it when it chooses between a block and a list entry,
            // so a change here needs one there.
            if (el.TryGetProperty("image", out var img)) obj.Components.Add(ReadShorthand(typeof(Image), img, path, "image", SceneFileReaderAliases.Image));
            if (el.TryGetProperty("text", out var txt)) obj.Components.Add(ReadShorthand(typeof(Text), txt, path, "text", SceneFileReaderAliases.Text));
            if (el.TryGetProperty("components", out var comps))
            {
                if (comps.ValueKind != JsonValueKind.Array) throw Error(path, "components", "must be a list");
                var i = 0;
                // The position is passed along for error labels: the third entry is called
                // "components[2]".
                foreach (var c in comps.EnumerateArray()) obj.Components.Add(ReadComponent(c, path, i++));
            }
            if (el.TryGetProperty("children", out var children))
            {
                if (children.ValueKind != JsonValueKind.Array) throw Error(path, "children", "must be a list");
                // A new set for each parent, since names must differ among siblings only; two
                // panels may each have a child called "Title".
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var child in children.EnumerateArray()) obj.Children.Add(Unique(ReadObject(child, path), path, names));
            }
            return obj;
        }

        // Object paths name objects, and saved games key their state by path: two siblings of one name
        // would make both ambiguous.
        public SceneTemplate.ObjectRecipe Unique(SceneTemplate.ObjectRecipe obj, string parentPath, HashSet<string> siblingNames)
        {
            // Add returns false when the name is already in the set, so one call both tests and
            // records it.
            if (siblingNames.Add(obj.Name)) return obj;
            var parent = parentPath.Length == 0 ? "the scene's top level" : parentPath;
            throw Error(parentPath + "/" + obj.Name, "name", $"another object of {parent} already has this name; sibling names must differ");
        }

        // One pass over the block: a scene holds thousands of rects, and each look-up by key is a scan.
        private void ReadRect(RectTransform rect, JsonElement r, string path)
        {
            if (r.ValueKind != JsonValueKind.Object) throw Error(path, "rect", "must be an object");
            // Values for the keys a rect leaves out. SceneFileWriter omits scales of 1 and
            // rotations of 0, so a default changed here would alter the scenes it has written.
            float x = 0, y = 0, width = 0, height = 0, scaleX = 1, scaleY = 1;
            foreach (var p in r.EnumerateObject())
            {
                // Checks the key as well as the number, so the chain below needs no final else.
                var v = RectNumber(p, path);
                if (p.NameEquals("x")) x = v;
                else if (p.NameEquals("y")) y = v;
                else if (p.NameEquals("width")) width = v;
                else if (p.NameEquals("height")) height = v;
                else if (p.NameEquals("rotation")) rect.RotationZ = v;
                else if (p.NameEquals("rotationX")) rect.RotationX = v;
                else if (p.NameEquals("scaleX")) scaleX = v;
                else if (p.NameEquals("scaleY")) scaleY = v;
            }
            // Position, size and scale are set after the loop because their two halves arrive as
            // separate keys, in whatever order the file has them. { "y": 5 } gives (0, 5).
            rect.LocalPosition = new Vector2(x, y);
            rect.Size = new Vector2(width, height);
            rect.Scale = new Vector2(scaleX, scaleY);
        }

        private float RectNumber(JsonProperty p, string path)
        {
            // Compared with RectKeys directly and not through CheckKeys, which would go over the
            // block a second time.
            if (!RectKeys.Contains(p.Name)) throw Error(path, "rect." + p.Name, $"unknown key (allowed: {string.Join(", ", RectKeys)})");
            // The usual case leaves here without building an error label. TryGetSingle can succeed
            // with an infinity, so finiteness is tested too.
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f) && float.IsFinite(f)) return f;
            // Reached by a value that failed the test above; Single tests it again and throws the
            // message that fits, "must be a number" or "is too large".
            return Single(p.Value, path, "rect." + p.Name);
        }

        /// <summary>
        /// Reads an "image" or "text" block as a component of the given type. The aliases turn the
        /// file's short keys into field names: "size" in a text block sets fontSize, and "raycast"
        /// in an image block sets raycastTarget.
        /// </summary>
        private SceneTemplate.ComponentRecipe ReadShorthand(Type type, JsonElement el, string path, string block, IReadOnlyDictionary<string, string> aliases)
        {
            if (el.ValueKind != JsonValueKind.Object) throw Error(path, block, "must be an object");
            // Needed before the loop: it ensures that the look-up aliases[p.Name] finds its key
            // and that no key comes twice. "enabled" is added by hand because it is not in the
            // alias tables.
            CheckKeys(el, aliases.Keys.Append("enabled").ToArray(), path, block + ".");
            var component = new SceneTemplate.ComponentRecipe(type, path, block);
            foreach (var p in el.EnumerateObject())
            {
                if (p.Name == "enabled") { component.Enabled = ReadEnabled(p.Value, path, block + ".enabled"); continue; }
                // Always there in the source; a build that trimmed the field away is said to, by the key that needs it.
                var field = AuthoredFields.Find(type, aliases[p.Name])
                    ?? throw Error(path, $"{block}.{p.Name}", $"{type.Name} has no field '{aliases[p.Name]}' in this build");
                // Labelled with the key the file uses, such as "text.size", so the message points
                // at words the reader of the file can find.
                component.Fields.Add((field, ReadValue(field.FieldType, p.Value, path, $"{block}.{p.Name}")));
            }
            return component;
        }

        private bool ReadEnabled(JsonElement v, string path, string field) =>
            v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Error(path, field, "must be true or false");

        /// <summary>
        /// Reads an entry of the "components" list. Its "type" may stand anywhere in the entry,
        /// since it is looked up before the loop and skipped inside it.
        /// </summary>
        private SceneTemplate.ComponentRecipe ReadComponent(JsonElement el, string path, int index)
        {
            var where = $"components[{index}]";
            if (el.ValueKind != JsonValueKind.Object) throw Error(path, where, "must be an object");
            if (!el.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
                throw Error(path, where + ".type", "every component needs a type");
            var typeName = t.GetString()!;
            // Before the type is known, errors use the position in the list; after that they use
            // the type's name, as in "Button.label".
            var type = reader._types.Find(typeName) ?? throw Error(path, where + ".type", $"unknown component type '{typeName}'");
            var component = new SceneTemplate.ComponentRecipe(type, path, where);
            foreach (var p in el.EnumerateObject())
            {
                if (p.Name == "type") continue;
                var label = $"{typeName}.{p.Name}";
                if (p.Name == "enabled") { component.Enabled = ReadEnabled(p.Value, path, label); continue; }
                var field = AuthoredFields.Find(type, p.Name) ?? throw Error(path, label, $"{typeName} has no authored field '{p.Name}'");
                // Compares the fields found, not the spelling of the keys. Without this the recipe
                // would hold two values for one field.
                if (component.Fields.Exists(f => f.Item1 == field)) throw Twice(path, label);
                component.Fields.Add((field, ReadValue(field.FieldType, p.Value, path, label)));
            }
            return component;
        }

        /// <summary>Reads a value of <paramref name="type"/>; references are resolved by each build, once its whole tree exists.</summary>
        public SceneTemplate.ValueRecipe ReadValue(Type type, JsonElement v, string path, string field)
        {
            // Null is settled before the types are told apart, so the readers below need no null
            // case. It is refused for value types, becomes an empty list for list fields and stays
            // null for strings, sprites and links.
            if (v.ValueKind == JsonValueKind.Null)
            {
                if (type.IsValueType) throw Error(path, field, $"must not be null ({type.Name})");
                // The game takes a list for granted: a null one is an empty one.
                if (AuthoredFields.ElementType(type) is { } none) return new SceneTemplate.List(type, none, []);
                return new SceneTemplate.Plain(null);
            }
            // The target is looked up when the scene is built, because the object may stand
            // further down the file. Path and field are those of the holder of the link, so a
            // failure names the place to correct.
            if (type == typeof(SceneObject)) return Reference(v, path, field, (scene, p) => ResolveObject(scene, p, path, field));
            if (typeof(Component).IsAssignableFrom(type)) return ComponentReference(type, v, path, field);
            if (AuthoredFields.ElementType(type) is { } element) return ReadList(type, element, v, path, field);
            // A record given as something other than an object goes on to ReadPlain, which knows
            // how to refuse it.
            if (AuthoredFields.IsRecord(type) && v.ValueKind == JsonValueKind.Object) return ReadRecord(type, v, path, field);
            return new SceneTemplate.Plain(ReadPlain(type, v, path, field));
        }

        /// <summary>
        /// Reads values that stand alone in the file. The tests run from the simplest types down,
        /// and a type that matches none of them ends at the last throw.
        /// </summary>
        private object? ReadPlain(Type type, JsonElement v, string path, string field)
        {
            // Conversions can throw: 300 for a byte field overflows. The catches below add the
            // object and field; errors thrown here with a label already are of another type and
            // pass through unchanged.
            try
            {
                if (type == typeof(string)) return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Error(path, field, "must be a string");
                if (type == typeof(bool)) return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Error(path, field, "must be true or false");
                // TryGetInt32 returns false both for a fraction such as 1.5 and for a number out
                // of range such as 3000000000, so both get this message.
                if (type == typeof(int)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Error(path, field, "must be a whole number");
                if (type == typeof(long)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var l) ? l : throw Error(path, field, "must be a whole number");
                if (type == typeof(float)) return Single(v, path, field);
                if (type == typeof(double)) return v.ValueKind == JsonValueKind.Number && double.IsFinite(v.GetDouble()) ? v.GetDouble() : throw Error(path, field, "must be a number");
                // Covers the remaining number types, such as byte and short, by way of a double.
                // It must come after the types above: a large long would lose digits in a double.
                if (type.IsPrimitive) return v.ValueKind == JsonValueKind.Number ? Convert.ChangeType(v.GetDouble(), type, CultureInfo.InvariantCulture) : throw Error(path, field, "must be a number");
                if (type.IsEnum) return ReadEnum(type, v, path, field);
                if (type == typeof(Color))
                    return v.ValueKind == JsonValueKind.String && Color.TryParse(v.GetString()!, out var color) ? color : throw Error(path, field, "must be a colour \"#rrggbb\" or \"#rrggbbaa\"");
                if (type == typeof(Vector2))
                    return v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
                        ? new Vector2(Single(v[0], path, field), Single(v[1], path, field)) : throw Error(path, field, "must be [x, y]");
                if (type == typeof(Sprite))
                {
                    // An empty name is a slip of the file's, not a picture someone forgot to install.
                    var name = v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } given ? given : throw Error(path, field, "must be a sprite name");
                    // Looked up during the read, so a missing picture is found before an object is
                    // built. Missing puts a FileNotFoundException inside the error, by which a
                    // catcher can tell it from other faults.
                    return reader._content.FindSprite(name) ?? throw Missing(path, field, $"unknown sprite '{name}' (no Images/**/{name}.png)");
                }
                if (type == typeof(AudioClip))
                {
                    var name = v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } given ? given : throw Error(path, field, "must be a sound name");
                    return reader._content.FindClip(name) ?? throw Missing(path, field, $"unknown sound clip '{name}' (no Sounds/**/{name}.wav)");
                }
                if (AuthoredFields.IsRecord(type)) throw Error(path, field, $"must be an object ({type.Name})");
            }
            catch (FormatException e) { throw new SceneFileException(file, path, field, e.Message, e); }
            catch (OverflowException e) { throw new SceneFileException(file, path, field, e.Message, e); }
            throw Error(path, field, $"values of type {type.Name} cannot be authored");
        }

        private object ReadEnum(Type type, JsonElement v, string path, string field)
        {
            // Names must match exactly, case included. Enum.Parse alone would also take numbers in
            // quotes and lists such as "Left, Right", so the name is checked first.
            if (v.ValueKind == JsonValueKind.String && Enum.GetNames(type).Contains(v.GetString()))
                return Enum.Parse(type, v.GetString()!);
            // A number is accepted only where the enum has a member of that value.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && Enum.IsDefined(type, n))
                return Enum.ToObject(type, n);
            throw Error(path, field, $"must be one of {string.Join(", ", Enum.GetNames(type))}");
        }

        /// <summary>
        /// Reads a nested object field by field through ReadValue, so records may hold lists, links
        /// and other records. Labels grow on the way down, as in "Spawner.waves[2].count".
        /// </summary>
        private SceneTemplate.ValueRecipe ReadRecord(Type type, JsonElement v, string path, string field)
        {
            var fields = new List<(FieldInfo, SceneTemplate.ValueRecipe)>();
            foreach (var p in v.EnumerateObject())
            {
                var f = AuthoredFields.Find(type, p.Name) ?? throw Error(path, $"{field}.{p.Name}", $"{type.Name} has no field '{p.Name}'");
                if (fields.Exists(known => known.Item1 == f)) throw Twice(path, $"{field}.{p.Name}");
                fields.Add((f, ReadValue(f.FieldType, p.Value, path, $"{field}.{p.Name}")));
            }
            return new SceneTemplate.Record(type, fields);
        }

        private SceneTemplate.ValueRecipe ReadList(Type listType, Type element, JsonElement v, string path, string field)
        {
            if (v.ValueKind != JsonValueKind.Array) throw Error(path, field, "must be a list");
            var items = new List<SceneTemplate.ValueRecipe>();
            var index = 0;
            // Items are read by the same rules as fields, so a list of links or records needs no
            // code of its own.
            foreach (var item in v.EnumerateArray()) items.Add(ReadValue(element, item, path, $"{field}[{index++}]"));
            return new SceneTemplate.List(listType, element, items);
        }

        /// <summary>
        /// Makes a recipe that calls resolve with the scene being built. Each build runs it again
        /// and so gets the objects of its own scene.
        /// </summary>
        private SceneTemplate.ValueRecipe Reference(JsonElement v, string path, string field, Func<Scene.Scene, string, object> resolve)
        {
            if (v.ValueKind != JsonValueKind.String) throw Error(path, field, "must be an object path such as \"/Canvas/Panel\"");
            var target = v.GetString()!;
            // Taken out as a string now: by the time the function runs, the document behind v has
            // been disposed.
            return new SceneTemplate.Reference(scene => resolve(scene, target));
        }

        private SceneTemplate.ValueRecipe ComponentReference(Type type, JsonElement v, string path, string field)
        {
            // The short form, a bare path, takes what GetComponent returns for the field's own
            // type. The object form below can also name a type and a place among several.
            if (v.ValueKind == JsonValueKind.String)
                return Reference(v, path, field, (scene, p) => FindComponent(ResolveObject(scene, p, path, field), type, type, path, field));
            if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("path", out var p) || p.ValueKind != JsonValueKind.String)
                throw Error(path, field, "must be an object path, or {\"path\": ..., \"component\": ..., \"index\": ...}");
            CheckKeys(v, new[] { "path", "component", "index" }, path, field + ".");
            // Without "component" the field's own type is searched for. A named type must be
            // assignable to it, so that the component found fits the field: "Image" is refused for
            // a Text field.
            var wanted = type;
            if (v.TryGetProperty("component", out var c))
            {
                var name = c.ValueKind == JsonValueKind.String ? c.GetString()! : throw Error(path, field + ".component", "must be a type name");
                wanted = reader._types.Find(name) ?? throw Error(path, field + ".component", $"unknown component type '{name}'");
                if (!type.IsAssignableFrom(wanted)) throw Error(path, field + ".component", $"{name} is not a {type.Name}");
            }
            // Null and 0 differ. Without an index the search may fall back from the exact type to
            // GetComponent; with index 0 there must be a component of exactly that type.
            int? index = null;
            if (v.TryGetProperty("index", out var i))
                index = i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var n) && n >= 0 ? n : throw Error(path, field + ".index", "must be a whole number from 0");
            var targetPath = p.GetString()!;
            return new SceneTemplate.Reference(scene => FindComponentOfType(ResolveObject(scene, targetPath, path, field), wanted, index, path, field));
        }

        // Named by type: the first component of exactly that type (or the index-th one), else the first that is one.
        private Component FindComponentOfType(SceneObject obj, Type wanted, int? index, string path, string field)
        {
            // SceneFileWriter counts its index over the same selection, live components of exactly
            // this type, so the two must change together.
            var exact = obj.Components.Where(x => !x.IsDestroyed && x.GetType() == wanted).ToList();
            // With two Text components, index 1 gives the second and index 2 is an error that
            // states the count of 2.
            if (index is { } n)
                return n < exact.Count ? exact[n]
                    : throw Error(path, field, $"object '{ScenePath.Of(obj)}' has {exact.Count} {wanted.Name} component(s), not one at index {n}");
            return exact.Count > 0 ? exact[0] : FindComponent(obj, wanted, wanted, path, field);
        }

        /// <summary>
        /// Runs during a build, when the whole tree exists. The error shows the holder of the link
        /// and quotes the path it asked for.
        /// </summary>
        private SceneObject ResolveObject(Scene.Scene scene, string target, string path, string field) =>
            scene.Find(target) ?? throw Error(path, field, $"no object at path '{target}'");

        private Component FindComponent(SceneObject obj, Type wanted, Type fieldType, string path, string field) =>
            obj.GetComponent(wanted) ?? throw Error(path, field, $"object '{ScenePath.Of(obj)}' has no {wanted.Name} component");
    }
}
