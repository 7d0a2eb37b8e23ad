using Engine.Scene;
using Engine.UI;

namespace EngineTests.Support;

/// <summary>Saves in two steps on a click, flushing after each, and notes what the file held in between.</summary>
public sealed class TwoStepSaver : Component, IClickHandler
{
    public string? FileBetweenSteps;
    public string FilePath = "";

    public void OnClick()
    {
        Runtime.Store.SetString("first", "1");
        Runtime.Store.Flush();
        FileBetweenSteps = File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;
        Runtime.Store.SetString("second", "2");
        Runtime.Store.Flush();
    }
}
