/*
 * Builds the lists of pictures to paint: All for the game's sprites and Icons for the system,
 * which All leaves out. A picture with several states gets one object per state, because classes
 * such as BoxCloseUp fix their Name and drawing through constructor arguments. Single pictures are
 * written out by hand, while the private methods generate the families that follow an array or a
 * range, so a fruit added to FruitDial.Fruits brings in two more pictures with no edit here. An
 * item's bar version comes from a hand-kept list in SlotItems, so a new item needs an entry both
 * there and in All.
 */
using Tools.Painting.Pictures;

namespace Tools.Painting;

/// <summary>Every picture the game ships, painted by our own code.</summary>
public static class PictureCatalog
{
    /// <summary>
    /// Runs once, when the class is first used. Concat is lazy, so the closing ToList is what
    /// creates the generated pictures and fixes the list; later reads get the same objects in the
    /// same order. PaintingTiles adds 25 x 2 = 50 pictures and SlotItems adds 9, wrapping fresh
    /// item objects and not the ones listed here. HintPictures.All and WallThings.Pictures are read
    /// while this property is still null, so their initialisers must not read it back. A state
    /// missing from the array is not painted from this list: BoxCloseUp needs its three entries to
    /// yield 3-box, 3-box-open and 3-box-empty.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } = new Picture[]
    {
        new StudyDoorWall(),
        new StudyDeskWall(),
        new StudyLampWall(lit: false),
        new StudyLampWall(lit: true),
        new StudyClockWall(lit: false),
        new StudyClockWall(lit: true),
        new CabinetCloseUp(),
        new CabinetCloseUp(open: true),
        new CabinetCloseUp(emptied: true),
        new PaintingCloseUp(),
        new DoorCloseUp(),
        new DeskCloseUp(),
        new DeskDrawer1(0),
        new DeskDrawer1(1),
        new DeskDrawer1(2),
        new DeskDrawer2(),
        new Drawer3CloseUp(on: false),
        new Drawer3CloseUp(on: true),
        new NotebookCloseUp(open: false),
        new NotebookCloseUp(open: true),
        new UnderDeskCloseUp(),
        new LampCloseUp(lit: false),
        new LampCloseUp(lit: true),
        new ShelfCloseUp(),
        new ShelfCloseUp(pulledBook: 1),
        new ShelfCloseUp(pulledBook: 2),
        new ShelfCloseUp(pulledBook: 3),
        new BoxCloseUp(),
        new BoxCloseUp(open: true),
        new BoxCloseUp(emptied: true),
        new ClockCloseUp(lit: false),
        new ClockCloseUp(lit: true),
        new WorkshopDoorWall(),
        new WorkshopDoorWall(bustBroken: true),
        new WorkshopWindowWall(),
        new WorkshopPantryWall(),
        new WorkshopBenchWall(),
        new BustCloseUp(),
        new BustCloseUp(BustCloseUp.Cracking),
        new BustCloseUp(BustCloseUp.Breaking),
        new BustCloseUp(BustCloseUp.Broken),
        new CrateCloseUp(),
        new CrateCloseUp(open: true),
        new CrateCloseUp(emptied: true),
        new WindowCloseUp(),
        new SignView(),
        new LetterCabinetCloseUp(),
        new LetterCabinetCloseUp(open: true),
        new FruitPhoto(),
        new PosterCloseUp(),
        new PosterCloseUp(ultraviolet: true),
        new PantryCloseUp(),
        new PantryCloseUp(open: true),
        new PantryCloseUp(emptied: true),
        new PantryCloseUp(powered: true),
        new ToolboxCloseUp(),
        new ToolboxCloseUp(open: true),
        new ToolboxCloseUp(emptied: true),
        new FuseBoxCloseUp(),
        new FuseBoxCloseUp(open: true),
        new HatchCloseUp(),
        new HatchCloseUp(HatchCloseUp.Open),
        new HatchCloseUp(HatchCloseUp.Lit),
        new ChoppingBlockCloseUp(),
        new ChoppingBlockCloseUp(ChoppingBlockCloseUp.Log),
        new ChoppingBlockCloseUp(ChoppingBlockCloseUp.AxeLaid),
        new ChoppingBlockCloseUp(ChoppingBlockCloseUp.Split),
        new ChoppingBlockCloseUp(ChoppingBlockCloseUp.SplitKeyTaken),
        new TitleBack(),
        new TitleText(japanese: true),
        new TitleText(japanese: false),
        new Ending(),
        new WoodButton(),
        new ArrowButton(direction: -1),
        new ArrowButton(direction: 1),
        new BackButton(),
        new MenuButton(),
        new HintButton(),
        new CameraButton(),
        new PadlockIcon(open: false),
        new PadlockIcon(open: true),
        new PassArrow(up: true),
        new PassArrow(up: false),
        new SparkleIcon(),
        new BlankPicture(),
        new ItemBar(),
        new ItemSlot("slot"),
        new ItemSlot("empty"),
        new SlotSelectRing(),
        new ZoomWindow(),
        new CloseButton(),
        new DialogCard(),
        new PenItem(),
        new DriverItem(),
        new HammerItem(),
        new KeyItem(back: false),
        new KeyItem(back: true),
        new BinocularsItem(),
        new AxeItem(),
        new LogItem(),
        new FlashlightItem(),
        new IronKeyItem(),
        new CheckButtonFace(lit: true),
        new CheckButtonFace(lit: false),
        new DisplayArrow(direction: -1),
        new DisplayArrow(direction: 1),
        new SwitchLever(up: true),
        new SwitchLever(up: false),
        new MusicLamp(on: true),
        new MusicLamp(on: false),
    }.Concat(PaintingTiles()).Concat(LockFaces()).Concat(HintPictures.All).Concat(WallThings.Pictures).Concat(SlotItems()).ToList();

    /// <summary>Pictures for the system rather than the scene (the window's and the launcher's icon), painted into content/Icon.</summary>
    public static IReadOnlyList<Picture> Icons { get; } = new Picture[] { new GameIcon() };

    /// <summary>The faces the locks lay over their dials and keys: colours, fruits and their shadows, marks and pressed keys.</summary>
    private static IEnumerable<Picture> LockFaces() =>
        Enumerable.Range(0, ColourDial.Faces.Length).Select(i => (Picture)new ColourDial(i))
            .Concat(FruitDial.Fruits.Select(f => new FruitDial(f, silhouette: false)))
            .Concat(FruitDial.Fruits.Select(f => new FruitDial(f, silhouette: true)))
            .Concat(Enumerable.Range(0, DisplayMark.Names.Length).Select(m => new DisplayMark(m)))
            .Concat(Enumerable.Range(0, DisplayMark.Names.Length).Select(m => new PressedMarkKey(m)));

    /// <summary>Every item as it lies in the bar, in its slot's frame; the zoom window shows the item's own picture.</summary>
    private static IEnumerable<Picture> SlotItems() =>
        new Picture[] { new PenItem(), new DriverItem(), new HammerItem(), new KeyItem(back: false), new BinocularsItem(), new AxeItem(), new LogItem(), new FlashlightItem(), new IronKeyItem() }
            .Select(item => new SlotItem(item));

    /// <summary>The painting's flip grid: each of its 25 tiles in colour and in grey.</summary>
    private static IEnumerable<Picture> PaintingTiles() =>
        Enumerable.Range(1, 25).SelectMany(n => new Picture[] { new PaintingTile(n, mono: false), new PaintingTile(n, mono: true) });
}
