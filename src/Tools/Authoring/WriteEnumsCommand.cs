using System.CommandLine;
using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Hosting;
using Engine.SceneFiles;
using Game.Core;
using Game.Hints;
using Tools.Cli;

namespace Tools.Authoring;

/// <summary>
/// "write-enums": regenerates <see cref="ItemType"/> from the item pictures and <see cref="HintKeyList"/>
/// from the scene's locks and the item pictures. Saved games, flags and the scene hold these names, so
/// every name the game has now keeps its value, even one the content no longer yields; new names are
/// numbered after the highest value. A picture named after another item picture plus "-" and more
/// ("KEY-back") is a second view of that item, not an item. Any other name that is not a C# identifier
/// stops the command before anything is written.
/// </summary>
public sealed class WriteEnumsCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var command = new Command("write-enums", $"Regenerate {ItemTypePath} and {HintKeyListPath} from the item pictures and the scene's locks");
        cli.SetAction(command, (_, context) => Run(context.ContentRoot, context.ProjectRoot, context.Output));
        return command;
    }

    public const string ItemTypePath = "src/Game/Core/ItemType.cs";
    public const string HintKeyListPath = "src/Game/Core/HintKeyList.cs";
    public const string ItemFolder = "Images/items";

    private const string NameSpace = "Game.Core";
    private const string ItemSummary = "The items. Their names are saved as text and form the flag names \"get_\" + name and \"use_\" + name.";
    private const string HintSummary = "The hint keys: each name is a flag name of the flag store (a lock's unlocked flag, or an item's picked-up or used flag).";

    private static readonly Regex Identifier = new("^[A-Za-z_][A-Za-z0-9_]*\\z", RegexOptions.CultureInvariant);

    public static int Run(string contentRoot, string projectRoot, TextWriter output)
    {
        var content = new ContentLibrary(contentRoot);
        var pictures = content.LoadAllSprites(ItemFolder).Select(s => s.Name).ToList();
        var secondViews = pictures.Where(n => SecondViewOf(n, pictures) != null).ToHashSet(StringComparer.Ordinal);
        foreach (var view in secondViews) output.WriteLine($"{ItemFolder}/{view}: a second view of {SecondViewOf(view, pictures)}, not an item");

        var items = new List<string> { nameof(ItemType.None) };
        items.AddRange(pictures.Where(n => !secondViews.Contains(n)).Select(n => n.ToUpperInvariant()));
        List<string> hintKeys;
        try { hintKeys = HintKeyNames(contentRoot).Where(n => !IsFlagOf(n, secondViews)).ToList(); }
        catch (InvalidOperationException e)
        {
            throw new AuthoringException(e.Message);
        }

        var bad = items.Concat(hintKeys).Where(n => !Identifier.IsMatch(n)).Distinct().ToList();
        if (bad.Count > 0)
            throw new AuthoringException($"not an enumerator name (letters, digits and '_' only, not starting with a digit): {string.Join(", ", bad.Select(n => $"'{n}'"))}; nothing was written");

        var targets = new[] { ItemTypePath, HintKeyListPath }.Select(p => Path.Combine(projectRoot, p)).ToList();
        if (targets.FirstOrDefault(t => !Directory.Exists(Path.GetDirectoryName(t))) is { } missing)
            throw new AuthoringException($"{Path.GetDirectoryName(missing)} does not exist; is {projectRoot} the project folder?");

        var log = TextWriterLog.For(output);
        EnumCreator.Create(nameof(ItemType), Numbering<ItemType>(items, output), targets[0], ItemSummary, NameSpace, log);
        EnumCreator.Create(nameof(HintKeyList), Numbering<HintKeyList>(hintKeys, output), targets[1], HintSummary, NameSpace, log);
        return 0;
    }

    /// <summary>The item picture this one is a second view of, or nothing.</summary>
    public static string? SecondViewOf(string picture, IEnumerable<string> pictures) =>
        pictures.Where(p => p != picture && picture.StartsWith(p + "-", StringComparison.Ordinal)).MaxBy(p => p.Length);

    /// <summary>
    /// The enumeration's current names with their values, in value order, then the names found that
    /// it lacks, numbered on from the highest value.
    /// </summary>
    public static OrderedDictionary<string, int> Numbering<TEnum>(IEnumerable<string> found, TextWriter output) where TEnum : struct, Enum
    {
        var numbering = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<TEnum>().OrderBy(v => Convert.ToInt32(v)))
            numbering.TryAdd(value.ToString(), Convert.ToInt32(value));
        var foundSet = found.ToHashSet(StringComparer.Ordinal);
        var next = numbering.Count == 0 ? 0 : numbering.Values.Max() + 1;
        var added = new List<string>();
        foreach (var name in found)
            if (numbering.TryAdd(name, next)) { added.Add(name); next++; }
        var kept = numbering.Keys.Where(k => !foundSet.Contains(k)).ToList();
        output.WriteLine($"{typeof(TEnum).Name}: {numbering.Count} names"
                         + (added.Count > 0 ? "; new: " + string.Join(", ", added) : "")
                         + (kept.Count > 0 ? "; kept, though the content no longer has them: " + string.Join(", ", kept) : ""));
        return numbering;
    }

    // The hint keys come from the scene as the game loads it, through the hint system's own list.
    private static List<string> HintKeyNames(string contentRoot)
    {
        var host = new HeadlessHost(contentRoot, gameAssemblies: typeof(Hint).Assembly).Load("Main");
        var hint = host.Scene.AllObjects().Select(o => o.GetComponent<Hint>()).FirstOrDefault(h => h != null)
                   ?? throw new InvalidOperationException("The scene Main has no Hint component to list the hint keys.");
        return hint.GetSaveKeyNameList();
    }

    private static bool IsFlagOf(string name, IReadOnlySet<string> pictures) =>
        (name.StartsWith("get_", StringComparison.Ordinal) || name.StartsWith("use_", StringComparison.Ordinal)) && pictures.Contains(name[4..]);
}
