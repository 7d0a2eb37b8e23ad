using Engine.Hosting;
using Engine.Scene;
using Game.Core;
using Game.DevTools;
using Game.Locks;
using Game.Navigation;
using Game.Persistence;
using Game.Tests.Content;
using Game.Tests.Screens;

namespace Game.Tests.DevTools;

/// <summary>
/// The automatic lock test run on the real room: the player stands in each lock's close-up and the
/// test opens it, so every lock can be opened and the tool works on the room's own content.
/// </summary>
[Collection(AppRunCollection.Name)]
public class RealRoomLockTests
{
    // Every lock of the room by its save key; a lock added to the room must be added here.
    private static readonly string[] SaveKeys = { "allow", "block", "color", "clock", "wood", "c", "mark", "light", "fluits" };

    public static TheoryData<string> Locks => new(SaveKeys);

    [Fact]
    public void The_room_has_exactly_the_locks_listed_here()
    {
        var host = RealRoom.NewGame();
        var debug = DebugManagerOf(host);

        Assert.Equal(SaveKeys.Order(),
            debug.GetOpenPassSceneObjects().Select(o => o.GetComponent<OpenPassBase>()!.SaveKey).Order());
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void The_lock_test_opens_the_lock_of_the_close_up_the_player_stands_in(string saveKey)
    {
        var host = RealRoom.NewGame();
        var player = new Player(host);
        var debug = DebugManagerOf(host);
        var opb = debug.GetOpenPassSceneObjects().Select(o => o.GetComponent<OpenPassBase>()!).Single(l => l.SaveKey == saveKey);
        StandIn(player, CloseUpOf(opb));
        MeetPreconditions(opb);

        debug.PlayingPassTest();

        Assert.Contains("<color=red>" + saveKey + "パスワード解除成功</color>", DevToolsRig.Info(host));
        if (!opb.cronFlg)
        {
            // Checked by its button: pressed once the taps' flashes are over, as a player would.
            player.Wait(1f);
            host.Click(ScenePath.Of(opb.SceneObject.Children.Single(c => c.HasComponent<OpenPassButton>())));
        }
        player.Wait(1.5f);
        Assert.True(player.IsOpen(saveKey), saveKey + " did not open.");
        Assert.Empty(host.Log.Errors);
    }

    private static DebugManager DebugManagerOf(HeadlessHost host) =>
        host.Runtime.FindFirstActive<DebugManager>() ?? DevToolsRig.AddDebugManager(host);

    private static SceneObject CloseUpOf(OpenPassBase opb) => opb.SceneObject.ParentObjectCount(2);

    // Walks there: into the close-up's room, to its wall, and in through the wall's hotspot.
    private static void StandIn(Player player, SceneObject closeUp)
    {
        var view = closeUp;
        while (!view.Name.StartsWith("Panel", StringComparison.Ordinal) || view.Parent!.Name != "MainPanel") view = view.Parent!;
        var n = int.Parse(view.Name["Panel".Length..]);
        var first = n <= 4 ? 1 : 5;
        if (Move.Instance!.seenNumMin != first)
        {
            RoomTransfer.Apply(first, first + 3, first, false, 0, null);
            Move.Instance.Save();
        }
        player.Face(n).Open(closeUp.Name);
    }

    // What the rest of the room does before this lock can open: shows a lock kept behind a cover,
    // and sets the flags of the locks it waits for.
    private static void MeetPreconditions(OpenPassBase opb)
    {
        if (!opb.SceneObject.ActiveSelf) Move.Instance!.ActiveChange(opb.SceneObject, true);
        foreach (var flag in opb.flgList) Flg.Instance!.SetFlg(flag.ToString(), true);
    }
}
