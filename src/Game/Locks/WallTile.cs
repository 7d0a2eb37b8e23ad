using Engine.UI;
using Game.Core;

namespace Game.Locks;

/// <summary>
/// One tile of the painting as its wall shows it: the picture the flip grid's tile at
/// <see cref="reverseRow"/>, <see cref="reverseColumn"/> shows, or would show once the grid is built
/// from what was saved, so the wall tells the truth even before the close-up was opened.
/// </summary>
public sealed class WallTile : Base
{
    /// <summary>The flip grid whose tile it shows.</summary>
    [CustomLabel("盤")]
    public Reversible? Grid;
    /// <summary>The row of that tile, from 0.</summary>
    [CustomLabel("行")]
    public int reverseRow = 0;
    /// <summary>The column of that tile, from 0.</summary>
    [CustomLabel("列")]
    public int reverseColumn = 0;

    private Image? _picture;
    private string? _shown;
    private bool _flipped;
    // A tile its grid does not have: said once, then the copy follows nothing (it said so every frame).
    private bool _unfollowable;

    protected override void Awake() => _picture = SceneObject.GetComponent<Image>()
        ?? throw new InvalidOperationException($"The wall tile {Engine.Scene.ScenePath.Of(SceneObject)} has no image.");

    protected override void OnEnable() => Follow();

    // Read again once the game is set up: the title's start, which runs before every other, wipes the
    // saved game for a new one after this tile woke, and what it read then was the old game's.
    protected override void Start()
    {
        _shown = null;
        Follow();
    }

    protected override void Update() => Follow();

    // Until the grid is built nothing can flip, so the saved state read once holds; a continue's
    // restored pictures may land on this copy too, and are put right on the next frame.
    public void Follow()
    {
        if (Grid == null || _picture == null || _unfollowable) return;
        try
        {
            // The name is made again only when the tile has turned, so a shown wall costs no garbage a frame.
            if (_shown == null || (Grid.IsBuilt && Grid.IsFlipped(reverseRow, reverseColumn) != _flipped))
            {
                _flipped = Grid.IsFlipped(reverseRow, reverseColumn);
                _shown = Grid.PictureName(reverseRow, reverseColumn);
            }
        }
        catch (InvalidOperationException)
        {
            _unfollowable = true;
            throw;
        }
        if (_picture.ActiveSprite?.Name != _shown) _picture.overrideSprite = Grid.TilePicture(_shown);
    }
}
