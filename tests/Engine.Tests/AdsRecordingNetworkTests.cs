/*
 * Checks the rules of the recording advert network by playing both sides: the game's, through Load
 * and Show, and the network's, through CompleteLoad, FailLoad, EarnReward and Close on the
 * recorded advert. A load completes only by such a call, so the tests need no waiting and fix the
 * order of events themselves.
 */
using Engine.Ads;
using Engine.Hosting;

namespace EngineTests;

/// <summary>The recording advert network: nothing completes until the test says so, and what comes for a destroyed advert is dropped.</summary>
public class AdsRecordingNetworkTests
{
    [Fact]
    public void An_interstitial_loads_only_when_told_shows_once_and_reports_its_close()
    {
        var network = new RecordingAdNetwork();
        var ad = network.CreateInterstitial("unit");
        var closes = 0;
        ad.Closed += (_, _) => closes++;

        ad.Load();
        // Shown while the load is still pending: the call is recorded but nothing appears.
        ad.Show();
        Assert.Equal((false, false), (ad.IsLoaded, ((RecordedAd)ad).IsShowing));
        network.Interstitials.Single().CompleteLoad();
        Assert.True(ad.IsLoaded);
        ad.Show();
        // The first Show used the advert up, so this one leaves ShowCount at 1.
        ad.Show();

        var recorded = network.Interstitials.Single();
        Assert.Equal((1, true, false), (recorded.ShowCount, recorded.IsShowing, ad.IsLoaded));
        recorded.Close();
        Assert.Equal(1, closes);
        // An advert that is no longer showing cannot be closed again.
        Assert.Throws<InvalidOperationException>(() => recorded.Close());
        // Calls lists what was asked, not what worked: three Shows, of which one took effect.
        Assert.Equal(new[] { "Interstitial.Create unit", "Interstitial.Load unit", "Interstitial.Show unit", "Interstitial.Show unit", "Interstitial.Show unit" }, network.Calls);
    }

    [Fact]
    public void A_failed_load_leaves_the_advert_not_loaded_until_a_later_load_completes()
    {
        var ad = (RecordedAd)new RecordingAdNetwork().CreateRewardedAd("unit");

        ad.Load();
        ad.FailLoad();
        ad.Show();
        Assert.Equal((false, 0), (ad.IsLoaded, ad.ShowCount));
        // The failure ended the pending load, so there is none to complete until Load is called
        // again.
        Assert.Throws<InvalidOperationException>(() => ad.CompleteLoad());
        ad.Load();
        ad.CompleteLoad();
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_destroyed_advert_drops_a_late_load_and_raises_nothing()
    {
        var ad = (RecordedAd)new RecordingAdNetwork().CreateRewardedAd("unit");
        var events = new List<string>();
        ad.Closed += (_, _) => events.Add("closed");
        ad.EarnedReward += (_, _) => events.Add("reward");
        ad.Load();
        ad.CompleteLoad();
        ad.Show();

        ad.Destroy();
        // After Destroy these calls are ignored rather than throwing.
        ad.EarnReward();
        ad.Close();
        ad.Load();
        ad.CompleteLoad();
        ad.Show();

        Assert.Empty(events);
        // The one counted showing is from before Destroy.
        Assert.Equal((false, false, 1), (ad.IsLoaded, ad.IsShowing, ad.ShowCount));
    }

    [Fact]
    public void The_initialisation_callback_waits_for_the_network_to_be_ready()
    {
        var network = new RecordingAdNetwork();
        var ready = 0;

        network.Initialize(() => ready++);
        Assert.Equal(0, ready);
        network.CompleteInitialization();
        // Completing twice must not run the callback twice.
        network.CompleteInitialization();

        Assert.Equal(1, ready);
    }

    [Fact]
    public void The_headless_host_hands_its_recording_network_to_the_runtime()
    {
        var host = new HeadlessHost(Path.GetTempPath());

        // It must be the same object, so that a test completing loads on host.Ads reaches the
        // adverts the running game created.
        Assert.Same(host.Ads, host.Runtime.Platform.Ads);
    }
}
