using Game.Core;

namespace Tools.Rooms;

/// <summary>
/// The room's solution, step by step as a player makes them: each lock opened with the answer its
/// clue paints. The one source of it: the content tests play it headless (tests/Game.Tests/Content/
/// Walkthrough.cs, checking the room after each stage) and the frames benchmark's whole play walks
/// it in the window (bench/Bench/WholePlay.cs).
/// </summary>
public static class RoomSolution
{
    /// <summary>One move of a player.</summary>
    public abstract record Step;

    /// <summary>Back out to the wall and turn right until wall <paramref name="View"/> shows.</summary>
    public sealed record Face(int View) : Step;

    /// <summary>Open the close-up named <paramref name="CloseUp"/> from where the player is.</summary>
    public sealed record Open(string CloseUp) : Step;

    /// <summary>Click the hotspot or lock part at <paramref name="Path"/> of the close-up shown, <paramref name="Times"/> times, waiting <paramref name="Wait"/> seconds after each.</summary>
    public sealed record Tap(string Path, int Times = 1, float Wait = TapSeconds) : Step;

    /// <summary>Select <paramref name="Item"/> in the item bar.</summary>
    public sealed record Select(ItemType Item) : Step;

    /// <summary>Wait for a lock or a hotspot to finish giving <paramref name="Item"/>, then close the zoom window on it.</summary>
    public sealed record Receive(ItemType Item, float Wait = 1.2f) : Step;

    /// <summary>Step back out of the close-up.</summary>
    public sealed record Back : Step;

    public sealed record Wait(float Seconds) : Step;

    /// <summary>Click the object at the whole path <paramref name="Path"/>.</summary>
    public sealed record Click(string Path) : Step;

    /// <summary>A player's moment between two taps: a dial's turn has begun.</summary>
    public const float TapSeconds = 0.05f;

    private const string Dials = "PasswordList/TriggerPassButtonList/";

    /// <summary>Each dial (or wheel) of the close-up's lock turned on by the given number of steps.</summary>
    private static Step[] Dial(params int[] steps) => steps.Select((n, i) => (Step)new Tap($"{Dials}PassCode{i}", n)).ToArray();

    // The study.

    /// <summary>Drawer 2: the second book's bar chart, 2-4-1, tried with the check button.</summary>
    public static readonly Step[] DeskDrawer =
        [new Face(2), new Open("2-deskPanel"), .. Dial(2, 4, 1), new Tap("PasswordList/CheckButton"), new Receive(ItemType.DRIVER)];

    /// <summary>The lamp, then the dark under the desk, where the camera shows.</summary>
    public static readonly Step[] LampAndUnderTheDesk =
        [new Open("2-desk-bottomPanel1"), new Tap("LampSwitchButton"), new Back(), new Back(), new Open("2-underPanel")];

    public static readonly Step[] Camera = [new Click("/Canvas/Camera/CameraFlame"), new Receive(ItemType.PEN, Wait: 0.5f)];

    /// <summary>The colour box: red, teal, yellow, violet, on dials whose pictures run green, red, orange, teal, violet, yellow.</summary>
    public static readonly Step[] ColourBox =
        [new Face(3), new Open("3-boxPanel"), .. Dial(1, 3, 5, 4), new Wait(1.2f), new Tap("GetHAMMERButton"), new Receive(ItemType.HAMMER, Wait: 0.1f)];

    /// <summary>The clock stopped at 10:25.</summary>
    public static readonly Step[] Clock = [new Face(4), new Open("4-clockPanel"), .. Dial(1, 0, 2, 5), new Receive(ItemType.KEY)];

    /// <summary>The painting: four tiles bring it back, and the vase's arrows with it (tiles 4, 7, 13 and 23, counted 1 to 25 row by row; each turn ends first).</summary>
    public static readonly Step[] Painting =
    [
        new Face(1), new Open("1-paintingPanel"),
        .. new[] { (0, 3), (1, 1), (2, 2), (4, 2) }.Select(t => new Tap($"{Dials}ReversibleRow{t.Item1}/ReversibleChild{t.Item2}", Wait: 0.8f)),
    ];

    /// <summary>← → → ← → on the cabinet, then the check button.</summary>
    public static readonly Step[] Cabinet =
    [
        new Back(), new Open("1-cabinetPanel"),
        .. new[] { 0, 1, 1, 0, 1 }.Select(arrow => new Tap($"{Dials}TapAnimation{arrow}", Wait: 0.2f)),
        new Tap("PasswordList/CheckButton"), new Wait(1.2f), new Tap("GetSOUGANButton"), new Receive(ItemType.SOUGAN, Wait: 0.1f),
    ];

    /// <summary>The brass key opens the workshop door and takes the player through.</summary>
    public static readonly Step[] StudyDoor = [new Face(4), new Select(ItemType.KEY), new Tap("UseKEYButton"), new Wait(0.2f)];

    public static IEnumerable<Step> Study => [.. DeskDrawer, .. LampAndUnderTheDesk, .. Camera, .. ColourBox, .. Clock, .. Painting, .. Cabinet, .. StudyDoor];

    // The workshop, to the toolbox's flashlight.

    public static readonly Step[] Bust = [new Face(5), new Open("5-bustPanel"), new Select(ItemType.HAMMER), new Tap("UseHAMMERButton"), new Wait(1.5f)];

    /// <summary>The slip in the bust: 4 1 7.</summary>
    public static readonly Step[] Crate =
        [new Back(), new Open("5-cratePanel"), .. Dial(4, 1, 7), new Wait(1.2f), new Tap("GetONOButton"), new Receive(ItemType.ONO, Wait: 0.1f)];

    public static readonly Step[] Binoculars = [new Face(6), new Open("6-windowPanel"), new Select(ItemType.SOUGAN), new Tap("UseSOUGANButton"), new Wait(0.3f)];

    /// <summary>Through the binoculars the far sign reads RANCH; the letter wheels run A C E H K N R U W Y.</summary>
    public static readonly Step[] LetterCabinet =
    [
        new Back(), new Back(), new Open("6-cabinetPanel"),
        .. new[] { 6, 0, 5, 1, 3 }.Select((steps, slot) => new Tap($"{Dials}PassCode{slot}/next", steps)),
        new Wait(1.2f),
    ];

    public static readonly Step[] Photo = [new Open("6-photoPanel"), new Back()];

    /// <summary>The ultraviolet pen on the poster shows the marks ☆ ○ □ △.</summary>
    public static readonly Step[] Poster = [new Face(7), new Open("7-posterPanel"), new Select(ItemType.PEN), new Tap("UsePENButton")];

    /// <summary>The keypad runs ○ △ □ ☆.</summary>
    public static readonly Step[] Toolbox =
    [
        new Face(8), new Open("8-toolboxPanel"),
        .. new[] { 3, 0, 2, 1 }.Select(key => new Tap($"{Dials}TapAnimation{key}", Wait: 0.3f)),
        new Wait(1.2f), new Tap("GetLIGHTButton"), new Receive(ItemType.LIGHT, Wait: 0.1f),
    ];

    public static IEnumerable<Step> WorkshopToTheToolbox => [.. Bust, .. Crate, .. Binoculars, .. LetterCabinet, .. Photo, .. Poster, .. Toolbox];

    // The end of the workshop, from the fuse box to the iron key.

    /// <summary>The screwdriver takes the fuse box's cover off; the flashlight shows the scratches in the hatch.</summary>
    public static readonly Step[] FuseBoxAndHatch =
    [
        new Back(), new Open("8-fuseboxPanel"), new Select(ItemType.DRIVER), new Tap("UseDRIVERButton"),
        new Face(6), new Open("6-hatchPanel"), new Tap("OpenHatchButton", Wait: 0.5f), new Select(ItemType.LIGHT), new Tap("UseLIGHTButton"),
    ];

    /// <summary>Grape and banana entered on the pantry's lock, which takes no answer until the levers bring the power.</summary>
    public static readonly Step[] PantryUnpowered = [new Face(7), new Open("7-pantryPanel"), .. Dial(1, 5), new Wait(1.2f)];

    /// <summary>The levers: up, down, up.</summary>
    public static readonly Step[] Levers =
    [
        new Face(8), new Open("8-fuseboxPanel"),
        new Tap($"{Dials}Lever1Up", Wait: 0.2f), new Tap($"{Dials}Lever2Down", Wait: 0.2f), new Tap($"{Dials}Lever3Up", Wait: 1.2f),
    ];

    /// <summary>With the answer standing, the pantry opens as soon as it is seen again.</summary>
    public static readonly Step[] Pantry = [new Face(7), new Open("7-pantryPanel"), new Wait(1.2f), new Tap("GetWOODButton"), new Receive(ItemType.WOOD, Wait: 0.1f)];

    /// <summary>The log and the axe on the chopping block split the log.</summary>
    public static readonly Step[] ChoppingBlock =
        [new Face(8), new Open("8-blockPanel"), new Select(ItemType.WOOD), new Tap("OpenPassButton_Maki"), new Select(ItemType.ONO), new Tap("OpenPassButton_Maki")];

    public static readonly Step[] IronKey = [new Tap("GetKEY2Button"), new Receive(ItemType.KEY2, Wait: 0.1f)];

    public static IEnumerable<Step> WorkshopFromTheFuseBox => [.. FuseBoxAndHatch, .. PantryUnpowered, .. Levers, .. Pantry, .. ChoppingBlock, .. IronKey];

    public static IEnumerable<Step> Workshop => [.. WorkshopToTheToolbox, .. WorkshopFromTheFuseBox];
}
