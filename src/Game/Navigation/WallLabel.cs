using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.MainScene;

namespace Game.Navigation;

/// <summary>
/// Lettering on a wall view that shows what a close-up's label shows: a lock's digit or letter wheel as
/// it is turned. It follows the text of <see cref="Source"/> while the source is shown within
/// <see cref="ShownWithin"/> (an opened lock that hides its wheels leaves the wall's blank), so it needs
/// no record of its own. A continued number lock turns its dials back to the saved digits only when its
/// close-up first shows; until then the wall shows those saved digits, as the close-up will.
/// </summary>
public sealed class WallLabel : Base
{
    /// <summary>The close-up's label whose text this shows.</summary>
    [CustomLabel("元のラベル")]
    public SceneObject? Source;

    /// <summary>The close-up that holds the source: the text shows only while the source and its parents below this are shown.</summary>
    [CustomLabel("元を含むクローズアップ")]
    public SceneObject? ShownWithin;

    /// <summary>The lock whose wheel the source labels; with <see cref="Wheel"/>, what a continued number lock will show is read from what it saved.</summary>
    [CustomLabel("錠")]
    public Game.Locks.OpenPassBase? Lock;

    /// <summary>The wheel's place among the lock's input elements, from 0.</summary>
    [CustomLabel("何番目の輪")]
    public int Wheel = 0;

    private Text? _label;
    private Text? _source;
    private string? _saved;
    private bool _savedRead;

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
        var text = Lock is { IsStarted: false } ? SavedDigit() ?? _source.text : _source.text;
        _label.text = ShownWithin == null || WallState.ShownInside(Source!, ShownWithin) ? text : "";
    }

    // Nothing turns a lock that has not started, so what it saved is read once.
    private string? SavedDigit()
    {
        if (_savedRead) return _saved;
        _savedRead = true;
        if (Lock!.passType != PassType.Number || Main.Instance is not { isLoad: true }) return null;
        // Read as the lock reads them when it restores its dials: the last ten, one per dial.
        var values = Persistence.Save.Instance!.GetSaveList(Lock.SaveKey, Game.Locks.OpenPass.MaxDials);
        if (Wheel < values.Count && int.TryParse(values[Wheel], out var digit) && digit >= 0 && digit < Lock.NumberList.Length)
            _saved = Lock.NumberList[digit];
        return _saved;
    }
}
