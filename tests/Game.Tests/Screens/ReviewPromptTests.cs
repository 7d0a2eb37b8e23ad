/*
 * Brings up the review request by calling ClearAction and waiting 1.1 s, then clicks through each
 * path of answers. Yes on the first panel opens one address at once, while no leads to a second
 * panel whose yes opens another and whose no opens none. Answers must leave the sounds and the
 * saved settings untouched.
 */
using Game.Core;
using Game.MainScene;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The review request after the escape and its follow-up, answered every way.</summary>
[Collection(AppRunCollection.Name)]
public class ReviewPromptTests
{
    [Theory]
    [InlineData(new[] { ReviewPanel + "/Card/YesButton" }, "market://details?id=jp.sunflowerhouse.escape")]
    [InlineData(new[] { ReviewPanel + "/Card/NoButton", ReviewConfirmPanel + "/Card/YesButton" }, Const.URL_GOOGLE_FORM)]
    [InlineData(new[] { ReviewPanel + "/Card/NoButton", ReviewConfirmPanel + "/Card/NoButton" }, null)]
    public void Every_answer_closes_the_prompt_and_opens_at_most_its_one_address(string[] answers, string? opened)
    {
        var app = InNewGame();
        Main.Instance!.ClearAction();
        app.Host.Step(1.1f);
        var sounds = app.SoundMark;
        var saved = app.Store.Snapshot();

        foreach (var answer in answers) app.Click(answer);

        // Comparing the whole list also catches an address opened twice or by the wrong panel.
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, app.Host.Device.OpenedUrls);
        Assert.False(app.Shows(ReviewPanel));
        Assert.False(app.Shows(ReviewConfirmPanel));
        Assert.Empty(app.SoundsSince(sounds));
        Assert.Equal(saved, app.Store.Snapshot());

        // Nothing is remembered: the next ending asks again.
        Main.Instance.ClearAction();
        app.Host.Step(1.1f);
        Assert.True(app.Shows(ReviewPanel));
    }
}
