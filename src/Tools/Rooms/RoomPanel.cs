using Engine.Scene;

namespace Tools.Rooms;

/// <summary>A view or close-up as the game expects it: a picture with its hotspots ("TriggerButtonList") and its close-ups ("PanelList").</summary>
public sealed record RoomPanel(SceneObject Obj, SceneObject Hotspots, SceneObject CloseUps)
{
    public string Name => Obj.Name;
}
