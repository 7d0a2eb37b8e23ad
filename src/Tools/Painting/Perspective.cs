using SkiaSharp;

namespace Tools.Painting;

/// <summary>The perspective transform that carries four corners onto four others (a flat thing seen lying on the floor).</summary>
public static class Perspective
{
    public static SKMatrix Between(IReadOnlyList<SKPoint> from, IReadOnlyList<SKPoint> to)
    {
        // x' = (a x + b y + c) / (g x + h y + 1), y' = (d x + e y + f) / (g x + h y + 1): eight unknowns, two equations a corner.
        var rows = new double[8, 9];
        for (var i = 0; i < 4; i++)
        {
            double x = from[i].X, y = from[i].Y, u = to[i].X, v = to[i].Y;
            double[] first = { x, y, 1, 0, 0, 0, -u * x, -u * y, u };
            double[] second = { 0, 0, 0, x, y, 1, -v * x, -v * y, v };
            for (var k = 0; k < 9; k++) { rows[2 * i, k] = first[k]; rows[2 * i + 1, k] = second[k]; }
        }
        var h = Solve(rows);
        return new SKMatrix
        {
            ScaleX = (float)h[0], SkewX = (float)h[1], TransX = (float)h[2],
            SkewY = (float)h[3], ScaleY = (float)h[4], TransY = (float)h[5],
            Persp0 = (float)h[6], Persp1 = (float)h[7], Persp2 = 1,
        };
    }

    // Gaussian elimination with partial pivoting on an n x (n + 1) augmented matrix.
    private static double[] Solve(double[,] m)
    {
        var n = m.GetLength(0);
        for (var col = 0; col < n; col++)
        {
            var pivot = Enumerable.Range(col, n - col).MaxBy(r => Math.Abs(m[r, col]));
            for (var k = 0; k <= n; k++) (m[col, k], m[pivot, k]) = (m[pivot, k], m[col, k]);
            for (var r = 0; r < n; r++)
            {
                if (r == col) continue;
                var f = m[r, col] / m[col, col];
                for (var k = col; k <= n; k++) m[r, k] -= f * m[col, k];
            }
        }
        return Enumerable.Range(0, n).Select(r => m[r, n] / m[r, r]).ToArray();
    }
}
