using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// A picture's pixels, RGBA with the colour already multiplied by the opacity, ready to upload;
/// <see cref="Opaque"/> when no pixel lets anything through. The pixels live outside the collected
/// heap, where the decoder left them, and go back to the system as soon as the picture is disposed
/// (once uploaded, or dropped): a few megabytes a picture, they would otherwise wait as garbage for
/// a full collection, dozens at a time.
/// </summary>
public sealed unsafe class DecodedPicture : IDisposable
{
    private nint _pixels;

    /// <param name="pixels">Width × height × 4 bytes from <see cref="Marshal.AllocHGlobal(int)"/>; the picture frees them.</param>
    /// <param name="scale">The picture's size as a fraction of its file's (1 when not shrunk).</param>
    internal DecodedPicture(string path, int width, int height, byte* pixels, bool opaque, float scale = 1, (int Width, int Height)? fileSize = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Opaque = opaque;
        Scale = scale;
        FileSize = fileSize ?? (width, height);
        _pixels = (nint)pixels;
        Interlocked.Add(ref s_liveBytes, ByteCount);
    }

    private static long s_liveBytes;

    /// <summary>Bytes of every picture's pixels decoded and not let go yet, on any thread (for the record).</summary>
    public static long LiveBytes => Interlocked.Read(ref s_liveBytes);

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Opaque { get; }

    /// <summary>The size decoded at, as a fraction of the file's (see <see cref="PictureDecoder.ScaleOf"/>).</summary>
    public float Scale { get; }

    /// <summary>The size in the file, before any shrinking.</summary>
    public (int Width, int Height) FileSize { get; }

    /// <summary>Told once, on whatever thread, when the pixels are let go.</summary>
    internal Action? LetGo { get; set; }

    public long ByteCount => (long)Width * Height * 4;

    public ReadOnlySpan<byte> Pixels => _pixels != 0
        ? new ReadOnlySpan<byte>((void*)_pixels, checked((int)ByteCount))
        : throw new ObjectDisposedException(nameof(DecodedPicture), $"The pixels of {Path} were already let go.");

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // A picture nobody disposed (the game closing with decodes in flight) still gives its pixels back.
    ~DecodedPicture() => Free();

    private void Free()
    {
        var pixels = Interlocked.Exchange(ref _pixels, 0);
        if (pixels == 0) return;
        Marshal.FreeHGlobal(pixels);
        Interlocked.Add(ref s_liveBytes, -ByteCount);
        LetGo?.Invoke();
    }
}
