using Engine.Content;
using Engine.Scene;

namespace Game.Navigation;

/// <summary>One authored picture change: show <see cref="img"/> on <see cref="panel"/>.</summary>
public sealed class ImageChange
{
    /// <summary>The object whose picture changes.</summary>
    [Game.Core.CustomLabel("パネル名")]
    public SceneObject? panel;

    /// <summary>The picture it shows from then on.</summary>
    [Game.Core.CustomLabel("画像名")]
    public Sprite? img;

    public ImageChange() { }

    public ImageChange(SceneObject panel, Sprite img)
    {
        this.panel = panel;
        this.img = img;
    }
}
