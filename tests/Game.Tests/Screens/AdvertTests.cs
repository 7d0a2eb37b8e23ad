using Engine.Platform;
using Game.Core;
using static Game.Tests.Screens.TitleApp;

namespace Game.Tests.Screens;

/// <summary>The banner and the interstitial over the real room, with the test's network finishing (or failing) the loads.</summary>
[Collection(AppRunCollection.Name)]
public class AdvertTests
{
    public enum Load { Pending, Completed, Failed }

    [Fact]
    public void The_banner_is_asked_for_once_per_run_without_waiting_for_the_network()
    {
        var app = Start();

        Assert.Equal(new[] { "Initialize", "Banner.Create " + Const.ADMOB_BANNER_ANDROID, "Banner.Load " + Const.ADMOB_BANNER_ANDROID },
            app.Ads.Calls.Where(c => !c.StartsWith("Interstitial") && !c.StartsWith("Rewarded")));
        app.Ads.CompleteInitialization();
        app.Enter(NewGame); // the scene is loaded a second time in this run
        Assert.Single(app.Ads.Banners);
        Assert.Single(app.Ads.Calls, "Initialize");
    }

    [Theory]
    [InlineData(false, Const.ADMOB_BANNER_ANDROID, Const.ADMOB_INTERSTITIAL_ANDROID)]
    [InlineData(true, "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/1033173712")]
    public void Our_units_are_asked_for_and_in_test_mode_the_networks_test_units(bool testMode, string banner, string interstitial)
    {
        var app = Start(adTestMode: testMode);

        Assert.Equal(banner, app.Ads.Banners.Single().AdUnitId);
        Assert.Equal(interstitial, app.Ads.Interstitials.Single().AdUnitId);
        Assert.Contains("Interstitial advert unit: " + interstitial, app.Host.Log.Messages(LogLevel.Debug));
    }

    [Theory]
    [InlineData(NewGame, Load.Completed, true)]
    [InlineData(NewGame, Load.Failed, false)]
    [InlineData(NewGame, Load.Pending, false)]
    [InlineData(Continue, Load.Completed, true)]
    [InlineData(Continue, Load.Pending, false)]
    public void The_interstitial_shows_as_the_game_is_entered_only_when_it_has_loaded(string button, Load load, bool shown)
    {
        var app = button == Continue ? StartWithStartedGame() : Start();
        var first = app.Ads.Interstitials.Single();
        Assert.Equal((1, false), (first.LoadRequests, first.IsShowing));
        if (load == Load.Completed) first.CompleteLoad();
        if (load == Load.Failed) first.FailLoad();

        app.Enter(button);

        Assert.False(app.Shows(Overlay)); // the game is entered either way
        Assert.Equal(shown, first.IsShowing);
        // One that was never shown goes with its scene; a shown one stays on screen until it is closed.
        Assert.Equal(!shown, first.IsDestroyed);
        var next = app.Ads.Interstitials.Last();
        Assert.NotSame(first, next);
        Assert.True(next.IsLoadPending);
    }

    [Fact]
    public void Closing_the_interstitial_destroys_it_and_asks_for_no_other()
    {
        var app = Start();
        var first = app.Ads.Interstitials.Single();
        first.CompleteLoad();
        app.Enter(NewGame);
        var next = app.Ads.Interstitials.Last();

        first.Close(); // the player closes it over the freshly set-up game
        app.Host.Step(0.5f);

        Assert.True(first.IsDestroyed);
        Assert.Equal("Interstitial.Destroy " + first.AdUnitId, app.Ads.Calls[^1]);
        Assert.Equal(2, app.Ads.Interstitials.Count());
        Assert.False(next.IsDestroyed);
    }
}
