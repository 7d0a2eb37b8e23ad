using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Navigation;

/// <summary>
/// Lettering on a wall view that shows what a close-up's label shows: a lock's digit or letter wheel as
/// it is turned. A continued number or letter lock shows its saved digit or letter until its close-up first shows.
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

    // A position past the end shows the first, as the wheel wraps it round when the lock restores it.
    private string? SavedDigit()
    {
        var wheel = Lock?.passType switch
        {
            PassType.Number => Lock.NumberList,
            PassType.Alphabet => Lock.EnglishList,
            _ => null,
        };
        return wheel != null && SavedValue() is { } position ? wheel[position < wheel.Length ? position : 0] : null;
    }
}
