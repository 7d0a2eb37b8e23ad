using Engine.Audio;

namespace Engine.Content;

/// <summary>
/// The game's resources by path under one content folder: pictures under "Images/" (a sprite's name
/// is its file name without extension), sounds under "Sounds/", text resources and scene files.
/// The folder is listed once; nothing is decoded here.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly string[] SoundExtensions = { ".wav", ".ogg" };
    private readonly Lazy<List<(string Relative, Sprite Sprite)>> _sprites;
    private readonly Lazy<Dictionary<string, Sprite>> _spritesByName;
    private readonly Lazy<Dictionary<string, AudioClip>> _clipsByName;

    public ContentLibrary(string root)
    {
        Root = Path.GetFullPath(root);
        _sprites = new Lazy<List<(string, Sprite)>>(ListSprites);
        _spritesByName = new Lazy<Dictionary<string, Sprite>>(() =>
        {
            var map = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var (_, s) in _sprites.Value) map.TryAdd(s.Name, s);
            return map;
        });
        _clipsByName = new Lazy<Dictionary<string, AudioClip>>(ListClips);
    }

    public string Root { get; }

    public string FullPath(string relative) => Path.Combine(Root, relative.Replace('\\', '/'));

    public string ScenePath(string sceneName) => FullPath($"scenes/{sceneName}.json");

    /// <summary>Every sprite below a folder such as "Images/" or "Images/items", in a stable order.</summary>
    public IReadOnlyList<Sprite> LoadAllSprites(string folder)
    {
        var prefix = folder.Replace('\\', '/').Trim('/') + "/";
        if (prefix == "/") prefix = "";
        return _sprites.Value.Where(s => s.Relative.StartsWith(prefix, StringComparison.Ordinal)).Select(s => s.Sprite).ToList();
    }

    /// <summary>One sprite by its path without extension, for example "Images/default/on".</summary>
    public Sprite? LoadSprite(string pathWithoutExtension)
    {
        var wanted = pathWithoutExtension.Replace('\\', '/').Trim('/');
        foreach (var (relative, sprite) in _sprites.Value)
            if (relative.AsSpan(0, relative.Length - 4).SequenceEqual(wanted)) return sprite;
        return null;
    }

    /// <summary>A sprite by its own name; where two folders hold the same name, the first in path order.</summary>
    public Sprite? FindSprite(string name) => _spritesByName.Value.GetValueOrDefault(name);

    public AudioClip? FindClip(string name) => _clipsByName.Value.GetValueOrDefault(name);

    public IEnumerable<AudioClip> AllClips => _clipsByName.Value.Values;

    /// <summary>A text resource by its path without extension ("Csv/master" reads "Csv/master.tsv" or ".txt" or ".csv").</summary>
    public string? LoadText(string pathWithoutExtension) => FindText(pathWithoutExtension) is { } full ? File.ReadAllText(full) : null;

    /// <summary>The full path of the text resource <see cref="LoadText"/> reads, or null when there is none.</summary>
    public string? FindText(string pathWithoutExtension)
    {
        foreach (var ext in new[] { "", ".tsv", ".txt", ".csv", ".json" })
        {
            var full = FullPath(pathWithoutExtension + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private List<(string, Sprite)> ListSprites()
    {
        var list = new List<(string, Sprite)>();
        var images = FullPath("Images");
        if (!Directory.Exists(images)) return list;
        foreach (var file in Directory.EnumerateFiles(images, "*.png", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            list.Add((relative, new Sprite(Path.GetFileNameWithoutExtension(file), file)));
        }
        return list;
    }

    private Dictionary<string, AudioClip> ListClips()
    {
        var map = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var sounds = FullPath("Sounds");
        if (!Directory.Exists(sounds)) return map;
        foreach (var file in Directory.EnumerateFiles(sounds, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            if (!SoundExtensions.Contains(Path.GetExtension(file).ToLowerInvariant())) continue;
            map.TryAdd(Path.GetFileNameWithoutExtension(file), new AudioClip(Path.GetFileNameWithoutExtension(file), file));
        }
        return map;
    }

    /// <summary>Finds the content folder: an explicit setting, else the nearest "content" folder at or above the program.</summary>
    public static string Locate(string? explicitRoot = null)
    {
        explicitRoot ??= Environment.GetEnvironmentVariable("SUNFLOWER_CONTENT");
        if (!string.IsNullOrEmpty(explicitRoot)) return explicitRoot;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
            }
        throw new DirectoryNotFoundException($"No content folder (with scenes/) was found at or above {AppContext.BaseDirectory} or the current folder.");
    }
}
