using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Game.Tests.Content;
using Game.Screens;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The real room played headless from the title to the ending and back, as a player clicks it.</summary>
[Collection(AppRunCollection.Name)]
public class PlayThroughTests
{
    [Fact]
    public void From_the_title_to_the_ending_and_back_and_a_continue_after_it()
    {
        var app = Start();
        app.Enter(NewGame);
        Assert.True(app.Shows(HowToPlay));
        app.RunOpening();
        Assert.True(app.GameStarted);

        // The iron key comes at the end of the whole room (played through in EscapeTests); here it is handed over.
        Item.Instance!.ItemGet(ItemType.KEY2, false);
        new Player(app.Host).Face(1).Open("1-doorPanel").Select(ItemType.KEY2).Tap("UseKEY2Button").Wait(1.1f);

        Assert.True(app.Shows(EscapePanel));
        Assert.True(app.EndingMusicPlaying);
        Assert.False(app.MusicPlaying);
        Assert.True(app.Shows(ReviewPanel));

        app.Click(ReviewPanel + "/Card/NoButton");
        app.Click(ReviewConfirmPanel + "/Card/NoButton");
        app.Click(EscapePanel + "/ReturnTitleButton");
        Assert.True(app.Shows(Overlay));
        app.Host.Step(0.35f);
        Assert.False(app.Shows(EscapePanel));
        Assert.False(app.EndingMusicPlaying || app.MusicPlaying);
        Assert.False(RunState.TitleFlags.mainScene);

        app.Enter(Continue);

        // The escape was saved: a continue opens on the ending again, over the room as it was left.
        Assert.False(app.Shows(Overlay));
        Assert.True(app.Shows(EscapePanel));
        Assert.Equal("1-doorPanel", Move.Instance!.currentPanel.Name);
        app.Host.Step(0.6f);
        Assert.True(app.EndingMusicPlaying);
        Assert.False(app.MusicPlaying);
    }
}
