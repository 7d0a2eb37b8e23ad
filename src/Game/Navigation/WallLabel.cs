using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// Lettering on a wall view that shows what a close-up's label shows: a letter wheel of a lock as it is
/// turned. It follows the text of <see cref="Source"/> while the source is shown within
/// <see cref="ShownWithin"/> (an opened lock hides its wheels, and the wall's then show nothing), so it
/// needs no record of its own and a continue shows what the close-up shows.
/// </summary>
public sealed class WallLabel : Base
{
    /// <summary>The close-up's label whose text this shows.</summary>
    [CustomLabel("元のラベル")]
    public SceneObject? Source;

    /// <summary>The close-up that holds the source: the text shows only while the source and its parents below this are shown.</summary>
    [CustomLabel("元を含むクローズアップ")]
    public SceneObject? ShownWithin;

    private Text? _label;
    private Text? _source;

    protected override void Awake()
    {
        _label = SceneObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The wall label {ScenePath.Of(SceneObject)} has no text.");
        _source = Source?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The wall label {ScenePath.Of(SceneObject)} follows nothing with a text.");
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Shows the source's text now, or nothing while the source is hidden within its close-up.</summary>
    public void Follow()
    {
        if (_label == null || _source == null) return;
        // The source's own string, not a copy: a shown wall costs no garbage a frame.
        _label.text = ShownWithin == null || WallState.ShownInside(Source!, ShownWithin) ? _source.text : "";
    }
}
