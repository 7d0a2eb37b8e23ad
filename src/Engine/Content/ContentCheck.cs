using Engine.Audio;
using Engine.Platform;

namespace Engine.Content;

/// <summary>
/// The start-up look at content that is only read later, when it is needed: every sound file and
/// every picture's header. A bad one is logged by name and left out (a sound plays as silence, a
/// picture is not drawn); the game plays on without it.
/// </summary>
public static class ContentCheck
{
    /// <summary>The sounds that cannot be played, each logged with its file and what is wrong.</summary>
    public static List<AudioClip> BadSounds(ContentLibrary content, ILog log)
    {
        var bad = new List<AudioClip>();
        foreach (var clip in content.AllClips)
        {
            if (SoundFile.Problem(clip.Path) is not { } problem) continue;
            log.Error($"Sound {Path.GetRelativePath(content.Root, clip.Path)}: {problem}; the game plays without it.");
            bad.Add(clip);
        }
        return bad;
    }

    /// <summary>What keeps the game's font from being read (the game does not start without it), or nothing.</summary>
    public static string? FontProblem(ContentLibrary content)
    {
        var path = Path.Combine(content.Root, FontFile.RelativePath);
        try
        {
            return FontFile.Problem(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Directory.Exists(path) ? "a folder stands in its place" : File.Exists(path) ? $"it cannot be read ({e.Message})" : "it is missing";
        }
    }

    /// <summary>The pictures whose header is no PNG's, each logged with its file and what is wrong.</summary>
    public static List<Sprite> BadPictures(ContentLibrary content, ILog log)
    {
        var bad = new List<Sprite>();
        foreach (var sprite in content.LoadAllSprites("Images/"))
        {
            _ = sprite.Width;
            if (sprite.Problem is not { } problem) continue;
            log.Error($"Picture {Path.GetRelativePath(content.Root, sprite.Path)}: {problem}; the game shows a plain card in its place.");
            bad.Add(sprite);
        }
        return bad;
    }
}
