using Engine.Ads;
using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Screens;

namespace Game.Hints;

/// <summary>
/// The hint button: asks whether to watch a video, shows it, and opens the hint once the video has
/// paid its reward and been closed (at once in test mode). The network reports the reward and the close
/// in an order of its own; both only raise a flag, and the hint opens from the next frame's update.
/// </summary>
public sealed class AdMobReward : Base
{
    /// <summary>The network's unit of the reward video; set from the advert settings as it starts, so leave it unset.</summary>
    [CustomLabel("広告ユニットID")]
    public string adUnitId = "";
    public IRewardedAd? rewardedAd;
    /// <summary>Shown when no video is ready to play.</summary>
    [CustomLabel("動画なしの表示")]
    public SceneObject? missingMovie;
    /// <summary>The video has paid its reward (set by the network; leave it unset).</summary>
    [CustomLabel("報酬受け取り済み")]
    public bool isReward;
    /// <summary>The video has been closed (set by the network; leave it unset).</summary>
    [CustomLabel("動画を閉じた")]
    public bool isClose;
    /// <summary>The question whether to watch a video for a hint.</summary>
    [CustomLabel("ヒント確認の表示")]
    public SceneObject? hintConfirm;
    /// <summary>The in-game menu, closed when the question opens.</summary>
    [CustomLabel("メニュー")]
    public SceneObject? menuObject;

    protected override void Start() => CreateAds();

    protected override void Update()
    {
        if (!isClose || !isReward) return;
        Hint.Instance!.ClickHintButton();
        isClose = false;
        isReward = false;
    }

    /// <summary>A new video for the next hint, loading at once.</summary>
    public void CreateAds()
    {
        adUnitId = AdUnits.Rewarded;
        rewardedAd = Runtime.Platform.Ads.CreateRewardedAd(adUnitId);
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        RequestLoad();
    }

    public void RequestLoad() => rewardedAd?.Load();

    public void Show()
    {
        if (AdUnits.TestMode)
        {
            Hint.Instance!.ClickHintButton();
            return;
        }
        if (rewardedAd is not { IsLoaded: true })
        {
            missingMovie?.SetActive(true);
            return;
        }
        rewardedAd.Show();
        Title.Instance?.audioSource?.Stop();
    }

    public void HandleUserEarnedReward(object? sender, AdReward reward) => isReward = true;

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        rewardedAd?.Destroy();
        if (Bgm.Instance!.musicFlg) Title.Instance?.audioSource?.Play();
        isClose = true;
        CreateAds();
    }

    /// <summary>The hint button: offers a video for a hint, unless movement is locked.</summary>
    public void HintConfirm()
    {
        if (Move.Instance!.moveLockFlg) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        var preload = PreloadSceneObject.Instance!;
        menuObject?.SetActive(false);
        preload.hintBkPanel?.SetActive(false);
        preload.movieMissingPanel?.SetActive(false);
        hintConfirm?.SetActive(true);
    }

    public void HintConfirmYes()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        if (AdUnits.TestMode) Hint.Instance!.ClickHintButton();
        else Show();
        hintConfirm?.SetActive(false);
    }

    public void HintConfirmNo()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        hintConfirm?.SetActive(false);
    }

    public void CloseMissingMovie()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        missingMovie?.SetActive(false);
    }

    // A video never shown would otherwise stay with the network for the rest of the run, one per
    // reload of the scene, and a late callback would reach a component that is gone.
    protected override void OnDestroy()
    {
        if (rewardedAd == null) return;
        rewardedAd.EarnedReward -= HandleUserEarnedReward;
        rewardedAd.Closed -= HandleRewardedAdClosed;
        rewardedAd.Destroy();
    }
}
