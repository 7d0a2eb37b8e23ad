using Engine.Audio;
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Holds references to audio sources that may sit on one object.</summary>
public sealed class SoundUser : Component
{
    public AudioSource? bgm;
    public AudioSource? se;
    public List<AudioSource> sources = new();
}
