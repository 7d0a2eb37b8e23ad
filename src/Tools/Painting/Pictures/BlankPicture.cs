namespace Tools.Painting.Pictures;

/// <summary>
/// Nothing at all: the picture of a lock's key or display cell at rest, where the close-up's own
/// painting shows through, and what a pressed key returns to.
/// </summary>
public sealed class BlankPicture : Picture
{
    public override string Name => "blank";
    public override string Folder => "ui";
    public override int Width => 8;
    public override int Height => 8;

    public override void Paint(Painter p) { }
}
