using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Screens;

// The scene file sets these references before the component wakes; an unset one is a content error the reader reports.
#pragma warning disable CS8618

namespace Game.Navigation;

/// <summary>Flips a picture between two sprites; never saved, and back to the first whenever it is hidden.</summary>
public sealed class SimpleGroup : ClickHandlerBase
{
    /// <summary>The panel whose picture a click toggles.</summary>
    [CustomLabel("切り替えるパネル")]
    public SceneObject Panel;
    /// <summary>The panel's picture at first, and again whenever the hotspot is hidden (its view left).</summary>
    [CustomLabel("元の画像")]
    public Sprite DefaultSp;
    /// <summary>The picture a click shows in place of DefaultSp.</summary>
    [CustomLabel("切り替え後の画像")]
    public Sprite ChangeSp;

    protected override void MainProcess()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Footstep);
        var image = Picture();
        image.overrideSprite = image.ActiveSprite == DefaultSp ? ChangeSp : DefaultSp;
    }

    protected override void OnDisable()
    {
        if (Panel != null && !Panel.IsDestroyed) Picture().overrideSprite = DefaultSp;
    }

    private Image Picture() => Panel.GetComponent<Image>()
        ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: its panel {ScenePath.Of(Panel)} has no image to toggle.");

    public void SceneObjectNameChange()
    {
        if (ChangeSp != null) SceneObject.Name = "SimpleGroup" + ChangeSp.Name.ToTopUpper() + "Button";
    }
}
