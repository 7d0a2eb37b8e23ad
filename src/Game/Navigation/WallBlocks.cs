using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Locks;
using Game.MainScene;

namespace Game.Navigation;

/// <summary>
/// A block lock's column on a wall view, showing its blocks as the close-up's column shows them: its
/// children are the wall's blocks, top first, coloured as the column's are, while the column is shown
/// within <see cref="ShownWithin"/> (none once an opened lock hides its columns). A continued lock fills
/// its columns from what it saved only when its close-up first shows; until then the wall fills them so.
/// </summary>
public sealed class WallBlocks : Base
{
    /// <summary>The close-up's block column, whose children are its blocks.</summary>
    [CustomLabel("元の列")]
    public SceneObject? Source;

    /// <summary>The close-up that holds the column.</summary>
    [CustomLabel("元を含むクローズアップ")]
    public SceneObject? ShownWithin;

    /// <summary>The column's lock.</summary>
    [CustomLabel("錠")]
    public OpenPassBase? Lock;

    /// <summary>The column's place among the lock's input elements, from 0.</summary>
    [CustomLabel("何番目の列")]
    public int Wheel = 0;

    private Image[] _blocks = Array.Empty<Image>();
    private Image[] _source = Array.Empty<Image>();
    private PassCode? _column;
    private int? _saved;
    private bool _savedRead;

    protected override void Awake()
    {
        _blocks = SceneObject.Children.Select(Picture).ToArray();
        _source = (Source ?? throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} follow no column.")).Children.Select(Picture).ToArray();
        _column = Source.GetComponent<PassCode>()
            ?? throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} follow {ScenePath.Of(Source)}, which is no block column.");
        if (_blocks.Length != _source.Length)
            throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} have {_blocks.Length} blocks, their column {_source.Length}.");
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Colours the wall's blocks as the column's are now, or as the saved fill will make them.</summary>
    public void Follow()
    {
        if (_column == null) return;
        var shown = ShownWithin == null || WallState.ShownInside(Source!, ShownWithin);
        var saved = Lock is { IsStarted: false } ? SavedFill() : null;
        for (var i = 0; i < _blocks.Length; i++)
        {
            var colour = saved is { } filled ? (_blocks.Length - i <= filled ? _column.BlockColor : _column.ReturnBlockColor) : _source[i].color;
            _blocks[i].color = shown ? colour : new Color(0, 0, 0, 0);
        }
    }

    // Nothing fills a lock's columns before it starts, so what it saved is read once.
    private int? SavedFill()
    {
        if (_savedRead) return _saved;
        _savedRead = true;
        if (Main.Instance is not { isLoad: true }) return null;
        var values = Persistence.Save.Instance!.GetSaveList(Lock!.SaveKey, OpenPass.MaxDials);
        if (Wheel < values.Count && int.TryParse(values[Wheel], out var filled) && filled >= 0) _saved = filled > _blocks.Length ? 0 : filled;
        return _saved;
    }

    private Image Picture(SceneObject block) =>
        block.GetComponent<Image>() ?? throw new InvalidOperationException($"The block {ScenePath.Of(block)} has no image.");
}
