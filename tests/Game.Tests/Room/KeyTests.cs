/*
 * Presses keys through the runtime and reads Move's view number, depth and lock to check the
 * outcome, each test starting from RoomFixture.NewGame, which leaves view 1 showing and movement
 * unlocked.
 */
using Engine.Input;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>The arrow keys and Escape do what the on-screen buttons do, and only while those buttons are offered.</summary>
public class KeyTests
{
    [Fact]
    public void Arrows_turn_and_back_leaves_a_close_up()
    {
        var room = RoomFixture.NewGame();
        var move = Move.Instance!;

        room.Host.Runtime.PressKey(GameKey.Right);
        Assert.Equal(2, move.seenNum);
        // From view 2 the first Left gives view 1 and the second wraps to 4, the top of the first
        // room's range.
        room.Host.Runtime.PressKey(GameKey.Left);
        room.Host.Runtime.PressKey(GameKey.Left);
        Assert.Equal(4, move.seenNum);

        // Wraps from view 4 back to view 1, the view that holds the desk hotspot clicked next.
        room.Host.Runtime.PressKey(GameKey.Right);
        room.Click("MoveDeskPanelButton");
        Assert.Equal(1, move.zoomNum);
        room.Host.Runtime.PressKey(GameKey.Right); // no turning inside a close-up
        Assert.Equal(1, move.seenNum);
        room.Host.Runtime.PressKey(GameKey.Back);
        Assert.Equal(0, move.zoomNum);
        Assert.Same(room["Panel1"], move.currentPanel);
    }

    [Fact]
    public void Keys_do_nothing_while_movement_is_locked()
    {
        var room = RoomFixture.NewGame();
        var move = Move.Instance!;
        move.moveLockFlg = true;
        var sounds = room.Sounds.Count;

        room.Host.Runtime.PressKey(GameKey.Right);

        Assert.Equal(1, move.seenNum);
        Assert.Equal(sounds, room.Sounds.Count);
    }
}
