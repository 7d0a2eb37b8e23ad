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
    public const long DefaultUploadBudgetBytes = 8L << 20;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<DecodedPicture> _toUpload = new();
    private readonly PictureDecoder _decoder;
    private readonly ILog _log;
    private readonly long _uploadBudgetBytes;
    private long _wantCount;

    public TextureCache(PictureDecoder decoder, ILog log, long uploadBudgetBytes = DefaultUploadBudgetBytes)
    {
        _decoder = decoder;
        _log = log;
        _uploadBudgetBytes = uploadBudgetBytes;
    }

    /// <summary>How long each decode took on the worker, in milliseconds, for the record.</summary>
    public List<double> DecodeTimes { get; } = new();

    /// <summary>Pictures decoded and not uploaded yet.</summary>
    public int WaitingForUpload
    {
        get
        {
            CollectDecoded();
            return _toUpload.Count;
        }
    }

    /// <summary>
    /// The texture to draw for <paramref name="sprite"/>, or nothing. <paramref name="pending"/> says
    /// whether it is still on its way (a picture that failed to decode never comes).
    /// </summary>
    public TTexture? Get(Sprite sprite, out bool pending)
    {
        var entry = Want(sprite);
        pending = entry.State == EntryState.Decoding;
        return entry.Texture;
    }

    /// <summary>True once the picture is on the card and known to let nothing through.</summary>
    public bool IsOpaque(Sprite sprite) => _entries.TryGetValue(sprite.Path, out var e) && e.State == EntryState.Ready && e.Opaque;

    /// <summary>
    /// Marks a picture as wanted on screen now: it is decoded and uploaded before pictures only queued
    /// in case. Asked for in drawing order, the picture asked for last (the topmost) is uploaded first:
    /// when it covers the screen, nothing under it needs to be waited for.
    /// </summary>
    public void WantNow(Sprite sprite) => Want(sprite);

    private Entry Want(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite.Path, out var entry))
        {
            entry = new Entry { Urgent = true };
            _entries[sprite.Path] = entry;
            _decoder.Request(sprite.Path, urgent: true);
        }
        else if (entry.State == EntryState.Decoding && !entry.Urgent)
        {
            entry.Urgent = true;
            _decoder.Hurry(sprite.Path);
        }
        entry.WantedAt = ++_wantCount;
        return entry;
    }

    /// <summary>
    /// Queues pictures in the given order, before they are drawn: <paramref name="urgent"/> ones ahead
    /// of everything only queued in case (and of what a held decoder keeps waiting).
    /// </summary>
    public void Prefetch(IEnumerable<Sprite> sprites, bool urgent = false)
    {
        var fresh = sprites.Where(s => !_entries.ContainsKey(s.Path)).DistinctBy(s => s.Path).ToList();
        foreach (var sprite in fresh) _entries[sprite.Path] = new Entry { Urgent = urgent };
        // Urgent requests go to the front of the line one by one: asked last to first, they keep the given
        // order, and the first given is also the first uploaded (as if wanted on screen last, the topmost).
        if (urgent) fresh.Reverse();
        foreach (var sprite in fresh)
        {
            if (urgent) _entries[sprite.Path].WantedAt = ++_wantCount;
            _decoder.Request(sprite.Path, urgent);
        }
    }

    /// <summary>
    /// Takes in finished decodes and uploads as many as the frame's budget allows (at least one),
    /// pictures wanted on screen first.
    /// </summary>
    public int Upload(Func<DecodedPicture, TTexture> upload)
    {
        CollectDecoded();
        var uploaded = 0;
        long bytes = 0;
        while (_toUpload.Count > 0)
        {
            var next = NextToUpload();
            var picture = _toUpload[next];
            if (uploaded > 0 && bytes + picture.ByteCount > _uploadBudgetBytes) break;
            _toUpload.RemoveAt(next);
            // Released meanwhile, or decoded twice (asked for again while a decode was under way).
            if (!_entries.TryGetValue(picture.Path, out var entry) || entry.State != EntryState.Decoding) continue;
            entry.Texture = upload(picture);
            entry.Opaque = picture.Opaque;
            entry.State = EntryState.Ready;
            bytes += picture.ByteCount;
            uploaded++;
        }
        return uploaded;
    }

    private int NextToUpload()
    {
        var next = 0;
        long latest = 0;
        for (var i = 0; i < _toUpload.Count; i++)
            if (_entries.TryGetValue(_toUpload[i].Path, out var e) && e.Urgent && e.WantedAt > latest)
                (next, latest) = (i, e.WantedAt);
        return next;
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
            if (!_entries.TryGetValue(result.Path, out var entry) || entry.State != EntryState.Decoding) continue;
            if (result.Picture is { } picture)
            {
                _toUpload.Add(picture);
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
        public long WantedAt;
        public bool Opaque;
    }
}
