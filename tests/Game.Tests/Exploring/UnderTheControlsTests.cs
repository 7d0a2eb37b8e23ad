using System.Numerics;
using Game.Tests.Content;
using Tools.Exploring;

namespace Game.Tests.Exploring;

/// <summary>
/// The explorer's look at what the controls laid over the room hide. The real room hides nothing at
/// any place of any situation (the whole-room exploration checks that); here a control moved over a
/// dial, a clue or the edge of a large hotspot must be seen for what it is.
/// </summary>
[Collection(Screens.AppRunCollection.Name)]
public class UnderTheControlsTests
{
    private const string Study = "/Canvas/MainPanel/Panel";
    private const string Back = "/Canvas/MoveButtons/BackButton";
    private const string Right = "/Canvas/MoveButtons/RightButton";
    private const string Left = "/Canvas/MoveButtons/LeftButton";

    public static TheoryData<string, string[], string, Vector2, string?> Moved => new()
    {
        // Nothing moved: the clock's close-up as built.
        { "as built", new[] { "4", "4-clockPanel" }, Back, Vector2.Zero, null },
        // The back button raised over the clock's first digit wheel.
        { "a dial", new[] { "4", "4-clockPanel" }, Back, new Vector2(-165, 145), "4-clockPanel/TriggerButtonList/PasswordList/TriggerPassButtonList/PassCode0 lies" },
        // The lock's badge laid over the same wheel.
        { "a badge", new[] { "4", "4-clockPanel" }, "/Canvas/MainPanel/Panel4/PanelList/4-clockPanel/TriggerButtonList/PasswordList/Lock", new Vector2(152, -634),
            "PassCode0 lies 42% under /Canvas/MainPanel/Panel4/PanelList/4-clockPanel/TriggerButtonList/PasswordList/Lock" },
        // The left arrow over the middle of the painting on the door wall: its tiles are the clue the wall shows.
        { "a clue", new[] { "1" }, Left, new Vector2(275, 170), "the clue of \"1\" on Panel1 lies" },
        // The right arrow a little over the desk's left edge on the desk wall: a large hotspot keeps most of itself.
        { "a large hotspot's edge", new[] { "2" }, Right, new Vector2(-610, 0), null },
        // ... and over its middle, more than it may lose.
        { "a large hotspot's middle", new[] { "2" }, Right, new Vector2(-335, -15), "Panel2/TriggerButtonList/Move2-deskPanelButton lies" },
    };

    [Theory]
    [MemberData(nameof(Moved))]
    public void A_control_over_what_the_player_reads_or_works_is_reported_and_nothing_else(string _, string[] place, string control, Vector2 by, string? fault)
    {
        var game = new RoomSession(RealRoom.ContentRoot);
        game.NewGame();
        GoTo(game, place);
        game.Host.Scene.Find(control)!.Rect.LocalPosition += by;

        var hidden = UnderTheControls.Hidden(game.Host.Scene);

        if (fault == null) Assert.Empty(hidden);
        else Assert.True(hidden.Any(h => h.Contains(fault, StringComparison.Ordinal)), string.Join("\n", hidden));
    }

    // Turns right to the wall, then opens each close-up in turn.
    private static void GoTo(RoomSession game, string[] place)
    {
        for (var turns = 0; Game.Navigation.Move.Instance!.seenNum != int.Parse(place[0]) && turns < 8; turns++)
        {
            game.Click(Right);
            game.Settle();
        }
        var at = Study + place[0];
        foreach (var closeUp in place.Skip(1))
        {
            game.Click($"{at}/TriggerButtonList/Move{closeUp}Button");
            game.Settle();
            at += "/PanelList/" + closeUp;
        }
    }
}
