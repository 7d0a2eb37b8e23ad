using Engine.Scene;
using Game.Navigation;
using Tools.Painting;

namespace Tools.Rooms;

/// <summary>Room 2, the workshop: views 5 to 8.</summary>
public static class WorkshopRoom
{
    public static void Build(SceneBuilder b, PanelBuilder p, SceneObject mainPanel)
    {
        var doorWall = p.View(mainPanel, 5, "5", active: false);
        p.View(mainPanel, 6, "6", active: false);
        p.View(mainPanel, 7, "7", active: false);
        p.View(mainPanel, 8, "8", active: false);

        // Back through the door into the study, facing the workshop door again.
        var door = p.Hotspot(doorWall, "StudyDoorButton", Layout.View5.StudyDoor);
        b.Add<RoomChange>(door, r => { r.SetSeenNumMin = 1; r.SetSeenNumMax = 4; r.SetSeenNum = 4; });
    }
}
