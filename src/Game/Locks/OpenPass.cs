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
            dials[i].passNum = int.Parse(values[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            dials[i].UpdatePass();
        }
    }
}
