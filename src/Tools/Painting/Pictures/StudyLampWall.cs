using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study's third wall: the stained-glass standing lamp and the bookshelf, at dusk or lamplit.</summary>
public sealed class StudyLampWall : Picture
{
    private readonly bool _lit;

    public StudyLampWall(bool lit) => _lit = lit;

    public override string Name => _lit ? "3-on" : "3";
    public override string Folder => "room1";
    public override float Darkness => _lit ? Lighting.Lamplit : Lighting.Dusk;

    public override void Paint(Painter p)
    {
        var v = Layout.View3.Bookshelf;
        RoomParts.WallAndFloor(p, Width, Height, Palette.OchreLight, Palette.Ochre);
        StudyFurniture.Rug(p, new SKRect(100, 790, 500, 900));
        var shelves = BookshelfParts.Shelf(p, v, 275, 440, 580);
        TopShelf(p, shelves[0]);
        TallBookShelf(p, shelves[1]);
        BoxShelf(p, shelves[2]);
        BottomShelf(p, shelves[3]);
        // The lamp's light falls on the room, not on its own glass, which would wash the colours out.
        if (_lit) Light(p, lit: true);
        LampParts.StandingLamp(p, Layout.View3.Lamp, Layout.View3.LampShade, _lit);
        if (!_lit) Light(p, lit: false);
    }

    /// <summary>The lamp's light on the room, or the dusk over it while the lamp is off.</summary>
    public static void Light(Painter p, bool lit)
    {
        if (lit) LampParts.LampLight(p, Layout.View3.LampShade, RoomParts.FloorLine + 90);
        else Lighting.DuskWash(p, 800, 930);
    }

    private static void TopShelf(Painter p, SKRect shelf)
    {
        BookshelfParts.QuietRow(p, shelf, shelf.Left + 4, shelf.Left + 200, seed: 1);
        Ornaments.Pot(p, new SKRect(shelf.Right - 100, shelf.Bottom - 60, shelf.Right - 40, shelf.Bottom));
    }

    /// <summary>The three tall books, brighter and taller than their neighbours.</summary>
    private static void TallBookShelf(Painter p, SKRect shelf)
    {
        var tall = Layout.View3.Books;
        BookshelfParts.QuietRow(p, shelf, shelf.Left + 4, tall.Left - 2, seed: 2);
        for (var i = 0; i < 3; i++)
        {
            var spine = Shapes.Column(new SKRect(tall.Left + 2, tall.Top + 8, tall.Right - 2, shelf.Bottom), i, 3, 3);
            BookshelfParts.Book(p, spine, BookshelfParts.TallSpines[i], sunflower: true);
        }
        BookshelfParts.QuietRow(p, shelf, tall.Right + 2, shelf.Right - 40, seed: 3);
    }

    private static void BoxShelf(Painter p, SKRect shelf)
    {
        BookshelfParts.LyingStack(p, shelf, shelf.Left + 14, 120, count: 4, seed: 4);
        WallThings.ColourBox.Paint(p, WallThings.ColourBox.Shut);
    }

    private static void BottomShelf(Painter p, SKRect shelf)
    {
        BookshelfParts.QuietRow(p, shelf, shelf.Left + 4, shelf.Left + 150, seed: 5);
        Ornaments.Basket(p, new SKRect(shelf.Left + 180, shelf.Bottom - 70, shelf.Right - 20, shelf.Bottom));
    }
}
