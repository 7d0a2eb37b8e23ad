using Game.Core;
using Game.Screens;

namespace Game.DevTools;

/// <summary>Plays one chosen sound effect on demand, to hear it in the running game.</summary>
public sealed class TestSound : SingletonBehaviour<TestSound>
{
    public SoundEffectType seType = SoundEffectType.None;

    public void TestEchoSoundEffect() => Bgm.Instance!.EchoSoundEffect(seType);
}
