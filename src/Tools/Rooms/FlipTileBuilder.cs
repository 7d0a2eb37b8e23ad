using Engine.Scene;
using Game.Core;
using Game.Locks;
using SkiaSharp;

namespace Tools.Rooms;

/// <summary>
/// The painting's five-by-five flip grid, laid over the painted canvas of the close-up: rows under the
/// grid's "TriggerPassButtonList", each tile a picture that takes clicks, numbered 1 to 25 row by row.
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
        var grid = b.OnPicture(closeUp.Hotspots, "SunflowerGrid", canvas);
        var reversible = b.Add<Reversible>(grid, r => r.reversibleNum = Size);
        var rows = b.Obj(grid, Const.TPBL, 0, 0, canvas.Width, canvas.Height);
        var tile = canvas.Width / Size;
        for (var r = 0; r < Size; r++)
        {
            var row = b.Obj(rows, $"Row{r + 1}", 0, (Size - 1) / 2f * tile - r * tile, canvas.Width, tile);
            for (var c = 0; c < Size; c++)
            {
                var number = r * Size + c + 1;
                var grey = StartGrey.Contains(number);
                var obj = b.Obj(row, $"Tile{number}", c * tile - (Size - 1) / 2f * tile, 0, tile, tile);
                b.Picture(obj, (grey ? reversible.imageBackPrefix : reversible.imagePrefix) + number);
                b.Add<ReversibleChild>(obj, t =>
                {
                    t.reverseRow = r;
                    t.reverseColumn = c;
                    t.isReverse = grey;
                });
            }
        }
        return reversible;
    }
}
