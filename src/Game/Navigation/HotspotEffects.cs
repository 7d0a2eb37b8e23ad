using Engine.Scene;
using Game.Core;

namespace Game.Navigation;

/// <summary>The authored effects hotspots and locks share: picture changes and objects shown and hidden, all recorded through <see cref="Move"/>.</summary>
internal static class HotspotEffects
{
    /// <summary>Applies each picture change in order; an entry without a panel is a fault of the room's content.</summary>
    public static void ApplyPictures(Component owner, IEnumerable<ImageChange> changes)
    {
        var move = Move.Instance!;
        foreach (var change in changes)
            move.ImageChange(change.panel ?? throw new InvalidOperationException($"{ScenePath.Of(owner.SceneObject)}: a picture change has no panel."), change.img);
    }

    /// <summary>Shows every set entry of <paramref name="shown"/>, then hides every set entry of <paramref name="hidden"/>.</summary>
    public static void ShowAndHide(IEnumerable<SceneObject?> shown, IEnumerable<SceneObject?> hidden)
    {
        var move = Move.Instance!;
        foreach (var obj in shown.WhereNotNull()) move.ActiveChange(obj, true);
        foreach (var obj in hidden.WhereNotNull()) move.ActiveChange(obj, false);
    }
}
