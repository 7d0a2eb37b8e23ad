/*
 * Drives the hint button against recorded adverts, where the test itself decides when a video
 * loads, pays its reward or closes. Start resets the run and opens the room with its first video
 * already loading; Watch then takes it as far as a showing video. AdMobReward notes the reward and
 * the close in two flags, and the hint window opens on a later frame once both are set. Test mode
 * skips the video, and the no-video notice takes its place when none is loaded.
 */
using Engine.Ads;
using Engine.Audio;
using Engine.Platform;
using Game.Core;
using Game.Hints;
using Game.Navigation;
using Game.Screens;
using Game.Tests.Screens;
using static Game.Tests.Hints.HintRoom;

namespace Game.Tests.Hints;

/// <summary>
/// The hint button through the rewarded video: the question, the video with the network's two
/// callbacks, the hint on the frame after both came, the no-video notice and test mode.
/// The test switch lives as long as the app, hence the collection.
/// </summary>
[Collection(AppRunCollection.Name)]
public class RewardedHintTests
{
    private static HintRoom Start(bool testMode = false, SystemLanguage language = SystemLanguage.Japanese)
    {
        RunState.Reset();
        // Must be set before the room opens: the video is requested during opening, and the switch
        // decides for which unit.
        AdUnits.testFlg = testMode;
        return Open(language, adverts: true);
    }

    /// <summary>
    /// The newest request. After a video closes this is already the next one, so a test that still
    /// needs the old video has to keep its reference.
    /// </summary>
    private static RecordedAd Video(HintRoom room) => room.Host.Ads.RewardedAds.Last();
    private static AdMobReward Reward(HintRoom room) => room.Host.Find("/Canvas/Managers").GetComponent<AdMobReward>()!;
    private static AudioSource Music(HintRoom room) => room.Host.Find("/Canvas/SoundPlayer").GetComponent<AudioSource>()!;

    /// <summary>The hint button pressed, the video there and loaded, and "Watch" chosen: the video shows.</summary>
    private static RecordedAd Watch(HintRoom room)
    {
        // The load must be complete before "Watch" is chosen, or the notice shows instead. The
        // music is started so that its stopping can be seen.
        Video(room).CompleteLoad();
        Music(room).Play();
        room.Click(HintButton);
        room.Click(Yes);
        return Video(room);
    }

    [Theory]
    [InlineData(false, Const.ADMOB_REWARDS_ANDROID)]
    [InlineData(true, "ca-app-pub-3940256099942544/5224354917")]
    public void A_video_for_our_unit_or_in_test_mode_the_networks_test_unit_is_loading_before_the_first_frame(bool testMode, string unit)
    {
        using var room = Start(testMode);

        var video = Assert.Single(room.Host.Ads.RewardedAds);
        // Still pending: the load was asked for by opening the room and no frame has been stepped
        // here.
        Assert.Equal((unit, true), (video.AdUnitId, video.IsLoadPending));
        Assert.Equal(unit, Reward(room).adUnitId);
    }

    [Fact]
    public void The_hint_button_asks_first_and_hides_the_menu_the_hint_window_and_the_no_video_notice()
    {
        using var room = Start();
        // All three are opened by hand so that hiding them can be observed.
        foreach (var path in new[] { MenuPanel, Window, Missing }) room.Host.Find(path).SetActive(true);
        var before = room.Sounds.Count;

        Reward(room).HintConfirm(); // the panels cover the button here

        Assert.True(room.Shows(Confirm));
        Assert.Equal("動画を見ますか？", room.Host.Find(ConfirmText).GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal((false, false, false), (room.Shows(MenuPanel), room.Shows(Window), room.Shows(Missing)));
        Assert.Equal(new[] { "se_select" }, room.Sounds.Skip(before));
        room.Click(No);
        Assert.False(room.Shows(Confirm));
        Assert.Equal(new[] { "se_select", "se_close" }, room.Sounds.Skip(before));
        Assert.Equal(0, Video(room).ShowCount);
    }

    [Fact]
    public void The_hint_button_does_nothing_while_movement_is_locked()
    {
        using var room = Start();
        // With the lock on, the click must have no effect at all, not even the button's sound.
        Move.Instance!.moveLockFlg = true; // the item zoom or an animation
        var before = room.Sounds.Count;

        room.Click(HintButton);

        Assert.False(room.Shows(Confirm));
        Assert.Equal(before, room.Sounds.Count);
    }

    [Theory]
    [InlineData(false)] // the load is still under way
    [InlineData(true)]  // the network had no video
    public void Without_a_loaded_video_the_notice_shows_and_nothing_plays(bool failed)
    {
        using var room = Start();
        // Otherwise the load is left pending. Both cases must look the same to the player.
        if (failed) Video(room).FailLoad();
        room.Click(HintButton);
        // Counted after the hint button's own click, so its sound stays out of the list below.
        var before = room.Sounds.Count;

        room.Click(Yes);

        Assert.True(room.Shows(Missing));
        Assert.False(room.Shows(Confirm));
        Assert.Equal((0, false), (Video(room).ShowCount, room.Shows(Window)));
        room.Click(MissingClose);
        Assert.False(room.Shows(Missing));
        Assert.Equal(new[] { "se_select", "se_close" }, room.Sounds.Skip(before));
        // Time passes to show that no hint arrives late for a video that never played.
        room.Host.Step(0.5f);
        Assert.False(room.Shows(Window));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_opens_the_current_hint_on_the_frame_after_it_closed_and_a_new_video_loads(bool musicOn)
    {
        using var room = Start(language: SystemLanguage.English);
        // Watch starts the music in either case; this setting decides whether it comes back after
        // the video or stays silent.
        Bgm.Instance!.musicFlg = musicOn;
        room.SetFlags(HintKeyList.PassCodeOpenBlock);
        var video = Watch(room);
        Assert.True(video.IsShowing);
        Assert.False(Music(room).IsPlaying); // the video has the sound to itself

        // The reward alone is not enough: a frame passes with the video still open and the window
        // stays shut.
        video.EarnReward();
        room.Host.Frame();
        Assert.False(room.Shows(Window)); // rewarded, but still watching
        video.Close();

        Assert.False(room.Shows(Window)); // not from inside the network's callback
        Assert.Equal(musicOn, Music(room).IsPlaying);
        Assert.True(video.IsDestroyed);
        // Closing destroys the used video and asks for another at once, so the next hint need not
        // wait for a request.
        var next = Video(room);
        Assert.NotSame(video, next);
        Assert.True(next.IsLoadPending);
        room.Host.Frame();
        Assert.True(room.Shows(Window));
        Assert.Equal("Photograph under the desk", room.TextShown);
        // Both flags are cleared when the hint opens; left set, they would let a later hint
        // through without a new video.
        Assert.Equal((false, false), (Reward(room).isReward, Reward(room).isClose));
    }

    [Fact]
    public void A_video_closed_before_its_reward_opens_nothing_and_the_next_one_opens_the_hint_at_its_reward()
    {
        using var room = Start();
        var early = Watch(room);
        // Closing without a reward sets isClose alone. It is not cleared, so it is still set when
        // the second video starts.
        early.Close();
        room.Host.Step(0.5f);
        Assert.False(room.Shows(Window));
        Assert.True(Reward(room).isClose);

        var next = Watch(room);
        next.EarnReward();
        room.Host.Frame();

        // The earlier close still counts, so the hint is there before this video is closed.
        Assert.True(room.Shows(Window));
        Assert.True(next.IsShowing);
    }

    [Fact]
    public void In_test_mode_watching_opens_the_hint_at_once_and_shows_no_video()
    {
        using var room = Start(testMode: true);
        // The flags set here decide which hint is current, and with it the picture expected below.
        room.SetFlags(HintKeyList.PassCodeOpenBlock, HintKeyList.get_PEN);
        // The video is ready, so a show count of 0 is owed to test mode and not to a missing
        // video.
        Video(room).CompleteLoad();
        room.Click(HintButton);

        room.Click(Yes);

        Assert.True(room.Shows(Window));
        Assert.False(room.Shows(Confirm));
        Assert.Equal("hint2-1", room.PictureShown);
        Assert.Equal(0, Video(room).ShowCount);
    }

    [Fact]
    public void A_video_never_shown_goes_with_its_scene()
    {
        using var room = Start();
        var video = Video(room);
        video.CompleteLoad();

        // Loading another scene takes the room away together with the component that owns the
        // video.
        room.Host.Load(new Engine.Scene.Scene("Empty", new System.Numerics.Vector2(800, 1280)));

        Assert.True(video.IsDestroyed);
        // Destroyed with its scene, the video is not replaced by a new request.
        Assert.Single(room.Host.Ads.RewardedAds);
    }
}
