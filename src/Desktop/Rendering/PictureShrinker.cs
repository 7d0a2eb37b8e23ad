using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Makes a premultiplied RGBA picture smaller, each new pixel the average of the old pixels it
/// covers, weighted by how much of each it covers: the same filtering a card does with its smaller
/// copies of a texture, done once instead of the card sampling four pixels of the large one.
/// </summary>
internal static unsafe class PictureShrinker
{
    /// <summary>
    /// The pixels of <paramref name="width"/> × <paramref name="height"/> <paramref name="pixels"/>
    /// shrunk to <paramref name="toWidth"/> × <paramref name="toHeight"/> (no larger than they were),
    /// in a new block from <see cref="Marshal.AllocHGlobal(int)"/> that the caller then owns.
    /// </summary>
    public static byte* Shrink(byte* pixels, int width, int height, int toWidth, int toHeight)
    {
        if (toWidth < 1 || toHeight < 1 || toWidth > width || toHeight > height)
            throw new ArgumentOutOfRangeException(nameof(toWidth), $"{width} x {height} cannot shrink to {toWidth} x {toHeight}.");
        var shrunk = (byte*)Marshal.AllocHGlobal(checked(toWidth * toHeight * 4));
        var across = Spans(width, toWidth);
        var down = Spans(height, toHeight);
        var row = new float[toWidth * 4];
        // The new row being filled and the one after it: an old row may straddle the two.
        var filling = new float[toWidth * 4];
        var next = new float[toWidth * 4];
        var filled = 0;
        for (var y = 0; y < height; y++)
        {
            ShrinkRow(pixels + (long)y * width * 4, width, across, row);
            var (first, firstShare, secondShare) = down[y];
            while (first > filled)
            {
                Write(filling, shrunk + (long)filled++ * toWidth * 4);
                (filling, next) = (next, filling);
                Array.Clear(next);
            }
            Add(row, firstShare, filling);
            if (secondShare > 0) Add(row, secondShare, next);
        }
        while (filled < toHeight)
        {
            Write(filling, shrunk + (long)filled++ * toWidth * 4);
            (filling, next) = (next, filling);
            Array.Clear(next);
        }
        return shrunk;
    }

    /// <summary>
    /// For each old pixel along a side, the first new pixel it falls in and its shares of that one and
    /// of the next: an old pixel is narrower than a new one, so it touches at most two.
    /// </summary>
    private static (int First, float FirstShare, float SecondShare)[] Spans(int from, int to)
    {
        var spans = new (int, float, float)[from];
        var step = (double)to / from;
        for (var i = 0; i < from; i++)
        {
            var (start, end) = (i * step, (i + 1) * step);
            var first = Math.Min((int)start, to - 1);
            spans[i] = end <= first + 1 || first == to - 1
                ? (first, (float)(Math.Min(end, to) - start), 0f)
                : (first, (float)(first + 1 - start), (float)(end - (first + 1)));
        }
        return spans;
    }

    private static void ShrinkRow(byte* source, int width, (int First, float FirstShare, float SecondShare)[] across, float[] row)
    {
        Array.Clear(row);
        fixed (float* into = row)
        {
            for (var x = 0; x < width; x++)
            {
                var (first, firstShare, secondShare) = across[x];
                var pixel = source + x * 4;
                var at = into + first * 4;
                for (var c = 0; c < 4; c++) at[c] += pixel[c] * firstShare;
                if (secondShare > 0)
                    for (var c = 0; c < 4; c++) at[4 + c] += pixel[c] * secondShare;
            }
        }
    }

    private static void Add(float[] row, float share, float[] into)
    {
        for (var i = 0; i < row.Length; i++) into[i] += row[i] * share;
    }

    private static void Write(float[] sums, byte* output)
    {
        for (var i = 0; i < sums.Length; i++) output[i] = (byte)Math.Clamp(sums[i] + 0.5f, 0f, 255f);
    }
}
