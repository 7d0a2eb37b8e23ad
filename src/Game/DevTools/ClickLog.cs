using Engine.Scene;

namespace Game.DevTools;

/// <summary>Writes a line to the log when its button is clicked; a probe for wiring scenes and hosts.</summary>
public sealed class ClickLog : Component
{
    public void Write(string message) => Runtime.Log.Info("Clicked: " + message);
}
