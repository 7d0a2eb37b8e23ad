using Game.Core;
using Game.Screens;

namespace Game.Tests.Content;

/// <summary>Faults the room explorer found off the walkthrough's one path, each played where it showed.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class OffThePathTests
{
    [Fact]
    public void An_open_pantry_whose_log_was_taken_opens_cleanly_after_a_continue()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        Walkthrough.PlayWorkshop(player);
        player.Wait(1f);

        var again = new Player(RealRoom.Continue(player.Host.Store.AfterRestart()));
        // Its dials were hidden when it opened; the lock still turns them back to what was entered.
        again.Face(7).Open("7-pantryPanel").Wait(1f);

        Assert.Empty(again.Host.Log.Errors);
        Assert.True(again.IsOpen("fluits"));
    }

    // Closed while the fog still covers the room (0.2 s), or once the ending shows: the key is in the
    // door either way, and a continue that left the room would have no key left to open it with.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void A_continue_after_the_escape_shows_the_ending_with_its_music(float closedAfter)
    {
        var player = Walkthrough.ToTheStudyDoorWithTheIronKey();
        player.Tap("UseKEY2Button").Wait(closedAfter);

        // Nothing else is flushed after the escape: what the store kept is what a killed game leaves.
        var host = RealRoom.Continue(player.Host.Store.AfterRestart());
        host.Step(1f);

        Assert.True(host.Find("/Canvas/EscapePanel").ActiveInHierarchy);
        // The key went into the door: the game saved with the ending has it used, not held.
        Assert.False(Game.Inventory.Item.Instance!.IsItem(ItemType.KEY2));
        Assert.True(host.Audio.IsPlaying(Bgm.Instance!.clearMusic!));
        Assert.False(host.Audio.IsPlaying(Bgm.Instance.audioSource!));
        Assert.Empty(host.Log.Errors);
    }

    // The key's use is saved with the escape it sets going, a frame after the click: killed in between,
    // the game must not come back with the key used up and no way out.
    [Fact]
    public void A_game_killed_in_any_frame_of_the_key_turning_continues_before_it_or_on_the_ending()
    {
        var player = Walkthrough.ToTheStudyDoorWithTheIronKey();
        player.Host.Click("/Canvas/MainPanel/Panel1/PanelList/1-doorPanel/TriggerButtonList/UseKEY2Button");

        for (var frame = 0; frame < 4; frame++)
        {
            var host = RealRoom.Continue(player.Host.Store.AfterRestart());
            var ending = host.Find("/Canvas/EscapePanel").ActiveInHierarchy;
            Assert.True(ending || Game.Inventory.Item.Instance!.IsItem(ItemType.KEY2), $"killed {frame} frames after the click: neither the ending nor the key");
            player.Host.Runtime.MakeCurrent();
            player.Host.Frame();
        }
    }

    [Fact]
    public void The_pen_the_camera_finds_is_kept_by_a_game_closed_right_after()
    {
        var player = new Player(RealRoom.NewGame());
        player.Face(2).Open("2-deskPanel").Open("2-desk-bottomPanel1").Tap("LampSwitchButton").Back().Back().Open("2-underPanel");
        player.Host.Click("/Canvas/Camera/CameraFlame");
        player.Receive(ItemType.PEN, wait: 0.5f);

        var again = RealRoom.Continue(player.Host.Store.AfterRestart());

        Assert.True(Game.Inventory.Item.Instance!.IsItem(ItemType.PEN));
        Assert.False(again.Find("/Canvas/Camera").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2, 4, 3)]
    [InlineData(2, 4, 4)]
    [InlineData(2, 4, 1)]
    public void The_desk_block_lock_opens_only_on_its_check_button(int first, int second, int third)
    {
        var player = new Player(RealRoom.NewGame());
        // Entered column by column: a reading that starts 2-4 passes through the answer on its way.
        player.Face(2).Open("2-deskPanel").Dial(first, second, third).Wait(1.2f);
        Assert.False(player.IsOpen("block"));

        player.Tap("PasswordList/CheckButton").Wait(1.2f);

        Assert.Equal((first, second, third) == (2, 4, 1), player.IsOpen("block"));
    }

    [Fact]
    public void The_axe_laid_on_the_chopping_block_before_the_log_stays_in_sight_after_a_continue()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        player.Face(5).Open("5-bustPanel").Select(ItemType.HAMMER).Tap("UseHAMMERButton").Wait(1.5f);
        player.Back().Open("5-cratePanel").Dial(4, 1, 7).Wait(1.2f).Tap("GetONOButton").Receive(ItemType.ONO, wait: 0.1f);

        player.Face(8).Open("8-blockPanel").Select(ItemType.ONO).Tap("OpenPassButton_Maki");

        // The axe has left the bar: the block must show it, or the player takes it for lost.
        Assert.False(Game.Inventory.Item.Instance!.IsItem(ItemType.ONO));
        Assert.Equal("8-block-axe", player.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        var again = new Player(RealRoom.Continue(player.Host.Store.AfterRestart()));
        again.Face(8);
        again.Host.Frame();
        Assert.Equal("8-block-axe-wall", again.Host.Find("/Canvas/MainPanel/Panel8/WallStates/8-block-wall").GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        again.Open("8-blockPanel");
        Assert.Equal("8-block-axe", again.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        Assert.Empty(again.Host.Log.Errors);
    }

    [Fact]
    public void The_open_toolbox_keeps_the_marks_that_opened_it_in_its_display_after_a_continue()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        Walkthrough.PlayWorkshopToTheToolbox(player);
        player.Wait(1f);
        var again = new Player(RealRoom.Continue(player.Host.Store.AfterRestart()));
        again.Face(8).Open("8-toolboxPanel");

        var display = again.Here.Find(Const.TBL)!.Find("PasswordList")!.Find("InputDisplay")!;
        Assert.True(display.ActiveInHierarchy);
        Assert.Equal(new[] { "mark_star", "mark_circle", "mark_square", "mark_triangle" },
            display.Children.Select(slot => slot.GetComponent<Engine.UI.Image>()!.ActiveSprite?.Name));
        Assert.Empty(again.Host.Log.Errors);
    }

    // A refused entry is stored as an empty one; read back after a continue it must not count as a
    // first throw, or the right entry is refused too (the levers sprang back on the second).
    [Fact]
    public void After_a_refused_lever_entry_and_a_continue_the_right_levers_open_the_fuse_box()
    {
        var p = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(p);
        Walkthrough.PlayWorkshopToTheToolbox(p);
        p.Play(Tools.Rooms.RoomSolution.FuseBoxAndHatch);
        p.Face(8).Open("8-fuseboxPanel")
            .Tap("PasswordList/TriggerPassButtonList/Lever2Down", wait: 0.3f)
            .Tap("PasswordList/TriggerPassButtonList/Lever3Up", wait: 0.3f)
            .Tap("PasswordList/TriggerPassButtonList/Lever1Up", wait: 1.2f);
        Assert.False(p.IsOpen("light"));

        var again = new Player(RealRoom.Continue(p.Host.Store.AfterRestart()));
        again.Host.Step(0.5f);
        again.Face(8).Open("8-fuseboxPanel")
            .Tap("PasswordList/TriggerPassButtonList/Lever1Up", wait: 0.3f)
            .Tap("PasswordList/TriggerPassButtonList/Lever2Down", wait: 0.3f)
            .Tap("PasswordList/TriggerPassButtonList/Lever3Up", wait: 1.2f);

        Assert.True(again.IsOpen("light"));
        Assert.Empty(again.Host.Log.Errors);
    }

    [Fact]
    public void The_bust_broken_open_is_kept_broken_by_a_game_closed_right_after_at_any_moment()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        player.Face(5).Open("5-bustPanel").Select(ItemType.HAMMER);
        // The break shows three pictures 0.35 s apart and saves with the last. Timed by adding the frames
        // up, the last picture could come a hair after the save and, at some moments, a tick later: the
        // save kept the picture before it. Break it at such a moment.
        var runtime = player.Host.Runtime;
        for (var tries = 0; tries < 100 && !RoundsApart(runtime.Time); tries++)
            runtime.Tick((float)(MomentRoundingApart(runtime.Time + 1) - runtime.Time));
        Assert.True(RoundsApart(runtime.Time));
        player.Tap("UseHAMMERButton").Wait(1.5f);
        Assert.Equal("5-bust-broken", player.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);

        var again = new Player(RealRoom.Continue(player.Host.Store.AfterRestart()));

        Assert.Equal("5-bust-broken", again.Host.Scene.AllObjects().Single(o => o.Name == "5-bustPanel").GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
    }

    // Whether, at runtime time t, 0.35 + 0.35 s and 3 × 0.35 − 0.35 s (as floats) fall in two ticks of the scheduler.
    private static bool RoundsApart(double t)
    {
        const float second = 0.35f;
        var summed = second + second;
        var subtracted = second + second + second - second;
        return Math.Round((t + summed) * 10_000) != Math.Round((t + subtracted) * 10_000);
    }

    private static double MomentRoundingApart(double from)
    {
        for (var t = from; ; t += 1e-5) if (RoundsApart(t)) return t;
    }
}
