using Tools.Exploring;

namespace Tools.Tests.Exploring;

public class FlipSolverTests
{
    [Theory]
    [InlineData(5, new[] { 0, 6, 12, 22 })]
    [InlineData(5, new[] { 12 })]
    [InlineData(3, new[] { 0, 8 })]
    [InlineData(4, new int[0])]
    public void The_clicks_found_turn_every_flipped_tile_back(int size, int[] clicked)
    {
        // The grid as some clicks left it.
        var flipped = Flips(size, clicked.Select(i => (i / size, i % size)));

        var clicks = FlipSolver.Solve(size, flipped)!;

        Assert.True(Flips(size, clicks).SetEquals(flipped));
    }

    // What a set of clicks flips: each click flips its tile and the eight around it, inside the grid.
    private static HashSet<(int, int)> Flips(int size, IEnumerable<(int Row, int Column)> clicks)
    {
        var flipped = new HashSet<(int, int)>();
        foreach (var (row, column) in clicks)
            for (var r = Math.Max(0, row - 1); r <= Math.Min(size - 1, row + 1); r++)
                for (var c = Math.Max(0, column - 1); c <= Math.Min(size - 1, column + 1); c++)
                    if (!flipped.Remove((r, c))) flipped.Add((r, c));
        return flipped;
    }
}
