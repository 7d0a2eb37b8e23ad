namespace Desktop.Platform;

/// <summary>
/// Lets the scene a load replaced go. What a scene is made of lives long, so the collector keeps it in
/// its oldest generation, which only a full collection empties, and a play never needs one by itself:
/// the scene before a new game or a continue, and what the start read once (the font's file, the scene
/// file's text), would stay resident to the end. So a moment after a new scene is shown (once it has
/// settled), one full collection is made, in the background beside the frames.
/// </summary>
public sealed class SceneGarbage(int framesToSettle = SceneGarbage.DefaultFramesToSettle)
{
    public const int DefaultFramesToSettle = 30;

    private object? _collectedAfter;
    private object? _shown;
    private int _framesShown;

    /// <summary>Once a frame with the scene shown; true when a full collection was asked for now.</summary>
    public bool CollectIfDue(object? scene)
    {
        if (scene == null || ReferenceEquals(scene, _collectedAfter)) return false;
        if (!ReferenceEquals(scene, _shown)) (_shown, _framesShown) = (scene, 0);
        if (++_framesShown < framesToSettle) return false;
        _collectedAfter = scene;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        return true;
    }
}
