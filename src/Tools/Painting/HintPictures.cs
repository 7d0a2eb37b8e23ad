using SkiaSharp;
using Tools.Painting.Pictures;

namespace Tools.Painting;

/// <summary>
/// The hint window's pictures, "hint{N}_{k}" for page k of hint N (in the order HintBuilder lists the
/// hints). Pages that show only an item use the item's own picture and are not here.
/// </summary>
public static class HintPictures
{
    // Declared before the list, which reads them as it is built.
    private static readonly SKRect[] BoxDials = { Layout.BoxCloseUp.Dial1, Layout.BoxCloseUp.Dial2, Layout.BoxCloseUp.Dial3, Layout.BoxCloseUp.Dial4 };
    private static readonly SKRect[] ClockDials = { Layout.ClockCloseUp.Dial1, Layout.ClockCloseUp.Dial2, Layout.ClockCloseUp.Dial3, Layout.ClockCloseUp.Dial4 };
    private static readonly SKRect[] CrateDials = { Layout.CrateCloseUp.Dial1, Layout.CrateCloseUp.Dial2, Layout.CrateCloseUp.Dial3 };
    private static readonly SKRect[] LetterSlots = { Layout.LetterCabinetCloseUp.Slot1, Layout.LetterCabinetCloseUp.Slot2, Layout.LetterCabinetCloseUp.Slot3, Layout.LetterCabinetCloseUp.Slot4, Layout.LetterCabinetCloseUp.Slot5 };
    private static readonly SKRect[] ArrowCells = { Layout.CabinetCloseUp.Arrow1, Layout.CabinetCloseUp.Arrow2, Layout.CabinetCloseUp.Arrow3, Layout.CabinetCloseUp.Arrow4, Layout.CabinetCloseUp.Arrow5 };
    private static readonly SKRect[] MarkKeys = { Layout.ToolboxCloseUp.Key1, Layout.ToolboxCloseUp.Key2, Layout.ToolboxCloseUp.Key3, Layout.ToolboxCloseUp.Key4 };
    private static readonly SKRect[] Levers = { Layout.FuseBoxCloseUp.Switch1, Layout.FuseBoxCloseUp.Switch2, Layout.FuseBoxCloseUp.Switch3 };

    /// <summary>The time the clock stopped at, 10:25, as its base's dials read it.</summary>
    private const string ClockAnswer = "1025";

    private static string LeverWords => string.Join(" ", HatchScratches.SwitchesUp.Select(up => up ? "↑" : "↓"));

    /// <summary>Book 2's bar chart on the open book's left page, axes included (see <see cref="BookPages.BarChart"/>).</summary>
    private static readonly SKRect BarChart = new(98, 400, 398, 700);

    /// <summary>The band of arrows round the painted vase, in the close-up's pixels (the painting is drawn at its own size there).</summary>
    private static readonly SKRect VaseBand = new(292, 638, 508, 698);

    /// <summary>The photographed bowl with its two fruits, clear of the caption below (see <see cref="FruitPhoto"/>).</summary>
    private static readonly SKRect FruitBowl = new(190, 320, 610, 584);

    public static IReadOnlyList<Picture> All { get; } = new Picture[]
    {
        // The block lock: drawer 2, and the bar chart in book 2.
        new HintPicture("hint0_1", new DeskCloseUp(), new[] { Layout.DeskCloseUp.Drawer2 }, answer: EmptyBlocks),
        new HintPicture("hint0_2", new ShelfCloseUp(pulledBook: 2), new[] { BarChart }, new HintTag("2-4-1", new SKPoint(590, 350))),
        // The pen in the dark: the camera control shows at the view's lower right.
        new HintPicture("hint1_1", new UnderDeskCloseUp(), new[] { Shapes.Around(new SKPoint(690, 815), 140, 140) }, new HintTag("📷", new SKPoint(510, 835))),
        // The colour box: the lamp's switch, the lit shade's colours, the dials set.
        new HintPicture("hint2_1", new Drawer3CloseUp(on: true), new[] { Layout.Drawer3CloseUp.Switch }),
        new HintPicture("hint2_2", new LampCloseUp(lit: true), new[] { Layout.LampCloseUp.Shade },
            answer: p => HintMarks.Badges(p, Enumerable.Range(0, 4).Select(i => LampParts.PanelPoint(Layout.LampCloseUp.Shade, i, 0.8f)))),
        new HintPicture("hint2_3", new BoxCloseUp(), new[] { Span(BoxDials) }, new HintTag(string.Join(" ", ColourDial.Faces.Take(4).Select(f => HintTag.Colour + f.Name)), new SKPoint(400, 800), -2),
            p => HintMarks.Faces(p, BoxDials, Enumerable.Range(0, 4).Select(i => (Picture)new ColourDial(i)).ToList())),
        // The clock: the stopped time, then the base set to it.
        new HintPicture("hint3_1", new ClockCloseUp(lit: true), new[] { Layout.ClockCloseUp.Face }, new HintTag("10:25", new SKPoint(665, 505)),
            p => HintMarks.Dials(p, ClockDials, "0000", 0.55f)),
        new HintPicture("hint3_2", new ClockCloseUp(lit: true), new[] { Layout.ClockCloseUp.Base }, new HintTag(ClockAnswer, new SKPoint(400, 500)),
            p => HintMarks.Dials(p, ClockDials, ClockAnswer, 0.55f)),
        // The arrows: the vase's band, then the cabinet's lock with them entered.
        new HintPicture("hint4_1", new PaintingCloseUp(), new[] { VaseBand }, new HintTag("← → → ← →", new SKPoint(400, 850))),
        new HintPicture("hint4_2", new CabinetCloseUp(), new[] { Layout.CabinetCloseUp.CheckButton },
            answer: p => HintMarks.Faces(p, ArrowCells, SunflowerPainting.VaseArrows.Select(d => (Picture)new DisplayArrow(d)).ToList())),
        // The workshop door once the clock is open: the lamp still on, the clock's base at its answer.
        new HintPicture("hint5_1", new StudyClockWall(lit: true), new[] { Layout.View4.WorkshopDoor }, answer: ClockBaseOnTheWall),
        new HintPicture("hint6_1", new BustCloseUp(), new[] { Layout.BustCloseUp.Bust }),
        // The crate: the slip from the bust, then the dials set to it.
        new HintPicture("hint7_1", new BustCloseUp(BustCloseUp.Broken), new[] { Layout.BustCloseUp.Slip }, new HintTag("4 1 7", new SKPoint(400, 290))),
        new HintPicture("hint7_2", new CrateCloseUp(), new[] { Layout.CrateCloseUp.LockPlate },
            answer: p => HintMarks.Dials(p, CrateDials, string.Concat(BustCloseUp.SlipDigits), 0.55f)),
        new HintPicture("hint8_1", new WindowCloseUp(), new[] { Layout.WindowCloseUp.Window }),
        // The letters: the far sign, then the wheels set to its word.
        new HintPicture("hint9_1", new SignView(), new[] { Layout.SignView.Sign }),
        new HintPicture("hint9_2", new LetterCabinetCloseUp(), new[] { Layout.LetterCabinetCloseUp.LetterLock }, new HintTag(SignView.Word, new SKPoint(400, 690)),
            p => HintMarks.Dials(p, LetterSlots, SignView.Word, 0.5f)),
        new HintPicture("hint10_1", new PosterCloseUp(), new[] { Layout.PosterCloseUp.Poster }),
        // The marks: their order on the poster, then the same order on the toolbox's keys.
        new HintPicture("hint11_1", new PosterCloseUp(ultraviolet: true), new[] { Layout.PosterCloseUp.Marks },
            answer: p => HintMarks.Badges(p, Enumerable.Range(0, 4).Select(i => new SKPoint(Shapes.Column(Layout.PosterCloseUp.Marks, i, 4, 20).MidX, 318)))),
        new HintPicture("hint11_2", new ToolboxCloseUp(), new[] { Span(MarkKeys) }, new HintTag(string.Join(" ", PosterCloseUp.GlowingMarks.Select(m => Marks.Symbols[m])), new SKPoint(400, 862)),
            p => { for (var k = 0; k < MarkKeys.Length; k++) HintMarks.Badge(p, new SKPoint(MarkKeys[k].Right - 14, MarkKeys[k].Top + 10), Array.IndexOf(PosterCloseUp.GlowingMarks, k) + 1); }),
        new HintPicture("hint12_1", new FuseBoxCloseUp(), new[] { Layout.FuseBoxCloseUp.Screw1, Layout.FuseBoxCloseUp.Screw2, Layout.FuseBoxCloseUp.Screw3, Layout.FuseBoxCloseUp.Screw4 }),
        new HintPicture("hint13_1", new HatchCloseUp(HatchCloseUp.Open), new[] { Layout.HatchCloseUp.Opening }),
        // The levers: the scratches in the hatch, then the fuse box set by them.
        new HintPicture("hint14_1", new HatchCloseUp(HatchCloseUp.Lit), new[] { Layout.HatchCloseUp.Scratches }, new HintTag(LeverWords, new SKPoint(400, 655))),
        new HintPicture("hint14_2", new FuseBoxCloseUp(open: true), new[] { Span(Levers) },
            answer: p => HintMarks.Faces(p, Levers, HatchScratches.SwitchesUp.Select(up => (Picture)new SwitchLever(up)).ToList())),
        // The fruit: the photograph, then the powered pantry lock set to it.
        new HintPicture("hint15_1", new FruitPhoto(), new[] { FruitBowl }, new HintTag(string.Join(" ", FruitPhoto.Fruits.Select(f => HintTag.Fruit + f)), new SKPoint(400, 858))),
        new HintPicture("hint15_2", new PantryCloseUp(powered: true), new[] { Span(new[] { Layout.PantryCloseUp.FruitLock, Layout.PantryCloseUp.PowerLamp }) },
            answer: p => HintMarks.Faces(p, new[] { Layout.PantryCloseUp.Dial1, Layout.PantryCloseUp.Dial2 },
                new Picture[] { new FruitDial(FruitPhoto.Fruits[0], silhouette: false), new FruitDial(FruitPhoto.Fruits[1], silhouette: true) })),
        new HintPicture("hint16_1", new ChoppingBlockCloseUp(), new[] { Layout.ChoppingBlockCloseUp.Block }),
        // The way out: the key from the log, and the study door's keyhole.
        new HintPicture("hint17_1", new ChoppingBlockCloseUp(ChoppingBlockCloseUp.Split), new[] { Layout.ChoppingBlockCloseUp.Key }),
        new HintPicture("hint17_2", new DoorCloseUp(), new[] { Layout.DoorCloseUp.Keyhole }),
    };

    private static SKRect Span(IEnumerable<SKRect> rects) => rects.Aggregate(SKRect.Union);

    // A hint shows a lock's parts as the game lays them over the picture: the desk's block columns
    // before any is filled, the wall's copy of the clock's base at the clock's answer.
    private static void EmptyBlocks(Painter p)
    {
        foreach (var column in new[] { Layout.DeskCloseUp.BlockColumn1, Layout.DeskCloseUp.BlockColumn2, Layout.DeskCloseUp.BlockColumn3 })
            LockParts.Blocks(p, column, DeskCloseUp.BlockCount, 0, DeskCloseUp.BlockFilled, DeskCloseUp.BlockEmpty);
    }

    private static void ClockBaseOnTheWall(Painter p)
    {
        var windows = ClockParts.BaseWindows(Layout.View4.ClockBase);
        for (var i = 0; i < windows.Length; i++)
            p.Text(ClockAnswer[i].ToString(), Shapes.Centre(windows[i]), ClockParts.BaseDigitSize(windows[0]), Palette.Ink);
    }
}
