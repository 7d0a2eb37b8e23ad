using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Platform;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using Game.Core;
using Game.Navigation;

namespace Game.DevTools.Audits;

/// <summary>
/// The room's pictures checked against a scene: pictures no object references, pictures whose names
/// break the naming rule, names that occur twice (a look-up by name sees only one of them), and the
/// repair that gives every panel the picture its name points to. Findings go to the log.
/// </summary>
public sealed class ImageAudit
{
    /// <summary>
    /// Folders whose pictures the code finds by itself (item pictures by item name, the flip tiles and
    /// the lock buttons by path): no scene field has to reference them, so the audit of unreferenced
    /// pictures leaves them out. Every other picture under "Images/" is one of the room's main pictures.
    /// </summary>
    public static readonly IReadOnlyList<string> FoldersLoadedByCode = new[] { "Images/items", "Images/reversible", "Images/default" };

    /// <summary>The component a panel carries; scenes without such a type have no panels to repair.</summary>
    public const string PanelComponentName = "PanelAddChild";

    // The room's pictures are named "4-clock", "5-bust-broken": view number, thing, state, with hyphens.
    private static readonly Regex NameRule = new("^[0-9a-zA-Z_-]+\\z", RegexOptions.CultureInvariant);

    private readonly Scene _scene;
    private readonly ContentLibrary _content;
    private readonly TypeRegistry _types;
    private readonly ILog _log;

    public ImageAudit(Scene scene, ContentLibrary content, TypeRegistry types, ILog log)
    {
        _scene = scene;
        _content = content;
        _types = types;
        _log = log;
    }

    /// <summary>The main pictures, in load order.</summary>
    public IReadOnlyList<Sprite> MainImages()
    {
        var foundByCode = FoldersLoadedByCode.SelectMany(_content.LoadAllSprites).ToHashSet();
        return _content.LoadAllSprites("Images/").Where(s => !foundByCode.Contains(s)).ToList();
    }

    public void SearchUnusedImage()
    {
        var candidates = new List<string>();
        var badNames = new List<string>();
        foreach (var sprite in MainImages())
        {
            var n = sprite.Name;
            if (candidates.Contains(n)) _log.Error("Duplicate key:" + n);
            if (!ImageNameCheck(n)) badNames.Add(n);
            candidates.Add(n);
        }

        foreach (var obj in _scene.AllObjects()) UnsetAttachUserImages(obj, candidates);
        foreach (var name in PicturesNamedInCode.All) candidates.Remove(name);

        // Each name is listed with its folder under Images/, so the author knows which file it is.
        var folders = MainImages().GroupBy(s => s.Name).ToDictionary(g => g.Key, g => FolderOf(g.First()));
        if (candidates.Count > 0)
        {
            _log.Warning("アタッチされていない画像が、" + candidates.Count + "件見つかりました。");
            foreach (var name in candidates) _log.Info(folders[name] + name);
        }
        if (badNames.Count > 0)
        {
            _log.Warning("画像名に問題が" + badNames.Count + "件見つかりました。");
            foreach (var name in badNames) _log.Info(folders[name] + name);
        }
    }

    /// <summary>Removes from <paramref name="attachImgList"/> the names of the sprites <paramref name="go"/> references; returns the same list.</summary>
    public List<string> UnsetAttachUserImages(SceneObject go, List<string> attachImgList)
    {
        var config = ImageSearchConfig.Load(_content);
        foreach (var entry in config.Entries)
        {
            if (_types.Find(entry.TypeName) is { } type && go.GetComponent(type) is { } component)
            {
                foreach (var field in entry.ImageChange)
                    foreach (var change in component.getReflectionParam<IEnumerable<ImageChange?>>(field, null) ?? Enumerable.Empty<ImageChange?>())
                        if (change?.img is { } img) attachImgList.Remove(img.Name);
                foreach (var field in entry.SpriteArray)
                    foreach (var sprite in component.getReflectionParam<IEnumerable<Sprite?>>(field, null) ?? Enumerable.Empty<Sprite?>())
                        if (sprite != null) attachImgList.Remove(sprite.Name);
                foreach (var path in entry.InRecords)
                    foreach (var sprite in SpritesInRecords(component, path, go))
                        attachImgList.Remove(sprite.Name);
                foreach (var field in entry.Sprite)
                {
                    // The file promises these fields always hold a sprite; one that does not is a fault of the file.
                    var sprite = component.getReflectionParam<Sprite>(field, null)
                        ?? throw new InvalidDataException($"{ImageSearchConfig.ResourcePath}: {entry.TypeName}.{field} on '{ScenePath.Of(go)}' holds no sprite; list it under \"spriteArray\" or not at all.");
                    attachImgList.Remove(sprite.Name);
                }
            }
        }
        // The object's own picture counts once, not once per entry: with a name repeated in the folder,
        // a copy that nothing references must still be reported. An empty "data" counts nothing at all.
        if (config.Entries.Count > 0 && go.GetComponent<Image>()?.sprite is { } own) attachImgList.Remove(own.Name);
        return attachImgList;
    }

    /// <summary>Whether the name is one or more ASCII letters, digits, underscores or hyphens and nothing else.</summary>
    public static bool ImageNameCheck(string imageName) => NameRule.IsMatch(imageName);

    // "room1/" for Images/room1/4-clock.png; "" for a picture at the top of Images/.
    private string FolderOf(Sprite sprite)
    {
        var relative = Path.GetRelativePath(Path.Combine(_content.Root, "Images"), sprite.Path).Replace('\\', '/');
        var slash = relative.LastIndexOf('/');
        return slash < 0 ? "" : relative[..(slash + 1)];
    }

    /// <summary>The sprites held at "list.field": in the field of each record of the list (or of the one record).</summary>
    private static IEnumerable<Sprite> SpritesInRecords(Component component, string path, SceneObject go)
    {
        var (listField, recordField) = (path.Split('.')[0], path.Split('.')[1]);
        var held = component.getReflectionParam<object>(listField, null);
        var records = held is System.Collections.IEnumerable list and not string ? list.Cast<object?>() : [held];
        foreach (var record in records.OfType<object>())
        {
            var field = record.GetType().GetField(recordField)
                ?? throw new InvalidDataException($"{ImageSearchConfig.ResourcePath}: the records of {component.GetType().Name}.{listField} on '{ScenePath.Of(go)}' have no field {recordField}.");
            switch (field.GetValue(record))
            {
                case Sprite sprite: yield return sprite; break;
                case IEnumerable<Sprite?> sprites: foreach (var s in sprites.OfType<Sprite>()) yield return s; break;
            }
        }
    }

    public void SearchDuplicateImage()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var found = false;
        foreach (var sprite in _content.LoadAllSprites("Images/"))
            if (!seen.Add(sprite.Name))
            {
                _log.Error("Duplicate key:" + sprite.Name);
                found = true;
            }
        if (!found) _log.Info("<color=#00fa9a>同名の画像は、存在しませんでした。</color>");
    }

    /// <summary>Gives every panel the sprite its name points to: "4-clockPanel" gets "4-clock", "Panel1" gets "1".</summary>
    public void RecoveryMissingPanelImage()
    {
        var table = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in _content.LoadAllSprites("Images/"))
        {
            if (table.ContainsKey(sprite.Name)) _log.Error("Duplicate key:" + sprite.Name);
            table[sprite.Name] = sprite;
        }
        if (_types.Find(PanelComponentName) is not { } panelType) return;
        foreach (var obj in _scene.AllObjects())
        {
            if (obj.GetComponent<Image>() is not { } image || obj.GetComponent(panelType) == null) continue;
            var key = obj.Name.Replace("Panel", "").ToTopLower();
            if (table.TryGetValue(key, out var sprite)) image.sprite = sprite;
        }
    }
}
