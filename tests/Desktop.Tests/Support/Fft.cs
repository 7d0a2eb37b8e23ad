/*
 * Computes a discrete Fourier transform, or its inverse, over the caller's two arrays and
 * overwrites them: the samples are first put in bit-reversed order, then combined in blocks of
 * doubling length.
 */
namespace Desktop.Tests.Support;

/// <summary>An in-place radix-2 Fourier transform, for finding clips in a recording quickly.</summary>
public static class Fft
{
    /// <param name="re">Real parts; the length must be a power of two.</param>
    /// <param name="im">Imaginary parts, as long as <paramref name="re"/>.</param>
    public static void Transform(double[] re, double[] im, bool inverse = false)
    {
        var n = re.Length;
        if (n == 0 || (n & (n - 1)) != 0 || im.Length != n) throw new ArgumentException("The length must be a power of two, the same for both parts.");
        // Here j is i with its bits reversed, stepped by carrying from the top bit down: for n = 8
        // it runs 4, 2, 6, 1, 5, 3, 7.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Each pair is swapped once; swapping again from its other end would undo it.
            if (i >= j) continue;
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var half = length / 2;
            for (var k = 0; k < half; k++)
            {
                double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                for (var start = 0; start < n; start += length)
                {
                    int a = start + k, b = a + half;
                    var xr = re[b] * wr - im[b] * wi;
                    var xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
        // A forward and an inverse pass together scale the values by n, so the inverse divides it
        // out.
        if (!inverse) return;
        for (var i = 0; i < n; i++)
        {
            re[i] /= n;
            im[i] /= n;
        }
    }
}
