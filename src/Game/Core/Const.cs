namespace Game.Core;

/// <summary>
/// The game's compile-time constants: saved keys, scene naming conventions, layout sizes, the type
/// witnesses of the stored-map reads, and the build settings (advert units, store ids, web addresses).
/// </summary>
public static class Const
{
    // Keys of the settings store.
    public const string PASS_SAVE_KEY = "passSaveList";
    public const string ACTIVE_DATA = "activeData";
    public const string SET_IMG_DATA = "setImageData";
    public const string ZOOM_NUM = "zoomNum";
    public const string SEEN_NUM = "seenNum";
    public const string CURRENT_PANEL = "currentPanel";
    public const string SAVE_FLG = "saveFlg";
    public const string MAX_SEEN_NUM = "maxSeenNum";
    public const string MIN_SEEN_NUM = "MinSeenNum"; // capital M, unlike "maxSeenNum": saved games depend on it
    public const string REVERSIBLE_ROW = "reversibleSave";
    public const string SAVE_ITEM_LIST = "saveItemList";
    public const string ITEM_COUNT = "itemCount";
    /// <summary>The player's music switch: kept by a new game and by a saved game set aside.</summary>
    public const string MUSIC_FLG = "musicFlg";

    /// <summary>Put in front of a lock's save key to form its unlocked flag (see <see cref="Base.GetPassSaveKey"/>).</summary>
    public const string PASS_UNLOCK_SAVE_SUFFIX = "PassCodeOpen";

    // Scene naming conventions.
    public const string NOT_CACHE = "NotCache";
    public const string TBL = "TriggerButtonList";
    public const string PL = "PanelList";
    /// <summary>The child of a lock (or the flip grid) that holds its input elements.</summary>
    public const string TPBL = "TriggerPassButtonList";
    public const string LOCALIZE_HINT_MSG_SUFFIX = "HintMsg";

    // Sizes of generated panels and of a lock's "Unlock" icon.
    public const float MAIN_PANEL_WIDTH = 800.0f;
    public const float MAIN_PANEL_HEIGHT = 930.0f;
    public const float ICON_POSIION_X = -317.0f;
    public const float ICON_POSIION_Y = 384.0f;

    // Value-type witnesses passed to the stored-map reads.
    public const string TYPE_STRING = "";
    public const bool TYPE_BOOL = true;
    public const int TYPE_INT = 0;

    public const string EMPTY = "";

    // The ad network's published test units.
    public const string TEST_ADMOB_BANNER_ANDROID = "ca-app-pub-3940256099942544/6300978111";
    public const string TEST_ADMOB_REWARDS_ANDROID = "ca-app-pub-3940256099942544/5224354917";
    public const string TEST_ADMOB_INTERSTITIAL_ANDROID = "ca-app-pub-3940256099942544/1033173712";
    public const string TEST_APP_ID_ANDROID = "ca-app-pub-3940256099942544~3347511713";
    public const string TEST_ADMOB_BANNER_IOS = "ca-app-pub-3940256099942544/2934735716";
    public const string TEST_ADMOB_REWARDS_IOS = "ca-app-pub-3940256099942544/1712485313";
    public const string TEST_ADMOB_INTERSTITIAL_IOS = "ca-app-pub-3940256099942544/4411468910";
    public const string TEST_APP_ID_IOS = "ca-app-pub-3940256099942544~1458002511";

    // Build settings: our publisher account's app ids and ad units
    // ("ca-app-pub-" + publisher number, then "~" + ten digits for an app, "/" + ten digits for a unit).
    public const string APP_ID_ANDROID = "ca-app-pub-7315029468120573~4820175396";
    public const string ADMOB_BANNER_ANDROID = "ca-app-pub-7315029468120573/1937405268";
    public const string ADMOB_REWARDS_ANDROID = "ca-app-pub-7315029468120573/6052817934";
    public const string ADMOB_INTERSTITIAL_ANDROID = "ca-app-pub-7315029468120573/3718264059";
    public const string APP_ID_IOS = "ca-app-pub-7315029468120573~9264031857";
    public const string ADMOB_BANNER_IOS = "ca-app-pub-7315029468120573/5480913627";
    public const string ADMOB_REWARDS_IOS = "ca-app-pub-7315029468120573/8173620495";
    public const string ADMOB_INTERSTITIAL_IOS = "ca-app-pub-7315029468120573/2609857431";

    /// <summary>The Android package identifier, for the store deep link "market://details?id=" + this.</summary>
    public const string REVIEW_ANDROID = "jp.sunflowerhouse.escape";

    /// <summary>The numeric store id of the iOS app.</summary>
    public const string REVIEW_IOS = "1598732460";

    public const string URL_PLAY_RULE = "https://sunflower-house.example/rules";
    public const string URL_CONTACT = "https://sunflower-house.example/contact";
    public const string URL_GOOGLE_FORM = "https://sunflower-house.example/feedback";
}
