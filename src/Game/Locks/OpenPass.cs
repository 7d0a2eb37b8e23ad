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
        var dials = tpbl!.Children.Select(child => child.GetComponent<PassCode>()).OfType<PassCode>().ToList();
        RestoreSavedPositions(dials, dial => dial.UpdatePass());
    }
}
