using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Content;

/// <summary>The whole room played from a new game to the escape, every lock opened with the answer its clue paints.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class EscapeTests
{
    [Fact]
    public void A_new_game_can_be_played_through_to_the_escape()
    {
        var player = Walkthrough.ToTheStudyDoorWithTheIronKey();
        player.Tap("UseKEY2Button").Wait(1.5f);
        Assert.True(player.Host.Find("/Canvas/EscapePanel").ActiveInHierarchy);
    }

    [Fact]
    public void A_game_saved_halfway_continues_with_its_locks_open_and_its_items_held()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        player.Wait(1f);

        var again = new Player(RealRoom.Continue(player.Host.Store.AfterRestart()));

        foreach (var key in new[] { "block", "color", "clock", "allow" }) Assert.True(again.IsOpen(key), key);
        Assert.Equal(new[] { ItemType.DRIVER, ItemType.PEN, ItemType.HAMMER, ItemType.SOUGAN }, Item.Instance!.itemList.Where(i => i != ItemType.None));
        Assert.Equal(5, Move.Instance!.seenNum);
        // The door that took the key stays a door.
        again.Face(5).Tap("StudyDoorButton");
        again.Host.Frame();
        again.Face(4).Tap("WorkshopDoorButton");
        again.Host.Frame();
        Assert.Equal(5, Move.Instance!.seenNum);
    }
}
