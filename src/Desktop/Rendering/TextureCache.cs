using Engine.Content;
using Engine.Platform;

namespace Desktop.Rendering;

/// <summary>
/// Textures by picture file (<see cref="Sprite.Path"/>), filled without ever making a frame wait: a
/// picture is decoded by <see cref="PictureDecoder"/> and uploaded by the main thread a few per frame.
/// Until then it is simply not drawn. Textures stay across scene loads until released. With a
/// budget (<see cref="Arrange"/>), the pictures near the player are decoded ahead and the far ones
/// released, so the textures stay within it. Large pictures are decoded at the size the window draws
/// them (<see cref="CanvasScale"/>, and how much larger than its file a picture was drawn); when that
/// changes, each is decoded again at the new size, and until it arrives the one there is drawn: never a gap.
/// </summary>
public sealed class TextureCache<TTexture> : IDisposable where TTexture : class, IDisposable
{
    public const long DefaultUploadBudgetBytes = 1L << 20;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<DecodedPicture> _toUpload = new();
    private readonly PictureDecoder _decoder;
    private readonly ILog _log;
    private readonly long _uploadBudgetBytes;
    private long _wantCount;
    private long _frame;

    public TextureCache(PictureDecoder decoder, ILog log, long uploadBudgetBytes = DefaultUploadBudgetBytes)
    {
        _decoder = decoder;
        _log = log;
        _uploadBudgetBytes = uploadBudgetBytes;
        _decoder.ScaleOf = ScaleWanted;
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
    /// <param name="drawnSize">The size of the rect it is drawn over, in canvas units, when known: a picture drawn larger than its file (a frame stretched over a taller card, say) is wanted larger.</param>
    public TTexture? Get(Sprite sprite, out bool pending, System.Numerics.Vector2? drawnSize = null)
    {
        var entry = Want(sprite);
        if (drawnSize is { } size && entry.State == EntryState.Ready && entry.Shrinks) NoteDrawn(sprite.Path, entry, size);
        pending = entry.State == EntryState.Decoding;
        return entry.Texture;
    }

    /// <summary>True while a picture asked for is on its way for the first time (one not asked for counts as on its way).</summary>
    public bool IsPending(Sprite sprite) => !_entries.TryGetValue(sprite.Path, out var e) || e.State == EntryState.Decoding;

    /// <summary>How many pictures have gone up so far: a picture just up may turn out to cover others, or not.</summary>
    public long Uploaded { get; private set; }

    /// <summary>True once the picture is on the card and known to let nothing through.</summary>
    public bool IsOpaque(Sprite sprite) => _entries.TryGetValue(sprite.Path, out var e) && e.State == EntryState.Ready && e.Opaque;

    /// <summary>
    /// False only for a picture known to let something through (or that cannot be shown at all): one
    /// not decoded yet may still hide what lies under it, which then need not be decoded before it is.
    /// </summary>
    public bool MayBeOpaque(Sprite sprite) =>
        !_entries.TryGetValue(sprite.Path, out var e) || e.State == EntryState.Decoding || (e.State == EntryState.Ready && e.Opaque);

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
        else if (entry.OnItsWay && !entry.Urgent)
        {
            entry.Urgent = true;
            _decoder.Hurry(sprite.Path);
        }
        else if (entry.State == EntryState.Ready && !entry.Refreshing && !IsAtScale(sprite.Path, entry)) Refresh(sprite.Path, entry, urgent: true);
        entry.WantedAt = ++_wantCount;
        entry.ShownInFrame = _frame;
        return entry;
    }

    /// <summary>Bytes of pixels on the card or waiting to go there.</summary>
    public long ResidentBytes { get; private set; }

    /// <summary>
    /// The scale the window draws the canvas at. Large pictures are decoded at it (rounded up, see
    /// <see cref="PictureDecoder.DrawnScale"/>), or at what a picture drawn larger than its file needs.
    /// Set to a new one, every texture of another size is decoded again, those on screen first (as they
    /// are asked for), and kept until its new one is up.
    /// </summary>
    public float CanvasScale
    {
        get => Volatile.Read(ref _canvasScale);
        set
        {
            var before = PictureDecoder.DrawnScale(_canvasScale);
            Volatile.Write(ref _canvasScale, value);
            if (PictureDecoder.DrawnScale(value) == before) return;
            foreach (var (path, entry) in _entries)
                if (entry.State == EntryState.Ready && !entry.Refreshing && !IsAtScale(path, entry)) Refresh(path, entry, urgent: false);
        }
    }

    private float _canvasScale = 1;

    // How much larger than its file each picture drawn larger was drawn (the largest seen): read by the workers too.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, float> _stretched = new(StringComparer.Ordinal);

    private void NoteDrawn(string path, Entry entry, System.Numerics.Vector2 size)
    {
        var overFile = MathF.Max(size.X / entry.FileSize.Width, size.Y / entry.FileSize.Height);
        if (overFile <= 1.01f || overFile <= _stretched.GetValueOrDefault(path, 1)) return;
        _stretched[path] = overFile;
        if (!entry.Refreshing && !IsAtScale(path, entry)) Refresh(path, entry, urgent: true);
    }

    private float ScaleWanted(string path) => PictureDecoder.DrawnScale(CanvasScale * _stretched.GetValueOrDefault(path, 1));

    private bool IsAtScale(string path, Entry entry) => !entry.Shrinks || entry.Scale == ScaleWanted(path);

    // The texture stays drawn while its picture is decoded again at the size now wanted.
    private void Refresh(string path, Entry entry, bool urgent)
    {
        entry.Refreshing = true;
        entry.Urgent = urgent;
        if (urgent) entry.WantedAt = ++_wantCount;
        _decoder.Request(path, urgent);
    }

    /// <summary>
    /// Keeps the textures near the player and within <paramref name="budgetBytes"/>: every picture at
    /// most <paramref name="near"/> moves away is asked for (nearest first), a waiting decode of one
    /// now farther is dropped, and a picture nothing can reach (<see cref="int.MaxValue"/>, or not in
    /// <paramref name="distances"/>) is released. Then, while the textures take more than the budget,
    /// the farthest beyond <paramref name="near"/> go. A picture drawn in this frame is never released.
    /// </summary>
    public void Arrange(IReadOnlyDictionary<string, int> distances, int near, long budgetBytes)
    {
        int DistanceOf(string path) => distances.TryGetValue(path, out var d) ? d : int.MaxValue;
        foreach (var (path, entry) in _entries.ToList())
        {
            if (entry.ShownInFrame == _frame) continue;
            var distance = DistanceOf(path);
            if (distance == int.MaxValue) Release(path);
            else if (entry.OnItsWay && !entry.Urgent && distance > near)
            {
                // One there already, on its way to a new size, stays at the one it has until it is wanted.
                if (entry.State == EntryState.Ready) StopRefresh(path, entry);
                else Release(path);
            }
        }
        foreach (var (path, _) in distances.Where(d => d.Value <= near && !_entries.ContainsKey(d.Key)).OrderBy(d => d.Value))
        {
            _entries[path] = new Entry();
            _decoder.Request(path, urgent: false);
        }
        if (ResidentBytes <= budgetBytes) return;
        var farthestFirst = _entries.Where(e => e.Value.State == EntryState.Ready && e.Value.ShownInFrame != _frame)
            .Select(e => (Path: e.Key, Distance: DistanceOf(e.Key))).Where(e => e.Distance > near)
            .OrderByDescending(e => e.Distance).ToList();
        foreach (var (path, _) in farthestFirst)
        {
            if (ResidentBytes <= budgetBytes) break;
            Release(path);
        }
    }

    private void Release(string path)
    {
        var entry = _entries[path];
        _entries.Remove(path);
        if (entry.OnItsWay) StopDecoding(path);
        if (entry.Texture == null) return;
        ResidentBytes -= entry.Bytes;
        _retiring.Enqueue((entry.Texture, _frame));
    }

    private void StopRefresh(string path, Entry entry)
    {
        StopDecoding(path);
        entry.Refreshing = false;
    }

    private void StopDecoding(string path)
    {
        _decoder.Cancel(path);
        DropWaiting(path);
        DropUnderWay(path);
    }

    /// <summary>Frames a released texture is kept before it is deleted.</summary>
    public const int RetireAfterFrames = 2;

    // A texture the last frames drew from is deleted only once they are on screen: deleting it
    // sooner makes a software renderer wait, inside that frame, until its threads have finished them
    // (50-60 ms at a time on a busy machine).
    private readonly Queue<(TTexture Texture, long Frame)> _retiring = new();

    private void DeleteRetired()
    {
        while (_retiring.TryPeek(out var next) && next.Frame + RetireAfterFrames <= _frame) _retiring.Dequeue().Texture.Dispose();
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
    /// pictures wanted on screen first; <paramref name="all"/> uploads every one (before the first
    /// frame there is no frame to keep short, only one to complete).
    /// </summary>
    public int Upload(Func<DecodedPicture, TTexture> upload, bool all = false) => Upload(upload, fill: null, all);

    /// <summary>
    /// As <see cref="Upload(Func{DecodedPicture, TTexture}, bool)"/>, a picture larger than what is left of
    /// the frame's budget going up in strips of rows over several frames: <paramref name="create"/> makes
    /// its texture empty, <paramref name="fill"/> copies rows (first, count) into it. A picture is drawn
    /// only once whole; the one under way is finished before another is begun. Before the first frame
    /// (<paramref name="all"/>) every picture goes up in this call, strip after strip.
    /// </summary>
    public int Upload(Func<DecodedPicture, TTexture> create, Action<TTexture, DecodedPicture, int, int>? fill, bool all = false)
    {
        _frame++;
        DeleteRetired();
        CollectDecoded();
        var uploaded = 0;
        long bytes = 0;
        while (true)
        {
            if (_underWay is { } going)
            {
                var rowBytes = (long)going.Picture.Width * 4;
                var left = going.Picture.Height - going.NextRow;
                // Before the first frame the strips follow one another at once: no strip is ever larger than the budget.
                var rows = (int)Math.Clamp((all ? _uploadBudgetBytes : _uploadBudgetBytes - bytes) / rowBytes, 1, left);
                fill!(going.Texture, going.Picture, going.NextRow, rows);
                going.NextRow += rows;
                bytes += rows * rowBytes;
                if (going.NextRow < going.Picture.Height)
                {
                    if (all) continue;
                    break;
                }
                _underWay = null;
                Finish(going.Entry, going.Picture, going.Texture);
                uploaded++;
                continue;
            }
            if (_toUpload.Count == 0) break;
            var next = NextToUpload();
            var picture = _toUpload[next];
            if (!all && bytes > 0 && (fill == null ? bytes + picture.ByteCount > _uploadBudgetBytes : bytes >= _uploadBudgetBytes)) break;
            _toUpload.RemoveAt(next);
            // Decoded twice (asked for again while a decode was under way).
            if (!_entries.TryGetValue(picture.Path, out var entry) || !entry.OnItsWay)
            {
                picture.Dispose();
                continue;
            }
            var texture = create(picture);
            if (fill == null)
            {
                bytes += picture.ByteCount;
                Finish(entry, picture, texture);
                uploaded++;
                continue;
            }
            _underWay = new UnderWay(picture.Path, entry, picture, texture);
        }
        return uploaded;
    }

    private void Finish(Entry entry, DecodedPicture picture, TTexture texture)
    {
        // Decoded again at another size: the texture it replaces may still be in the frames being drawn.
        if (entry.Texture is { } replaced)
        {
            ResidentBytes -= entry.Bytes;
            _retiring.Enqueue((replaced, _frame));
        }
        entry.Texture = texture;
        entry.Bytes = picture.ByteCount;
        ResidentBytes += entry.Bytes;
        entry.Opaque = picture.Opaque;
        entry.Scale = picture.Scale;
        entry.FileSize = picture.FileSize;
        entry.Shrinks = picture.Scale < 1 || picture.ByteCount > PictureDecoder.ShrinkFromBytes;
        entry.State = EntryState.Ready;
        entry.Refreshing = false;
        Uploaded++;
        picture.Dispose();
    }

    /// <summary>The picture going up in strips: its texture, filled up to <see cref="NextRow"/>.</summary>
    private sealed class UnderWay(string path, Entry entry, DecodedPicture picture, TTexture texture)
    {
        public string Path { get; } = path;
        public Entry Entry { get; } = entry;
        public DecodedPicture Picture { get; } = picture;
        public TTexture Texture { get; } = texture;
        public int NextRow;
    }

    private UnderWay? _underWay;

    // The picture going up is let go with its half-filled texture.
    private void DropUnderWay(string? path = null)
    {
        if (_underWay is not { } going || (path != null && going.Path != path)) return;
        _underWay = null;
        going.Texture.Dispose();
        going.Picture.Dispose();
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
        foreach (var path in _entries.Keys.Where(p => !keep.Contains(p)).ToList()) Release(path);
    }

    private void CollectDecoded()
    {
        while (_decoder.TryTake(out var result))
        {
            DecodeTimes.Add(result.Milliseconds);
            // Released while it was being decoded: nobody wants it any more.
            if (!_entries.TryGetValue(result.Path, out var entry) || !entry.OnItsWay)
            {
                result.Picture?.Dispose();
                continue;
            }
            if (result.Picture is { } picture)
            {
                _toUpload.Add(picture);
                continue;
            }
            // A picture there already, that could not be read again at another size, stays as it is.
            if (entry.Refreshing)
            {
                entry.Refreshing = false;
                entry.Shrinks = false;
                _log.Warning($"Picture {result.Path} could not be read again at another size: {result.Error}");
                continue;
            }
            entry.State = EntryState.Failed;
            _log.Warning($"Picture {result.Path} cannot be shown: {result.Error}");
        }
    }

    // A decoded picture let go before its upload gives its pixels back at once.
    private void DropWaiting(string path)
    {
        for (var i = _toUpload.Count - 1; i >= 0; i--)
        {
            if (_toUpload[i].Path != path) continue;
            _toUpload[i].Dispose();
            _toUpload.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture?.Dispose();
        _entries.Clear();
        while (_retiring.TryDequeue(out var retired)) retired.Texture.Dispose();
        foreach (var picture in _toUpload) picture.Dispose();
        _toUpload.Clear();
        DropUnderWay();
        ResidentBytes = 0;
    }

    private enum EntryState { Decoding, Ready, Failed }

    private sealed class Entry
    {
        public EntryState State = EntryState.Decoding;
        public TTexture? Texture;
        public bool Urgent;
        public long WantedAt;
        public long ShownInFrame = -1;
        public long Bytes;
        public bool Opaque;
        public float Scale = 1;
        public (int Width, int Height) FileSize = (1, 1);
        public bool Shrinks;
        // Ready, and decoded again at another size meanwhile.
        public bool Refreshing;

        /// <summary>A decode of it is wanted or under way (a first one, or one at another size).</summary>
        public bool OnItsWay => State == EntryState.Decoding || Refreshing;
    }
}
