using Engine.Audio;
using Engine.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// The speakers, through MonoGame's OpenAL: one voice per audio source (the looping music), one-shots
/// mixed over it. A clip's file is read the first time it plays and kept. A machine without an audio
/// device plays nothing and says so once in the log; the game goes on.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<string, SoundEffect?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = new();

    public DesktopAudio(ILog log) => _log = log;

    /// <summary>True once the audio device turned out to be missing.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>While set, the music (every looping voice) waits where it is; one-shots still play.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            Guarded(() =>
            {
                foreach (var voice in _voices.Values.Where(v => !v.IsDisposed))
                    if (value && voice.State == SoundState.Playing) voice.Pause();
                    else if (!value && voice.State == SoundState.Paused) voice.Resume();
            });
        }
    }

    private bool _paused;

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume) => Guarded(() =>
    {
        Stop(source);
        if (Load(clip) is not { } effect) return;
        var voice = effect.CreateInstance();
        voice.IsLooped = loop;
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        voice.Play();
        if (_paused) voice.Pause();
        _voices[source] = voice;
    });

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Guarded(() =>
        {
            voice.Stop();
            voice.Dispose();
        });
    }

    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) && !voice.IsDisposed
        && (voice.State == SoundState.Playing || (_paused && voice.State == SoundState.Paused));

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Guarded(() =>
    {
        // When every voice is busy the one-shot is dropped, as on a phone.
        Load(clip)?.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
    });

    /// <summary>Sounds found bad at start: they play as silence, with nothing more said.</summary>
    public void LeaveOut(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips) _clips[clip.Path] = null;
    }

    private SoundEffect? Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Path, out var known)) return known;
        SoundEffect? effect = null;
        try
        {
            effect = SoundEffect.FromFile(clip.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            _log.Warning($"Sound {clip.Name} ({clip.Path}) cannot be played: {e.Message}");
        }
        _clips[clip.Path] = effect;
        return effect;
    }

    private void Guarded(Action play)
    {
        if (IsSilent) return;
        try
        {
            play();
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            IsSilent = true;
            _voices.Clear();
            _log.Warning($"No audio device ({Describe(e)}): the game plays without sound.");
        }
    }

    private static bool IsMissingDevice(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException
        || e is TypeInitializationException { InnerException: { } inner } && IsMissingDevice(inner);

    // The library's own words, less its pointer to a console the player of a windowed game never sees.
    private static string Describe(Exception e) =>
        e is TypeInitializationException { InnerException: { } inner } ? Describe(inner)
        : e.Message.Replace(", see console output for details", "", StringComparison.OrdinalIgnoreCase).TrimEnd('.', ' ');

    public void Dispose()
    {
        foreach (var voice in _voices.Values) voice.Dispose();
        _voices.Clear();
        foreach (var clip in _clips.Values) clip?.Dispose();
        _clips.Clear();
    }
}
