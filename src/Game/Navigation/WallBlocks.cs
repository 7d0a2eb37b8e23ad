using Engine.Scene;
using Engine.UI;
using Game.Locks;

namespace Game.Navigation;

/// <summary>
/// A block lock's column on a wall view, showing its blocks as the close-up's column shows them: its
/// children are the wall's blocks, top first, coloured as the column's are (none once an opened lock
/// hides its columns). A continued lock's column shows its saved fill until its close-up first shows.
/// </summary>
public sealed class WallBlocks : WallWheel
{
    private Image[] _blocks = Array.Empty<Image>();
    private Image[] _source = Array.Empty<Image>();
    private PassCode? _column;

    protected override void Awake()
    {
        // Taken only once all is well: a copy that failed its set-up must not follow half of it.
        var blocks = SceneObject.Children.Select(Picture).ToArray();
        var source = (Source ?? throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} follow no column.")).Children.Select(Picture).ToArray();
        var column = Source.GetComponent<PassCode>()
            ?? throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} follow {ScenePath.Of(Source)}, which is no block column.");
        if (blocks.Length != source.Length)
            throw new InvalidOperationException($"The wall blocks {ScenePath.Of(SceneObject)} have {blocks.Length} blocks, their column {source.Length}.");
        (_blocks, _source, _column) = (blocks, source, column);
    }

    /// <summary>Colours the wall's blocks as the column's are now, or as the saved fill will make them.</summary>
    public override void Follow()
    {
        if (_column == null) return;
        var shown = SourceShown;
        // A fill beyond the column's blocks is none, as the lock reads it.
        var saved = SavedValue() is { } value ? (value > _blocks.Length ? 0 : value) : (int?)null;
        for (var i = 0; i < _blocks.Length; i++)
        {
            var colour = saved is { } filled ? (_blocks.Length - i <= filled ? _column.BlockColor : _column.ReturnBlockColor) : _source[i].color;
            _blocks[i].color = shown ? colour : new Color(0, 0, 0, 0);
        }
    }

    private Image Picture(SceneObject block) =>
        block.GetComponent<Image>() ?? throw new InvalidOperationException($"The block {ScenePath.Of(block)} has no image.");
}
