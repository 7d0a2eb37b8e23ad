/*
 * Builds a grid, flips tiles or seeds its store, then compares the tiles with what the store
 * should give. A row is the unit of saving: where the store has text under reversibleSave and the
 * row number, that row comes from it, otherwise from the authored tiles. Restarted opens a second
 * grid on what the first one saved.
 */
using Engine.Settings;

namespace Game.Tests.FlipTile;

/// <summary>Rows are saved on every flip and put back when the grid is next built; untouched rows use the authored state.</summary>
public sealed class SavedRowsTests : IDisposable
{
    private readonly TilePictures _pictures = new();

    public void Dispose() => _pictures.Dispose();

    [Fact]
    public void A_restarted_game_shows_every_tile_as_it_was_left()
    {
        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Flipped = new[] { 25 } });
        grid.ClickAndWait(1);
        grid.ClickAndWait(9);
        grid.ClickAndWait(22);
        var left = grid.ShowingBack();

        var restarted = grid.Restarted();

        Assert.Equal(left, restarted.ShowingBack());
        Assert.Equal(left, restarted.HeldFlipped());
        Assert.Empty(restarted.Tilted());
        Assert.Contains(25, left); // row 4 was saved with the authored tile in it
    }

    [Fact]
    public void A_saved_row_replaces_the_authored_states_of_that_row_only()
    {
        var store = new MemorySettingsStore();
        store.SetString("reversibleSave0", "{\"0\":true,\"1\":false,\"2\":true,\"3\":false,\"4\":false}");

        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Flipped = new[] { 2, 8, 24 } }, store);

        // Saved row 0 gives tiles 1 and 3 and overrides the authored tile 2; 8 and 24 lie in rows
        // with nothing saved.
        Assert.Equal(new[] { 1, 3, 8, 24 }, grid.ShowingBack());
        Assert.Equal(new[] { 1, 3, 8, 24 }, grid.HeldFlipped());
    }

    [Fact]
    public void Building_the_grid_writes_nothing_and_a_flip_writes_the_authored_states_it_did_not_touch()
    {
        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Flipped = new[] { 6, 10 } });

        Assert.Equal(new[] { 6, 10 }, grid.ShowingBack());
        Assert.All(Enumerable.Range(0, 5), r => Assert.Null(grid.Saved(r)));

        grid.Click(0, 0);

        // The click reaches columns 0 and 1 of row 1: authored tile 6 goes back to false, tile 7
        // becomes true, and tile 10 is saved as authored.
        Assert.Equal("{\"0\":false,\"1\":true,\"2\":false,\"3\":false,\"4\":true}", grid.Saved(1));
    }

    [Fact]
    public void A_grid_in_a_hidden_close_up_is_built_from_the_saved_rows_when_first_shown()
    {
        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Hidden = true });
        grid.ShowCloseUp(true);
        grid.Host.Frame();
        grid.ClickAndWait(13);

        var restarted = grid.Restarted();
        // Nothing is built before the close-up is shown, so the tiles checked below come from the
        // store at that moment.
        Assert.Empty(restarted.Grid.reversibleList);
        restarted.ShowCloseUp(true);
        restarted.Host.Frame();

        Assert.Equal(new[] { 7, 8, 9, 12, 13, 14, 17, 18, 19 }, restarted.ShowingBack());
    }
}
