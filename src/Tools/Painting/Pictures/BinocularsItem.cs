namespace Tools.Painting.Pictures;

/// <summary>The binoculars: two teal barrels with brass rings and bright lenses.</summary>
public sealed class BinocularsItem : Picture
{
    public override string Name => "SOUGAN";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -12, () => ItemParts.Binoculars(p), scale: 0.86f);
}
