using Engine.Scene;
using Game.Core;
using Game.Hints;

namespace Game.Screens;

/// <summary>
/// A word to the player when a click does nothing: one line from the master table ("It's locked.",
/// "Nothing happens.") over the foot of the view for a moment, with the short sound of nothing giving.
/// While the item zoom is open (two items tried together that make nothing) the line moves into the
/// gap between the zoom's card and the item bar, where the card's words and the dim leave it in sight.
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

    /// <summary>The item zoom's window; while it shows, the line stands at <see cref="zoomWindowY"/>.</summary>
    [CustomLabel("拡大ウィンドウ")]
    public SceneObject? zoomWindow;

    /// <summary>The strip's height on its parent while the item zoom is open.</summary>
    [CustomLabel("拡大中の高さ")]
    public float zoomWindowY;

    private int _shown;
    private float? _viewY;

    /// <summary>Says the text <paramref name="textId"/>; a newer word replaces the one showing and gets its own moment.</summary>
    public void Show(string textId)
    {
        Screens.Bgm.Instance?.EchoSoundEffect(SoundEffectType.Locked);
        if (panel == null || text == null) return;
        text.Show(textId);
        var place = panel.Rect.LocalPosition;
        _viewY ??= place.Y;
        panel.Rect.LocalPosition = place with { Y = zoomWindow?.ActiveInHierarchy == true ? zoomWindowY : _viewY.Value };
        panel.SetActive(true);
        var mine = ++_shown;
        StartCoroutine(DelayMethod(SHOW_SECONDS, () => { if (mine == _shown) panel.SetActive(false); }));
    }
}
