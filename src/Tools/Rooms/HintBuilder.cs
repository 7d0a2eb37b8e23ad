using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.MainScene;

namespace Tools.Rooms;

/// <summary>
/// Hints: the button in the top bar, the question whether to watch a video for one, the notice when no
/// video can be had, and the hint window with its text (from the master table, in the device's
/// language) and its pages of pictures.
/// </summary>
public sealed class HintBuilder(SceneBuilder b, OverlayBuilder overlays)
{
    /// <summary>The hints in the order of the game: each waits for its flag, the first one not yet set is shown.</summary>
    private static readonly (HintKeyList Flag, string[] Pictures)[] Hints =
    {
        (HintKeyList.PassCodeOpenBlock, new[] { "hint0_1", "hint0_2" }),
        (HintKeyList.get_PEN, new[] { "hint1_1" }),
        (HintKeyList.PassCodeOpenColor, new[] { "hint2_1", "hint2_2", "hint2_3" }),
        (HintKeyList.PassCodeOpenClock, new[] { "hint3_1", "hint3_2" }),
        (HintKeyList.PassCodeOpenAllow, new[] { "hint4_1", "hint4_2" }),
        (HintKeyList.use_KEY, new[] { "hint5_1", "KEY" }),
        (HintKeyList.use_HAMMER, new[] { "hint6_1", "HAMMER" }),
        (HintKeyList.PassCodeOpenWood, new[] { "hint7_1", "hint7_2" }),
        (HintKeyList.use_SOUGAN, new[] { "hint8_1", "SOUGAN" }),
        (HintKeyList.PassCodeOpenC, new[] { "hint9_1", "hint9_2" }),
        (HintKeyList.use_PEN, new[] { "hint10_1", "PEN" }),
        (HintKeyList.PassCodeOpenMark, new[] { "hint11_1", "hint11_2" }),
        (HintKeyList.use_DRIVER, new[] { "hint12_1", "DRIVER" }),
        (HintKeyList.use_LIGHT, new[] { "hint13_1", "LIGHT" }),
        (HintKeyList.PassCodeOpenLight, new[] { "hint14_1", "hint14_2" }),
        // The pantry's lock wants the power the levers bring.
        (HintKeyList.PassCodeOpenFluits, new[] { "hint15_1", "hint15_2" }),
        (HintKeyList.PassCodeOpenMaki, new[] { "hint16_1", "WOOD", "ONO" }),
        (HintKeyList.none, new[] { "hint17_1", "hint17_2" }),
    };

    public void Build(SceneObject canvas, SceneObject managers, SceneObject topBar, SceneObject menuPanel, PreloadSceneObject preload, float viewY)
    {
        b.Add<MasterData>(managers);
        var hint = b.Add<Hint>(managers, h =>
        {
            for (var i = 0; i < Hints.Length; i++)
                h.HintMsg.Add(new Hint.HintList(Hints[i].Flag, "HintMsg" + i, Hints[i].Pictures.Select(p => (Engine.Content.Sprite?)b.Sprite(p)).ToArray()));
        });
        var reward = b.Add<AdMobReward>(managers);

        var button = b.Obj(topBar, "HintButton", -345, 0, 84, 84);
        b.Picture(button, "hint");
        b.OnClick(button, reward, nameof(AdMobReward.HintConfirm));

        Window(canvas, hint, preload, viewY);

        var confirm = overlays.Dialog(canvas, "HintConfirmPanel", "HintConfirmMsg");
        var watch = overlays.DialogButton(confirm.Card, "YesButton", -1, "HintConfirmYes", reward, nameof(AdMobReward.HintConfirmYes));
        var notNow = overlays.DialogButton(confirm.Card, "NoButton", 1, "HintConfirmNo", reward, nameof(AdMobReward.HintConfirmNo));
        b.Keys(confirm.Panel, notNow, watch);

        var missing = overlays.Dialog(canvas, "MovieMissingPanel", "MovieMissingMsg");
        var closeMissing = overlays.DialogButton(missing.Card, "CloseButton", 0, "Close", reward, nameof(AdMobReward.CloseMissingMovie));
        b.Keys(missing.Panel, closeMissing, closeMissing);

        reward.hintConfirm = confirm.Panel;
        reward.missingMovie = missing.Panel;
        reward.menuObject = menuPanel;
        preload.movieMissingPanel = missing.Panel;
    }

    // Over the view only: the item bar below stays in reach, and zooming an item closes the hint.
    private void Window(SceneObject canvas, Hint hint, PreloadSceneObject preload, float viewY)
    {
        var window = b.Obj(canvas, "HintBkPanel", 0, viewY, SceneBuilder.ViewWidth, SceneBuilder.ViewHeight, active: false);
        b.Picture(window, null, "#1b141099");
        var card = b.Obj(window, "Card", 0, 0, 700, 880);
        b.Picture(card, "zoom_window");
        b.TextObj(card, "Heading", "HintTitle", 34, 0, 380, 500, 46);
        // A view's shape (800 x 930), so views and close-ups show unsquashed; items are square and fit inside.
        var picture = b.Obj(card, "HintImgPanel", 0, 120, 400, 465);
        b.Picture(picture, "empty", raycast: false);
        // Round page arrows beside the picture, clear of it.
        var left = b.Obj(card, "HintImgLeft", -262, 120, 76, 76, active: false);
        b.Picture(left, "arrow_left");
        b.OnClick(left, hint, nameof(Hint.HintImageChange), "true");
        var right = b.Obj(card, "HintImgRight", 262, 120, 76, 76, active: false);
        b.Picture(right, "arrow_right");
        b.OnClick(right, hint, nameof(Hint.HintImageChange), "false");
        var text = b.LabelObj(card, "HintMsgText", "", 22, 0, -265, 560, 250);
        var close = b.Obj(card, "CloseButton", 290, 380, 90, 90);
        b.Picture(close, "close");
        b.OnClick(close, hint, nameof(Hint.HintClose));
        b.Keys(window, close);

        preload.hintBkPanel = window;
        preload.hintImgPanel = picture;
        preload.hintMsgText = text;
        preload.hintImgLeft = left;
        preload.hintImgRight = right;
    }
}
