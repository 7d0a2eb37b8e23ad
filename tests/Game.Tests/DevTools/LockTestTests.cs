/*
 * Runs DebugManager's automatic lock test against locks authored in a small room and checks the
 * entry it reaches, the clicks it makes and the messages it logs. OnLock authors a lock, enters
 * its view and adds the manager; the test then calls PlayingPassTest, which does its whole run
 * within that call. The lock's own opening comes later, so tests step the host before reading
 * IsOpen. Sounds serve as the measure of clicks: a marker is taken beforehand and compared
 * afterwards.
 */
using Engine.Platform;
using Engine.Scene;
using Game.Core;
using Game.DevTools;
using Game.Locks;
using Game.Tests.Locks;

namespace Game.Tests.DevTools;

/// <summary>The automatic lock test on the current view: the odometer for dials and letter wheels, random taps for the rest.</summary>
public class LockTestTests
{
    private static (LockRoom Room, DebugManager Debug) OnLock(Func<LockParts, OpenPassBase> author)
    {
        var room = LockRoom.NewGame(author).Enter();
        return (room, DevToolsRig.AddDebugManager(room.Room.Host));
    }

    [Fact]
    public void The_odometer_opens_three_dials_at_1_2_3_after_321_turns_of_the_first_and_its_carries()
    {
        // The first dial is the fastest, so the answer 1,2,3 is reached at count 1 + 2*10 + 3*100
        // = 321. Dial 1 moves once per ten turns (32 times) and dial 2 once per hundred (3 times),
        // which makes 356 clicks.
        var (room, debug) = OnLock(p => p.Number("1,2,3", 3));
        var before = room.Room.Sounds;

        debug.PlayingPassTest();

        // 321 turns of dial 0, 32 carries into dial 1, 3 into dial 2: every one a player's click.
        Assert.Equal(321 + 32 + 3, room.Played(before, "se_mashine"));
        Assert.Equal("1,2,3", room.StoredEntry());
        Assert.Equal(new[] { "Number", "<color=red>woodパスワード解除成功</color>" }, DevToolsRig.Info(room.Room.Host));
        Assert.Equal(new[] { "1", "2", "3" }, room.Elements.Children.Select(room.Label));

        room.Room.Host.Step(1f);
        Assert.True(room.Lock.IsOpen); // by the lock's own check, as for a player
    }

    [Fact]
    public void Letter_wheels_are_counted_through_their_next_parts()
    {
        var (room, debug) = OnLock(p => p.Letters("A,C,E", 3));

        debug.PlayingPassTest();

        // The entry holds numbers where the answer was authored in letters: A,C,E is stored as
        // 0,1,2.
        Assert.Equal("0,1,2", room.StoredEntry());
        Assert.Contains("<color=red>woodパスワード解除成功</color>", DevToolsRig.Info(room.Room.Host));
        room.Room.Host.Step(1f);
        Assert.True(room.Lock.IsOpen);
    }

    [Fact]
    public void Dials_that_start_apart_carry_at_the_first_dials_start_and_can_miss_the_answer()
    {
        var (room, debug) = OnLock(p => p.Number("3,2", 2));
        // Dial 0 makes five rounds while dial 1 shows 5, 6, 7, 8 and 9. The next carry brings dial
        // 1 to 0, which ends the count, so the 2 in the answer is never tried and both dials rest
        // at 0.
        room.ClickElement(1, 5); // dial 1 at 5, dial 0 at 0: dial 1 only runs 5..9 before it carries out

        debug.PlayingPassTest();

        Assert.Equal(new[] { "解除に失敗" }, room.Room.Host.Log.Errors);
        Assert.DoesNotContain(DevToolsRig.Info(room.Room.Host), l => l.Contains("解除成功"));
        Assert.Equal("0,0", room.StoredEntry()); // where the count ended
        room.Room.Host.Step(1f);
        Assert.False(room.Lock.IsOpen);
    }

    [Theory]
    [InlineData(PassType.Tap, "1,2,1")]
    [InlineData(PassType.Button, "2,2")]
    public void Random_taps_open_a_tap_lock_and_log_how_many_it_took(PassType kind, string answer)
    {
        var (room, debug) = OnLock(p => p.Taps(kind, answer, 2));

        debug.PlayingPassTest();

        var info = DevToolsRig.Info(room.Room.Host);
        // The success line and the count are the last two messages, in that order. The number of
        // taps is random, so only a lower bound can be checked: the answer 1,2,1 needs at least
        // three.
        Assert.Equal("<color=red>woodパスワード解除成功</color>", info[^2]);
        Assert.Matches("^[0-9]+回実行で解除$", info[^1]);
        Assert.True(int.Parse(info[^1].Replace("回実行で解除", "")) >= answer.Split(',').Length);
        room.Room.Host.Step(1.5f);
        Assert.True(room.Lock.IsOpen);
    }

    [Fact]
    public void Random_taps_open_block_columns()
    {
        var (room, debug) = OnLock(p => p.Blocks("2,3", 2, 3));

        debug.PlayingPassTest();

        Assert.Equal("2,3", room.StoredEntry());
        room.Room.Host.Step(1f);
        Assert.True(room.Lock.IsOpen);
    }

    [Fact]
    public void Random_taps_give_up_on_a_lock_they_cannot_open()
    {
        // A column of three blocks never shows nine.
        var (room, debug) = OnLock(p => p.Blocks("9", 1, 3));

        debug.PlayingPassTest();

        // The run ends with an error that names the limit, so an unreachable answer cannot loop
        // forever.
        Assert.Equal(new[] { DebugManager.RandomTapLimit + "回実行しても解除できません" }, room.Room.Host.Log.Errors);
        Assert.False(room.Lock.IsOpen);
    }

    [Fact]
    public void A_view_without_a_lock_is_reported_and_nothing_is_clicked()
    {
        var (room, debug) = OnLock(p => p.Number("1", 1));
        // Stepping back leaves the lock's close-up, so the current view holds no lock. The sound
        // marker comes after this step, to leave the step itself out.
        room.Move.OnClickBackTrigger();
        var before = room.Room.Sounds;

        debug.PlayingPassTest();

        Assert.Equal(new[] { "Passオブジェクトが存在しません。" }, room.Room.Host.Log.Messages(LogLevel.Warning));
        Assert.Empty(room.Room.SoundsSince(before));
    }

    [Fact]
    public void A_view_with_two_locks_is_reported_and_nothing_is_clicked()
    {
        var (room, debug) = OnLock(p => p.Number("1", 1));
        var second = new SceneObject("SecondLock");
        // The second lock is inactive and still counts, so the search for locks covers hidden
        // objects too. It hangs beside the first, in the same view.
        second.SetActive(false);
        room.Lock.SceneObject.Parent!.AddChild(second);
        second.AddComponent(new OpenPass { passType = PassType.Number });
        var before = room.Room.Sounds;

        debug.PlayingPassTest();

        Assert.Equal(new[] { "複数のPassオブジェクトが存在します。" }, room.Room.Host.Log.Errors);
        Assert.Empty(room.Room.SoundsSince(before));
        Assert.Equal(new[] { room.Lock.SceneObject, second }, debug.GetOpenPassSceneObjects());
    }

    [Fact]
    public void Resetting_the_dials_sets_every_position_to_0_and_leaves_labels_and_saved_entries_for_the_next_click()
    {
        // The answer 9,9 is far from the few clicks made here, so the lock does not open in
        // between.
        var (room, debug) = OnLock(p => p.Number("9,9", 2));
        room.ClickElement(0, 3);
        room.ClickElement(1, 4);

        debug.InitPassCodeNum();

        Assert.All(room.Elements.Children, d => Assert.Equal(0, d.GetComponent<PassCode>()!.passNum));
        Assert.Equal("3,4", room.StoredEntry());
        Assert.Equal("3", room.Label(room.Element(0)));
        // One click on dial 1 saves both positions: dial 0 gives its reset 0, though its label
        // still read 3, and dial 1 has gone from 0 to 1.
        room.ClickElement(1);
        Assert.Equal("0,1", room.StoredEntry());
    }

    [Fact]
    public void Resetting_the_dials_reaches_letter_wheels_too()
    {
        var (room, debug) = OnLock(p => p.Letters("Y,Y", 2));
        room.Click(room.Element(1).Find("next")!);

        debug.InitPassCodeNum();

        // A letter wheel keeps its position on its "next" child, not on the wheel object, so the
        // reset has to reach down to that part.
        Assert.All(room.Elements.Children, s => Assert.Equal(0, s.Find("next")!.GetComponent<PassCodeAlphabetNext>()!.passNum));
    }
}
