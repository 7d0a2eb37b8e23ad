namespace Engine.Audio;

/// <summary>Audio for tests: remembers what was played, one entry per play.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly HashSet<AudioSource> _playing = new();
    private readonly List<PlayedSound> _played = new();

    public IReadOnlyList<PlayedSound> Played => _played;
    public IEnumerable<string> PlayedNames => _played.Select(p => p.Clip.Name);

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        _playing.Add(source);
        _played.Add(new PlayedSound(source, clip, loop, OneShot: false));
    }

    public void Stop(AudioSource source) => _playing.Remove(source);
    public bool IsPlaying(AudioSource source) => _playing.Contains(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        _played.Add(new PlayedSound(source, clip, Loop: false, OneShot: true));

    /// <summary>Forgets every sound played and playing: a host that plays one scene after another for long keeps no old scene alive.</summary>
    public void Forget()
    {
        _playing.Clear();
        _played.Clear();
    }

    public sealed record PlayedSound(AudioSource Source, AudioClip Clip, bool Loop, bool OneShot);
}
