using Tools.Painting.Pictures;

namespace Tools.Painting;

/// <summary>Every picture the game ships, painted by our own code.</summary>
public static class PictureCatalog
{
    public static IReadOnlyList<Picture> All { get; } = new Picture[]
    {
        new StudyDoorWall(),
        new WoodButton(),
    };
}
