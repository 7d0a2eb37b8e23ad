using Engine.Content;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A picture on a scene object: a base sprite, an override sprite that wins when set, a tint with opacity.</summary>
public sealed class Image : Component
{
    public Sprite? sprite;
    public Sprite? overrideSprite;
    public Color color = Color.White;

    /// <summary>Takes clicks, even when fully transparent (that is how a blocker works).</summary>
    public bool raycastTarget = true;

    /// <summary>The picture drawn: the override sprite when set, else the base sprite.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? sprite;
}
