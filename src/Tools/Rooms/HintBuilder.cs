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
        (HintKeyList.PassCodeOpenBlock, new[] { "2-desk", "3-shelf-2" }),
        (HintKeyList.get_PEN, new[] { "2-under" }),
        (HintKeyList.PassCodeOpenColor, new[] { "2-desk-3-open-on", "3-light-on", "3-box" }),
        (HintKeyList.PassCodeOpenClock, new[] { "4-clock-on" }),
        (HintKeyList.PassCodeOpenAllow, new[] { "1-painting", "1-cabinet" }),
        (HintKeyList.use_KEY, new[] { "4", "KEY" }),
        (HintKeyList.use_HAMMER, new[] { "5-bust", "HAMMER" }),
        (HintKeyList.PassCodeOpenWood, new[] { "5-bust-broken", "5-crate" }),
        (HintKeyList.use_SOUGAN, new[] { "6-window", "SOUGAN" }),
        (HintKeyList.PassCodeOpenC, new[] { "6-sign", "6-cabinet" }),
        (HintKeyList.use_PEN, new[] { "7-poster", "PEN" }),
        (HintKeyList.PassCodeOpenMark, new[] { "7-poster-uv", "8-toolbox" }),
        (HintKeyList.use_DRIVER, new[] { "8-fusebox", "DRIVER" }),
        (HintKeyList.use_LIGHT, new[] { "6-hatch-open", "LIGHT" }),
        (HintKeyList.PassCodeOpenLight, new[] { "6-hatch-lit", "8-fusebox-open" }),
        // The pantry's lock wants the power the levers bring.
        (HintKeyList.PassCodeOpenFluits, new[] { "6-photo", "7-pantry" }),
        (HintKeyList.PassCodeOpenMaki, new[] { "8-block", "WOOD", "ONO" }),
        (HintKeyList.none, new[] { "8-block-split", "1-door" }),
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

        var confirm = overlays.Dialog(canvas, "HintConfirmPanel",
            "動画を見てヒントを表示しますか？", "Watch a short video to see a hint?");
        b.WoodButton(confirm.Card, "YesButton", -150, -110, "見る", "Watch", reward, nameof(AdMobReward.HintConfirmYes));
        b.WoodButton(confirm.Card, "NoButton", 150, -110, "やめる", "Not now", reward, nameof(AdMobReward.HintConfirmNo));

        var missing = overlays.Dialog(canvas, "MovieMissingPanel",
            "動画を読み込めませんでした。\nしばらくしてからお試しください。", "No video could be loaded. Please try again later.");
        b.WoodButton(missing.Card, "CloseButton", 0, -110, "閉じる", "Close", reward, nameof(AdMobReward.CloseMissingMovie));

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
        b.LabelObj(card, "Heading", "ヒント / Hint", 34, 0, 380, 500, 46);
        // A view's shape (800 x 930), so views and close-ups show unsquashed; items are square and fit inside.
        var picture = b.Obj(card, "HintImgPanel", 0, 120, 400, 465);
        b.Picture(picture, "empty", raycast: false);
        var left = b.Obj(card, "HintImgLeft", -260, 120, 60, 120, active: false);
        b.Picture(left, "arrow_left");
        b.OnClick(left, hint, nameof(Hint.HintImageChange), "true");
        var right = b.Obj(card, "HintImgRight", 260, 120, 60, 120, active: false);
        b.Picture(right, "arrow_right");
        b.OnClick(right, hint, nameof(Hint.HintImageChange), "false");
        var text = b.LabelObj(card, "HintMsgText", "", 22, 0, -265, 560, 250);
        var close = b.Obj(card, "CloseButton", 290, 380, 90, 90);
        b.Picture(close, "close");
        b.OnClick(close, hint, nameof(Hint.HintClose));

        preload.hintBkPanel = window;
        preload.hintImgPanel = picture;
        preload.hintMsgText = text;
        preload.hintImgLeft = left;
        preload.hintImgRight = right;
    }
}
