using Engine.Scene;

namespace Engine.Audio;

/// <summary>A sound source on a scene object: one clip playing (looped or not) and one-shots over it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool playOnAwake;

    public bool IsPlaying => SceneObject.IsLive && Runtime.Audio.IsPlaying(this);

    protected override void Awake()
    {
        if (playOnAwake && clip != null) Play();
    }

    public void Play()
    {
        if (clip != null) Runtime.Audio.Play(this, clip, loop, volume);
    }

    public void Stop() => Runtime.Audio.Stop(this);

    public void PlayOneShot(AudioClip oneShot, float scale = 1f) => Runtime.Audio.PlayOneShot(this, oneShot, volume * scale);

    protected override void OnDisable() => Runtime.Audio.Stop(this);
}
