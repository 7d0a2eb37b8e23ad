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
    /// <summary>About sixteen of the room's full-view pictures.</summary>
    public const long DefaultBudgetBytes = 48L << 20;

    /// <summary>Pictures this many moves away or nearer are decoded ahead and kept.</summary>
    public const int Near = 1;

    private PictureDistance? _distance;

    public void SceneLoaded(Engine.Scene.Scene scene) => _distance = new PictureDistance(scene);

    /// <summary>Once a frame, after the game's logic: what is near may have changed.</summary>
    public void Update()
    {
        if (_distance != null) textures.Arrange(_distance.Measure(), Near, budgetBytes);
    }
}
