/*
 * Pins the constants of Const and the game's enumerations to literal values, so that a rename, a
 * respelling or a renumbering fails here first. Fixed values are compared one by one, while
 * settings that differ from build to build are only matched against a pattern. The enumerations go
 * through AssertEnum, which reads names and numbers by reflection. The tests share no state and
 * need no order.
 */
using System.Text.RegularExpressions;
using Game.Core;

namespace Game.Tests;

public class ConstTests
{
    [Fact]
    public void Saved_keys_are_spelled_as_the_saved_games_have_them()
    {
        // The comparison is case-sensitive, and the keys do not follow one style: "maxSeenNum"
        // starts small and "MinSeenNum" with a capital. Tidying either one would make a saved
        // game's value unreachable under its old key.
        Assert.Equal("passSaveList", Const.PASS_SAVE_KEY);
        Assert.Equal("activeData", Const.ACTIVE_DATA);
        Assert.Equal("setImageData", Const.SET_IMG_DATA);
        Assert.Equal("zoomNum", Const.ZOOM_NUM);
        Assert.Equal("seenNum", Const.SEEN_NUM);
        Assert.Equal("currentPanel", Const.CURRENT_PANEL);
        Assert.Equal("saveFlg", Const.SAVE_FLG);
        Assert.Equal("maxSeenNum", Const.MAX_SEEN_NUM);
        Assert.Equal("MinSeenNum", Const.MIN_SEEN_NUM);
        // Despite the constant's name this text goes in front: Player.IsOpen puts the lock's own
        // key after it to form the flag it asks for.
        Assert.Equal("PassCodeOpen", Const.PASS_UNLOCK_SAVE_SUFFIX);
        Assert.Equal("reversibleSave", Const.REVERSIBLE_ROW);
        Assert.Equal("NotCache", Const.NOT_CACHE);
        Assert.Equal("TriggerButtonList", Const.TBL);
        Assert.Equal("PanelList", Const.PL);
        Assert.Equal("HintMsg", Const.LOCALIZE_HINT_MSG_SUFFIX);
        // Floats are compared exactly, without a tolerance, which works because whole numbers of
        // this size have an exact float form.
        Assert.Equal(800f, Const.MAIN_PANEL_WIDTH);
        Assert.Equal(930f, Const.MAIN_PANEL_HEIGHT);
        Assert.Equal(-317f, Const.ICON_POSIION_X);
        Assert.Equal(384f, Const.ICON_POSIION_Y);
        Assert.Equal("", Const.TYPE_STRING);
        Assert.True(Const.TYPE_BOOL);
        Assert.Equal(0, Const.TYPE_INT);
        Assert.Equal("", Const.EMPTY);
    }

    [Fact]
    public void Test_units_are_the_networks_published_ones()
    {
        Assert.Equal("ca-app-pub-3940256099942544/6300978111", Const.TEST_ADMOB_BANNER_ANDROID);
        Assert.Equal("ca-app-pub-3940256099942544/5224354917", Const.TEST_ADMOB_REWARDS_ANDROID);
        Assert.Equal("ca-app-pub-3940256099942544/1033173712", Const.TEST_ADMOB_INTERSTITIAL_ANDROID);
        Assert.Equal("ca-app-pub-3940256099942544~3347511713", Const.TEST_APP_ID_ANDROID);
        Assert.Equal("ca-app-pub-3940256099942544/2934735716", Const.TEST_ADMOB_BANNER_IOS);
        Assert.Equal("ca-app-pub-3940256099942544/1712485313", Const.TEST_ADMOB_REWARDS_IOS);
        Assert.Equal("ca-app-pub-3940256099942544/4411468910", Const.TEST_ADMOB_INTERSTITIAL_IOS);
        Assert.Equal("ca-app-pub-3940256099942544~1458002511", Const.TEST_APP_ID_IOS);
    }

    [Fact]
    public void Build_settings_have_the_documented_forms()
    {
        // An app id has a tilde before its last ten digits and an ad unit id a slash, so swapping
        // the two kinds fails on the separator alone.
        foreach (var app in new[] { Const.APP_ID_ANDROID, Const.APP_ID_IOS })
            Assert.Matches(@"^ca-app-pub-\d+~\d{10}$", app);
        foreach (var unit in new[] { Const.ADMOB_BANNER_ANDROID, Const.ADMOB_REWARDS_ANDROID, Const.ADMOB_INTERSTITIAL_ANDROID,
                                     Const.ADMOB_BANNER_IOS, Const.ADMOB_REWARDS_IOS, Const.ADMOB_INTERSTITIAL_IOS })
        {
            Assert.Matches(@"^ca-app-pub-\d+/\d{10}$", unit);
            // These digits are the publisher part of the test ids above; a build setting that
            // still holds a test unit would match the pattern but fail here.
            Assert.DoesNotContain("3940256099942544", unit);
        }
        // Needs at least two parts joined by dots, in small letters only: a digit, a capital or an
        // underscore in the id fails.
        Assert.Matches(@"^[a-z]+(\.[a-z]+)+$", Const.REVIEW_ANDROID);
        Assert.Matches(@"^\d+$", Const.REVIEW_IOS);
        foreach (var url in new[] { Const.URL_PLAY_RULE, Const.URL_CONTACT, Const.URL_GOOGLE_FORM })
            Assert.True(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == "https", url);
    }

    private static void AssertEnum<T>(params string[] names) where T : struct, Enum
    {
        // GetNames returns the names ordered by value, so the arguments must be listed in that
        // order, not merely be the same set.
        Assert.Equal(names, Enum.GetNames<T>());
        // Values must run from 0 without gaps or duplicates: four names expect 0, 1, 2, 3. A new
        // member therefore fails until its name is added to the call.
        Assert.Equal(Enumerable.Range(0, names.Length), Enum.GetValues<T>().Select(v => Convert.ToInt32(v)));
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(typeof(T)));
    }

    [Fact]
    public void The_enumerations_have_their_names_and_values()
    {
        AssertEnum<ActionType>("None", "Back", "Right", "Left");
        AssertEnum<ImageType>("main", "sub");
        AssertEnum<ModeType>("Test", "Release");
        AssertEnum<PassType>("None", "Tap", "Button", "Number", "Alphabet", "Image", "Block", "Reversible");
        AssertEnum<ItemType>("None", "HAMMER", "KEY", "LIGHT", "PEN", "WOOD", "DRIVER", "ONO", "SOUGAN", "KEY2");
        AssertEnum<SoundEffectType>("None", "ItemGet", "ItemUse", "Mashine", "ButtonTap", "PassOpen", "GameStart", "Close", "Select", "Camera", "Footstep", "Locked");
        // Position is value, so a name inserted in the middle would shift the number of each one
        // after it.
        AssertEnum<HintKeyList>("none", "PassCodeOpenBlock", "PassCodeOpenWood", "PassCodeOpenClock", "PassCodeOpenColor",
            "PassCodeOpenLight", "PassCodeOpenC", "PassCodeOpenMark", "PassCodeOpenFluits", "get_DRIVER", "use_DRIVER",
            "get_HAMMER", "use_HAMMER", "get_KEY", "use_KEY", "get_LIGHT", "use_LIGHT", "get_PEN", "use_PEN", "get_WOOD",
            "use_WOOD", "get_ONO", "use_ONO", "get_SOUGAN", "use_SOUGAN", "get_KEY2", "use_KEY2", "PassCodeOpenMaki", "PassCodeOpenAllow");
    }

    [Fact]
    public void Every_item_hint_names_a_flag_of_an_item()
    {
        // None has the value 0 and so comes first; Skip(1) drops it, and a hint named get_None
        // would fail.
        var items = Enum.GetNames<ItemType>().Skip(1).ToHashSet();
        // Both prefixes are four characters long, so Substring(4) leaves the item: "use_KEY2"
        // gives "KEY2". The check runs one way only, and an item without hints passes.
        foreach (var name in Enum.GetNames<HintKeyList>().Where(n => n.StartsWith("get_") || n.StartsWith("use_")))
            Assert.Contains(name.Substring(4), items);
    }
}
