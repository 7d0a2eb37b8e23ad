namespace Tools.Painting.Pictures;

/// <summary>The small hammer: a wooden handle and an iron head.</summary>
public sealed class HammerItem : Picture
{
    public override string Name => "HAMMER";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -35, () => ItemParts.Hammer(p), scale: 0.82f);
}
