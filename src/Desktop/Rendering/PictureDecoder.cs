using System.Collections.Concurrent;
using System.Diagnostics;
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

    /// <summary>Reads a PNG into premultiplied RGBA, outside the collected heap (see <see cref="DecodedPicture"/>).</summary>
    public static unsafe DecodedPicture Decode(string path)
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
            return new DecodedPicture(path, width, height, pixels, opaque);
        }
        catch
        {
            Marshal.FreeHGlobal((nint)pixels);
            throw;
        }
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
                var picture = Decode(path);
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
