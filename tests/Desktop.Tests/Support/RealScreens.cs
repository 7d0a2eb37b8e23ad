using Engine.Scene;

namespace Desktop.Tests.Support;

/// <summary>What the real game's screens must show, by the scene's own paths: the title screen, and the room's first view after a new game.</summary>
public static class RealScreens
{
    public const string TitleOverlay = "/Canvas/TitlePanel";
    public const string NewGameButton = "/Canvas/TitlePanel/NewGameButton";
    public const string HowToPlay = "/Canvas/AsobikataPanel";
    public const string HowToPlayClose = "/Canvas/AsobikataPanel/Card/CloseButton";

    public static readonly string[] TitlePictures = { TitleOverlay };
    // The buttons' English lines are gold on gold-brown wood: too close in colour to tell text from its background.
    public static readonly string[] TitleLabels = { "/Canvas/TitlePanel/NewGameButton/Text", "/Canvas/TitlePanel/ContinueButton/Text" };

    /// <summary>View 1 of the room, drawn at the view's rect.</summary>
    public static readonly string[] RoomPictures = { "/Canvas/MainPanel/Panel1" };
    public static readonly string[] RoomLabels = { "/Canvas/TopBar/Title" };

    public static readonly string[] HowToPlayLabels = { "/Canvas/AsobikataPanel/Card/CloseButton/Text" };

    /// <summary>The scene as a new game leaves it: the title overlay hidden, and the how-to-play panel shown or not.</summary>
    public static Scene AfterNewGame(Scene scene, bool howToPlayOpen)
    {
        Find(scene, TitleOverlay).SetActive(false);
        Find(scene, HowToPlay).SetActive(howToPlayOpen);
        return scene;
    }

    public static SceneObject Find(Scene scene, string path) =>
        scene.Find(path) ?? throw new InvalidOperationException($"The real scene has no {path}: has the room builder renamed it?");
}
