using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Desktop.Rendering;

/// <summary>
/// Decodes PNG files on worker threads so that no frame waits for a picture. Requests are taken in
/// order; an urgent one (a picture wanted on screen now) goes to the front of the line. Requests made
/// only in case can be held back (<see cref="HoldBackground"/>): during the start, decoding the whole
/// room would take the processor from the window and the first frame, which need only what they show.
/// Pictures asked for in case are decoded only a few ahead of their upload (<see cref="DefaultAhead"/>):
/// each waits in memory as its whole pixels until the window has sent it to the card, a few strips a
/// frame, so a burst of them (a turn, a scene loaded) would otherwise pile up tens of megabytes at once.
/// </summary>
public sealed class PictureDecoder : IDisposable
{
    private readonly LinkedList<string> _waiting = new();
    private readonly Dictionary<string, LinkedListNode<string>> _byPath = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<DecodeResult> _done = new();
    private readonly List<Thread> _workers = new();
    private readonly object _gate = new();
    private readonly HashSet<string> _urgent = new(StringComparer.Ordinal);
    private bool _stopping;
    private bool _backgroundHeld;
    private readonly int _ahead;
    private int _unsent;

    /// <summary>Pictures asked for in case that are being decoded or wait for their upload at most at once.</summary>
    public const int DefaultAhead = 2;

    /// <param name="ahead">
    /// At most this many pictures asked for in case are decoded or decoded and not let go (uploaded or
    /// dropped) at once; a picture wanted on screen is decoded regardless.
    /// </param>
    public PictureDecoder(int workers = 2, int ahead = DefaultAhead)
    {
        _ahead = Math.Max(1, ahead);
        for (var i = 0; i < Math.Max(1, workers); i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = $"picture decoder {i + 1}" };
            _workers.Add(thread);
            thread.Start();
        }
    }

    /// <summary>Asks for a file, at the back of the line or, when urgent, at the front.</summary>
    public void Request(string path, bool urgent)
    {
        lock (_gate)
        {
            if (_byPath.ContainsKey(path)) return;
            _byPath[path] = urgent ? _waiting.AddFirst(path) : _waiting.AddLast(path);
            if (urgent) _urgent.Add(path);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Moves a file still waiting to the front of the line; one already taken is left alone.</summary>
    public void Hurry(string path)
    {
        lock (_gate)
        {
            if (!_byPath.TryGetValue(path, out var node)) return;
            _urgent.Add(path);
            Monitor.Pulse(_gate);
            if (node == _waiting.First) return;
            _waiting.Remove(node);
            _waiting.AddFirst(node);
        }
    }

    /// <summary>From now on only urgent requests are decoded; the others wait for <see cref="ReleaseBackground"/>.</summary>
    public void HoldBackground()
    {
        lock (_gate) _backgroundHeld = true;
    }

    public void ReleaseBackground()
    {
        lock (_gate)
        {
            _backgroundHeld = false;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Drops a request not started yet; one already being decoded still reports.</summary>
    public void Cancel(string path)
    {
        lock (_gate)
        {
            if (!_byPath.Remove(path, out var node)) return;
            _waiting.Remove(node);
            _urgent.Remove(path);
        }
    }

    public bool TryTake(out DecodeResult result) => _done.TryDequeue(out result!);

    /// <summary>
    /// The size each picture is decoded at, as a fraction of its file's (asked on the workers; see
    /// <see cref="ScaleFor"/> for which are shrunk): the scale the window draws it at. A picture the size
    /// of a view, drawn in the usual window at three quarters of its size, then takes a little over half
    /// the memory, decoded and on the card, and is filtered once instead of sampled every frame.
    /// </summary>
    public Func<string, float> ScaleOf { get; set; } = _ => 1;

    /// <summary>
    /// Pictures up to this size (decoded) are kept as they are: icons and items, which a close look
    /// draws larger than the canvas scale.
    /// </summary>
    public const long ShrinkFromBytes = 256 << 10;

    /// <summary>
    /// The scale to decode at for a window drawing the canvas at <paramref name="canvasScale"/>: rounded up
    /// to an eighth, so that a picture is never smaller than it is drawn and a window being dragged larger
    /// does not ask for every picture again at each pixel.
    /// </summary>
    public static float DrawnScale(float canvasScale) => Math.Clamp(MathF.Ceiling(canvasScale * 8 - 0.001f) / 8, 1f / 8, 1f);

    /// <summary>The scale a picture of <paramref name="width"/> × <paramref name="height"/> is decoded at, at the decoder's <paramref name="scale"/>.</summary>
    public static float ScaleFor(int width, int height, float scale) => scale < 1 && (long)width * height * 4 > ShrinkFromBytes ? Math.Max(scale, 1f / 64) : 1;

    /// <summary>
    /// Reads a PNG into premultiplied RGBA, outside the collected heap (see <see cref="DecodedPicture"/>);
    /// a large one (see <see cref="ScaleFor"/>) shrunk to <paramref name="scale"/> of its size.
    /// </summary>
    public static unsafe DecodedPicture Decode(string path, float scale = 1)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 16 << 10);
        int width, height, channels;
        // The kind the game's tools write is read by our own reader; anything else by StbImageSharp,
        // whose usual entry point copies the pixels into a new array and frees its own: its decoder
        // proper hands over the native block, which the picture then owns.
        var pixels = PngReader.TryRead(file, out width, out height);
        if (pixels == null) pixels = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(file), &width, &height, &channels, StbImage.STBI_rgb_alpha);
        if (pixels == null) throw new InvalidDataException(StbImage.stbi__g_failure_reason ?? "not a picture");
        try
        {
            var opaque = Premultiply(new Span<byte>(pixels, checked(width * height * 4)));
            var shrink = ScaleFor(width, height, scale);
            if (shrink >= 1) return new DecodedPicture(path, width, height, pixels, opaque);
            var (toWidth, toHeight) = (ShrunkSide(width, shrink), ShrunkSide(height, shrink));
            var shrunk = PictureShrinker.Shrink(pixels, width, height, toWidth, toHeight);
            Marshal.FreeHGlobal((nint)pixels);
            pixels = shrunk;
            return new DecodedPicture(path, toWidth, toHeight, pixels, opaque, shrink, (width, height));
        }
        catch
        {
            Marshal.FreeHGlobal((nint)pixels);
            throw;
        }
    }

    /// <summary>
    /// A side shrunk, rounded up; a pixel more where it would come out a power of two and was none: the
    /// software renderer compiles a shader of its own for textures with such a side (40-70 ms inside
    /// the frame that first draws one), and the files' pictures have none.
    /// </summary>
    public static int ShrunkSide(int side, float scale)
    {
        var shrunk = Math.Max(1, (int)MathF.Ceiling(side * scale));
        return BitOperations.IsPow2(shrunk) && !BitOperations.IsPow2(side) && shrunk < side ? shrunk + 1 : shrunk;
    }

    /// <summary>Multiplies each pixel's colour by its opacity, as the renderer's blending expects; true when every pixel was opaque.</summary>
    public static bool Premultiply(Span<byte> rgba)
    {
        var opaque = true;
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            opaque = false;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return opaque;
    }

    private void Work()
    {
        while (NextRequest() is { } path)
        {
            var start = Stopwatch.GetTimestamp();
            DecodeResult result;
            try
            {
                var picture = Decode(path, ScaleOf(path));
                picture.LetGo = Unsent;
                result = new DecodeResult(path, picture, null, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            catch (Exception e)
            {
                // A broken file must not end the worker: the picture is reported and never drawn.
                Unsent();
                result = new DecodeResult(path, null, e.Message, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            _done.Enqueue(result);
            if (Diagnostics.StartupTrace.On) Diagnostics.StartupTrace.Mark($"decoded {Path.GetFileName(path)} in {result.Milliseconds:0.0} ms");
        }
    }

    // A picture taken by a worker counts until its pixels are let go (or it failed).
    private void Unsent()
    {
        lock (_gate)
        {
            _unsent--;
            Monitor.PulseAll(_gate);
        }
    }

    private string? NextRequest()
    {
        lock (_gate)
        {
            while (!_stopping && !HasWork()) Monitor.Wait(_gate);
            if (_stopping) return null;
            // Urgent requests sit at the front of the line, so while the rest is held the first is urgent.
            var path = _waiting.First!.Value;
            _waiting.RemoveFirst();
            _byPath.Remove(path);
            _urgent.Remove(path);
            _unsent++;
            return path;
        }
    }

    private bool HasWork() => _waiting.Count > 0 && (_urgent.Contains(_waiting.First!.Value) || (!_backgroundHeld && _unsent < _ahead));

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }
}
