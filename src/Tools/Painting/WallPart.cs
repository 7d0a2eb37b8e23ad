using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// A part of a wall thing's close-up that a lock paints over while the game is played (a fuse box
/// lever thrown up or down, a picture of <see cref="Part"/> of the close-up). Each of its pictures is
/// painted small onto the wall too ("8-fusebox-lever1" with "switch_up" gets
/// "8-fusebox-lever1-switch_up-wall"), laid over the thing on the wall while the close-up's part shows
/// that picture; with none of them shown, the wall's own painting of the thing shows through.
/// <see cref="Source"/> names the object that shows the part's pictures in the close-up, with the
/// names of its parents above it ("Lever1Up/Lever").
/// </summary>
public sealed record WallPart(WallThing Thing, string Name, SKRect Part, string Source, Picture[] States)
{
    /// <summary>Where the part lies on the wall, in whole pixels so the laid-over picture and its place agree exactly.</summary>
    public SKRect Area
    {
        get
        {
            var r = Thing.At.Map(Part);
            return new SKRect(MathF.Floor(r.Left), MathF.Floor(r.Top), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));
        }
    }

    /// <summary>
    /// The wall picture's name: the part's and the state's ("8-fusebox-lever1-switch_up-wall"), or the state's alone
    /// where it already names the part ("2-desk-1-2-wall"); in the lamp's light with "-on".
    /// </summary>
    public static string PieceName(string part, string state, bool lit = false) =>
        (state.StartsWith(part + "-") ? $"{state}-wall" : $"{part}-{state}-wall") + (lit ? "-on" : "");

    /// <summary>The wall picture of each state, in the wall's own light; on a lamp-lit wall (<see cref="WallThing.Lit"/>) each also in the lamp's light.</summary>
    public IEnumerable<Picture> Pieces(string folder, float dark, float lit) =>
        States.SelectMany(state => Thing.Lit ? new[] { Piece(state, folder, dark, false), Piece(state, folder, lit, true) } : new[] { Piece(state, folder, dark, false) });

    private Picture Piece(Picture state, string folder, float darkness, bool lit) =>
        Thing.Piece(PieceName(Name, state.Name, lit), Area, new Placed(state, Part.Location), folder, darkness, lit);

    /// <summary>A picture painted at <paramref name="at"/> of the close-up, as the lock lays it there.</summary>
    private sealed class Placed(Picture picture, SKPoint at) : Picture
    {
        public override string Name => picture.Name;

        public override void Paint(Painter p)
        {
            p.Canvas.Save();
            p.Canvas.Translate(at.X, at.Y);
            picture.Paint(p);
            p.Canvas.Restore();
        }
    }
}
