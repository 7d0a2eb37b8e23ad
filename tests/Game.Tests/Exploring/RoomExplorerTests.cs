using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Tests.Content;
using TestSupport;
using Tools.Exploring;

namespace Game.Tests.Exploring;

/// <summary>
/// The room explorer on the real room and on broken copies of it. The whole room is too large to
/// explore in the suite (`explore` does it); here a beam of the most advanced situations runs from a
/// new game to the escape, and the end of the workshop is explored whole.
/// </summary>
[Collection(Screens.AppRunCollection.Name)]
public class RoomExplorerTests
{
    [Fact]
    public void The_whole_room_from_a_new_game_reaches_the_escape_from_every_situation_without_a_fault()
    {
        var report = AssertReachesTheEscapeWithoutAFault(new ExploreCommand.Bounds());

        Assert.DoesNotContain("bounded", report);
    }

    [Fact]
    public void The_room_played_deep_from_a_new_game_in_every_order_reaches_the_escape_without_a_fault() =>
        AssertReachesTheEscapeWithoutAFault(new ExploreCommand.Bounds { Beam = 6, EveryOrder = true });

    private static string AssertReachesTheEscapeWithoutAFault(ExploreCommand.Bounds bounds)
    {
        var (exit, report) = Explore(RealRoom.ContentRoot, bounds);
        Assert.True(exit == 0, report);
        Assert.Contains("shortest solution: ", report);
        Assert.DoesNotContain("shortest solution: none", report);
        Assert.EndsWith("dead ends: 0\nerrors: 0\n", report.ReplaceLineEndings("\n"));
        return report;
    }

    [Fact]
    public void From_the_fuse_box_on_every_state_of_the_room_in_every_order_is_explored_and_none_is_a_dead_end()
    {
        var (exit, report) = Explore(RealRoom.ContentRoot, new ExploreCommand.Bounds { StartFrom = LateInTheWorkshop(), EveryOrder = true });

        Assert.True(exit == 0, report);
        Assert.DoesNotContain("bounded", report);
    }

    // Both ways: the moves a player loses nothing by making at once must not hide these.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_used_up_before_its_second_use_is_reported_as_a_dead_end_with_its_path(bool everyOrder)
    {
        // The hatch wants the screwdriver too, which the fuse box cover uses up (and the other way round).
        using var room = BrokenRoom.Of(scene => Component<UseItem>(scene, "UseLIGHTButton").itemType = ItemType.DRIVER);

        var (exit, report) = Explore(room.ContentRoot, new ExploreCommand.Bounds { StartFrom = LateInTheWorkshop(), EveryOrder = everyOrder });

        Assert.Equal(1, exit);
        Assert.DoesNotMatch(@"dead ends: 0\b", report);
        // The move that loses the game is named in the path to the first dead end.
        var firstDeadEnd = report[report.IndexOf("- dead end after", StringComparison.Ordinal)..];
        Assert.Matches(@"select DRIVER, click /Canvas/MainPanel/Panel\d/PanelList/\d-(fusebox|hatch)Panel/TriggerButtonList/Use(DRIVER|LIGHT)Button", firstDeadEnd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_whose_clue_cannot_be_reached_makes_every_state_a_dead_end(bool everyOrder)
    {
        // The hatch, whose scratches are the levers' clue, can no longer be opened: its hotspot takes no clicks.
        using var room = BrokenRoom.Of(scene => Component<Engine.UI.Image>(scene, "Move6-hatchPanelButton").raycastTarget = false);

        var (exit, report) = Explore(room.ContentRoot, new ExploreCommand.Bounds { StartFrom = LateInTheWorkshop(), EveryOrder = everyOrder });

        Assert.Equal(1, exit);
        Assert.Contains("- dead end after 0 moves:\n    (where the search started: no moves)", report.ReplaceLineEndings("\n"));
        Assert.Contains("shortest solution: none", report);
    }

    [Fact]
    public void A_move_tried_where_another_is_made_at_once_is_still_checked()
    {
        // The lamp switch fails: from the start the painting is turned whole at once, and the switch only tried.
        using var room = BrokenRoom.Of(scene => Component<CallMethod>(scene, "LampSwitchButton").AddMethodName = "NoSuchSequence");

        var (exit, report) = Explore(room.ContentRoot, new ExploreCommand.Bounds { MaxStates = 1 });

        Assert.Equal(1, exit);
        Assert.Contains("LampSwitchButton", report[report.IndexOf("error:", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void A_click_whose_effects_are_saved_apart_is_reported_with_the_moment_a_kill_splits_them()
    {
        // Drawer 1 saves as its slide ends and calls its method (here the lamp, which saves too) as long again
        // later: a game killed in between has the drawer open and the lamp as it was, which no click gives.
        using var room = BrokenRoom.Of(scene => Component<MovePanel>(scene, "OpenDrawer1Button").AddMethodName = "updateDesk3");

        var (exit, report) = Explore(room.ContentRoot, new ExploreCommand.Bounds { MaxStates = 1 });

        Assert.True(exit == 1, report);
        var fault = report[report.IndexOf("error: killed part-way through a click", StringComparison.Ordinal)..];
        Assert.Contains("2-desk-bottomPanel1] 2-desk-3-open-off", fault);
        Assert.Contains("click /Canvas/MainPanel/Panel2/PanelList/2-deskPanel/TriggerButtonList/OpenDrawer1Button", fault);
    }

    [Fact]
    public void A_wall_copy_that_a_continue_shows_otherwise_is_reported_after_a_wrong_value_entered_and_the_close_up_left()
    {
        // The wall's first letter reads the saved entry of the second wheel until the close-up opens.
        using var room = BrokenRoom.Of(scene => Component<WallLabel>(scene, "6-cabinet-letter1-wall").Wheel = 1);

        var (exit, report) = Explore(room.ContentRoot, new ExploreCommand.Bounds { StartFrom = AtTheLetterCabinet(), MaxStates = 1 });

        Assert.True(exit == 1, report);
        Assert.Contains("error: a continue after a wrong value, back on the wall does not show the game as it was: played: /Canvas/MainPanel/Panel6/WallStates/6-cabinet-letter1-wall shown", report);
    }

    [Fact]
    public void A_shut_locks_dials_do_not_make_a_situation_of_their_own_but_opening_it_does()
    {
        const string desk = "/Canvas/MainPanel/Panel2/TriggerButtonList/Move2-deskPanelButton";
        const string blockLock = "/Canvas/MainPanel/Panel2/PanelList/2-deskPanel/TriggerButtonList/PasswordList";
        var game = new RoomSession(RealRoom.ContentRoot);
        game.NewGame();
        game.Click(RoomActions.RightButton);
        game.Click(desk);
        game.Settle();
        var untouched = game.SituationKey();

        LockInput.Enter(game, blockLock, wrong: true);
        game.Settle();
        var turned = game.SituationKey();
        game.Continue(game.Saved());
        var continued = game.SituationKey();
        LockInput.Enter(game, blockLock, wrong: false);
        game.Settle();

        Assert.Equal(untouched, turned);
        Assert.Equal(untouched, continued);
        Assert.NotEqual(untouched, game.SituationKey());
    }

    [Fact]
    public void Walking_about_and_opening_close_ups_changes_no_situation()
    {
        var game = new RoomSession(RealRoom.ContentRoot);
        game.NewGame();
        game.Continue(game.Saved());
        var (start, startState) = (game.SituationKey(), game.Key());

        // The desk's close-up wakes its lock (which then knows its dials); the dark under the desk shows the
        // camera, and leaving it puts the camera away: a shown flag the store keeps and a continue never reads.
        foreach (var path in new[]
                 {
                     RoomActions.RightButton, "/Canvas/MainPanel/Panel2/TriggerButtonList/Move2-deskPanelButton", RoomActions.BackButton,
                     "/Canvas/MainPanel/Panel2/TriggerButtonList/Move2-underPanelButton", RoomActions.BackButton, RoomActions.RightButton,
                 })
        {
            game.Click(path);
            game.Settle();
        }

        Assert.Empty(game.TakeErrors());
        Assert.NotEqual(startState, game.Key());
        Assert.Equal(start, game.SituationKey());
    }

    [Fact]
    public void The_painting_turned_back_is_whole_and_its_arrows_can_be_read()
    {
        var game = new RoomSession(RealRoom.ContentRoot);
        game.NewGame();
        game.Click("/Canvas/MainPanel/Panel1/TriggerButtonList/Move1-paintingPanelButton");
        game.Settle();
        var turn = RoomActions.At(game).Moves.Single(m => m.Description.StartsWith("turn the tiles", StringComparison.Ordinal));
        Assert.False(RoomClues.CanRead("allow"));

        turn.Play(game);
        game.Settle();

        Assert.True(RoomClues.CanRead("allow"));
        Assert.True(turn.Eager);
    }

    [Fact]
    public void A_game_continued_again_and_again_keeps_no_old_scene_alive()
    {
        var game = new RoomSession(RealRoom.ContentRoot);
        game.NewGame();
        var saved = game.Saved();
        game.Continue(saved);
        var old = Continued(game, saved);

        game.Continue(saved);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Its sounds and adverts were recorded by the host, which outlives every scene it plays.
        Assert.False(old.IsAlive);
    }

    // Kept apart, so that no local of the test holds the scene.
    private static WeakReference Continued(RoomSession game, IReadOnlyDictionary<string, object> saved)
    {
        game.Continue(saved);
        return new WeakReference(game.Host.Scene);
    }

    private static (int Exit, string Report) Explore(string contentRoot, ExploreCommand.Bounds bounds)
    {
        var output = new StringWriter();
        var exit = ExploreCommand.Run(contentRoot, output, bounds);
        return (exit, output.ToString());
    }

    /// <summary>The real room played to the toolbox's flashlight: what is left is the fuse box, the hatch, the levers, the pantry and the chopping block.</summary>
    private static IReadOnlyDictionary<string, object> LateInTheWorkshop()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        Walkthrough.PlayWorkshopToTheToolbox(player);
        player.Wait(1f);
        return player.Host.Store.AfterRestart().Snapshot();
    }

    /// <summary>The real room played to the letter cabinet, its clue seen through the binoculars.</summary>
    private static IReadOnlyDictionary<string, object> AtTheLetterCabinet()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        player.Play(Tools.Rooms.RoomSolution.Bust).Play(Tools.Rooms.RoomSolution.Crate).Play(Tools.Rooms.RoomSolution.Binoculars).Wait(1f);
        return player.Host.Store.AfterRestart().Snapshot();
    }

    private static T Component<T>(Scene scene, string objectName) where T : class =>
        BrokenRoom.Named(scene, objectName).GetComponent<T>() ?? throw new InvalidOperationException($"{objectName} has no {typeof(T).Name}");
}
