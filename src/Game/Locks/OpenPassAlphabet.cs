using System.Globalization;
using Engine.Scene;

namespace Game.Locks;

/// <summary>
/// The letter lock: each direct child of "TriggerPassButtonList" is a letter slot whose child "next"
/// holds the slot's position. A continued game turns its slots back to the saved letters before its
/// first frame, as the dials of the other locks are: what the player turned is not lost by quitting.
/// </summary>
public class OpenPassAlphabet : OpenPassBase
{
    protected override void Start() =>
        RestoreSavedPositions(tpbl!.Children.Select(NextOf).ToList(), next => ((PassCodeAlphabetNext)next).ShowLetter());

    public override void PassCodeSave()
    {
        var values = new List<string>();
        foreach (var slot in tpbl!.Children)
            values.Add(NextOf(slot).passNum.ToString(CultureInfo.InvariantCulture));
        Persistence.Save.Instance!.SetSaveList(SaveKey, values);
    }

    private static PassCodeAlphabetNext NextOf(SceneObject slot) =>
        slot.Find("next")?.GetComponent<PassCodeAlphabetNext>()
        ?? throw new InvalidOperationException($"The letter slot {ScenePath.Of(slot)} has no child \"next\" with a PassCodeAlphabetNext.");
}
