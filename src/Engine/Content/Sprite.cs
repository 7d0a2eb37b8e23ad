namespace Engine.Content;

/// <summary>
/// A named picture. Knowing a sprite costs nothing: its size is read from the file's header on first
/// ask, and its pixels are decoded by the host only when it is about to be drawn. A file whose header
/// cannot be read is a sprite of no size with a <see cref="Problem"/>: one bad picture is not drawn,
/// it does not stop the game.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<(int Width, int Height)> _size;

    public Sprite(string name, string path)
    {
        Name = name;
        Path = path;
        _size = new Lazy<(int, int)>(() => ReadSize(path));
    }

    /// <summary>A sprite of a known size, for pictures made in code.</summary>
    public Sprite(string name, string path, int width, int height)
    {
        Name = name;
        Path = path;
        _size = new Lazy<(int, int)>(() => (width, height));
    }

    public string Name { get; }

    /// <summary>Full path of the picture file; the identity under which hosts keep decoded pixels.</summary>
    public string Path { get; }

    /// <summary>Why the file's size could not be read (known once the size was asked for), or null.</summary>
    public string? Problem { get; private set; }

    public int Width => _size.Value.Width;
    public int Height => _size.Value.Height;

    public override string ToString() => Name;

    private (int Width, int Height) ReadSize(string path)
    {
        try
        {
            return ImageHeader.ReadSize(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Problem = e.Message;
            return (0, 0);
        }
    }
}
