/*
 * Gives grids a fault or a bad request and checks the message that comes back, then what still
 * works. Problems met while building, such as a short row or a wrong index, go to the log and the
 * grid is built from what is there; asking for a tile outside the grid throws, and a click that
 * reaches a missing tile ends up in the host's errors. Tile names in the messages join row and
 * column, so Tile13 is row 1, column 3, not the thirteenth tile.
 */
using Engine.Settings;

namespace Game.Tests.FlipTile;

/// <summary>Faults of the scene, the pictures or the saved rows are reported with what is wrong and where.</summary>
public sealed class GridContentErrorTests : IDisposable
{
    private readonly TilePictures _pictures = new();

    public void Dispose() => _pictures.Dispose();

    [Theory]
    [InlineData("sunflower_mono7")]
    [InlineData("sunflower25")]
    public void A_missing_tile_picture_is_named_with_its_folder_and_tile(string missing)
    {
        using var pictures = new TilePictures(25, missing);

        var grid = FlipGrid.Open(pictures, new FlipGrid.Options { AllowErrors = true });

        Assert.Contains(grid.Host.Errors, e => e.Message.StartsWith($"No picture \"{missing}\" under Images/reversible/ for the flip tile /Canvas/PaintingPanel/Painting/TriggerPassButtonList/Row"));
    }

    // A damaged or hand-edited row must not leave the painting half-built, every later click failing:
    // the tile it lacks lies as authored, and the row is whole again when next saved.
    [Fact]
    public void A_saved_row_without_a_column_of_its_row_is_reported_by_its_key_and_the_tile_lies_as_authored()
    {
        var store = new MemorySettingsStore();
        store.SetString("reversibleSave3", "{\"0\":true,\"1\":false,\"2\":true,\"3\":false}");

        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Flipped = new[] { 20 } }, store);

        Assert.Contains(grid.Host.Log.Messages(Engine.Platform.LogLevel.Warning), w => w.StartsWith("The row saved under 'reversibleSave3' has no column 4"));
        // Row 3 holds tiles 16 to 20: 16 and 18 come from the saved columns 0 and 2, and 20 from
        // the authored state because column 4 is absent.
        Assert.Equal(new[] { 16, 18, 20 }, grid.ShowingBack());
        Assert.Equal(25, grid.Grid.reversibleList.Values.Sum(row => row.Count));
        // This click reaches columns 3 and 4 of row 3, turning the saved false to true and the
        // authored true to false, and so writes the row with its fifth column.
        grid.Click(4, 4);
        grid.WaitForTurns();
        Assert.Equal("{\"0\":true,\"1\":false,\"2\":true,\"3\":true,\"4\":false}", grid.Saved(3));
        Assert.Empty(grid.Host.Log.Errors);
    }

    [Fact]
    public void A_tile_whose_indexes_differ_from_its_place_is_logged_and_the_grid_still_builds()
    {
        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options
        {
            Tile = t => { if (t.reverseRow == 1 && t.reverseColumn == 3) t.reverseColumn = 1; },
        });

        Assert.Contains(grid.Host.Log.Errors, e => e.EndsWith("Row1/Tile13 says row 1, column 1 but sits at row 1, column 3."));
        // The changed tile now claims the place of the one at row 1, column 1; a full count shows
        // that neither pushed the other out.
        Assert.Equal(25, grid.Grid.reversibleList.Values.Sum(row => row.Count));
    }

    [Fact]
    public void A_grid_with_fewer_rows_or_tiles_than_its_size_is_logged()
    {
        using var pictures = new TilePictures(16);

        var grid = FlipGrid.Open(pictures, new FlipGrid.Options { Size = 4, ReversibleNum = 5 });

        Assert.Contains("The flip grid /Canvas/PaintingPanel/Painting has 4 rows, not 5.", grid.Host.Log.Errors);
        Assert.Contains(grid.Host.Log.Errors, e => e.EndsWith("Row0 has 4 tiles, not 5."));
    }

    // A wall's copy of the painting asks for its tile before the close-up was ever shown; reverseRow -1 said only "Index was out of range".
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(4, 0)]
    public void A_tile_asked_for_outside_the_grid_is_named_with_the_grid(int row, int column)
    {
        using var pictures = new TilePictures(16);
        var grid = FlipGrid.Open(pictures, new FlipGrid.Options { Size = 4, Hidden = true });

        var e = Assert.Throws<InvalidOperationException>(() => grid.Grid.IsFlipped(row, column));

        Assert.Equal($"The flip grid /Canvas/PaintingPanel/Painting has no tile at row {row}, column {column}.", e.Message);
    }

    [Fact]
    public void A_flip_that_reaches_a_missing_tile_names_the_tile_and_the_grid_and_changes_nothing()
    {
        using var pictures = new TilePictures(16);
        var grid = FlipGrid.Open(pictures, new FlipGrid.Options { Size = 4, ReversibleNum = 5, AllowErrors = true });
        var before = grid.HeldFlipped();

        grid.Click(3, 3);

        var error = Assert.Single(grid.Host.Errors);
        Assert.IsNotType<KeyNotFoundException>(error);
        // Tile (3, 3) reaches rows and columns 2 to 4. Taken row by row, (2, 2) and (2, 3) exist
        // and (2, 4) is the first gap; those two must stay as they were, so the neighbourhood has
        // to be checked before anything changes.
        Assert.Contains("Row3/Tile33 (reverseRow 3, reverseColumn 3) reaches row 2, column 4", error.Message);
        Assert.Contains("flip grid /Canvas/PaintingPanel/Painting has no tile there", error.Message);
        Assert.Equal(before, grid.HeldFlipped());
        Assert.Null(grid.Saved(3));
    }
}
