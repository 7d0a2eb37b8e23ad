using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// Lettering on a wall view that shows what a close-up's label shows: a lock's digit or letter wheel as
/// it is turned. A continued number lock shows its saved digit until its close-up first shows.
/// </summary>
public sealed class WallLabel : WallWheel
{
    private Text? _label;
    private Text? _source;

    protected override void Awake()
    {
        _label = SceneObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The wall label {ScenePath.Of(SceneObject)} has no text.");
        _source = Source?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The wall label {ScenePath.Of(SceneObject)} follows nothing with a text.");
    }

    /// <summary>Shows the source's text now, or nothing while the source is hidden within its close-up.</summary>
    public override void Follow()
    {
        if (_label == null || _source == null) return;
        // The source's own string, not a copy: a shown wall costs no garbage a frame.
        _label.text = SourceShown ? SavedDigit() ?? _source.text : "";
    }

    private string? SavedDigit() =>
        Lock?.passType == PassType.Number && SavedValue() is { } digit && digit < Lock.NumberList.Length ? Lock.NumberList[digit] : null;
}
