using System.Collections.Concurrent;
using System.Diagnostics;
using StbImageSharp;

namespace Desktop.Rendering;

/// <summary>
/// Decodes PNG files on worker threads so that no frame waits for a picture. Requests are taken in
/// order; an urgent one (a picture wanted on screen now) goes to the front of the line.
/// </summary>
public sealed class PictureDecoder : IDisposable
{
    private readonly LinkedList<string> _waiting = new();
    private readonly Dictionary<string, LinkedListNode<string>> _byPath = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<DecodeResult> _done = new();
    private readonly List<Thread> _workers = new();
    private readonly object _gate = new();
    private bool _stopping;

    public PictureDecoder(int workers = 2)
    {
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
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Moves a file still waiting to the front of the line; one already taken is left alone.</summary>
    public void Hurry(string path)
    {
        lock (_gate)
        {
            if (!_byPath.TryGetValue(path, out var node) || node == _waiting.First) return;
            _waiting.Remove(node);
            _waiting.AddFirst(node);
        }
    }

    /// <summary>Drops a request not started yet; one already being decoded still reports.</summary>
    public void Cancel(string path)
    {
        lock (_gate)
        {
            if (!_byPath.Remove(path, out var node)) return;
            _waiting.Remove(node);
        }
    }

    public bool TryTake(out DecodeResult result) => _done.TryDequeue(out result!);

    /// <summary>Reads a PNG into premultiplied RGBA.</summary>
    public static DecodedPicture Decode(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var opaque = Premultiply(image.Data);
        return new DecodedPicture(path, image.Width, image.Height, image.Data, opaque);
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
                result = new DecodeResult(path, Decode(path), null, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            catch (Exception e)
            {
                // A broken file must not end the worker: the picture is reported and never drawn.
                result = new DecodeResult(path, null, e.Message, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            _done.Enqueue(result);
        }
    }

    private string? NextRequest()
    {
        lock (_gate)
        {
            while (!_stopping && _waiting.Count == 0) Monitor.Wait(_gate);
            if (_stopping) return null;
            var path = _waiting.First!.Value;
            _waiting.RemoveFirst();
            _byPath.Remove(path);
            return path;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }
}
