namespace Engine.Audio;

/// <summary>The host's speakers: one voice per audio source, plus one-shots mixed over them.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
}
