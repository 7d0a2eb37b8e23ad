using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// The clock base's four dial windows on the study wall, showing the time the clock stopped at: laid over
/// the wall once the clock lock is open, whose close-up keeps showing that answer. Dusk or lamplit, as the wall.
/// </summary>
public sealed class ClockDialsWall : Picture
{
    private readonly bool _lit;

    public ClockDialsWall(bool lit) => _lit = lit;

    /// <summary>The digits the opened lock shows, left to right: the hour and the minutes of the stopped time.</summary>
    public static string Answer => $"{ClockParts.StoppedHour}{ClockParts.StoppedMinute:00}";

    public static string Part => "4-clock-dials";
    public static string State => $"{Part}-{Answer}";

    public override string Name => WallThing.PieceName(State, _lit);
    public override string Folder => "room1";
    public override int Width => (int)Area.Width;
    public override int Height => (int)Area.Height;
    public override float Darkness => _lit ? Lighting.Lamplit : Lighting.Dusk;

    /// <summary>Where the windows lie on the wall, in whole pixels so the picture and its place agree exactly.</summary>
    public static SKRect Area
    {
        get
        {
            var windows = ClockParts.BaseWindows(Layout.View4.ClockBase);
            return new SKRect(MathF.Floor(windows[0].Left), MathF.Floor(windows[0].Top), MathF.Ceiling(windows[^1].Right), MathF.Ceiling(windows[^1].Bottom));
        }
    }

    public override void Paint(Painter p)
    {
        p.Canvas.Translate(-Area.Left, -Area.Top);
        var windows = ClockParts.BaseWindows(Layout.View4.ClockBase);
        for (var i = 0; i < windows.Length; i++) ClockParts.BaseWindow(p, windows[i], Answer[i]);
    }
}
