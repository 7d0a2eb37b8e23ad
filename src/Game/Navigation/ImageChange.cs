using Engine.Content;
using Engine.Scene;

namespace Game.Navigation;

/// <summary>One authored picture change: show <see cref="img"/> on <see cref="panel"/>.</summary>
public sealed class ImageChange
{
    public SceneObject? panel;
    public Sprite? img;

    public ImageChange() { }

    public ImageChange(SceneObject panel, Sprite img)
    {
        this.panel = panel;
        this.img = img;
    }
}
