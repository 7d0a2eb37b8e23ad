using Game.Core;
using Game.Screens;

namespace Game.DevTools;

/// <summary>Plays one chosen sound effect on demand, to hear it in the running game.</summary>
public sealed class TestSound : SingletonBehaviour<TestSound>
{
    /// <summary>The effect played on a click.</summary>
    [CustomLabel("効果音の種類")]
    public SoundEffectType seType = SoundEffectType.None;

    public void TestEchoSoundEffect() => Bgm.Instance!.EchoSoundEffect(seType);
}
