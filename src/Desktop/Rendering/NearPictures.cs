using Game.Navigation;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Keeps the room's pictures within a budget of texture memory: those a move away from what the
/// player sees are decoded ahead, the farther ones released when the budget is full (farthest first),
/// and those nothing can reach now (the title once the game is entered, a closed hint's pages) at once.
/// </summary>
public sealed class NearPictures(TextureCache<Texture2D> textures, long budgetBytes = NearPictures.DefaultBudgetBytes)
{
    /// <summary>
    /// About eleven of the room's full-view pictures at their files' size: what one move away needs in
    /// most places. Pictures decoded smaller (<see cref="TextureCache{TTexture}.CanvasScale"/>) keep to a
    /// budget as much smaller, so that it still holds as many of them.
    /// </summary>
    public const long DefaultBudgetBytes = 32L << 20;

    /// <summary>Pictures this many moves away or nearer are decoded ahead and kept.</summary>
    public const int Near = 1;

    private static readonly TimeSpan ReadingSlice = TimeSpan.FromMilliseconds(3);

    /// <summary>How long distances measured in one place are trusted: a picture changed in place is seen within it.</summary>
    public static readonly TimeSpan MeasureAgainAfter = TimeSpan.FromMilliseconds(250);

    private Engine.Scene.Scene? _scene;
    private PictureDistance? _distance;
    private Dictionary<string, int>? _distances;
    private object? _measuredAt;
    private readonly System.Diagnostics.Stopwatch _sinceMeasured = new();
    private long _residentWhenArranged = -1;

    public void SceneLoaded(Engine.Scene.Scene scene) => (_scene, _distance, _distances) = (scene, null, null);

    /// <summary>
    /// Once a frame, after the game's logic (what is near may have changed), from the first frame on:
    /// before it, the start needs the processor for what that frame shows. The distances are measured
    /// again when the player has moved, or a moment after they were last (a picture changed in place,
    /// a window opened); in between the textures are arranged again only when what they take has grown
    /// past the budget: what is shown now is asked for by the drawing itself.
    /// </summary>
    public void Update()
    {
        if (_scene == null) return;
        // A scene just loaded is read a slice a frame; meanwhile only what is shown is asked for.
        _distance ??= PictureDistance.Reading(_scene);
        if (!_distance.ReadSome(ReadingSlice)) return;
        var scale = PictureDecoder.DrawnScale(textures.CanvasScale);
        var budget = (long)(budgetBytes * scale * scale);
        var here = Move.InstanceIfAny?.currentPanel;
        if (_distances == null || !ReferenceEquals(here, _measuredAt) || _sinceMeasured.Elapsed >= MeasureAgainAfter)
        {
            (_distances, _measuredAt) = (_distance.Measure(), here);
            _sinceMeasured.Restart();
        }
        else if (textures.ResidentBytes <= budget || textures.ResidentBytes == _residentWhenArranged) return;
        textures.Arrange(_distances, Near, budget);
        _residentWhenArranged = textures.ResidentBytes;
    }
}
