using Tools.Painting.Pictures;

namespace Tools.Painting;

/// <summary>Every picture the game ships, painted by our own code.</summary>
public static class PictureCatalog
{
    public static IReadOnlyList<Picture> All { get; } = new Picture[]
    {
        new StudyDoorWall(),
        new StudyDeskWall(),
        new StudyLampWall(lit: false),
        new StudyLampWall(lit: true),
        new StudyClockWall(lit: false),
        new StudyClockWall(lit: true),
        new WoodButton(),
    };
}
