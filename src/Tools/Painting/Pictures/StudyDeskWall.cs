using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study's second wall: the writing desk with its three drawers, the notebook and the chair.</summary>
public sealed class StudyDeskWall : Picture
{
    public override string Name => "2";
    public override string Folder => "room1";

    public override void Paint(Painter p)
    {
        RoomParts.WallAndFloor(p, Width, Height, Palette.OchreLight, Palette.Ochre);
        // Late afternoon outside: the light is turning towards the dusk of the lamp wall.
        StudyFurniture.Window(p, new SKRect(150, 80, 410, 270), Palette.SkyDawn, Palette.SkyGlow);
        Sketch(p, new SKRect(520, 120, 660, 250));
        var v = Layout.View2.Desk;
        StudyFurniture.Desk(p, v, Layout.View2.Drawer1, Layout.View2.Drawer2, Layout.View2.Drawer3);
        // Drawers 1 and 2 as their close-up paints them, the block lock and its check button where the close-up has them.
        foreach (var drawer in new[] { WallThings.Drawer1, WallThings.Drawer2 }) drawer.Paint(p, drawer.Shut);
        StudyFurniture.NotebookLying(p, Shapes.Inset(Layout.View2.Notebook, 12, 0) with { Top = 350, Bottom = 390 });
        StudyFurniture.BrushJar(p, new SKRect(600, 292, 652, 380));
        StudyFurniture.ChairFromBehind(p, Layout.View2.Chair);
        p.Glow(new SKPoint(280, 170), 420, new SKColor(0xFF, 0xF4, 0xD0, 0x40));
    }

    /// <summary>A small pencil study of a sunflower pinned to the wall.</summary>
    private static void Sketch(Painter p, SKRect r)
    {
        p.Shadow(r, blur: 6, dx: 5, dy: 6);
        p.Fill(r, Palette.Cream);
        RoomParts.Stem(p, new SKPoint(r.MidX, r.Bottom - 10), new SKPoint(r.MidX, r.Top + 50), 1, scale: 0.7f);
        RoomParts.Sunflower(p, new SKPoint(r.MidX, r.Top + 48), 30, 0);
        p.Ellipse(Shapes.Around(new SKPoint(r.MidX, r.Top + 6), 10, 10), Palette.Rose, width: 1.5f);
    }
}
