/*
 * Writes the called method's name and argument to Rec, so a test can tell which method, which
 * overload and which argument value a call arrived with.
 */
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>Methods for buttons to call; each records how it was called.</summary>
public sealed class Receiver : Component
{
    public void Open() => Rec.Add("Open()");
    public void Slot(int index) => Rec.Add($"Slot({index})");
    /// <summary>
    /// Invariant culture keeps 0.5 as "0.5" on machines that write a decimal comma.
    /// </summary>
    public void Volume(float value) => Rec.Add($"Volume({value.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
    public void Toggle(bool on) => Rec.Add($"Toggle({on})");
    public void Say(string words) => Rec.Add($"Say({words})");
    public void Turn(Direction direction) => Rec.Add($"Turn({direction})");
    public void Over() => Rec.Add("Over()");
    public void Over(int n) => Rec.Add($"Over({n})");
    private void Hidden() => Rec.Add("Hidden()");
}
