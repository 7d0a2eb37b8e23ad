/*
 * Plays rooms that each lack one object and checks the errors the game reports for them. The
 * theory builds its room through RoomWithout, enters a new game, may click one object and runs two
 * frames, then reads the host's error list. RoomWithout keeps the broken room in a field so that
 * Dispose can release it when the case is over.
 */
using TestSupport;
using Tools.Exploring;

namespace Bench.Tests;

/// <summary>Faults the fuzz soak found once, each played again on a room with one object taken out: the error names what is missing.</summary>
[Collection(SoakCollection.Name)]
public sealed class FoundFaultTests : IDisposable
{
    private const string Painting = "/Canvas/MainPanel/Panel1/PanelList/1-paintingPanel/TriggerButtonList/PasswordList/TriggerPassButtonList";
    private const string DeskColumns = "/Canvas/MainPanel/Panel2/PanelList/2-deskPanel/TriggerButtonList/PasswordList/TriggerPassButtonList";
    private BrokenRoom? _room;

    public void Dispose() => _room?.Dispose();

    [Theory]
    [InlineData("/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox4", "/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox0",
        "The item bar /Canvas/ItemBar/ItemScrollView/ItemBoxParent has 9 slots with an image, not 10")]
    [InlineData(Painting + "/ReversibleRow2/ReversibleChild4", null, "has no tile at row 2, column 4")]
    [InlineData(DeskColumns + "/PassCode0/Block2", "/Canvas/MoveButtons/RightButton", "have 4 blocks, their column 3")]
    public void An_object_taken_out_is_named_by_the_error_it_causes(string removed, string? click, string said)
    {
        var game = RoomWithout(removed);

        game.EnterNewGame();
        if (click != null) game.ClickIfShown(click);
        game.Frames(2);

        Assert.Contains(game.Host.Errors, e => e.Message.Contains(said));
        // These four types are what a missing object raises when code simply reaches for it, so
        // the error that names the object has to come instead of them, not beside them.
        Assert.DoesNotContain(game.Host.Errors, e => e is ArgumentOutOfRangeException or IndexOutOfRangeException or NullReferenceException or KeyNotFoundException);
    }

    private RoomSession RoomWithout(string path)
    {
        _room = BrokenRoom.Without(path);
        return RoomSession.Started(_room.ContentRoot);
    }
}
