using Engine.Scene;
using Engine.UI;
using Game.Core;

namespace Game.Hints;

/// <summary>Fills the text label on its own object with the master table's text of <see cref="textId"/> in the device language.</summary>
public sealed class LocalizeText : Base
{
    public string textId = "";

    protected override void Awake()
    {
        var label = GetComponent<Text>()
            ?? throw new InvalidOperationException($"LocalizeText \"{textId}\" on {ScenePath.Of(SceneObject)} has no text label.");
        label.text = MasterData.Instance!.GetMessage(textId);
    }
}
