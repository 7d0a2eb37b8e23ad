namespace Engine.Audio;

/// <summary>A sound by name; its samples are read by the host's audio output when first played.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Full path of the sound file.</summary>
    public string Path { get; }

    public override string ToString() => Name;
}
