using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.Locks;
using Game.MainScene;
using Game.Persistence;
using Game.Screens;

namespace Game.Hints;

/// <summary>
/// The hint window. The hints follow the course of the game; asked for a hint, the window shows the
/// first one whose step is not done yet (its flag is not set): one text and pictures to page through.
/// Nothing about hints is saved: the current hint is worked out from the flags each time.
/// </summary>
public sealed class Hint : SingletonBehaviour<Hint>
{
    public const int DEFAULT = 10;

    /// <summary>The hints in the order of the game.</summary>
    [CustomLabel("ヒント一覧")]
    public List<HintList> HintMsg = new(DEFAULT);

    /// <summary>The hint shown last.</summary>
    [CustomLabel("表示中のヒント")]
    public int hintTypeNum = 0;

    /// <summary>The page (from 1) of that hint's pictures being shown.</summary>
    [CustomLabel("表示中のページ")]
    public int hintImageNum = 1;

    /// <summary>One hint: the flag that is set once its step is done, its text id and its pictures.</summary>
    public sealed class HintList
    {
        /// <summary>The flag set once this hint's step is done; the hint is passed over from then on.</summary>
        [CustomLabel("完了フラグ")]
        public HintKeyList flg;

        /// <summary>Master-table id of the text, "HintMsg" + the hint's position.</summary>
        [CustomLabel("ヒント文のID")]
        public string msg = "";

        /// <summary>The pictures in paging order; empty entries belong at the end.</summary>
        [CustomLabel("ヒント画像")]
        public Sprite?[] imgs = Array.Empty<Sprite?>();

        public HintList() { }

        public HintList(HintKeyList flg, string msg, Sprite?[] imgs)
        {
            this.flg = flg;
            this.msg = msg;
            this.imgs = imgs;
        }
    }

    /// <summary>Opens the window on the first hint not done yet; with every hint done it shows what it showed last.</summary>
    public void ClickHintButton()
    {
        var preload = PreloadSceneObject.Instance!;
        // Only the window: the zoomed item and the movement lock stay as they are.
        preload.zoomItemBkPanel.SetActive(false);
        preload.hintBkPanel.SetActive(true);
        var flg = Flg.Instance!;
        for (var i = 0; i < HintMsg.Count; i++)
        {
            if (flg.IsFlg(HintMsg[i].flg.ToString())) continue;
            showHint(i);
            return;
        }
    }

    /// <summary>Shows hint <paramref name="i"/> from its first picture.</summary>
    public void showHint(int i)
    {
        var hint = HintMsg[i];
        var preload = PreloadSceneObject.Instance!;
        ImageOf(preload.hintImgPanel).overrideSprite = hint.imgs.Length > 0 ? hint.imgs[0] : null;
        LabelOf(preload.hintMsgText).text = MasterData.Instance!.GetMessage(hint.msg);
        hintTypeNum = i;
        hintImageNum = 1;
        preload.hintImgLeft.SetActive(false);
        // Trailing empty entries are no pages: an arrow for them would lead nowhere.
        preload.hintImgRight.SetActive(PageCount(hint) > 1);
    }

    /// <summary>Pages to the previous (<paramref name="back"/>) or next picture of the hint shown; bound to the two arrows.</summary>
    public void HintImageChange(bool back)
    {
        var hint = HintMsg[hintTypeNum];
        var n = PageCount(hint);
        if (n == 0) return;
        hintImageNum = back ? Math.Max(hintImageNum - 1, 1) : Math.Min(hintImageNum + 1, n);
        var preload = PreloadSceneObject.Instance!;
        preload.hintImgLeft.SetActive(hintImageNum > 1);
        preload.hintImgRight.SetActive(hintImageNum != n);
        ImageOf(preload.hintImgPanel).overrideSprite = hint.imgs[hintImageNum - 1];
    }

    public void HintClose()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        PreloadSceneObject.Instance!.hintBkPanel.SetActive(false);
    }

    /// <summary>Authoring: numbers the text ids of the hints by their positions.</summary>
    public void PlaceMstId()
    {
        for (var k = 0; k < HintMsg.Count; k++) HintMsg[k].msg = Const.LOCALIZE_HINT_MSG_SUFFIX + k;
    }

    /// <summary>
    /// Authoring: the names the hint keys are made of, for the enumeration generator to write as
    /// <see cref="HintKeyList"/>: "none", every lock's and two-item place's open flag in the loaded
    /// scene (hidden ones too), then "get_" and "use_" of every item picture.
    /// </summary>
    public List<string> GetSaveKeyNameList()
    {
        var names = new List<string> { HintKeyList.none.ToString() };
        foreach (var obj in Runtime.ActiveScene?.AllObjects() ?? Enumerable.Empty<SceneObject>())
        {
            if (obj.GetComponent<OpenPass>() is { } pass) names.Add(GetPassSaveKey(pass.SaveKey));
            if (obj.GetComponent<OpenPassAlphabet>() is { } alphabet) names.Add(GetPassSaveKey(alphabet.SaveKey));
            if (obj.GetComponent<TwoSetItem>() is { } place) names.Add(GetPassSaveKey(place.SaveKey));
        }
        foreach (var sprite in Runtime.Content.LoadAllSprites("Images/items"))
        {
            names.Add("get_" + sprite.Name);
            names.Add("use_" + sprite.Name);
        }
        return names;
    }

    private static int PageCount(HintList hint) => hint.imgs.Count(img => img != null);

    private static Image ImageOf(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"The hint picture {ScenePath.Of(obj)} has no image.");

    private static Text LabelOf(SceneObject obj) =>
        obj.GetComponent<Text>() ?? throw new InvalidOperationException($"The hint text {ScenePath.Of(obj)} has no text label.");
}
