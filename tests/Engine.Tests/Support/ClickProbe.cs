/*
 * Lets a test see a click in Rec and react to it: the entry is added before the optional callback
 * runs.
 */
using Engine.Scene;
using Engine.UI;

namespace EngineTests.Support;

/// <summary>Records "Id.Click" when clicked.</summary>
public sealed class ClickProbe : Component, IClickHandler
{
    public string tag = "";
    public Action? then;

    public string Id => tag.Length > 0 ? tag : SceneObject.Name;

    public void OnClick()
    {
        Rec.Add($"{Id}.Click");
        then?.Invoke();
    }
}
