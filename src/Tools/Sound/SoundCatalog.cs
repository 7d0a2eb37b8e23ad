/*
 * Pairs each clip's name with the method that composes it and, for most, a closing fade; the
 * methods are held as delegates, so nothing is synthesised until a recipe is rendered.
 */
namespace Tools.Sound;

/// <summary>Every clip the game plays, by the file name it loads.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// FadeOut is in seconds. The last two entries leave it at the record's default, which Render
    /// uses only when the composed track does not loop.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> All = new SoundRecipe[]
    {
        new("se_footstep", WorldEffects.Footstep, FadeOut: 0.04),
        new("se_select", UiEffects.Select, FadeOut: 0.03),
        new("se_close", UiEffects.Close, FadeOut: 0.03),
        new("se_itemget", WorldEffects.ItemGet, FadeOut: 0.1),
        new("se_itemuse", WorldEffects.ItemUse, FadeOut: 0.06),
        new("se_machine", UiEffects.Machine, FadeOut: 0.015),
        new("se_buttontap", UiEffects.ButtonTap, FadeOut: 0.015),
        new("se_passopen", WorldEffects.PassOpen, FadeOut: 0.12),
        new("se_gamestart", WorldEffects.GameStart, FadeOut: 0.25),
        new("se_camera", WorldEffects.Camera, FadeOut: 0.06),
        new("se_locked", WorldEffects.Locked, FadeOut: 0.03),
        new("bgm", BackgroundMusic.Compose),
        new("clear", ClearMusic.Compose),
    };
}
