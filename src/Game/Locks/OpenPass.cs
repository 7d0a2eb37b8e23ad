using System.Globalization;
using Game.MainScene;

namespace Game.Locks;

/// <summary>
/// The lock of the tap, button, number, picture and block kinds. A continued game turns its number,
/// picture and block dials back to the saved positions before its first frame.
/// </summary>
public class OpenPass : OpenPassBase
{
    // At most the last ten saved values are read: one per dial.
    public const int MaxDials = 10;

    protected override void Start()
    {
        if (passType.ToString() is not ("Number" or "Image" or "Block")) return;
        if (!Main.Instance!.isLoad) return;
        var values = Persistence.Save.Instance!.GetSaveList(SaveKey, MaxDials);
        if (values.Count == 0) return;
        var dials = tpbl!.Children.Select(child => child.GetComponent<PassCode>()).OfType<PassCode>().ToList();
        // Fewer saved values than dials: the dials without one keep their authored positions.
        for (var i = 0; i < dials.Count && i < values.Count; i++)
        {
            // An open lock hides its dials: hidden since the scene loaded, a dial has had no creation
            // step and does not know its lock yet.
            if (dials[i].Parent == null) dials[i].getParent();
            // A damaged or hand-edited entry must not leave the lock unbuilt, out of the player's reach
            // for good: that dial stays where the room has it.
            if (!int.TryParse(values[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var position))
            {
                Runtime.Log.Warning($"The saved entry of the lock '{SaveKey}' holds \"{values[i]}\" for dial {i + 1}, which is no position; that dial stays as the room has it.");
                continue;
            }
            dials[i].passNum = position;
            dials[i].UpdatePass();
        }
    }
}
