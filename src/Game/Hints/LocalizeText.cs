using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Hints;

/// <summary>
/// Fills the text label on its own object with the master table's text of <see cref="textId"/> in the
/// current language: when created, and again when the player chooses another language.
/// </summary>
public sealed class LocalizeText : Base
{
    /// <summary>The master table's id of the text shown.</summary>
    [CustomLabel("テキストID")]
    public string textId = "";

    protected override void Awake() => Refresh();

    /// <summary>Shows the text of <see cref="textId"/> in the current language.</summary>
    public void Refresh()
    {
        var label = GetComponent<Text>()
            ?? throw new InvalidOperationException($"LocalizeText \"{textId}\" on {ScenePath.Of(SceneObject)} has no text label.");
        label.text = MasterData.Instance!.GetMessage(textId);
    }

    /// <summary>Shows another text of the table (a button whose word depends on where it was opened from).</summary>
    public void Show(string id)
    {
        textId = id;
        Refresh();
    }
}
