using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// A picture on a wall view that shows what its close-up shows: the wall cabinet open once its
/// close-up is open, the painting's tiles as the flip grid has them. It follows the picture of
/// <see cref="Source"/>, which the game already records and a continue restores, so the wall can
/// never disagree with the close-up and needs no record of its own.
/// </summary>
public sealed class WallState : Base
{
    /// <summary>The close-up (or the part of one) whose picture this follows.</summary>
    [CustomLabel("元のパネル")]
    public SceneObject? Source;

    /// <summary>Pictures of the source that have a wall picture; empty: show the source's own picture, smaller.</summary>
    [CustomLabel("元の画像")]
    public Sprite?[] SourceImages = Array.Empty<Sprite?>();

    /// <summary>The wall picture for each of <see cref="SourceImages"/>, in the same order.</summary>
    [CustomLabel("壁の画像")]
    public Sprite?[] WallImages = Array.Empty<Sprite?>();

    /// <summary>The same wall pictures in the lamp's light, used while <see cref="LightPanel"/> shows <see cref="LitImage"/>; empty where the light never changes.</summary>
    [CustomLabel("明かりの中の壁の画像")]
    public Sprite?[] LitWallImages = Array.Empty<Sprite?>();

    /// <summary>The lamp (or the part of one) whose picture says whether its light is on.</summary>
    [CustomLabel("明かりのパネル")]
    public SceneObject? LightPanel;
    /// <summary>The lamp's picture while its light is on.</summary>
    [CustomLabel("明かりの画像")]
    public Sprite? LitImage;

    /// <summary>
    /// With a part of a close-up as <see cref="Source"/>: the close-up that holds it. The part shows on the wall
    /// only while it and its parents below this are shown (an opened lock hides its dials); unset, always.
    /// </summary>
    [CustomLabel("元を含むクローズアップ")]
    public SceneObject? ShownWithin;

    private Image? _picture;
    private Image? _source;
    private Image? _light;

    protected override void Awake()
    {
        _picture = SceneObject.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The wall picture {ScenePath.Of(SceneObject)} has no image.");
        _source = Source?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The wall picture {ScenePath.Of(SceneObject)} follows nothing with an image.");
        _light = LightPanel?.GetComponent<Image>();
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Shows the wall picture for what the source shows now; with no match, the wall's own painting shows through.</summary>
    public void Follow()
    {
        if (_picture == null || _source == null) return;
        var shown = _source.ActiveSprite;
        if (SourceImages.Length == 0)
        {
            _picture.overrideSprite = shown;
            return;
        }
        if (ShownWithin != null && !ShownInside(Source!, ShownWithin)) shown = null;
        var index = IndexOf(shown);
        var lit = LitWallImages.Length > 0 && _light != null && LitImage != null && _light.ActiveSprite?.Name == LitImage.Name;
        _picture.overrideSprite = index < 0 ? null : lit ? LitWallImages[index] : WallImages[index];
    }

    // A loop rather than a predicate: this runs every frame for every wall picture in view, and must not allocate.
    private int IndexOf(Sprite? shown)
    {
        if (shown == null) return -1;
        for (var i = 0; i < SourceImages.Length; i++)
            if (SourceImages[i]?.Name == shown.Name) return i;
        return -1;
    }

    /// <summary>Whether <paramref name="part"/> and its parents below <paramref name="closeUp"/> are all shown.</summary>
    internal static bool ShownInside(SceneObject part, SceneObject closeUp)
    {
        for (var at = part; at != null && at != closeUp; at = at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }
}
