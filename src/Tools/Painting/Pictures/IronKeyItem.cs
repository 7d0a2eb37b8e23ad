using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The iron key found in the split log: dark, heavy, with a four-lobed bow. It opens the study door.</summary>
public sealed class IronKeyItem : Picture
{
    public override string Name => "KEY2";
    public override string Folder => "items";
    public override int Width => 200;
    public override int Height => 200;

    public override void Paint(Painter p) => ItemParts.Tilted(p, -30, () =>
        ItemParts.Key(p, new SKPoint(46, 100), 140, Palette.IronLight, Palette.Iron, ornate: true));
}
