using Engine.Content;
using Engine.Platform;

namespace Desktop.Rendering;

/// <summary>
/// Textures by picture file (<see cref="Sprite.Path"/>), filled without ever making a frame wait: a
/// picture is decoded by <see cref="PictureDecoder"/> and uploaded by the main thread a few per frame.
/// Until then it is simply not drawn. Textures stay across scene loads until released.
/// </summary>
public sealed class TextureCache<TTexture> : IDisposable where TTexture : class, IDisposable
{
    public const long DefaultUploadBudgetBytes = 4L << 20;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Queue<DecodedPicture> _toUpload = new();
    private readonly PictureDecoder _decoder;
    private readonly ILog _log;
    private readonly long _uploadBudgetBytes;

    public TextureCache(PictureDecoder decoder, ILog log, long uploadBudgetBytes = DefaultUploadBudgetBytes)
    {
        _decoder = decoder;
        _log = log;
        _uploadBudgetBytes = uploadBudgetBytes;
    }

    /// <summary>How long each decode took on the worker, in milliseconds, for the record.</summary>
    public List<double> DecodeTimes { get; } = new();

    public int ReadyCount => _entries.Values.Count(e => e.State == EntryState.Ready);
    public bool IsKnown(string path) => _entries.ContainsKey(path);

    /// <summary>
    /// The texture to draw for <paramref name="sprite"/>, or nothing. <paramref name="pending"/> says
    /// whether it is still on its way (a picture that failed to decode never comes).
    /// </summary>
    public TTexture? Get(Sprite sprite, out bool pending)
    {
        if (!_entries.TryGetValue(sprite.Path, out var entry))
        {
            entry = new Entry();
            _entries[sprite.Path] = entry;
        }
        if (entry.State == EntryState.Decoding && !entry.Urgent)
        {
            // Wanted on screen now: ahead of pictures only queued in case they are needed.
            entry.Urgent = true;
            _decoder.Request(sprite.Path, urgent: true);
        }
        pending = entry.State == EntryState.Decoding;
        return entry.Texture;
    }

    /// <summary>Queues pictures in the given order, before they are drawn.</summary>
    public void Prefetch(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (_entries.ContainsKey(sprite.Path)) continue;
            _entries[sprite.Path] = new Entry();
            _decoder.Request(sprite.Path, urgent: false);
        }
    }

    /// <summary>Takes in finished decodes and uploads as many as the frame's budget allows (at least one).</summary>
    public int Upload(Func<DecodedPicture, TTexture> upload)
    {
        CollectDecoded();
        var uploaded = 0;
        long bytes = 0;
        while (_toUpload.Count > 0 && (uploaded == 0 || bytes + _toUpload.Peek().ByteCount <= _uploadBudgetBytes))
        {
            var picture = _toUpload.Dequeue();
            if (!_entries.TryGetValue(picture.Path, out var entry) || entry.State != EntryState.Decoding) continue;
            entry.Texture = upload(picture);
            entry.State = EntryState.Ready;
            bytes += picture.ByteCount;
            uploaded++;
        }
        return uploaded;
    }

    /// <summary>Drops every texture and every waiting decode whose file is not in <paramref name="keep"/>.</summary>
    public void KeepOnly(IReadOnlySet<string> keep)
    {
        foreach (var path in _entries.Keys.Where(p => !keep.Contains(p)).ToList())
        {
            var entry = _entries[path];
            _entries.Remove(path);
            if (entry.State == EntryState.Decoding) _decoder.Cancel(path);
            entry.Texture?.Dispose();
        }
    }

    private void CollectDecoded()
    {
        while (_decoder.TryTake(out var result))
        {
            DecodeTimes.Add(result.Milliseconds);
            // Released while it was being decoded: nobody wants it any more.
            if (!_entries.TryGetValue(result.Path, out var entry)) continue;
            if (result.Picture is { } picture)
            {
                _toUpload.Enqueue(picture);
                continue;
            }
            entry.State = EntryState.Failed;
            _log.Warning($"Picture {result.Path} cannot be shown: {result.Error}");
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture?.Dispose();
        _entries.Clear();
        _toUpload.Clear();
    }

    private enum EntryState { Decoding, Ready, Failed }

    private sealed class Entry
    {
        public EntryState State = EntryState.Decoding;
        public TTexture? Texture;
        public bool Urgent;
    }
}
