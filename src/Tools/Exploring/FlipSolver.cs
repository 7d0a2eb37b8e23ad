namespace Tools.Exploring;

/// <summary>
/// Which tiles of a square flip grid to click to turn every flipped tile back, where a click flips
/// the tile and its eight neighbours: a system of equations over two values (a tile flipped twice is
/// as before), solved by elimination.
/// </summary>
public static class FlipSolver
{
    /// <summary>The tiles to click, row and column; none when no set of clicks does it.</summary>
    public static IReadOnlyList<(int Row, int Column)>? Solve(int size, IReadOnlyCollection<(int Row, int Column)> flipped)
    {
        var n = size * size;
        // Row i of the system: which clicks flip tile i, and (bit n) whether tile i must change.
        var rows = new List<System.Numerics.BigInteger>();
        for (var tile = 0; tile < n; tile++)
        {
            var equation = System.Numerics.BigInteger.Zero;
            foreach (var click in Neighbourhood(size, tile / size, tile % size)) equation |= System.Numerics.BigInteger.One << click;
            if (flipped.Contains((tile / size, tile % size))) equation |= System.Numerics.BigInteger.One << n;
            rows.Add(equation);
        }
        var pivotOf = new int[n];
        Array.Fill(pivotOf, -1);
        var rank = 0;
        for (var column = 0; column < n && rank < n; column++)
        {
            var pivot = Enumerable.Range(rank, n - rank).FirstOrDefault(r => Bit(rows[r], column), -1);
            if (pivot < 0) continue;
            (rows[rank], rows[pivot]) = (rows[pivot], rows[rank]);
            for (var r = 0; r < n; r++)
                if (r != rank && Bit(rows[r], column)) rows[r] ^= rows[rank];
            pivotOf[column] = rank++;
        }
        // A row that asks for a change no click makes: no solution.
        for (var r = rank; r < n; r++)
            if (Bit(rows[r], n)) return null;
        var clicks = new List<(int, int)>();
        for (var column = 0; column < n; column++)
            if (pivotOf[column] >= 0 && Bit(rows[pivotOf[column]], n)) clicks.Add((column / size, column % size));
        return clicks;
    }

    /// <summary>The tiles (as indexes) a click on row <paramref name="row"/>, column <paramref name="column"/> flips: itself and its neighbours inside the grid.</summary>
    private static IEnumerable<int> Neighbourhood(int size, int row, int column)
    {
        for (var r = Math.Max(0, row - 1); r <= Math.Min(size - 1, row + 1); r++)
            for (var c = Math.Max(0, column - 1); c <= Math.Min(size - 1, column + 1); c++)
                yield return r * size + c;
    }

    private static bool Bit(System.Numerics.BigInteger value, int bit) => !(value >> bit).IsEven;
}
