using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// Where the things a player can click sit in each picture, in that picture's own pixels (origin top
/// left, y down). The pictures are painted from these rectangles, so a hotspot placed on one lies
/// exactly over what it opens.
/// </summary>
public static class Layout
{
    /// <summary>
    /// The controls that lie over every view (the turning arrows) and every close-up (the back
    /// button), in view pixels: nothing to click and no clue may be painted under them.
    /// </summary>
    public static class Controls
    {
        public static readonly SKRect LeftArrow = new(10, 410, 120, 520);
        public static readonly SKRect RightArrow = new(680, 410, 790, 520);
        public static readonly SKRect BackButton = new(345, 805, 455, 915);
    }

    /// <summary>
    /// The clues painted into pictures, by picture name: what the player must read, so it must lie
    /// clear of the controls over that picture (views: the arrows; close-ups: the back button).
    /// </summary>
    public static readonly (string Picture, SKRect Clue)[] Clues =
    {
        ("1", View1.PaintingCanvas),
        ("3-on", View3.LampShade),
        ("4-on", View4.ClockFace),
        ("1-painting", PaintingCloseUp.Vase),
        ("3-light-on", LampCloseUp.Shade),
        ("3-shelf-2", ShelfCloseUp.OpenBook),
        ("4-clock-on", ClockCloseUp.Face),
        ("5-bust-broken", BustCloseUp.Slip),
        ("5-crate", CrateCloseUp.Lettering),
        ("6-sign", SignView.Sign),
        ("6-photo", FruitPhoto.Picture),
        ("6-hatch-lit", HatchCloseUp.Scratches),
        ("7-poster-uv", PosterCloseUp.Marks),
    };

    /// <summary>Sprite "1": the study's door wall.</summary>
    public static class View1
    {
        /// <summary>The locked study door, the way out.</summary>
        public static readonly SKRect Door = new(500, 210, 675, 694);
        /// <summary>The wall cabinet and its arrow lock: its close-up painted small, hung above the turning arrow.</summary>
        public static readonly Miniature CabinetOnWall = Miniature.Standing(new SKRect(134, 52, 666, 790), new SKPoint(112, 382), 158);
        /// <summary>The teal wall cabinet together with the arrow-dial lock under it.</summary>
        public static readonly SKRect Cabinet = CabinetOnWall.Wall;
        /// <summary>The framed sunflower painting.</summary>
        public static readonly SKRect Painting = new(195, 150, 485, 440);
        /// <summary>The painting's canvas inside its frame: where the wall shows the flip grid's tiles.</summary>
        public static readonly SKRect PaintingCanvas = Shapes.Inset(Painting, 22);
    }

    /// <summary>Sprite "2": the writing desk wall.</summary>
    public static class View2
    {
        /// <summary>The whole writing desk.</summary>
        public static readonly SKRect Desk = new(125, 340, 675, 770);
        /// <summary>The closed notebook lying on the desk top.</summary>
        public static readonly SKRect Notebook = new(390, 300, 580, 392);
        /// <summary>Top drawer.</summary>
        public static readonly SKRect Drawer1 = new(450, 420, 665, 525);
        /// <summary>Middle drawer, the one with the little block lock.</summary>
        public static readonly SKRect Drawer2 = new(450, 533, 665, 638);
        /// <summary>Bottom drawer.</summary>
        public static readonly SKRect Drawer3 = new(450, 646, 665, 751);
        /// <summary>The dark space under the desk, seen between the chair's legs.</summary>
        public static readonly SKRect UnderDesk = new(150, 580, 435, 760);
        /// <summary>Drawer 1 as the desk's close-up shows it, pulled out or shut, drawn over the wall's drawer.</summary>
        public static readonly Miniature Drawer1OnWall = new(new SKRect(90, 282, 710, 524), new SKRect(450, 415, 665, 573));
        /// <summary>Drawer 2 as the desk's close-up shows it, shut or pulled out, drawn over the wall's drawer.</summary>
        public static readonly Miniature Drawer2OnWall = new(DeskCloseUp.Drawer2, Drawer2);
        /// <summary>The chair pushed in under the desk.</summary>
        public static readonly SKRect Chair = new(185, 270, 385, 800);
    }

    /// <summary>Sprites "3" and "3-on": the lamp and bookshelf wall.</summary>
    public static class View3
    {
        /// <summary>The whole standing lamp, shade to foot.</summary>
        public static readonly SKRect Lamp = new(125, 170, 365, 800);
        /// <summary>The lamp's stained-glass shade.</summary>
        public static readonly SKRect LampShade = new(125, 170, 365, 320);
        /// <summary>The bookshelf.</summary>
        public static readonly SKRect Bookshelf = new(380, 130, 750, 720);
        /// <summary>The three tall books standing out on the second shelf.</summary>
        public static readonly SKRect Books = new(468, 292, 606, 440);
        /// <summary>The colour box on the third shelf: its close-up painted small.</summary>
        public static readonly Miniature BoxOnWall = Miniature.Standing(new SKRect(84, 250, 716, 730), new SKPoint(615, 580), 124);
        /// <summary>The small colour box with its four-colour lock.</summary>
        public static readonly SKRect ColourBox = BoxOnWall.Wall;
    }

    /// <summary>Sprites "4" and "4-on": the clock wall.</summary>
    public static class View4
    {
        /// <summary>The whole grandfather clock.</summary>
        public static readonly SKRect Clock = new(130, 100, 350, 720);
        /// <summary>The clock's face.</summary>
        public static readonly SKRect ClockFace = new(165, 140, 315, 290);
        /// <summary>The clock's base, with its four-digit dial lock.</summary>
        public static readonly SKRect ClockBase = new(165, 540, 315, 690);
        /// <summary>The door to the workshop.</summary>
        public static readonly SKRect WorkshopDoor = new(480, 210, 680, 694);
    }

    /// <summary>Sprites "1-cabinet", "1-cabinet-open" and "1-cabinet-empty": the wall cabinet close, its arrow lock below.</summary>
    public static class CabinetCloseUp
    {
        /// <summary>The cabinet body with both doors.</summary>
        public static readonly SKRect Cabinet = new(150, 60, 650, 520);
        /// <summary>The lock's panel under the cabinet.</summary>
        public static readonly SKRect LockPanel = new(160, 545, 640, 785);
        /// <summary>The strip where the entered arrows show.</summary>
        public static readonly SKRect Display = new(200, 565, 600, 633);
        /// <summary>The ← button.</summary>
        public static readonly SKRect LeftButton = new(195, 655, 305, 765);
        /// <summary>The check button that tries the entered arrows.</summary>
        public static readonly SKRect CheckButton = new(345, 655, 455, 765);
        /// <summary>The → button.</summary>
        public static readonly SKRect RightButton = new(495, 655, 605, 765);
        /// <summary>Where the first of the five entered arrows shows: the strip split into five cells edge to edge, left to right.</summary>
        public static readonly SKRect Arrow1 = new(200, 565, 280, 633);
        /// <summary>The second arrow's cell.</summary>
        public static readonly SKRect Arrow2 = new(280, 565, 360, 633);
        /// <summary>The third arrow's cell.</summary>
        public static readonly SKRect Arrow3 = new(360, 565, 440, 633);
        /// <summary>The fourth arrow's cell.</summary>
        public static readonly SKRect Arrow4 = new(440, 565, 520, 633);
        /// <summary>The fifth arrow's cell.</summary>
        public static readonly SKRect Arrow5 = new(520, 565, 600, 633);
        /// <summary>The binoculars standing on the open cabinet's shelf.</summary>
        public static readonly SKRect Binoculars = new(240, 150, 480, 318);
    }

    /// <summary>Sprite "1-painting": the sunflower painting large.</summary>
    public static class PaintingCloseUp
    {
        /// <summary>The painted canvas; the 5 x 5 tile grid lies exactly over it (tiles of 120 x 120).</summary>
        public static readonly SKRect Canvas = new(100, 165, 700, 765);
        /// <summary>The vase with the arrows painted on it.</summary>
        public static readonly SKRect Vase = new(290, 560, 510, 760);
    }

    /// <summary>Sprite "1-door": the study door's lock close.</summary>
    public static class DoorCloseUp
    {
        /// <summary>The brass door knob.</summary>
        public static readonly SKRect Knob = new(300, 240, 500, 440);
        /// <summary>The keyhole where the iron key goes.</summary>
        public static readonly SKRect Keyhole = new(340, 560, 460, 720);
        /// <summary>The whole lock plate, knob and keyhole.</summary>
        public static readonly SKRect LockPlate = new(290, 200, 510, 780);
    }

    /// <summary>Sprite "2-desk", the desk front close with every drawer shut, and the drawers laid over it as they open.</summary>
    public static class DeskCloseUp
    {
        /// <summary>The notebook lying on the desk top.</summary>
        public static readonly SKRect Notebook = new(240, 100, 560, 240);
        /// <summary>Top drawer (shut).</summary>
        public static readonly SKRect Drawer1 = new(90, 290, 710, 450);
        /// <summary>Middle drawer, with the block lock on its front.</summary>
        public static readonly SKRect Drawer2 = new(90, 465, 710, 705);
        /// <summary>The block lock's plate on drawer 2.</summary>
        public static readonly SKRect BlockLock = new(240, 528, 560, 698);
        /// <summary>The block lock's left column.</summary>
        public static readonly SKRect BlockColumn1 = new(255, 542, 345, 684);
        /// <summary>The block lock's middle column.</summary>
        public static readonly SKRect BlockColumn2 = new(355, 542, 445, 684);
        /// <summary>The block lock's right column.</summary>
        public static readonly SKRect BlockColumn3 = new(455, 542, 545, 684);
        /// <summary>The block lock's check button, right of the plate on drawer 2 (the size of the check button's face).</summary>
        public static readonly SKRect BlockCheckButton = new(582, 530, 692, 640);
        /// <summary>Bottom drawer.</summary>
        public static readonly SKRect Drawer3 = new(90, 715, 710, 800);
        /// <summary>Where a click opens drawer 3: the part of it drawer 2 leaves in sight when pulled out, handle and all.</summary>
        public static SKRect Drawer3Hotspot => Drawer3 with { Top = MathF.Ceiling(Pictures.DeskCloseUp.Drawer2OutFront.Bottom) };
        /// <summary>The inside of drawer 1 once it is fully out ("2-desk-1-2").</summary>
        public static readonly SKRect Drawer1Inside = new(110, 292, 690, 405);
        /// <summary>Drawer 1 sliding open, "2-desk-1-0" to "2-desk-1-2": the pulled-out drawer and its shadow, laid over the desk.</summary>
        public static readonly SKRect Drawer1Layer = new(40, 282, 760, 576);
        /// <summary>Drawer 2 pulled out once its lock is open, "2-desk-2-open", laid over the desk; it leaves drawer 3's handle in sight.</summary>
        public static readonly SKRect Drawer2Layer = new(50, 462, 750, 790);
    }

    /// <summary>Sprites "2-desk-3-open-off" and "2-desk-3-open-on": drawer 3 pulled open.</summary>
    public static class Drawer3CloseUp
    {
        /// <summary>The brass toggle switch inside the drawer.</summary>
        public static readonly SKRect Switch = new(300, 330, 500, 650);
    }

    /// <summary>Sprites "2-notebook-closed" and "2-notebook-open".</summary>
    public static class NotebookCloseUp
    {
        /// <summary>The notebook, closed or open: one click area for both.</summary>
        public static readonly SKRect Notebook = new(40, 150, 760, 790);
    }

    /// <summary>Sprite "2-under": the dark space under the desk.</summary>
    public static class UnderDeskCloseUp
    {
        /// <summary>Where the ultraviolet pen lies in the dark (left unpainted: the flash shows it).</summary>
        public static readonly SKRect PenSpot = new(470, 640, 680, 740);
    }

    /// <summary>Sprites "3-light" and "3-light-on": the lamp's shade close.</summary>
    public static class LampCloseUp
    {
        /// <summary>The stained-glass shade.</summary>
        public static readonly SKRect Shade = new(110, 180, 690, 560);
    }

    /// <summary>Sprites "3-shelf" and "3-shelf-1" to "3-shelf-3": the shelf with the three tall books.</summary>
    public static class ShelfCloseUp
    {
        /// <summary>Tall book 1 (left), standing.</summary>
        public static readonly SKRect Book1 = new(245, 170, 345, 770);
        /// <summary>Tall book 2 (middle), standing.</summary>
        public static readonly SKRect Book2 = new(350, 170, 450, 770);
        /// <summary>Tall book 3 (right), standing.</summary>
        public static readonly SKRect Book3 = new(455, 170, 555, 770);
        /// <summary>The pulled-out book lying open in front of the shelf.</summary>
        public static readonly SKRect OpenBook = new(60, 250, 740, 760);
    }

    /// <summary>Sprites "3-box", "3-box-open" and "3-box-empty": the colour box and its four colour dials.</summary>
    public static class BoxCloseUp
    {
        /// <summary>The whole box.</summary>
        public static readonly SKRect Box = new(100, 250, 700, 730);
        /// <summary>Colour dial 1 (left).</summary>
        public static readonly SKRect Dial1 = new(150, 400, 260, 570);
        /// <summary>Colour dial 2.</summary>
        public static readonly SKRect Dial2 = new(280, 400, 390, 570);
        /// <summary>Colour dial 3.</summary>
        public static readonly SKRect Dial3 = new(410, 400, 520, 570);
        /// <summary>Colour dial 4 (right).</summary>
        public static readonly SKRect Dial4 = new(540, 400, 650, 570);
        /// <summary>The small hammer lying in the open box.</summary>
        public static readonly SKRect Hammer = new(265, 240, 535, 340);
    }

    /// <summary>Sprites "4-clock" and "4-clock-on": the clock's face and base close.</summary>
    public static class ClockCloseUp
    {
        /// <summary>The clock face.</summary>
        public static readonly SKRect Face = new(210, 70, 590, 450);
        /// <summary>The base's lock panel with its four digit dials.</summary>
        public static readonly SKRect Base = new(150, 600, 650, 830);
        /// <summary>Digit dial 1 (left).</summary>
        public static readonly SKRect Dial1 = new(185, 640, 285, 790);
        /// <summary>Digit dial 2.</summary>
        public static readonly SKRect Dial2 = new(295, 640, 395, 790);
        /// <summary>Digit dial 3.</summary>
        public static readonly SKRect Dial3 = new(405, 640, 505, 790);
        /// <summary>Digit dial 4 (right).</summary>
        public static readonly SKRect Dial4 = new(515, 640, 615, 790);
    }

    /// <summary>Sprite "5": the workshop's door wall.</summary>
    public static class View5
    {
        /// <summary>The door back to the study.</summary>
        public static readonly SKRect StudyDoor = new(125, 210, 305, 694);
        /// <summary>The plaster bust on top of its plinth.</summary>
        public static readonly SKRect Bust = new(320, 200, 480, 420);
        /// <summary>The plinth under the bust.</summary>
        public static readonly SKRect Plinth = new(330, 420, 470, 720);
        /// <summary>The crate: its close-up painted small.</summary>
        public static readonly Miniature CrateOnWall = Miniature.Standing(new SKRect(80, 220, 720, 860), new SKPoint(645, 772), 230);
        /// <summary>The wooden crate.</summary>
        public static readonly SKRect Crate = CrateOnWall.Wall;
        /// <summary>The crate's three-digit lock.</summary>
        public static readonly SKRect CrateLock = CrateOnWall.Map(CrateCloseUp.LockPlate);
    }

    /// <summary>Sprite "6": the workshop's window wall.</summary>
    public static class View6
    {
        /// <summary>The window with its sill and plant: its close-up painted small.</summary>
        public static readonly Miniature WindowOnWall = new(new SKRect(100, 90, 700, 680), new SKRect(80, 92, 400, 407));
        /// <summary>The window onto the far landscape.</summary>
        public static readonly SKRect Window = WindowOnWall.Map(WindowCloseUp.Window);
        /// <summary>The hatch's close-up laid on the floor in the room's perspective.</summary>
        public static readonly Miniature HatchOnWall = Miniature.OnFloor(new SKRect(136, 226, 664, 814),
            new SKPoint(154, 764), new SKPoint(406, 764), new SKPoint(452, 892), new SKPoint(108, 892));
        /// <summary>The hatch in the floor.</summary>
        public static readonly SKRect Hatch = HatchOnWall.Wall;
        /// <summary>The letter cabinet: its close-up painted small.</summary>
        public static readonly Miniature CabinetOnWall = Miniature.Standing(new SKRect(90, 50, 710, 880), new SKPoint(560, 712), 240);
        /// <summary>The cabinet with the five-letter lock.</summary>
        public static readonly SKRect Cabinet = CabinetOnWall.Wall;
        /// <summary>The cabinet's five-letter lock.</summary>
        public static readonly SKRect LetterLock = CabinetOnWall.Map(LetterCabinetCloseUp.LetterLock);
    }

    /// <summary>Sprite "7": the workshop's pantry wall.</summary>
    public static class View7
    {
        /// <summary>The poster pinned to the wall: its close-up painted small, tape and all.</summary>
        public static readonly Miniature PosterOnWall = Miniature.Standing(new SKRect(60, 40, 740, 890), new SKPoint(262, 440), 272);
        /// <summary>The poster, blank until the ultraviolet pen shows its marks.</summary>
        public static readonly SKRect Poster = PosterOnWall.Map(PosterCloseUp.Poster);
        /// <summary>The pantry door in its frame: its close-up painted small.</summary>
        public static readonly Miniature PantryOnWall = Miniature.Standing(new SKRect(86, 26, 714, 930), new SKPoint(545, 702), 270);
        /// <summary>The pantry door.</summary>
        public static readonly SKRect PantryDoor = PantryOnWall.Wall;
        /// <summary>The pantry door's fruit-picture lock.</summary>
        public static readonly SKRect FruitLock = PantryOnWall.Map(PantryCloseUp.FruitLock);
    }

    /// <summary>Sprite "8": the workshop's bench wall.</summary>
    public static class View8
    {
        /// <summary>The fuse box, the toolbox and the chopping block: their close-ups painted small.</summary>
        public static readonly Miniature FuseBoxOnWall = Miniature.Standing(new SKRect(110, 80, 690, 870), new SKPoint(185, 400), 200);
        public static readonly Miniature ToolboxOnWall = Miniature.Standing(new SKRect(80, 260, 720, 850), new SKPoint(590, 832), 290);
        public static readonly Miniature BlockOnWall = Miniature.Standing(new SKRect(110, 380, 690, 890), new SKPoint(220, 872), 240);
        /// <summary>The fuse box behind its screwed cover.</summary>
        public static readonly SKRect FuseBox = FuseBoxOnWall.Wall;
        /// <summary>The toolbox with the mark lock.</summary>
        public static readonly SKRect Toolbox = ToolboxOnWall.Wall;
        /// <summary>The toolbox's mark lock.</summary>
        public static readonly SKRect MarkLock = ToolboxOnWall.Map(ToolboxCloseUp.MarkLock);
        /// <summary>The chopping block.</summary>
        public static readonly SKRect ChoppingBlock = BlockOnWall.Wall;
    }
    /// <summary>Sprites "5-bust", "5-bust-1", "5-bust-2" and "5-bust-broken": the plaster bust on its plinth, close.</summary>
    public static class BustCloseUp
    {
        /// <summary>The bust, head to shoulders: where the hammer is used.</summary>
        public static readonly SKRect Bust = new(220, 130, 580, 630);
        /// <summary>The plinth the bust stands on.</summary>
        public static readonly SKRect Plinth = new(230, 620, 570, 930);
        /// <summary>The paper slip standing in the broken shell, with the crate's digits.</summary>
        public static readonly SKRect Slip = new(300, 410, 500, 510);
    }

    /// <summary>Sprites "5-crate" and "5-crate-open": the wooden crate close, seen a little from above.</summary>
    public static class CrateCloseUp
    {
        /// <summary>The crate's front face.</summary>
        public static readonly SKRect Front = new(80, 420, 720, 860);
        /// <summary>The top face: the shut lid, or the open crate's inside.</summary>
        public static readonly SKRect Top = new(80, 220, 720, 420);
        /// <summary>The lid swung up behind the open crate.</summary>
        public static readonly SKRect OpenLid = new(150, 40, 650, 220);
        /// <summary>The steel plate of the three-digit lock.</summary>
        public static readonly SKRect LockPlate = new(225, 500, 575, 720);
        /// <summary>Digit dial 1 (left).</summary>
        public static readonly SKRect Dial1 = new(245, 530, 345, 690);
        /// <summary>Digit dial 2.</summary>
        public static readonly SKRect Dial2 = new(350, 530, 450, 690);
        /// <summary>Digit dial 3 (right).</summary>
        public static readonly SKRect Dial3 = new(455, 530, 555, 690);
        /// <summary>The three digit wheels, left to right.</summary>
        public static SKRect[] Dials => new[] { Dial1, Dial2, Dial3 };
        /// <summary>The stencilled name on the crate's front, clear of the back button.</summary>
        public static readonly SKRect Lettering = new(200, 740, 600, 780);
        /// <summary>The axe lying in the straw of the open crate.</summary>
        public static readonly SKRect Axe = new(170, 250, 630, 410);
    }

    /// <summary>Sprite "6-window": the workshop window close.</summary>
    public static class WindowCloseUp
    {
        /// <summary>The glass onto the far hills: where the binoculars are used.</summary>
        public static readonly SKRect Window = new(130, 110, 670, 650);
    }

    /// <summary>Sprite "6-sign": the far sign through the binoculars.</summary>
    public static class SignView
    {
        /// <summary>The round binocular view.</summary>
        public static readonly SKRect Lens = new(60, 125, 740, 805);
        /// <summary>The signboard with its five-letter word.</summary>
        public static readonly SKRect Sign = new(190, 330, 610, 500);
    }

    /// <summary>Sprites "6-cabinet" and "6-cabinet-open": the teal cabinet with the five-letter lock.</summary>
    public static class LetterCabinetCloseUp
    {
        /// <summary>The cabinet's body.</summary>
        public static readonly SKRect Body = new(110, 60, 690, 880);
        /// <summary>The doors when shut; the shelves behind them when open.</summary>
        public static readonly SKRect Inside = new(140, 110, 660, 830);
        /// <summary>The steel band holding the letter wheels.</summary>
        public static readonly SKRect LetterLock = new(130, 380, 670, 560);
        /// <summary>Letter slot 1 (left).</summary>
        public static readonly SKRect Slot1 = new(150, 395, 245, 545);
        /// <summary>Letter slot 2.</summary>
        public static readonly SKRect Slot2 = new(255, 395, 350, 545);
        /// <summary>Letter slot 3.</summary>
        public static readonly SKRect Slot3 = new(360, 395, 455, 545);
        /// <summary>Letter slot 4.</summary>
        public static readonly SKRect Slot4 = new(465, 395, 560, 545);
        /// <summary>Letter slot 5 (right).</summary>
        public static readonly SKRect Slot5 = new(570, 395, 665, 545);
        /// <summary>The five letter slots, left to right.</summary>
        public static SKRect[] Slots => new[] { Slot1, Slot2, Slot3, Slot4, Slot5 };
        /// <summary>The small framed photograph on the upper shelf of the open cabinet.</summary>
        public static readonly SKRect Photo = new(280, 270, 480, 470);
    }

    /// <summary>Sprite "6-photo": the fruit-bowl photograph large.</summary>
    public static class FruitPhoto
    {
        /// <summary>The whole print with its white border.</summary>
        public static readonly SKRect Photo = new(90, 150, 710, 790);
        /// <summary>The photographed picture inside the border.</summary>
        public static readonly SKRect Picture = new(130, 190, 670, 680);
        /// <summary>The caption written on the border below the picture.</summary>
        public static readonly SKRect Caption = new(130, 712, 670, 780);
    }

    /// <summary>Sprites "7-poster" and "7-poster-uv": the blank poster close, in plain and ultraviolet light.</summary>
    public static class PosterCloseUp
    {
        /// <summary>The poster sheet: where the ultraviolet pen is used.</summary>
        public static readonly SKRect Poster = new(130, 110, 670, 820);
        /// <summary>The row where the invisible-ink marks glow.</summary>
        public static readonly SKRect Marks = new(170, 380, 630, 500);
    }

    /// <summary>Sprites "7-pantry" and "7-pantry-open": the pantry door close.</summary>
    public static class PantryCloseUp
    {
        /// <summary>The door leaf; the pantry's shelves when open.</summary>
        public static readonly SKRect Door = new(120, 60, 680, 900);
        /// <summary>The brass plate of the fruit-picture lock.</summary>
        public static readonly SKRect FruitLock = new(200, 330, 600, 620);
        /// <summary>Fruit dial 1 (left).</summary>
        public static readonly SKRect Dial1 = new(230, 410, 390, 600);
        /// <summary>Fruit dial 2 (right).</summary>
        public static readonly SKRect Dial2 = new(410, 410, 570, 600);
        /// <summary>The electric lock's lamp above the plate: lit once the fuse box's levers bring the power.</summary>
        public static readonly SKRect PowerLamp = new(380, 270, 420, 310);
        /// <summary>The log lying on the middle shelf of the open pantry.</summary>
        public static readonly SKRect Log = new(230, 430, 570, 560);
    }

    /// <summary>Sprites "8-toolbox" and "8-toolbox-open": the red toolbox close with its mark keypad.</summary>
    public static class ToolboxCloseUp
    {
        /// <summary>The toolbox's front face.</summary>
        public static readonly SKRect Front = new(80, 420, 720, 850);
        /// <summary>The top face: the shut lid with its handle, or the open box's inside.</summary>
        public static readonly SKRect Top = new(80, 260, 720, 420);
        /// <summary>The lid swung up behind the open box.</summary>
        public static readonly SKRect OpenLid = new(150, 70, 650, 260);
        /// <summary>The steel plate of the mark lock.</summary>
        public static readonly SKRect MarkLock = new(170, 470, 630, 800);
        /// <summary>The input strip above the keys, where the lock shows the marks pressed.</summary>
        public static readonly SKRect Display = new(200, 495, 600, 575);
        /// <summary>Where the first of the four pressed marks shows: square cells spread evenly along the strip, 16 px apart and from its ends.</summary>
        public static readonly SKRect Mark1 = new(216, 495, 296, 575);
        /// <summary>The second mark's cell.</summary>
        public static readonly SKRect Mark2 = new(312, 495, 392, 575);
        /// <summary>The third mark's cell.</summary>
        public static readonly SKRect Mark3 = new(408, 495, 488, 575);
        /// <summary>The fourth mark's cell.</summary>
        public static readonly SKRect Mark4 = new(504, 495, 584, 575);
        /// <summary>Key ○ (left).</summary>
        public static readonly SKRect Key1 = new(200, 620, 295, 770);
        /// <summary>Key △.</summary>
        public static readonly SKRect Key2 = new(302, 620, 397, 770);
        /// <summary>Key □.</summary>
        public static readonly SKRect Key3 = new(403, 620, 498, 770);
        /// <summary>Key ☆ (right).</summary>
        public static readonly SKRect Key4 = new(505, 620, 600, 770);
        /// <summary>The flashlight lying in the open box.</summary>
        public static readonly SKRect Flashlight = new(200, 285, 600, 395);
    }

    /// <summary>Sprites "8-fusebox" and "8-fusebox-open": the fuse box close, its cover on or off.</summary>
    public static class FuseBoxCloseUp
    {
        /// <summary>The grey steel box.</summary>
        public static readonly SKRect Body = new(110, 80, 690, 870);
        /// <summary>The screwed cover: where the screwdriver is used.</summary>
        public static readonly SKRect Cover = new(150, 120, 650, 830);
        /// <summary>Top left screw of the cover.</summary>
        public static readonly SKRect Screw1 = new(160, 130, 250, 220);
        /// <summary>Top right screw.</summary>
        public static readonly SKRect Screw2 = new(550, 130, 640, 220);
        /// <summary>Bottom left screw.</summary>
        public static readonly SKRect Screw3 = new(160, 730, 250, 820);
        /// <summary>Bottom right screw.</summary>
        public static readonly SKRect Screw4 = new(550, 730, 640, 820);
        /// <summary>Lever switch 1 (left), its slot from the up end to the down end.</summary>
        public static readonly SKRect Switch1 = new(185, 280, 315, 680);
        /// <summary>Lever switch 2 (middle).</summary>
        public static readonly SKRect Switch2 = new(335, 280, 465, 680);
        /// <summary>Lever switch 3 (right).</summary>
        public static readonly SKRect Switch3 = new(485, 280, 615, 680);
    }

    /// <summary>Sprites "6-hatch", "6-hatch-open" and "6-hatch-lit": the floor hatch seen from above.</summary>
    public static class HatchCloseUp
    {
        /// <summary>The hatch's wooden lid, shut in the floor.</summary>
        public static readonly SKRect Hatch = new(150, 240, 650, 800);
        /// <summary>The iron ring to lift the lid by.</summary>
        public static readonly SKRect Ring = new(350, 470, 450, 570);
        /// <summary>The open hole: where the flashlight is used.</summary>
        public static readonly SKRect Opening = new(170, 260, 630, 780);
        /// <summary>The lid thrown back onto the floor beyond the hole.</summary>
        public static readonly SKRect OpenLid = new(150, 20, 650, 250);
        /// <summary>The bottom of the hole, far below.</summary>
        public static readonly SKRect Bottom = new(240, 580, 560, 760);
        /// <summary>The scratches on the far inner wall, one column per switch.</summary>
        public static readonly SKRect Scratches = new(250, 300, 550, 540);
    }

    /// <summary>Sprites "8-block", "8-block-log", "8-block-axe" and "8-block-split": the chopping block close.</summary>
    public static class ChoppingBlockCloseUp
    {
        /// <summary>The whole block, top to foot: where the log and the axe are used.</summary>
        public static readonly SKRect Block = new(110, 430, 690, 890);
        /// <summary>The block's cut top face.</summary>
        public static readonly SKRect Top = new(110, 430, 690, 620);
        /// <summary>The log standing ready on the block.</summary>
        public static readonly SKRect Log = new(190, 390, 610, 530);
        /// <summary>The axe laid across the block's top when it comes before the log.</summary>
        public static readonly SKRect AxeLaid = new(200, 440, 600, 580);
        /// <summary>The left half of the split log.</summary>
        public static readonly SKRect LeftHalf = new(120, 400, 380, 540);
        /// <summary>The right half of the split log.</summary>
        public static readonly SKRect RightHalf = new(420, 400, 680, 540);
        /// <summary>The iron key that fell out of the log.</summary>
        public static readonly SKRect Key = new(290, 440, 510, 560);
    }
}
