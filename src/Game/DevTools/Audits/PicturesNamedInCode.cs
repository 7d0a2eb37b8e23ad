namespace Game.DevTools.Audits;

/// <summary>
/// The pictures the code asks for by name, which no scene field references: the audit of unreferenced
/// pictures counts them as used. A test checks this list against the code, both ways.
/// </summary>
public static class PicturesNamedInCode
{
    public static readonly IReadOnlyList<string> All =
    [
        // The lamp switch lights these (Main.updateDesk3).
        "2-desk-3-open-on", "4-clock-on", "3-light-on", "3-on", "4-on",
        // The title logo of the player's language (Base's language table); the English one is in the scene.
        "title_text_ja",
        // The letter wheel's arrows, copied by the scene generator (SceneGenerator.ArrowUp, ArrowDown).
        "pass-top", "pass-bottom",
    ];
}
