namespace Game.Tests.FlipTile;

/// <summary>
/// The painting's start state: twelve grey tiles, the three over the vase's arrows (22, 23, 24) among
/// them, four clicks away from the whole painting (tiles 4, 7, 13 and 23, in any order).
/// </summary>
public sealed class KnownSolutionTests : IDisposable
{
    private static readonly int[] StartGrey = { 1, 2, 4, 5, 6, 8, 10, 11, 14, 22, 23, 24 };

    private readonly TilePictures _pictures = new();

    public void Dispose() => _pictures.Dispose();

    [Theory]
    [InlineData(4, 7, 13, 23)]
    [InlineData(23, 13, 7, 4)]
    [InlineData(13, 4, 23, 7)]
    public void The_four_known_clicks_restore_the_whole_painting_and_it_stays_restored(int a, int b, int c, int d)
    {
        var grid = FlipGrid.Open(_pictures, new FlipGrid.Options { Flipped = StartGrey });
        Assert.Equal(StartGrey, grid.ShowingBack());

        foreach (var tile in new[] { a, b, c, d }) grid.ClickAndWait(tile);

        Assert.Empty(grid.ShowingBack());
        Assert.Equal(new[] { "sunflower22", "sunflower23", "sunflower24" }, new[] { grid.Picture(4, 1), grid.Picture(4, 2), grid.Picture(4, 3) });
        Assert.Empty(grid.Restarted().ShowingBack());
    }
}
