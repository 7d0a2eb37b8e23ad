using Engine.Scene;
using Game.Core;
using Game.Hints;

namespace Game.Screens;

/// <summary>
/// A word to the player when a click does nothing: one line from the master table ("It's locked.",
/// "Nothing happens.") over the foot of the view for a moment, with the short sound of nothing giving.
/// </summary>
public sealed class PlayerNotice : SingletonBehaviour<PlayerNotice>
{
    public const string LOCKED = "Locked";
    public const string NOTHING_HAPPENS = "NothingHappens";
    public const string TOO_DARK = "TooDarkInside";
    public const float SHOW_SECONDS = 1.6f;

    /// <summary>The strip the line shows on; hidden while there is nothing to say.</summary>
    [CustomLabel("表示パネル")]
    public SceneObject? panel;

    /// <summary>The line's text, filled from the master table.</summary>
    [CustomLabel("テキスト")]
    public LocalizeText? text;

    private int _shown;

    /// <summary>Says the text <paramref name="textId"/>; a newer word replaces the one showing and gets its own moment.</summary>
    public void Show(string textId)
    {
        Screens.Bgm.Instance?.EchoSoundEffect(SoundEffectType.Locked);
        if (panel == null || text == null) return;
        text.Show(textId);
        panel.SetActive(true);
        var mine = ++_shown;
        StartCoroutine(DelayMethod(SHOW_SECONDS, () => { if (mine == _shown) panel.SetActive(false); }));
    }
}
