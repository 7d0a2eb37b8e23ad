/*
 * Clicks tiles of a freshly built grid and compares its views of the outcome: the pictures
 * showing, the flipped states held in memory and the JSON rows in the settings store. Click takes
 * a row and column and returns while the tiles are still turning; ClickAndWait takes a tile number
 * and lets the turn end first. xUnit makes a new instance of the class for each case, so a case
 * starts with its own picture folder and Dispose removes it afterwards.
 */
using Game.Navigation;

namespace Game.Tests.FlipTile;

/// <summary>A click flips the tile with its neighbours inside the grid and saves the rows they lie in.</summary>
public sealed class FlipTests : IDisposable
{
    private readonly TilePictures _pictures = new();

    public void Dispose() => _pictures.Dispose();

    // Tile numbers count 1 to 25 row by row from the top left.
    [Theory]
    [InlineData(2, 2, new[] { 7, 8, 9, 12, 13, 14, 17, 18, 19 }, new[] { 1, 2, 3 })]
    [InlineData(0, 0, new[] { 1, 2, 6, 7 }, new[] { 0, 1 })]
    [InlineData(4, 4, new[] { 19, 20, 24, 25 }, new[] { 3, 4 })]
    [InlineData(0, 2, new[] { 2, 3, 4, 7, 8, 9 }, new[] { 0, 1 })]
    [InlineData(3, 0, new[] { 11, 12, 16, 17, 21, 22 }, new[] { 2, 3, 4 })]
    public void A_click_flips_the_tile_and_its_neighbours_and_writes_only_their_rows(int row, int column, int[] flipped, int[] savedRows)
    {
        var grid = FlipGrid.Open(_pictures);

        grid.Click(row, column);

        Assert.Equal(flipped, grid.ShowingBack());
        Assert.Equal(flipped, grid.HeldFlipped());
        // A row the click did not reach has no saved text, so null marks it. A click in row 2
        // reaches rows 1 to 3, while one in row 0 would reach -1 to 1 and is cut to 0 and 1.
        Assert.Equal(savedRows, Enumerable.Range(0, 5).Where(r => grid.Saved(r) != null));
    }

    [Fact]
    public void A_row_is_saved_as_a_json_object_of_every_column_in_order_and_flushed()
    {
        var grid = FlipGrid.Open(_pictures);

        grid.Click(2, 2);

        var restarted = grid.Store.AfterRestart();
        Assert.Equal("{\"0\":false,\"1\":true,\"2\":true,\"3\":true,\"4\":false}", restarted.GetString("reversibleSave2"));
        Assert.Equal("{\"0\":false,\"1\":true,\"2\":true,\"3\":true,\"4\":false}", restarted.GetString("reversibleSave1"));
    }

    [Fact]
    public void A_second_click_on_the_same_tile_after_its_turn_puts_back_the_pictures_and_saves_that()
    {
        var grid = FlipGrid.Open(_pictures);

        grid.ClickAndWait(13);
        grid.ClickAndWait(13);

        Assert.Empty(grid.ShowingBack());
        Assert.Empty(grid.HeldFlipped());
        // The undone rows stay saved as all false and are not removed; without them the next build
        // would use the authored states.
        foreach (var r in new[] { 1, 2, 3 })
            Assert.Equal("{\"0\":false,\"1\":false,\"2\":false,\"3\":false,\"4\":false}", grid.Saved(r));
        Assert.Equal("sunflower13", grid.Picture(2, 2));
    }

    [Fact]
    public void Overlapping_flips_from_two_tiles_cancel_where_they_meet()
    {
        var grid = FlipGrid.Open(_pictures);

        grid.ClickAndWait(7);  // rows 0-2, columns 0-2
        grid.ClickAndWait(9);  // rows 0-2, columns 2-4

        // Tiles 3, 8 and 13 in column 2 lie in both blocks and are flipped twice, so they show
        // their front again.
        Assert.Equal(new[] { 1, 2, 4, 5, 6, 7, 9, 10, 11, 12, 14, 15 }, grid.ShowingBack());
        Assert.Equal("{\"0\":true,\"1\":true,\"2\":false,\"3\":true,\"4\":true}", grid.Saved(1));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void Tiles_are_numbered_in_reading_order_across_rows_for_their_front_and_back_pictures(int size)
    {
        using var pictures = new TilePictures(size * size);
        var grid = FlipGrid.Open(pictures, new FlipGrid.Options { Size = size });

        foreach (var (r, c) in grid.AllTiles())
            Assert.Equal("sunflower" + grid.Number(r, c), grid.Picture(r, c));
        grid.Click(1, 1);
        // At size 3 the block covers the whole grid; at size 5 only rows and columns 0 to 2
        // change.
        foreach (var (r, c) in grid.AllTiles())
            Assert.Equal((r <= 2 && c <= 2 ? "sunflower_mono" : "sunflower") + grid.Number(r, c), grid.Picture(r, c));
    }

    [Fact]
    public void A_click_does_nothing_while_movement_is_locked()
    {
        var grid = FlipGrid.Open(_pictures);
        Move.Instance!.moveLockFlg = true;

        grid.Click(2, 2);

        Assert.Empty(grid.ShowingBack());
        Assert.Empty(grid.Tilted());
        Assert.Null(grid.Saved(2));
    }
}
