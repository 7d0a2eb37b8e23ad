using Game.Navigation;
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

        app.Click(app.ZoomInto("1-doorPanel"));
        app.Host.Frame();
        app.Click(app.PathOf("1-doorPanel") + "/TriggerButtonList/EscapeButton");
        app.Host.Step(1.1f);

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
        Assert.False(Title.mainScene);

        app.Enter(Continue);

        Assert.False(app.Shows(Overlay));
        Assert.False(app.Shows(EscapePanel));
        Assert.Equal("1-doorPanel", Move.Instance!.currentPanel.Name);
        Assert.True(app.Shows(app.PathOf("1-doorPanel")));
        app.Host.Step(0.6f);
        Assert.True(app.MusicPlaying);
        Assert.False(app.EndingMusicPlaying);
    }
}
