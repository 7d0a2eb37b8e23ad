/*
 * Paints one of several shelf pictures, chosen by the book number given to the constructor. Paint
 * lays down the wooden carcass, then the quiet rows at both sides, the three tall books and, if
 * one is pulled, the open book over them all. The same number picks the file name, the gap in the
 * row, the cover colour and the pages, so these agree.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The shelf with the three tall books. With a book number, that book is pulled out and lies open in front:
/// book 2 holds the bar chart (2, 4, 1) that opens the desk's block lock; books 1 and 3 just drawings.
/// </summary>
public sealed class ShelfCloseUp : Picture
{
    /// <summary>
    /// Counts from 1, with 0 for no book pulled; array lookups therefore subtract 1.
    /// </summary>
    private readonly int _pulled;

    public ShelfCloseUp(int pulledBook = 0) => _pulled = pulledBook;

    public override string Name => _pulled == 0 ? "3-shelf" : $"3-shelf-{_pulled}";
    public override string Folder => "room1";

    /// <summary>
    /// Left to right, in the same order as BookshelfParts.TallSpines: one index serves both, and
    /// the outer two entries bound the quiet rows.
    /// </summary>
    private static readonly SKRect[] Books = { Layout.ShelfCloseUp.Book1, Layout.ShelfCloseUp.Book2, Layout.ShelfCloseUp.Book3 };

    public override void Paint(Painter p)
    {
        var compartment = new SKRect(0, 120, Width, 770);
        Carcass(p, compartment);
        BookshelfParts.QuietRow(p, compartment, 30, Books[0].Left - 4, seed: 12);
        BookshelfParts.QuietRow(p, compartment, Books[2].Right + 4, Width - 30, seed: 13);
        for (var i = 0; i < 3; i++)
        {
            // A pulled book leaves a dark gap: with _pulled 2, index 1 is filled with shadow and
            // the other two keep their spines.
            if (i + 1 == _pulled) p.Fill(Books[i], Palette.Mix(Palette.WoodDeep, Palette.Night, 0.5f), outline: false);
            else BookshelfParts.Book(p, Books[i], BookshelfParts.TallSpines[i], sunflower: true);
        }
        if (_pulled > 0) OpenBook(p, Layout.ShelfCloseUp.OpenBook, _pulled);
        p.Vignette(Width, Height, 90);
    }

    private void Carcass(Painter p, SKRect compartment)
    {
        p.Fill(new SKRect(0, 0, Width, Height), Palette.Wood, outline: false);
        p.Gradient(compartment, Palette.WoodDeep, Palette.Mix(Palette.WoodDeep, Palette.Wood, 0.5f), outline: false);
        // The boards run 10 px past both sides, which puts their end edges outside the picture.
        CloseUpParts.Wood(p, new SKRect(-10, 60, Width + 10, compartment.Top), Palette.WoodLight, Palette.Wood, seed: 41);
        CloseUpParts.Wood(p, new SKRect(-10, compartment.Bottom, Width + 10, compartment.Bottom + 60), Palette.WoodLight, Palette.Wood, seed: 42);
        p.Line(0, compartment.Bottom, Width, compartment.Bottom, 3);
        p.Line(0, compartment.Top, Width, compartment.Top, 3);
        p.Shadow(new SKRect(0, compartment.Top - 6, Width, compartment.Top + 10), blur: 8, dx: 0, dy: 4);
    }

    private static void OpenBook(Painter p, SKRect r, int book)
    {
        var cover = BookshelfParts.TallSpines[book - 1];
        p.Shadow(r, radius: 8, blur: 18, dx: 14, dy: 18);
        // The negative inset makes the cover 12 px larger than the pages, so it shows as a border
        // round them.
        p.Fill(Shapes.Inset(r, -12), cover, radius: 12);
        // Each page stops 3 px short of the middle, leaving a 6 px gutter for the 3 px fold line.
        var left = new SKRect(r.Left, r.Top, r.MidX - 3, r.Bottom);
        var right = new SKRect(r.MidX + 3, r.Top, r.Right, r.Bottom);
        CloseUpParts.Page(p, left, 4);
        CloseUpParts.Page(p, right, 4);
        p.Line(r.MidX, r.Top + 4, r.MidX, r.Bottom - 4, 3, Palette.GreyDeep);
        switch (book)
        {
            case 1: BookPages.SeedsToFlower(p, Shapes.Inset(left, 30), Shapes.Inset(right, 30)); break;
            case 2: BookPages.BarChart(p, Shapes.Inset(left, 30), Shapes.Inset(right, 30)); break;
            default: BookPages.SunAndMoon(p, Shapes.Inset(left, 30), Shapes.Inset(right, 30)); break;
        }
    }
}
