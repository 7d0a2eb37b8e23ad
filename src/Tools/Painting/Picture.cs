namespace Tools.Painting;

/// <summary>One picture of the game: where it goes under content/Images, its size, and how to paint it.</summary>
public abstract class Picture
{
    /// <summary>The sprite name: the file name without extension.</summary>
    public abstract string Name { get; }

    /// <summary>The folder under content/Images ("" for the top).</summary>
    public virtual string Folder => "";

    public virtual int Width => 800;
    public virtual int Height => 930;

    /// <summary>How dark the room is when this picture is painted: 0 is full light (see <see cref="Painter.DimAmount"/>).</summary>
    public virtual float Darkness => 0f;

    public abstract void Paint(Painter p);
}
