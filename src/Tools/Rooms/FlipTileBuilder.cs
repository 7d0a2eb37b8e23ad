using Engine.Scene;
using Game.Core;
using Game.Locks;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>
/// The painting's five-by-five flip grid, laid over the painted canvas of the close-up: rows
/// "ReversibleRow0" to "ReversibleRow4" under the grid's "TriggerPassButtonList", each of tiles
/// "ReversibleChild0" to "ReversibleChild4", a picture that takes clicks; the pictures are numbered 1 to 25 row by row.
/// </summary>
public static class FlipTileBuilder
{
    public const int Size = 5;

    /// <summary>
    /// The tiles that start grey. Clicking tiles 4, 7, 13 and 23 (in any order) restores the whole
    /// painting; the vase's arrows lie under 22, 23 and 24, all grey at first.
    /// </summary>
    public static readonly int[] StartGrey = { 1, 2, 4, 5, 6, 8, 10, 11, 14, 22, 23, 24 };

    public static Reversible Build(SceneBuilder b, RoomPanel closeUp, SKRect canvas)
    {
        var tile = canvas.Width / Size;
        var grid = b.Generator().FlipGrid(closeUp.Hotspots, new Reversible { reversibleNum = Size }, canvas.Width, tile, tile);
        grid.Root.PlaceOnPicture(canvas);
        grid.Rows.Rect.Size = new System.Numerics.Vector2(canvas.Width, canvas.Height);
        var reversible = grid.Root.GetComponent<Reversible>()!;
        for (var r = 0; r < Size; r++)
            for (var c = 0; c < Size; c++)
            {
                var number = r * Size + c + 1;
                var grey = StartGrey.Contains(number);
                var obj = grid.Tiles[r, c];
                b.Picture(obj, (grey ? reversible.imageBackPrefix : reversible.imagePrefix) + number);
                obj.GetComponent<ReversibleChild>()!.isReverse = grey;
            }
        return reversible;
    }
}
