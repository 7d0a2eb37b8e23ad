/*
 * Paints the same wall in two lights, with one flag choosing the name, the darkness, the clock's
 * readable argument and the closing light. Paint goes from the wall and floor to the things before
 * them.
 */
using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>The study's fourth wall: the grandfather clock and the door to the workshop, at dusk or lamplit.</summary>
public sealed class StudyClockWall : Picture
{
    private readonly bool _lit;

    public StudyClockWall(bool lit) => _lit = lit;

    public override string Name => _lit ? "4-on" : "4";
    public override string Folder => "room1";
    public override float Darkness => _lit ? Lighting.Lamplit : Lighting.Dusk;

    public override void Paint(Painter p)
    {
        var v = Layout.View4.Clock;
        RoomParts.WallAndFloor(p, Width, Height, Palette.OchreLight, Palette.Ochre);
        Ornaments.PaletteOnHook(p, new SKRect(375, 250, 455, 330));
        Ornaments.Easel(p, new SKRect(700, 540, 790, 800));
        RoomParts.Door(p, Layout.View4.WorkshopDoor, Palette.TealLight, Palette.Teal, Palette.TealDeep);
        ClockParts.GrandfatherClock(p, v, Layout.View4.ClockFace, Layout.View4.ClockBase, readable: _lit);
        // The light comes last so that it falls over everything painted above; moved earlier, it
        // would miss whatever followed.
        if (_lit) Lighting.LampFromLeft(p, Height);
        else Lighting.DuskWash(p, Width, Height);
    }
}
