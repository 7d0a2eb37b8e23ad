using Game.Core;
using Engine.UI;
using Game.Locks;
using Game.Navigation;

namespace Game.Tests.Content;

/// <summary>The wall views show what their close-ups show: opened, emptied, lit, restored; and a continue shows it again.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class WallStateTests
{
    private static readonly Dictionary<string, string> AtTheStart = new()
    {
        ["1-cabinet-wall"] = "blank", ["2-desk-1-wall"] = "blank", ["2-desk-2-wall"] = "blank", ["3-box-wall"] = "blank", ["5-crate-wall"] = "blank", ["6-cabinet-wall"] = "blank",
        ["6-hatch-wall"] = "blank", ["7-poster-wall"] = "blank", ["7-pantry-wall"] = "blank", ["8-fusebox-wall"] = "blank", ["8-toolbox-wall"] = "blank", ["8-block-wall"] = "blank",
        ["8-fusebox-lever1-wall"] = "blank", ["8-fusebox-lever2-wall"] = "blank", ["8-fusebox-lever3-wall"] = "blank",
        // The pantry's dials show their first fruits from the start, as the close-up does; so do the colour box's, in the dusk.
        ["7-pantry-dial1-wall"] = "7-pantry-dial1-fruit_apple-wall", ["7-pantry-dial2-wall"] = "7-pantry-dial2-fruit_apple_shadow-wall",
        ["3-box-dial1-wall"] = "3-box-dial1-color_green-wall", ["3-box-dial2-wall"] = "3-box-dial2-color_green-wall",
        ["3-box-dial3-wall"] = "3-box-dial3-color_green-wall", ["3-box-dial4-wall"] = "3-box-dial4-color_green-wall",
        // Nothing entered yet: the displays are dark.
        ["1-cabinet-arrow1-wall"] = "blank", ["1-cabinet-arrow2-wall"] = "blank", ["1-cabinet-arrow3-wall"] = "blank", ["1-cabinet-arrow4-wall"] = "blank", ["1-cabinet-arrow5-wall"] = "blank",
        ["8-toolbox-mark1-wall"] = "blank", ["8-toolbox-mark2-wall"] = "blank", ["8-toolbox-mark3-wall"] = "blank", ["8-toolbox-mark4-wall"] = "blank",
    };

    private static readonly Dictionary<string, string> Study = new()
    {
        ["1-cabinet-wall"] = "1-cabinet-empty-wall",
        ["2-desk-1-wall"] = "2-desk-1-2-wall",
        ["2-desk-2-wall"] = "2-desk-2-open-wall",
        ["3-box-wall"] = "3-box-empty-wall-on", // the lamp is on
        // The opened locks keep showing their answers: red, teal, yellow, violet in the lamp's light; ← → → ← →.
        ["3-box-dial1-wall"] = "3-box-dial1-color_red-wall-on", ["3-box-dial2-wall"] = "3-box-dial2-color_teal-wall-on",
        ["3-box-dial3-wall"] = "3-box-dial3-color_yellow-wall-on", ["3-box-dial4-wall"] = "3-box-dial4-color_violet-wall-on",
        ["1-cabinet-arrow1-wall"] = "1-cabinet-arrow1-display_arrow_left-wall", ["1-cabinet-arrow2-wall"] = "1-cabinet-arrow2-display_arrow_right-wall",
        ["1-cabinet-arrow3-wall"] = "1-cabinet-arrow3-display_arrow_right-wall", ["1-cabinet-arrow4-wall"] = "1-cabinet-arrow4-display_arrow_left-wall",
        ["1-cabinet-arrow5-wall"] = "1-cabinet-arrow5-display_arrow_right-wall",
    };

    private static readonly Dictionary<string, string> Workshop = new()
    {
        ["5-crate-wall"] = "5-crate-empty-wall",
        ["6-cabinet-wall"] = "6-cabinet-open-wall",
        ["6-hatch-wall"] = "6-hatch-lit-wall",
        ["7-poster-wall"] = "7-poster-uv-wall", // lit by the pen, its marks glowing
        ["7-pantry-wall"] = "7-pantry-empty-wall",
        // The opened door took its dials with it.
        ["7-pantry-dial1-wall"] = "blank", ["7-pantry-dial2-wall"] = "blank",
        ["8-fusebox-wall"] = "8-fusebox-open-wall",
        ["8-toolbox-wall"] = "8-toolbox-empty-wall",
        // ☆ ○ □ △, as the open toolbox's display keeps them.
        ["8-toolbox-mark1-wall"] = "8-toolbox-mark1-mark_star-wall", ["8-toolbox-mark2-wall"] = "8-toolbox-mark2-mark_circle-wall",
        ["8-toolbox-mark3-wall"] = "8-toolbox-mark3-mark_square-wall", ["8-toolbox-mark4-wall"] = "8-toolbox-mark4-mark_triangle-wall",
        ["8-block-wall"] = "8-block-split-empty-wall",
        // Up, down, up: as the levers were left.
        ["8-fusebox-lever1-wall"] = "8-fusebox-lever1-switch_up-wall",
        ["8-fusebox-lever2-wall"] = "8-fusebox-lever2-switch_down-wall",
        ["8-fusebox-lever3-wall"] = "8-fusebox-lever3-switch_up-wall",
    };

    [Fact]
    public void Every_wall_shows_what_its_close_ups_show_and_a_continue_shows_it_again()
    {
        var p = new Player(RealRoom.NewGame());
        AssertWalls(p, AtTheStart, 1, 2, 3, 4);
        AssertPaintingMatchesGrid(p);
        Assert.Contains(PaintingTiles(p), name => name.StartsWith("sunflower_mono"));

        p.Face(2).Open("2-deskPanel").Tap("OpenDrawer1Button", wait: 1f);
        Walkthrough.PlayStudy(p);
        Walkthrough.PlayWorkshop(p);
        AssertWalls(p, Workshop, 5, 6, 7, 8);
        p.Face(5).Tap("StudyDoorButton");
        AssertWalls(p, Study, 1, 2, 3, 4);
        Assert.All(PaintingTiles(p), name => Assert.DoesNotContain("mono", name));
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        AssertWalls(again, Study, 1, 2, 3, 4);
        // The flip grid builds only when its close-up shows; the wall knows the saved tiles before that.
        Assert.All(PaintingTiles(again), name => Assert.DoesNotContain("mono", name));
        again.Face(1).Open("1-paintingPanel").Back();
        AssertPaintingMatchesGrid(again);
        again.Face(4).Tap("WorkshopDoorButton");
        again.Host.Frame();
        AssertWalls(again, Workshop, 5, 6, 7, 8);
    }

    [Fact]
    public void Each_desk_drawer_shows_open_as_it_is_in_the_close_up_and_on_the_wall_and_a_continue_shows_it_again()
    {
        var p = new Player(RealRoom.NewGame());
        // The lock's drawer first: drawer 1 stays shut over it.
        p.Face(2).Open("2-deskPanel").Dial(2, 4, 1).Tap("PasswordList/CheckButton").Receive(ItemType.DRIVER);
        AssertDesk(p, drawer1: "blank", drawer2: "2-desk-2-open");
        var onlyDrawer2 = new Dictionary<string, string> { ["2-desk-1-wall"] = "blank", ["2-desk-2-wall"] = "2-desk-2-open-wall" };
        AssertWalls(p, onlyDrawer2, 2);
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        AssertWalls(again, onlyDrawer2, 2);
        again.Face(2).Open("2-deskPanel");
        AssertDesk(again, drawer1: "blank", drawer2: "2-desk-2-open");
        again.Tap("OpenDrawer1Button", wait: 1f);
        AssertDesk(again, drawer1: "2-desk-1-2", drawer2: "2-desk-2-open");
        AssertWalls(again, new() { ["2-desk-1-wall"] = "2-desk-1-2-wall", ["2-desk-2-wall"] = "2-desk-2-open-wall" }, 2);
    }

    [Fact]
    public void The_letter_cabinets_wall_letters_each_window_as_its_wheel_is_turned_and_shows_none_once_it_opens()
    {
        const string wheels = "PasswordList/TriggerPassButtonList/PassCode";
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        Assert.Equal("AAAAA", WallLetters(p));
        p.Face(6).Open("6-cabinetPanel").Tap(wheels + "0/next", 2).Tap(wheels + "4/prev");
        Assert.Equal("EAAAY", CloseUpLetters(p));
        p.Back();
        Assert.Equal("EAAAY", WallLetters(p));
        p.Wait(1f);

        // A continue shows the wheels as they were turned, on the wall before the close-up has been opened too.
        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        Assert.Equal("EAAAY", WallLetters(again));
        again.Face(6).Open("6-cabinetPanel");
        Assert.Equal("EAAAY", CloseUpLetters(again));
        again.Back();
        Assert.Equal("EAAAY", WallLetters(again));
        again.Open("6-cabinetPanel");
        foreach (var (slot, steps) in new[] { (0, 4), (1, 0), (2, 5), (3, 1), (4, 4) })
            again.Tap($"{wheels}{slot}/next", steps);
        again.Wait(1.2f);
        Assert.True(again.IsOpen("c"));
        again.Back();
        Assert.Equal("", WallLetters(again));
        AssertWalls(again, new() { ["6-cabinet-wall"] = "6-cabinet-open-wall", ["6-hatch-wall"] = "blank" }, 6);
    }

    // A wall copy authored with a wheel the lock has no saved value for shows its source as it stands.
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_wall_letter_numbered_outside_its_locks_wheels_shows_its_source_in_a_continued_game(int wheel)
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        p.Face(6).Open("6-cabinetPanel").Tap("PasswordList/TriggerPassButtonList/PassCode0/next", 2);
        p.Back().Wait(1f);
        using var room = TestSupport.BrokenRoom.Of(scene => TestSupport.BrokenRoom.Named(scene, "6-cabinet-letter1-wall").GetComponent<WallLabel>()!.Wheel = wheel);

        var host = RealRoom.Open(p.Host.Store.AfterRestart(), contentRoot: room.ContentRoot);
        RealRoom.Enter(host, RealRoom.ContinueButton);
        var again = new Player(host);

        Assert.Equal("AAAAA", WallLetters(again));
        Assert.Empty(host.Log.Errors);
    }

    private static string CloseUpLetters(Player p) => string.Concat(Enumerable.Range(0, 5).Select(i =>
        p.Here.Find("TriggerButtonList")!.Descendants().First(o => o.Name == $"PassCode{i}").GetChild(0).GetComponent<Text>()!.text));

    private static string WallLetters(Player p) => WallLettering(p, 6, "6-cabinet-letter");

    /// <summary>What the wall's labels named <paramref name="name"/> 1, 2, ... show, in order.</summary>
    private static string WallLettering(Player p, int view, string name)
    {
        p.Face(view);
        p.Host.Frame();
        var labels = p.Host.Find($"/Canvas/MainPanel/Panel{view}/WallStates").Children.Where(o => o.GetComponent<WallLabel>() != null && o.Name.StartsWith(name)).ToList();
        Assert.NotEmpty(labels);
        return string.Concat(labels.Select(o => o.GetComponent<Text>()!.text));
    }

    [Fact]
    public void The_desks_wall_fills_its_block_columns_as_the_close_up_does_and_a_continue_fills_them_before_the_close_up_opens()
    {
        var p = new Player(RealRoom.NewGame());
        Assert.Equal("000", WallBlockFills(p));
        p.Face(2).Open("2-deskPanel").Dial(2, 3);
        Assert.Equal("230", WallBlockFills(p));
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        Assert.Equal("230", WallBlockFills(again));
        // Opened, the drawer comes out with the answer painted on its front: the wall's blocks give way to it.
        again.Face(2).Open("2-deskPanel").Tap("PasswordList/TriggerPassButtonList/PassCode1").Tap("PasswordList/TriggerPassButtonList/PassCode2")
            .Tap("PasswordList/CheckButton").Receive(ItemType.DRIVER);
        Assert.Equal("", WallBlockFills(again));
        AssertWalls(again, new() { ["2-desk-1-wall"] = "blank", ["2-desk-2-wall"] = "2-desk-2-open-wall" }, 2);
    }

    /// <summary>How many blocks the wall shows filled in each of the desk lock's columns; nothing for a column it does not show.</summary>
    private static string WallBlockFills(Player p)
    {
        p.Face(2);
        p.Host.Frame();
        var columns = p.Host.Find("/Canvas/MainPanel/Panel2/WallStates").Children.Select(o => o.GetComponent<WallBlocks>()).OfType<WallBlocks>().ToList();
        Assert.Equal(3, columns.Count);
        return string.Concat(columns.Select(c =>
        {
            var blocks = c.SceneObject.Children.Select(b => b.GetComponent<Image>()!.color).ToList();
            return blocks.All(colour => colour.A == 0) ? "" : blocks.Count(colour => colour == Colour("#2f6b63")).ToString();
        }));
    }

    private static Engine.Scene.Color Colour(string hex) => Engine.Scene.Color.TryParse(hex, out var c) ? c : throw new ArgumentException(hex);

    /// <summary>
    /// The desk's close-up shows each drawer as told; an opened drawer 2 shows the lock's answer painted on its
    /// pulled-out front, so the lock's own blocks and button, left where the shut front was, are gone.
    /// </summary>
    private static void AssertDesk(Player p, string drawer1, string drawer2)
    {
        var desk = p.Host.Scene.AllObjects().First(o => o.Name == "2-deskPanel");
        Assert.Equal(new[] { drawer1, drawer2 }, new[] { "Drawer1", "Drawer2" }.Select(n => desk.Find(n)!.GetComponent<Image>()!.ActiveSprite!.Name));
        var blockLock = desk.Descendants().First(o => o.GetComponent<OpenPass>()?.SaveKey == "block");
        var open = drawer2 != "blank";
        Assert.Equal(!open, blockLock.Find(Const.TPBL)!.ActiveSelf);
        Assert.Equal(!open, blockLock.Find("CheckButton")!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "1-cabinetPanel", "PasswordList/TriggerPassButtonList/TapAnimation0,PasswordList/TriggerPassButtonList/TapAnimation1",
        "1-cabinet-arrow1-wall=1-cabinet-arrow1-display_arrow_left-wall,1-cabinet-arrow2-wall=1-cabinet-arrow2-display_arrow_right-wall,1-cabinet-arrow3-wall=blank")]
    [InlineData(3, "3-boxPanel", "PasswordList/TriggerPassButtonList/PassCode1,PasswordList/TriggerPassButtonList/PassCode3,PasswordList/TriggerPassButtonList/PassCode3",
        "3-box-dial1-wall=3-box-dial1-color_green-wall,3-box-dial2-wall=3-box-dial2-color_red-wall,3-box-dial4-wall=3-box-dial4-color_orange-wall,3-box-wall=blank")]
    public void A_shut_locks_display_and_dials_show_on_the_wall_as_entered_and_a_continue_shows_them_again(int view, string closeUp, string taps, string expected)
    {
        var p = new Player(RealRoom.NewGame());
        p.Face(view).Open(closeUp);
        foreach (var tap in taps.Split(',')) p.Tap(tap, wait: 0.3f);
        var shown = expected.Split(',').Select(e => e.Split('=')).ToDictionary(e => e[0], e => e[1]);
        AssertWallShows(p, view, shown);
        p.Wait(1f);

        AssertWallShows(new Player(RealRoom.Continue(p.Host.Store.AfterRestart())), view, shown);
    }

    // Only the named wall pictures: the rest of the wall is checked elsewhere.
    private static void AssertWallShows(Player p, int view, Dictionary<string, string> expected)
    {
        p.Face(view);
        p.Host.Frame();
        var shown = WallPictures(p, view).ToDictionary(o => o.Name, o => o.GetComponent<Image>()!.ActiveSprite!.Name);
        Assert.All(expected, e => Assert.Equal(e.Value, shown[e.Key]));
    }

    [Fact]
    public void The_lamp_lights_what_the_wall_shows_of_an_opened_box()
    {
        var p = new Player(RealRoom.NewGame());
        // The colour box can be opened in the dark by one who knows the answer.
        Walkthrough.OpenColourBox(p);
        AssertWalls(p, OpenedBox(lit: false), 3);
        p.Face(2).Open("2-deskPanel").Open("2-desk-bottomPanel1").Tap("LampSwitchButton");
        AssertWalls(p, OpenedBox(lit: true), 3);
        p.Wait(1f);

        AssertWalls(new Player(RealRoom.Continue(p.Host.Store.AfterRestart())), OpenedBox(lit: true), 3);
    }

    // The emptied box, its dials still showing the lamp's colours, in the dusk or in the lamp's light.
    private static Dictionary<string, string> OpenedBox(bool lit)
    {
        var light = lit ? "-on" : "";
        var shown = new Dictionary<string, string> { ["3-box-wall"] = "3-box-empty-wall" + light };
        foreach (var (colour, i) in new[] { "red", "teal", "yellow", "violet" }.Select((c, i) => (c, i + 1)))
            shown[$"3-box-dial{i}-wall"] = $"3-box-dial{i}-color_{colour}-wall{light}";
        return shown;
    }

    [Fact]
    public void The_wall_shows_the_clock_locks_digits_as_turned_and_once_open_and_a_continue_shows_them_before_its_close_up_does()
    {
        var p = new Player(RealRoom.NewGame());
        Assert.Equal("0000", WallLettering(p, 4, "4-clock-digit"));
        p.Face(4).Open("4-clockPanel").Tap("PasswordList/TriggerPassButtonList/PassCode0", 3);
        Assert.Equal("3000", WallLettering(p, 4, "4-clock-digit"));
        // Opened in the dark by one who knows the time.
        p.Face(4).Open("4-clockPanel").Dial(8, 0, 2, 5).Receive(ItemType.KEY);
        var digits = p.Here.Descendants().Where(o => o.Name == "Text" && o.Parent!.Name.StartsWith("PassCode")).Select(o => o.GetComponent<Text>()!.text);
        Assert.Equal(new[] { "1", "0", "2", "5" }, digits);
        Assert.Equal("1025", WallLettering(p, 4, "4-clock-digit"));
        p.Wait(1f);

        // The continued lock turns its dials back only once its close-up shows: the wall shows the saved time before that.
        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        Assert.Equal("1025", WallLettering(again, 4, "4-clock-digit"));
        again.Face(4).Open("4-clockPanel").Back();
        Assert.Equal("1025", WallLettering(again, 4, "4-clock-digit"));
    }

    [Fact]
    public void The_crates_wall_shows_its_digit_wheels_as_turned_and_a_continue_shows_them_again()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        p.Face(5).Open("5-cratePanel").Dial(4, 0, 7);
        p.Back();
        Assert.Equal("407", WallLettering(p, 5, "5-crate-digit"));
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        Assert.Equal("407", WallLettering(again, 5, "5-crate-digit"));
        // Opened, the crate keeps its wheels in sight, on the wall too.
        again.Face(5).Open("5-cratePanel").Dial(0, 1, 0).Wait(1.2f);
        Assert.True(again.IsOpen("wood"));
        again.Back();
        Assert.Equal("417", WallLettering(again, 5, "5-crate-digit"));
    }

    [Fact]
    public void The_wall_shows_the_pantrys_fruits_as_they_were_set_and_a_continue_shows_them_again()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        // Grape and banana set while the lock has no power yet: the door stays shut, the dials show them.
        p.Face(7).Open("7-pantryPanel").Dial(1, 5).Wait(1.2f);
        var set = new Dictionary<string, string>
        {
            ["7-pantry-wall"] = "blank", ["7-poster-wall"] = "blank",
            ["7-pantry-dial1-wall"] = "7-pantry-dial1-fruit_grape-wall", ["7-pantry-dial2-wall"] = "7-pantry-dial2-fruit_banana_shadow-wall",
        };
        p.Back();
        AssertWalls(p, set, 7);
        Assert.Contains(WallPictures(p, 7), o => o.Name == "7-pantry-dial2-wall");
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        AssertWalls(again, set, 7);
    }

    [Fact]
    public void The_wall_shows_the_levers_as_they_were_thrown_and_a_continue_shows_them_again()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        p.Face(8).Open("8-fuseboxPanel").Select(ItemType.DRIVER).Tap("UseDRIVERButton")
            .Tap("PasswordList/TriggerPassButtonList/Lever1Down", wait: 0.2f)
            .Tap("PasswordList/TriggerPassButtonList/Lever3Up", wait: 0.2f);
        var twoThrown = new Dictionary<string, string>
        {
            ["8-fusebox-wall"] = "8-fusebox-open-wall", ["8-toolbox-wall"] = "blank", ["8-block-wall"] = "blank",
            ["8-toolbox-mark1-wall"] = "blank", ["8-toolbox-mark2-wall"] = "blank", ["8-toolbox-mark3-wall"] = "blank", ["8-toolbox-mark4-wall"] = "blank",
            ["8-fusebox-lever1-wall"] = "8-fusebox-lever1-switch_down-wall",
            ["8-fusebox-lever2-wall"] = "blank", // still at rest
            ["8-fusebox-lever3-wall"] = "8-fusebox-lever3-switch_up-wall",
        };
        AssertWalls(p, twoThrown, 8);
        p.Wait(1f);

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        AssertWalls(again, twoThrown, 8);
        // A third throw that is not the answer puts every lever back in the middle, the one just thrown
        // too, in the close-up and on the wall, and a continue keeps them there.
        again.Open("8-fuseboxPanel").Tap("PasswordList/TriggerPassButtonList/Lever2Up", wait: 0.5f);
        Assert.False(again.IsOpen("light"));
        Assert.Equal(new[] { "blank", "blank", "blank" }, CloseUpLevers(again));
        var atRest = twoThrown.ToDictionary(e => e.Key, e => e.Key.Contains("-lever") ? "blank" : e.Value);
        again.Back();
        AssertWalls(again, atRest, 8);
        again.Wait(1f);
        var last = new Player(RealRoom.Continue(again.Host.Store.AfterRestart()));
        AssertWalls(last, atRest, 8);
        Assert.Equal(new[] { "blank", "blank", "blank" }, CloseUpLevers(last));
    }

    // Closed in the close-up right after the throws, before any step saved the view: the entry is
    // kept, and levers shown at rest would be thrown again and refused.
    [Fact]
    public void A_game_closed_right_after_a_throw_shows_the_levers_as_thrown_after_a_continue()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        p.Face(8).Open("8-fuseboxPanel").Select(ItemType.DRIVER).Tap("UseDRIVERButton")
            .Tap("PasswordList/TriggerPassButtonList/Lever1Down", wait: 0.2f)
            .Tap("PasswordList/TriggerPassButtonList/Lever3Up", wait: 0.2f);
        Assert.Equal(new[] { "down", "blank", "up" }, CloseUpLevers(p).Select(Throw));

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));

        Assert.Equal(new[] { "down", "blank", "up" }, CloseUpLevers(again).Select(Throw));
        static string Throw(string picture) => picture.Contains("switch_down") ? "down" : picture.Contains("switch_up") ? "up" : picture;
    }

    private static IEnumerable<string> CloseUpLevers(Player p) => Enumerable.Range(1, 3).Select(i =>
        p.Host.Scene.AllObjects().First(o => o.Name == $"Lever{i}Up").GetChild(0).GetComponent<Image>()!.ActiveSprite!.Name);

    [Fact]
    public void A_new_game_over_a_saved_game_shows_the_walls_of_a_fresh_game_not_the_old_ones()
    {
        var fresh = new Player(RealRoom.NewGame());
        var freshRoom = Everything(fresh);
        var freshWalls = StudyWalls(fresh);
        var played = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(played);
        Walkthrough.PlayWorkshop(played);
        played.Wait(1f);

        // The app started again on the played game, and a new game chosen over it.
        var host = RealRoom.Open(played.Host.Store.AfterRestart());
        host.Click(RealRoom.NewGameButton);
        host.Step(0.65f);
        RealRoom.Enter(host, "/Canvas/TitlePanel/Confirm/Card/YesButton");
        host.Click(RealRoom.HowToPlayClose);
        host.Step(1.6f);
        var again = new Player(host);

        Assert.Equal(freshRoom, Everything(again));
        Assert.Equal(freshWalls, StudyWalls(again));
        again.Face(1).Open("1-paintingPanel").Back();
        AssertPaintingMatchesGrid(again);
    }

    // Every object of the room: its path, whether it shows, and its picture.
    private static List<string> Everything(Player p) =>
        p.Host.Find("/Canvas/MainPanel").Descendants()
            .Select(o => $"{Engine.Scene.ScenePath.Of(o)} {o.ActiveInHierarchy} {o.GetComponent<Image>()?.ActiveSprite?.Name}").ToList();

    // Every wall part of the study and the painting's tiles, by name, as shown.
    private static List<string> StudyWalls(Player p)
    {
        var shown = new List<string>();
        for (var view = 1; view <= 4; view++)
        {
            p.Face(view);
            p.Host.Frame();
            shown.AddRange(WallPictures(p, view).Select(o => $"{o.Name}: {o.GetComponent<Image>()!.ActiveSprite?.Name}"));
        }
        shown.AddRange(PaintingTiles(p));
        return shown;
    }

    private static void AssertWalls(Player p, Dictionary<string, string> expected, params int[] views)
    {
        foreach (var view in views)
        {
            p.Face(view);
            p.Host.Frame();
            var shown = WallPictures(p, view).ToDictionary(o => o.Name, o => o.GetComponent<Image>()!.ActiveSprite!.Name);
            foreach (var (name, sprite) in expected.Where(e => shown.ContainsKey(e.Key)))
                Assert.True(sprite == shown[name], $"view {view}: {name} shows {shown[name]}, not {sprite}");
            Assert.All(shown.Keys, name => Assert.True(expected.ContainsKey(name), $"view {view}: {name} is not checked"));
        }
        // A wall part the room lost (renamed, never built) must not pass as checked.
        var parts = p.Host.Find("/Canvas/MainPanel").Descendants().Where(o => o.GetComponent<WallState>() != null).Select(o => o.Name).ToHashSet();
        Assert.All(expected.Keys, name => Assert.True(parts.Contains(name), $"no wall of the room has {name}"));
    }

    private static void AssertPaintingMatchesGrid(Player p)
    {
        p.Face(1);
        p.Host.Frame();
        var tiles = p.Host.Find("/Canvas/MainPanel/Panel1").Descendants().Select(o => o.GetComponent<ReversibleChild>()).OfType<ReversibleChild>()
            .Select(t => t.GetComponent<Image>()!.ActiveSprite!.Name);
        Assert.Equal(tiles, PaintingTiles(p));
    }

    private static IEnumerable<string> PaintingTiles(Player p) =>
        p.Host.Find("/Canvas/MainPanel/Panel1/WallStates").Children.Where(o => o.GetComponent<WallTile>() != null).Select(o => o.GetComponent<Image>()!.ActiveSprite!.Name);

    private static IEnumerable<Engine.Scene.SceneObject> WallPictures(Player p, int view) =>
        p.Host.Find($"/Canvas/MainPanel/Panel{view}").Find("WallStates")?.Children.Where(o => o.GetComponent<WallState>() != null) ?? [];
}
