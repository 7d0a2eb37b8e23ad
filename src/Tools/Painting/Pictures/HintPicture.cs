using SkiaSharp;

namespace Tools.Painting.Pictures;

/// <summary>
/// One page of the hint window: a view or close-up painted as the game shows it, with what matters
/// ringed, optionally set to its answer (<paramref name="answer"/>) and tagged.
/// </summary>
public sealed class HintPicture(string name, Picture basePicture, IReadOnlyList<SKRect> rings, HintTag? tag = null, Action<Painter>? answer = null) : Picture
{
    public override string Name => name;

    /// <summary>The view or close-up the page is painted from.</summary>
    public Picture BasePicture => basePicture;
    public override string Folder => "hints";
    public override int Width => basePicture.Width;
    public override int Height => basePicture.Height;
    public override float Darkness => basePicture.Darkness;

    public override void Paint(Painter p)
    {
        basePicture.Paint(p);
        // The hint's own marks stand out in full light, however dark the room.
        var lit = new Painter(p.Canvas);
        var seed = name.Sum(ch => ch);
        foreach (var ring in rings) HintMarks.Ring(lit, ring, Width, Height, seed++);
        answer?.Invoke(lit);
        if (tag is not null) HintMarks.Tag(lit, tag);
    }
}
