using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// Something on a wall view that opens, empties or lights up: its close-up in each state, and how the
/// wall shows it (small, through <see cref="At"/>). The wall's own picture paints the first state; each
/// later state is a picture of <see cref="Area"/> laid over the wall ("1-cabinet-open" gets
/// "1-cabinet-open-wall"), shown while the close-up shows that state. <see cref="Light"/> is the light
/// the wall lays over everything after its things (lit or not), laid over the pictures' things too.
/// </summary>
public sealed record WallThing(string View, Miniature At, SKRect Area, Picture[] States, bool Lit = false, Action<Painter, bool>? Light = null)
{
    /// <summary>The close-up's picture at the start: the one the wall's own picture shows.</summary>
    public Picture Shut => States[0];

    /// <summary>Paints the thing on the wall as its close-up shows <paramref name="state"/>.</summary>
    public void Paint(Painter wall, Picture state) => At.Paint(wall, state, Area);

    /// <summary>The wall pictures of the later states; with <see cref="Lit"/>, each also in the lamp's light ("-wall-on").</summary>
    public IEnumerable<Picture> Pieces(string folder, float dark, float lit) =>
        States.Skip(1).SelectMany(state => Lit
            ? new[] { Piece(PieceName(state.Name), Area, state, folder, dark, lit: false), Piece(PieceName(state.Name, lit: true), Area, state, folder, lit, lit: true) }
            : new[] { Piece(PieceName(state.Name), Area, state, folder, dark, lit: false) });

    public static string PieceName(string state, bool lit = false) => state + "-wall" + (lit ? "-on" : "");

    /// <summary>A picture of <paramref name="area"/> (wall pixels) to lay over the wall: <paramref name="closeUp"/> painted small, as the wall paints this thing.</summary>
    internal Picture Piece(string name, SKRect area, Picture closeUp, string folder, float darkness, bool lit) => new WallPiece(this, name, area, closeUp, folder, darkness, lit);

    private sealed class WallPiece(WallThing thing, string name, SKRect area, Picture closeUp, string folder, float darkness, bool lit) : Picture
    {
        public override string Name => name;
        public override string Folder => folder;
        public override int Width => (int)area.Width;
        public override int Height => (int)area.Height;
        public override float Darkness => darkness;

        public override void Paint(Painter p)
        {
            var canvas = p.Canvas;
            canvas.Translate(-area.Left, -area.Top);
            canvas.SaveLayer();
            thing.At.Paint(p, closeUp, area);
            if (thing.Light != null)
            {
                // Only on the thing's own pixels: the light must not tint the wall showing through around it.
                using var onTop = new SKPaint { BlendMode = SKBlendMode.SrcATop };
                canvas.SaveLayer(onTop);
                thing.Light(p, lit);
                canvas.Restore();
            }
            canvas.Restore();
        }
    }
}
