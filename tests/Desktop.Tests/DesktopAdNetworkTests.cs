/*
 * Drives the simulated advert network with frames of a sixtieth of a second, so time passes only
 * when a test calls Update and nothing waits on a clock. Started gives a network past its
 * start-up, Loaded an advert that is ready to show, and Run lets seconds go by. Tests that need a
 * certain outcome pick a mode or script the random numbers, and events are gathered in counters or
 * lists where their number or order matters.
 */
using Desktop.Ads;
using Desktop.Tests.Support;
using Engine.Ads;
using Engine.Platform;

namespace Desktop.Tests;

/// <summary>
/// The desktop's simulated advert network, driven frame by frame as the window drives it: loads
/// take their time and sometimes fail, shown adverts raise their events once and in order, and a
/// released advert is never heard from again.
/// </summary>
public class DesktopAdNetworkTests
{
    private const double Frame = 1.0 / 60;
    private readonly RecordingLog _log = new();

    [Fact]
    public void AnInstantLoadArrivesOnTheNextFrameNeverInsideTheCall()
    {
        var network = Started(AdMode.Instant);
        var ad = network.CreateInterstitial("unit");

        ad.Load();
        Assert.False(ad.IsLoaded);
        network.Update(Frame);

        Assert.True(ad.IsLoaded);
    }

    /// <summary>
    /// Ten seconds is far past the longest load of about two, so a failing network has given its
    /// answer by then; Off gets two minutes in which a late delivery would show.
    /// </summary>
    [Theory]
    [InlineData(AdMode.Fail, 10)]
    [InlineData(AdMode.Off, 120)]
    public void SomeNetworksNeverDeliver(AdMode mode, double seconds)
    {
        var network = Started(mode);
        var interstitial = network.CreateInterstitial("unit");
        var banner = network.CreateBanner("banner");

        interstitial.Load();
        banner.Load();
        Run(network, seconds);

        Assert.False(interstitial.IsLoaded);
        Assert.Null(network.Banner);
    }

    [Fact]
    public void NormalLoadsTakeOneToTwoSecondsAndAboutOneInFiveFindsNothing()
    {
        // The seed fixes the draws, so the average and the number of failures below are the same
        // on each run.
        var network = Started(AdMode.Normal, new Random(20240611));
        var ads = Enumerable.Range(0, 400).Select(i => network.CreateInterstitial($"unit {i}")).ToList();
        foreach (var ad in ads) ad.Load();

        var answeredAt = new Dictionary<IInterstitialAd, double>();
        // An advert's time is noted in the first frame that finds it no longer loading, whether it
        // loaded or failed. The loop goes on to 3 seconds, past the longest load, so an advert
        // without an answer shows up as a missing entry.
        for (var t = Frame; t < 3; t += Frame)
        {
            network.Update(Frame);
            foreach (var ad in ads.Where(a => !answeredAt.ContainsKey(a) && ((DesktopAd)a).State != AdState.Loading)) answeredAt[ad] = t;
        }

        Assert.Equal(ads.Count, answeredAt.Count);
        // Adverts are looked at only between frames, so an answer can be seen up to one frame
        // after it fell due; that is the extra Frame at the upper end.
        Assert.All(answeredAt.Values, t => Assert.InRange(t, AdBehaviour.ShortestLoadSeconds, AdBehaviour.LongestLoadSeconds + Frame));
        Assert.InRange(answeredAt.Values.Average(), 1.4, 1.6);
        // One in five of 400 is 80, with a standard deviation of sqrt(400 * 0.2 * 0.8) = 8, so 30
        // either way is nearly four deviations.
        Assert.InRange(ads.Count(a => !a.IsLoaded), 50, 110); // 80 expected
    }

    [Fact]
    public void LoadsWaitForTheNetworkToStart()
    {
        var network = new DesktopAdNetwork(AdMode.Instant, _log);
        var banner = network.CreateBanner("banner");
        banner.Load();
        // The load asked for before the start is held, not dropped: after Initialize the same
        // request is answered without a second call of Load.
        Run(network, 2);
        Assert.Null(network.Banner);

        // The game starts the network and asks for the banner at once, without waiting.
        network.Initialize(() => { });
        network.Update(Frame);

        Assert.Same(banner, network.Banner);
    }

    [Fact]
    public void TheStartIsReportedOnceFromALaterFrame()
    {
        var network = new DesktopAdNetwork(AdMode.Normal, _log);
        var started = 0;

        network.Initialize(() => started++);
        Assert.Equal(0, started);
        // The start in Normal mode has to take longer than 0.4 seconds and be over by 2.4, the sum
        // of both runs.
        Run(network, 0.4);
        Assert.Equal(0, started);
        Run(network, 2);

        Assert.Equal(1, started);
        Assert.True(network.IsInitialized);
    }

    [Fact]
    public void ShowingPutsTheAdvertOnScreenAndUsesItUp()
    {
        var network = Started(AdMode.Instant);
        var ad = Loaded(network, network.CreateInterstitial("unit"));
        var closes = 0;
        ad.Closed += (_, _) => closes++;

        ad.Show();

        Assert.Same(ad, network.FullScreen);
        // Showing uses the load up at once, so IsLoaded is already false while the advert is still
        // on screen.
        Assert.False(ad.IsLoaded);
        Run(network, 30);
        Assert.Equal(0, closes); // only the player closes it
        Assert.Same(ad, network.FullScreen);
    }

    [Fact]
    public void TheCloseIsRefusedUntilItsControlShowsThenRaisesClosedOnce()
    {
        var network = Started(AdMode.Instant);
        var ad = Loaded(network, network.CreateInterstitial("unit"));
        var closes = 0;
        ad.Closed += (_, _) => closes++;
        ad.Show();

        Assert.False(network.CloseFullScreen());
        // 0.9 and then 0.2 of the delay make 1.1, so the two attempts fall just before and just
        // after the control appears.
        Run(network, DesktopAdNetwork.CloseDelaySeconds * 0.9);
        Assert.False(network.CloseFullScreen());
        Run(network, DesktopAdNetwork.CloseDelaySeconds * 0.2);
        Assert.True(network.CloseFullScreen());
        // With nothing left on screen the second close is refused, which keeps Closed from being
        // raised again.
        Assert.False(network.CloseFullScreen());
        Run(network, 5);

        Assert.Equal(1, closes);
        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void AnAdvertNotLoadedIsNotShown()
    {
        var network = Started(AdMode.Normal, new ScriptedRandom(fails: false));
        var ad = network.CreateInterstitial("unit");

        // The first Show meets an advert never asked for, the second one that is still loading,
        // since no frame has run since Load.
        ad.Show();
        ad.Load();
        ad.Show();

        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void ASecondFullScreenAdvertIsNotShownOverTheFirst()
    {
        var network = Started(AdMode.Instant);
        var first = Loaded(network, network.CreateInterstitial("first"));
        var second = Loaded(network, network.CreateRewardedAd("second"));

        first.Show();
        second.Show();

        Assert.Same(first, network.FullScreen);
        // The refused Show must not use the second advert up.
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void AnAdvertReleasedWhileLoadingNeverArrives()
    {
        var network = Started(AdMode.Normal, new ScriptedRandom(fails: false));
        var ad = network.CreateInterstitial("unit");

        ad.Load();
        ad.Destroy();
        Run(network, 5);
        // A release is final: a later Load or Show does nothing, and neither of them throws. The
        // script lets loads succeed, so only the release can keep the advert away.
        ad.Load();
        Run(network, 5);
        ad.Show();

        Assert.False(ad.IsLoaded);
        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void AnAdvertReleasedOnScreenGoesWithoutAWord()
    {
        var network = Started(AdMode.Instant);
        var ad = Loaded(network, network.CreateRewardedAd("unit"));
        var heard = new List<string>();
        ad.Closed += (_, _) => heard.Add("closed");
        ad.EarnedReward += (_, _) => heard.Add("reward");
        ad.Show();

        ad.Destroy();
        // Runs past the time of the reward, so a countdown that outlived the release would be
        // heard.
        Run(network, DesktopAdNetwork.RewardSeconds + 1);

        Assert.Null(network.FullScreen);
        Assert.False(network.CloseFullScreen());
        Assert.Empty(heard);
    }

    [Fact]
    public void AWatchedVideoPaysOutAtItsEndThenCloses()
    {
        var network = Started(AdMode.Instant);
        var ad = Loaded(network, network.CreateRewardedAd("unit"));
        var heard = new List<string>();
        ad.EarnedReward += (_, _) => heard.Add("reward");
        ad.Closed += (_, _) => heard.Add("closed");
        ad.Show();

        // The two runs stop 0.1 seconds before and 0.1 after the reward falls due, a margin of
        // several frames on each side.
        Run(network, DesktopAdNetwork.RewardSeconds - 0.1);
        Assert.Empty(heard);
        Run(network, 0.2);
        Assert.Equal(new[] { "reward" }, heard);
        Run(network, 3);
        // The video may be closed by this call or in the three seconds before it; the list proves
        // one close, after the reward.
        network.CloseFullScreen();

        Assert.Equal(new[] { "reward", "closed" }, heard);
    }

    [Fact]
    public void AVideoClosedEarlyRaisesOnlyItsClose()
    {
        var network = Started(AdMode.Instant);
        var ad = Loaded(network, network.CreateRewardedAd("unit"));
        var heard = new List<string>();
        ad.EarnedReward += (_, _) => heard.Add("reward");
        ad.Closed += (_, _) => heard.Add("closed");
        ad.Show();

        // This needs CloseDelaySeconds + 0.5 to be less than RewardSeconds, or the video would pay
        // out before it is closed.
        Run(network, DesktopAdNetwork.CloseDelaySeconds + 0.5);
        Assert.True(network.CloseFullScreen());
        Run(network, DesktopAdNetwork.RewardSeconds * 2);

        Assert.Equal(new[] { "closed" }, heard);
    }

    [Fact]
    public void AnAdvertAskedForInsideAnEventArrivesOnALaterFrame()
    {
        var network = Started(AdMode.Instant);
        var video = Loaded(network, network.CreateRewardedAd("video"));
        var next = network.CreateInterstitial("next");
        video.EarnedReward += (_, _) => next.Load();
        video.Show();

        while (!((DesktopAd)video).RewardEarned) network.Update(Frame);
        // The loop ends with the frame that raised the reward, so next.Load was called inside that
        // Update. The same Update must not answer it; the following one does.
        Assert.False(next.IsLoaded);
        network.Update(Frame);

        Assert.True(next.IsLoaded);
    }

    [Fact]
    public void AFaultInTheGamesHandlerIsLoggedAndTheNetworkGoesOn()
    {
        var network = Started(AdMode.Instant);
        var first = Loaded(network, network.CreateInterstitial("first"));
        var second = Loaded(network, network.CreateInterstitial("second"));
        first.Closed += (_, _) => throw new InvalidOperationException("the game's bug");
        first.Show();
        Run(network, DesktopAdNetwork.CloseDelaySeconds + 0.1);

        // The handler throws during this call, which must still return true and clear the screen,
        // or second.Show would be refused.
        Assert.True(network.CloseFullScreen());
        second.Show();

        Assert.Contains(_log.Errors, e => e.Contains("the game's bug"));
        Assert.Same(second, network.FullScreen);
    }

    [Fact]
    public void ABannerKeepsItsAdvertWhenARefreshFindsNone()
    {
        var random = new ScriptedRandom(fails: false);
        var network = Started(AdMode.Normal, random);
        var banner = network.CreateBanner("banner");
        banner.Load();
        Run(network, 2.1);
        Assert.Same(banner, network.Banner);

        // The script changes only after the first load has arrived, so just the refresh fails. The
        // 2.1 seconds cover the longest load of 2 with a little to spare.
        random.Fails = true;
        banner.Load();
        Run(network, 2.1);

        Assert.Same(banner, network.Banner);
        Assert.Contains(_log.Messages(LogLevel.Info), m => m.Contains("banner found no advert"));
    }

    /// <summary>
    /// Case and surrounding spaces don't matter, and an unset or empty variable quietly means
    /// Normal. Any other text also gives Normal, but with a warning that names the variable.
    /// </summary>
    [Theory]
    [InlineData(null, AdMode.Normal, false)]
    [InlineData("", AdMode.Normal, false)]
    [InlineData("instant", AdMode.Instant, false)]
    [InlineData(" OFF ", AdMode.Off, false)]
    [InlineData("Fail", AdMode.Fail, false)]
    [InlineData("normal", AdMode.Normal, false)]
    [InlineData("sometimes", AdMode.Normal, true)]
    [InlineData("1", AdMode.Normal, true)]
    public void TheModeIsReadFromItsVariable(string? value, AdMode expected, bool warned)
    {
        Assert.Equal(expected, AdBehaviour.ParseMode(value, _log));
        Assert.Equal(warned, _log.Messages(LogLevel.Warning).Any(m => m.Contains(AdBehaviour.Variable)));
    }

    [Fact]
    public void TestUnitsAreMarkedAsTests()
    {
        var network = Started(AdMode.Instant);

        Assert.True(((DesktopAd)network.CreateBanner("ca-app-pub-3940256099942544/6300978111")).IsTestUnit);
        Assert.False(((DesktopAd)network.CreateBanner("ca-app-pub-7315029468120573/1937405268")).IsTestUnit);
    }

    /// <summary>
    /// One second of frames has to cover the start in each mode the tests use; the assert stops a
    /// test here if it doesn't. Without a given random the seed is 1, so runs repeat.
    /// </summary>
    private DesktopAdNetwork Started(AdMode mode, Random? random = null)
    {
        var network = new DesktopAdNetwork(mode, _log, random ?? new Random(1));
        network.Initialize(() => { });
        Run(network, 1);
        Assert.True(network.IsInitialized);
        return network;
    }

    /// <summary>
    /// Works only where a load is answered within one frame, so the network has to be in Instant
    /// mode.
    /// </summary>
    private static IInterstitialAd Loaded(DesktopAdNetwork network, IInterstitialAd ad)
    {
        ad.Load();
        network.Update(Frame);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    /// <summary>
    /// Returns the advert as IRewardedAd, so that a test can subscribe to EarnedReward without a
    /// cast.
    /// </summary>
    private static IRewardedAd Loaded(DesktopAdNetwork network, IRewardedAd ad)
    {
        ad.Load();
        network.Update(Frame);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    private static void Run(DesktopAdNetwork network, double seconds)
    {
        // Time goes by in whole frames, so a span is rounded up: 0.11 seconds is 6.6 frames and
        // runs 7.
        for (var t = 0.0; t < seconds; t += Frame) network.Update(Frame);
    }
}
