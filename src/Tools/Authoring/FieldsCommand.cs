/*
 * Describes one game type by reflection, so the listing follows the compiled code with no table to
 * keep up. Create resolves the typed name to a type and hands it to Print, which draws on three
 * sources: the reflected fields for names, labels and types, a newly made instance for the
 * defaults, and the XML documentation file beside the assembly for the meanings. TypeName and Show
 * turn the reflected types and values into text, and Docs and Summary supply the comments.
 */
using System.Collections;
using System.CommandLine;
using System.Reflection;
using System.Xml.Linq;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;
using Game.Core;
using Tools.Cli;
using Tools.Rooms;

namespace Tools.Authoring;

/// <summary>
/// "fields TYPE": what a room author may set on a component in the scene file: each authored field
/// with its label, its type, its default and what it does (from the game's own comments).
/// </summary>
public sealed class FieldsCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var typeName = new Argument<string>("TYPE") { Description = "A component type of the game (OpenPass, MovePanel, ItemGet, ...), or a record type it holds (ImageChange)" };
        var command = new Command("fields", "List a component's authorable fields: label, type, default and meaning") { typeName };
        cli.SetAction(command, (parse, context) =>
        {
            var name = parse.GetValue(typeName)!;
            // Registered types are tried first; the record lookup runs only when that gives null,
            // and a name neither knows ends the command with an AuthoringException.
            var type = SceneBuilderExtensions.GameTypes.Find(name) ?? RecordType(name)
                       ?? throw new AuthoringException($"'{name}' is no component or record type of the game");
            Print(type, context.Output);
            return AuthoringCli.Done;
        });
        return command;
    }

    public static void Print(Type type, TextWriter output)
    {
        var docs = Docs(type.Assembly);
        // Defaults come from a real instance, so constructors and field initialisers run here. The
        // type must be concrete and have a parameterless constructor, which may be non-public;
        // otherwise this throws before anything is printed.
        var defaults = Activator.CreateInstance(type, nonPublic: true);
        output.WriteLine($"{type.Name} ({type.FullName}){(type.BaseType is { } b && b != typeof(object) ? " : " + b.Name : "")}");
        // Documentation keys separate a nested type with a dot where reflection writes a plus:
        // Outer+Inner is looked up as T:Outer.Inner.
        if (Summary(docs, "T:" + type.FullName!.Replace('+', '.')) is { } about) output.WriteLine("  " + about);
        var fields = AuthoredFields.Of(type);
        if (fields.Length == 0) output.WriteLine("  (no authored fields)");
        foreach (var field in fields)
        {
            var label = field.GetCustomAttribute<CustomLabelAttribute>();
            output.WriteLine();
            output.WriteLine($"  {field.Name}{(label != null ? $"  「{label.Value}」" : "")}");
            if (label?.Heading is { } heading) output.WriteLine($"    note:    {heading}");
            output.WriteLine($"    type:    {TypeName(field.FieldType)}");
            output.WriteLine($"    default: {Show(field.GetValue(defaults))}");
            // The key is built from the declaring type, because an inherited field is documented
            // under the base class that declares it.
            if (Summary(docs, $"F:{field.DeclaringType!.FullName!.Replace('+', '.')}.{field.Name}") is { } meaning)
                output.WriteLine($"    meaning: {meaning}");
        }
    }

    /// <summary>
    /// Matches the simple name with exact case; if two namespaces hold a record of that name, the
    /// first one found is taken.
    /// </summary>
    private static Type? RecordType(string name) =>
        typeof(Base).Assembly.GetTypes().FirstOrDefault(t => t.Name == name && AuthoredFields.IsRecord(t));

    private static string TypeName(Type type)
    {
        // Must precede the generic case, or int? would read Nullable<Int32> instead of Int32?.
        if (Nullable.GetUnderlyingType(type) is { } inner) return TypeName(inner) + "?";
        if (type.IsArray) return TypeName(type.GetElementType()!) + "[]";
        // Reflection names a generic type with its arity, as in List`1, so the name is cut at the
        // backtick: a list of strings reads List<String>.
        if (type.IsGenericType) return type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(", ", type.GetGenericArguments().Select(TypeName)) + ">";
        if (type == typeof(SceneObject)) return "scene object (path)";
        if (type == typeof(Sprite)) return "picture (name)";
        // An enumeration of ten names prints the first eight and then an ellipsis.
        if (type.IsEnum) return $"{type.Name} ({string.Join(" | ", Enum.GetNames(type).Take(8))}{(Enum.GetNames(type).Length > 8 ? " | ..." : "")})";
        return type.Name;
    }

    /// <summary>
    /// The invariant culture keeps numbers alike on every machine: 1.6f prints as 1.6 even where
    /// the decimal sign is a comma.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "none",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        SceneObject o => o.Name,
        Sprite s => s.Name,
        ICollection c => c.Count == 0 ? "empty" : $"{c.Count} entries",
        Component c => c.GetType().Name,
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    // The game's documentation comments, built next to its assembly.
    private static Dictionary<string, string> Docs(Assembly assembly)
    {
        var file = Path.ChangeExtension(assembly.Location, ".xml");
        // Without the documentation file the listing still works, only without meanings.
        if (!File.Exists(file)) return new();
        // Splitting on any whitespace and joining with single spaces puts a summary wrapped over
        // several source lines on one line.
        return XDocument.Load(file).Descendants("member")
            .Where(m => m.Element("summary") != null)
            .ToDictionary(m => (string)m.Attribute("name")!, m => string.Join(" ", Text(m.Element("summary")!)
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
    }

    // A summary's words in order; a reference (<see cref="T:Game.Core.ItemType"/>, <paramref name="id"/>) reads as the name it points at.
    private static string Text(XElement element) => string.Concat(element.Nodes().Select(node => node switch
    {
        XText text => text.Value,
        XElement { Name.LocalName: "see" or "seealso" } see => ((string?)see.Attribute("cref") ?? (string?)see.Attribute("langword") ?? "").Split('.', ':')[^1],
        XElement { Name.LocalName: "paramref" or "typeparamref" } reference => (string?)reference.Attribute("name") ?? "",
        XElement other => Text(other),
        _ => "",
    }));

    private static string? Summary(Dictionary<string, string> docs, string key) => docs.GetValueOrDefault(key);
}
