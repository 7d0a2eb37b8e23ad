using SkiaSharp;
using Tools.Painting.Pictures;

namespace Tools.Painting;

/// <summary>Everything on the walls that shows the state of its close-up, with the pictures that show it.</summary>
public static class WallThings
{
    public static readonly WallThing Cabinet = new("1", Layout.View1.CabinetOnWall, Around(Layout.View1.CabinetOnWall, 33, 4, 36, 4),
        new Picture[] { new CabinetCloseUp(), new CabinetCloseUp(open: true), new CabinetCloseUp(emptied: true) },
        Light: (p, _) => StudyDoorWall.Light(p));

    /// <summary>The desk's drawers 1 and 2, each as the wall paints it: the desk's close-up keeps them shut, each drawer opens over it (<see cref="DeskDrawers"/>).</summary>
    public static readonly WallThing Drawer1 = new("2", Layout.View2.Drawer1OnWall, Layout.View2.Drawer1OnWall.Wall, new Picture[] { new DeskCloseUp() });
    public static readonly WallThing Drawer2 = new("2", Layout.View2.Drawer2OnWall, Layout.View2.Drawer2OnWall.Wall, new Picture[] { new DeskCloseUp() });

    public static readonly WallThing ColourBox = new("3", Layout.View3.BoxOnWall, Around(Layout.View3.BoxOnWall, 6, 40, 10, 4),
        new Picture[] { new BoxCloseUp(), new BoxCloseUp(open: true), new BoxCloseUp(emptied: true) }, Lit: true, Light: StudyLampWall.Light);

    public static readonly WallThing Crate = new("5", Layout.View5.CrateOnWall, Around(Layout.View5.CrateOnWall, 6, 70, 14, 6),
        new Picture[] { new CrateCloseUp(), new CrateCloseUp(open: true), new CrateCloseUp(emptied: true) });

    public static readonly WallThing LetterCabinet = new("6", Layout.View6.CabinetOnWall, Around(Layout.View6.CabinetOnWall, 30, 14, 30, 6),
        new Picture[] { new LetterCabinetCloseUp(), new LetterCabinetCloseUp(open: true) });

    public static readonly WallThing Hatch = new("6", Layout.View6.HatchOnWall, new SKRect(92, 690, 468, 906),
        new Picture[] { new HatchCloseUp(), new HatchCloseUp(HatchCloseUp.Open), new HatchCloseUp(HatchCloseUp.Lit) });

    /// <summary>The poster: once the ultraviolet pen has lit it in its close-up, the wall shows it lit, its marks glowing.</summary>
    public static readonly WallThing Poster = new("7", Layout.View7.PosterOnWall, Around(Layout.View7.PosterOnWall, 0, 0, 0, 0),
        new Picture[] { new PosterCloseUp(), new PosterCloseUp(ultraviolet: true) });

    public static readonly WallThing Pantry = new("7", Layout.View7.PantryOnWall, Around(Layout.View7.PantryOnWall, 4, 4, 8, 0),
        new Picture[] { new PantryCloseUp(), new PantryCloseUp(powered: true), new PantryCloseUp(open: true), new PantryCloseUp(emptied: true) });

    public static readonly WallThing FuseBox = new("8", Layout.View8.FuseBoxOnWall, Around(Layout.View8.FuseBoxOnWall, 4, 4, 10, 8),
        new Picture[] { new FuseBoxCloseUp(), new FuseBoxCloseUp(open: true) });

    public static readonly WallThing Toolbox = new("8", Layout.View8.ToolboxOnWall, Around(Layout.View8.ToolboxOnWall, 6, 60, 14, 6),
        new Picture[] { new ToolboxCloseUp(), new ToolboxCloseUp(open: true), new ToolboxCloseUp(emptied: true) });

    public static readonly WallThing ChoppingBlock = new("8", Layout.View8.BlockOnWall, Around(Layout.View8.BlockOnWall, 6, 4, 14, 6),
        new Picture[]
        {
            new ChoppingBlockCloseUp(), new ChoppingBlockCloseUp(ChoppingBlockCloseUp.Log), new ChoppingBlockCloseUp(ChoppingBlockCloseUp.AxeLaid),
            new ChoppingBlockCloseUp(ChoppingBlockCloseUp.Split), new ChoppingBlockCloseUp(ChoppingBlockCloseUp.SplitKeyTaken),
        });

    /// <summary>The fuse box's levers as the lock throws them, over the fuse box's wall picture.</summary>
    public static readonly WallPart[] FuseBoxLevers = new[] { Layout.FuseBoxCloseUp.Switch1, Layout.FuseBoxCloseUp.Switch2, Layout.FuseBoxCloseUp.Switch3 }
        .Select((slot, i) => new WallPart(FuseBox, $"8-fusebox-lever{i + 1}", slot, $"Lever{i + 1}Up/Lever", new Picture[] { new SwitchLever(up: true), new SwitchLever(up: false) }))
        .ToArray();

    /// <summary>The desk's drawers pulled out, over the desk's drawers on the wall, each as its close-up picture shows it.</summary>
    public static readonly WallPart[] DeskDrawers =
    {
        new(Drawer1, "2-desk-1", Layout.DeskCloseUp.Drawer1Layer, "Drawer1", new Picture[] { new DeskDrawer1(DeskDrawer1.Frames - 1) }),
        new(Drawer2, "2-desk-2", Layout.DeskCloseUp.Drawer2Layer, "Drawer2", new Picture[] { new DeskDrawer2() }),
    };

    /// <summary>The pantry lock's two fruit dials as they are turned, over the pantry door's wall picture (gone with the dials once it opens).</summary>
    public static readonly WallPart[] PantryFruits = new[] { false, true }
        .Select((silhouette, i) => new WallPart(Pantry, $"7-pantry-dial{i + 1}", i == 0 ? Layout.PantryCloseUp.Dial1 : Layout.PantryCloseUp.Dial2, $"PassCode{i}",
            FruitDial.Fruits.Select(f => (Picture)new FruitDial(f, silhouette)).ToArray()))
        .ToArray();

    /// <summary>The colour box's four dials as they are turned, over the box on the lamp wall.</summary>
    public static readonly WallPart[] ColourDials = new[] { Layout.BoxCloseUp.Dial1, Layout.BoxCloseUp.Dial2, Layout.BoxCloseUp.Dial3, Layout.BoxCloseUp.Dial4 }
        .Select((dial, i) => new WallPart(ColourBox, $"3-box-dial{i + 1}", dial, $"PassCode{i}", Enumerable.Range(0, ColourDial.Faces.Length).Select(f => (Picture)new ColourDial(f)).ToArray()))
        .ToArray();

    /// <summary>The wall cabinet's display, showing the arrows entered, over the cabinet on the door wall.</summary>
    public static readonly WallPart[] CabinetArrows = new[] { Layout.CabinetCloseUp.Arrow1, Layout.CabinetCloseUp.Arrow2, Layout.CabinetCloseUp.Arrow3, Layout.CabinetCloseUp.Arrow4, Layout.CabinetCloseUp.Arrow5 }
        .Select((slot, i) => new WallPart(Cabinet, $"1-cabinet-arrow{i + 1}", slot, $"InputDisplay/Display{i}", new Picture[] { new DisplayArrow(-1), new DisplayArrow(1) }))
        .ToArray();

    /// <summary>The toolbox's display, showing the marks entered, over the toolbox on the bench wall.</summary>
    public static readonly WallPart[] ToolboxMarks = new[] { Layout.ToolboxCloseUp.Mark1, Layout.ToolboxCloseUp.Mark2, Layout.ToolboxCloseUp.Mark3, Layout.ToolboxCloseUp.Mark4 }
        .Select((slot, i) => new WallPart(Toolbox, $"8-toolbox-mark{i + 1}", slot, $"InputDisplay/Display{i}", Enumerable.Range(0, DisplayMark.Names.Length).Select(m => (Picture)new DisplayMark(m)).ToArray()))
        .ToArray();

    public static IReadOnlyList<WallThing> All { get; } = new[] { Cabinet, ColourBox, Crate, LetterCabinet, Hatch, Poster, Pantry, FuseBox, Toolbox, ChoppingBlock };

    /// <summary>The pictures laid over the walls, in the walls' own light.</summary>
    public static IEnumerable<Picture> Pictures => All.SelectMany(t => t.Pieces(Folder(t.View), t.Lit ? Lighting.Dusk : 0f, Lighting.Lamplit))
        .Concat(Parts.SelectMany(part => part.Pieces(Folder(part.Thing.View), part.Thing.Lit ? Lighting.Dusk : 0f, Lighting.Lamplit)));

    /// <summary>The parts of wall things that locks paint over, laid over the walls after the things themselves.</summary>
    public static IReadOnlyList<WallPart> Parts { get; } = DeskDrawers.Concat(CabinetArrows).Concat(ColourDials).Concat(FuseBoxLevers).Concat(PantryFruits).Concat(ToolboxMarks).ToArray();

    public static string Folder(string view) => int.Parse(view) <= 4 ? "room1" : "room2";

    // Whole pixels, so the laid-over picture and its place on the wall agree exactly.
    private static SKRect Around(Miniature m, float left, float top, float right, float bottom) => new(
        MathF.Floor(m.Wall.Left - left), MathF.Floor(m.Wall.Top - top), MathF.Ceiling(m.Wall.Right + right), MathF.Ceiling(m.Wall.Bottom + bottom));
}
