using Game.Core;
using Game.MainScene;

namespace Game.Screens;

/// <summary>After the escape: asks for a store review; a "no" leads to a feedback form instead. Nothing is remembered.</summary>
public sealed class ReviewManager : SingletonBehaviour<ReviewManager>
{
    private readonly string _iosID = Const.REVIEW_IOS;
    private readonly string _androidID = Const.REVIEW_ANDROID;
    private readonly bool _canReviewInApp = false;

    public bool CanReviewInApp => _canReviewInApp;

    protected override void Init() { }

    public void ShowReview() => PreloadSceneObject.Instance!.gameReviewPanel.SetActive(true);

    public void ClickReviewYes()
    {
        PreloadSceneObject.Instance!.gameReviewPanel.SetActive(false);
        RequestReview();
    }

    public void RequestReview() => Runtime.Device.OpenUrl("market://details?id=" + _androidID);

    public void ClickReviewNo()
    {
        var preload = PreloadSceneObject.Instance!;
        preload.gameReviewPanel.SetActive(false);
        preload.reviewConfirmPanel.SetActive(true);
    }

    public void ClickReviewYes2()
    {
        PreloadSceneObject.Instance!.reviewConfirmPanel.SetActive(false);
        Runtime.Device.OpenUrl(Const.URL_GOOGLE_FORM);
    }

    public void ClickReviewNo2() => PreloadSceneObject.Instance!.reviewConfirmPanel.SetActive(false);

    // The iOS store id is a setting of the iOS build; kept so both builds read the same settings.
    internal string IosId => _iosID;
}
