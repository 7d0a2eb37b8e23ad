/*
 * Turns a live scene back into scene file text. Write walks the tree through WriteObject into
 * compact JSON, which JsonLayout then lays out for people. Components go out as a short "image" or
 * "text" block or as an entry in the list, and both ways leave out fields that match a fresh
 * component. WriteValue is the counterpart of the reader's ReadValue: a form changed in one must
 * be changed in the other. Fresh components are kept in one dictionary without a lock, so an
 * instance should serve one thread at a time.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Engine.SceneFiles;

/// <summary>
/// Writes a scene in the file format the reader reads. A field is written only where it differs from a
/// freshly made component, so an authored file stays short; reading the output gives back the same tree.
/// </summary>
public sealed class SceneFileWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// One untouched component for each type met, made on first use and kept for later scenes. They
    /// serve for comparison, so changing one would change which fields get written.
    /// </summary>
    private readonly Dictionary<Type, Component> _defaults = new();

    public string Write(Scene.Scene scene)
    {
        using var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, because its last bytes reach
        // the stream only then; hence the inner block.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteStartObject("canvas");
            w.WriteNumber("width", scene.CanvasSize.X);
            w.WriteNumber("height", scene.CanvasSize.Y);
            w.WriteEndObject();
            w.WriteStartArray("objects");
            foreach (var root in scene.RootObjects) WriteObject(w, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return JsonLayout.Format(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private void WriteObject(Utf8JsonWriter w, SceneObject obj)
    {
        w.WriteStartObject();
        w.WriteString("name", obj.Name);
        // Written only when false, since the reader leaves an object without the key as its recipe
        // starts out.
        if (!obj.ActiveSelf) w.WriteBoolean("active", false);
        WriteRect(w, obj.Rect);

        // The reader adds the "image" block first and the "text" block next, so a block is used only where
        // it keeps the order of the components; any other image or text goes in the list like the rest.
        var live = obj.Components.Where(c => !c.IsDestroyed).ToList();
        // Counts the leading components that blocks take care of. Image, Text, Button gives 2 and
        // leaves Button for the list; Text, Image gives 1, and the image goes in the list to stay
        // second; Button, Image gives 0.
        var shorthand = 0;
        if (live.Count > shorthand && live[shorthand] is Image image) { WriteShorthand(w, "image", image, SceneFileReaderAliases.Image); shorthand++; }
        if (live.Count > shorthand && live[shorthand] is Text text) { WriteShorthand(w, "text", text, SceneFileReaderAliases.Text); shorthand++; }

        var others = live.Skip(shorthand).ToList();
        if (others.Count > 0)
        {
            w.WriteStartArray("components");
            foreach (var c in others) WriteComponent(w, c);
            w.WriteEndArray();
        }
        if (obj.ChildCount > 0)
        {
            w.WriteStartArray("children");
            foreach (var child in obj.Children) WriteObject(w, child);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteRect(Utf8JsonWriter w, RectTransform r)
    {
        w.WriteStartObject("rect");
        w.WriteNumber("x", r.LocalPosition.X);
        w.WriteNumber("y", r.LocalPosition.Y);
        w.WriteNumber("width", r.Size.X);
        w.WriteNumber("height", r.Size.Y);
        // What is left out from here on must equal the defaults in the reader's ReadRect: no
        // rotation and a scale of 1.
        if (r.RotationZ != 0) w.WriteNumber("rotation", r.RotationZ);
        if (r.RotationX != 0) w.WriteNumber("rotationX", r.RotationX);
        if (r.Scale.X != 1) w.WriteNumber("scaleX", r.Scale.X);
        if (r.Scale.Y != 1) w.WriteNumber("scaleY", r.Scale.Y);
        w.WriteEndObject();
    }

    private void WriteShorthand(Utf8JsonWriter w, string block, Component component, IReadOnlyDictionary<string, string> aliases)
    {
        w.WriteStartObject(block);
        if (!component.Enabled) w.WriteBoolean("enabled", false);
        var fresh = DefaultOf(component.GetType());
        foreach (var (key, fieldName) in aliases)
        {
            if (fieldName.Length == 0) continue;
            // The alias tables must name fields that exist on the component; the reader reports a
            // missing one, while here it is taken for granted.
            var field = AuthoredFields.Find(component.GetType(), fieldName)!;
            WriteFieldIfChanged(w, key, field, component, fresh);
        }
        w.WriteEndObject();
    }

    private void WriteComponent(Utf8JsonWriter w, Component c)
    {
        w.WriteStartObject();
        // The short class name, which the reader looks up in its type registry.
        w.WriteString("type", c.GetType().Name);
        if (!c.Enabled) w.WriteBoolean("enabled", false);
        var fresh = DefaultOf(c.GetType());
        foreach (var field in AuthoredFields.Of(c.GetType())) WriteFieldIfChanged(w, field.Name, field, c, fresh);
        w.WriteEndObject();
    }

    /// <summary>
    /// Leaves the key out when the value matches the one in a fresh component, which is what the
    /// reader's new component starts with.
    /// </summary>
    private void WriteFieldIfChanged(Utf8JsonWriter w, string key, FieldInfo field, object owner, object fresh)
    {
        var value = field.GetValue(owner);
        // Compares the JSON text and not the objects, because two lists with the same items are
        // different objects: two empty ones both encode to "[]" and count as equal.
        if (Encode(field.FieldType, value) == Encode(field.FieldType, field.GetValue(fresh))) return;
        w.WritePropertyName(key);
        WriteValue(w, field.FieldType, value);
    }

    /// <summary>
    /// The component type needs a public constructor without parameters; CreateInstance throws if
    /// there is none.
    /// </summary>
    private Component DefaultOf(Type type)
    {
        if (!_defaults.TryGetValue(type, out var c)) _defaults[type] = c = (Component)Activator.CreateInstance(type)!;
        return c;
    }

    /// <summary>
    /// Its text is only compared with other text from here, so it does without the relaxed escaping
    /// of the real output.
    /// </summary>
    private string Encode(Type type, object? value)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer)) WriteValue(w, type, value);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void WriteValue(Utf8JsonWriter w, Type type, object? value)
    {
        // Chosen by the value's own type. Strings come before the list case because they can be
        // enumerated too, and objects and components go out as paths, so links that form a circle
        // do not recurse.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case float f: w.WriteNumberValue(f); return;
            case double d: w.WriteNumberValue(d); return;
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case Color c: w.WriteStringValue(c.ToHex()); return;
            case Vector2 v: w.WriteStartArray(); w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y); w.WriteEndArray(); return;
            case Sprite sp: w.WriteStringValue(sp.Name); return;
            case AudioClip clip: w.WriteStringValue(clip.Name); return;
            case SceneObject obj: w.WriteStringValue(ScenePath.Of(obj)); return;
            case Component comp: WriteComponentRef(w, type, comp); return;
        }
        if (type.IsPrimitive) { w.WriteNumberValue(Convert.ToDouble(value)); return; }
        // The element type is passed down because WriteComponentRef compares it with the
        // component's own type.
        if (AuthoredFields.ElementType(type) is { } element)
        {
            w.WriteStartArray();
            foreach (var item in (IEnumerable)value) WriteValue(w, element, item);
            w.WriteEndArray();
            return;
        }
        w.WriteStartObject();
        // A record writes its authored fields in full, without comparing them with defaults as
        // components do.
        foreach (var f in AuthoredFields.Of(value.GetType()))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.FieldType, f.GetValue(value));
        }
        w.WriteEndObject();
    }

    private static void WriteComponentRef(Utf8JsonWriter w, Type declared, Component comp)
    {
        var path = ScenePath.Of(comp.SceneObject);
        // A bare path means "the first component of the field's type there"; name the type when that is not this one.
        if (ReferenceEquals(comp.SceneObject.GetComponent(declared), comp) && declared == comp.GetType())
        {
            w.WriteStringValue(path);
            return;
        }
        w.WriteStartObject();
        w.WriteString("path", path);
        w.WriteString("component", comp.GetType().Name);
        // The reader takes the first component of exactly that type; name the place of a later one.
        var index = comp.SceneObject.Components.Where(c => !c.IsDestroyed && c.GetType() == comp.GetType()).ToList().IndexOf(comp);
        // Place 0 is left out, as the reader takes the first one without an index. The third Text
        // on an object gets "index": 2.
        if (index > 0) w.WriteNumber("index", index);
        w.WriteEndObject();
    }
}
