/*
 * Steps the host frame by frame after a click and reads tile angles, pictures and states. The
 * flip, its new picture and its save are done at the click; the turn that follows changes only the
 * angle and whether the tile accepts clicks. A turn ends 36 frames after the click, at ten degrees
 * a frame, and Tilted lists the tiles that are not upright yet.
 */
namespace Game.Tests.FlipTile;

/// <summary>Flipped tiles make one full turn about their horizontal axis, and refuse clicks meanwhile.</summary>
public sealed class TurnTests : IDisposable
{
    private readonly TilePictures _pictures = new();

    public void Dispose() => _pictures.Dispose();

    [Fact]
    public void Each_flipped_tile_turns_once_round_in_ten_degree_steps_with_its_new_picture_from_the_start()
    {
        var grid = FlipGrid.Open(_pictures);

        grid.Click(0, 0);

        Assert.Equal(new[] { 1, 2, 6, 7 }, grid.Tilted());
        Assert.Equal("sunflower_mono7", grid.Picture(1, 1));
        var angles = new List<float> { grid.Tile(1, 1).Rect.RotationX };
        for (var frame = 0; frame < 36; frame++)
        {
            grid.Host.Frame();
            angles.Add(grid.Tile(1, 1).Rect.RotationX);
        }
        // The click itself sets the first 10 degrees, so the 37 readings are 10 to 360 and then 0:
        // frame 35 reaches 360 and frame 36 puts the tile upright.
        Assert.Equal(Enumerable.Range(1, 36).Select(step => 10f * step).Append(0f), angles);
        Assert.Empty(grid.Tilted());
        Assert.Equal("sunflower_mono7", grid.Picture(1, 1));
    }

    [Fact]
    public void A_click_on_a_turning_tile_does_nothing_and_one_after_its_turn_flips_again()
    {
        var grid = FlipGrid.Open(_pictures);
        grid.Click(2, 2);
        var saved = grid.Saved(2);

        grid.Click(2, 2);

        Assert.Equal(new[] { 7, 8, 9, 12, 13, 14, 17, 18, 19 }, grid.ShowingBack());
        Assert.Equal(saved, grid.Saved(2));
        grid.WaitForTurns();
        grid.Click(2, 2);
        Assert.Empty(grid.ShowingBack());
    }

    // The turning tiles that a second flip reaches keep the turn they are in, but take the new picture,
    // so what the player sees is what is saved.
    [Fact]
    public void A_flip_reaching_a_turning_tile_changes_its_state_and_picture_without_restarting_its_turn()
    {
        var grid = FlipGrid.Open(_pictures);
        grid.Click(2, 2);
        for (var frame = 0; frame < 5; frame++) grid.Host.Frame();

        grid.Click(2, 4);

        // The second block is tiles 9, 10, 14, 15, 19 and 20: 9, 14 and 19 flip back while 10, 15
        // and 20 are new.
        Assert.Equal(new[] { 7, 8, 12, 13, 17, 18, 10, 15, 20 }.Order(), grid.ShowingBack());
        Assert.Equal(grid.HeldFlipped(), grid.ShowingBack());
        // With the 5 earlier frames this makes 36, the end of the first turn; the three new tiles
        // have had only 31.
        for (var frame = 0; frame < 31; frame++) grid.Host.Frame();
        Assert.Equal(new[] { 10, 15, 20 }, grid.Tilted());

        var restarted = grid.Restarted();
        Assert.Equal(grid.ShowingBack(), restarted.ShowingBack());
    }

    [Fact]
    public void Leaving_the_close_up_mid_turn_leaves_the_tiles_upright_and_clickable()
    {
        var grid = FlipGrid.Open(_pictures);
        grid.Click(2, 2);
        for (var frame = 0; frame < 5; frame++) grid.Host.Frame();

        grid.ShowCloseUp(false);
        grid.Host.Step(1f);
        grid.ShowCloseUp(true);
        grid.Host.Frame();

        Assert.Empty(grid.Tilted());
        Assert.Equal(new[] { 7, 8, 9, 12, 13, 14, 17, 18, 19 }, grid.ShowingBack());
        // Hiding kept the flips but dropped the turn, so this click undoes the nine tiles and
        // starts a new turn.
        grid.Click(2, 2);
        Assert.Empty(grid.ShowingBack());
        Assert.Equal(new[] { 7, 8, 9, 12, 13, 14, 17, 18, 19 }, grid.Tilted());
    }
}
