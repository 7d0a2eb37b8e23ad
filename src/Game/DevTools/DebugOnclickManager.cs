using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Inventory;

namespace Game.DevTools;

/// <summary>
/// The in-game debug menu: hand out any item, run the lock test of the current view, show or hide a
/// content panel, and switch test mode. Players never see it: its opening button shows only in test mode.
/// </summary>
public sealed class DebugOnclickManager : SingletonBehaviour<DebugOnclickManager>
{
    /// <summary>The drop-down of every item, to hand one out.</summary>
    [CustomLabel("アイテム選択")]
    public SceneObject? itemDropDown;
    /// <summary>The button that runs the lock test of the current view.</summary>
    [CustomLabel("錠のテスト")]
    public SceneObject? contents1;
    /// <summary>The panel its button shows and hides.</summary>
    [CustomLabel("コンテンツパネル")]
    public SceneObject? contents2;
    /// <summary>Shown while test mode is on; its button switches test mode.</summary>
    [CustomLabel("テストモード")]
    public SceneObject? contents3;
    /// <summary>The menu itself.</summary>
    [CustomLabel("デバッグメニュー")]
    public SceneObject? debugMenu;
    /// <summary>The picture of contents2's button while the panel shows.</summary>
    [CustomLabel("閉じる画像")]
    public Sprite? closeImg;
    private Sprite? contents2DefaultImg;
    /// <summary>The picture of contents2's button.</summary>
    [CustomLabel("コンテンツボタンの画像")]
    public SceneObject? contents2Logo;

    /// <summary>The button that opens the menu; shown only while test mode is on.</summary>
    [CustomLabel("デバッグメニューボタン")]
    public SceneObject? debugMenuButton;

    /// <summary>The top bar's title; in test mode it gives the menu button its room.</summary>
    [CustomLabel("タイトル")]
    public SceneObject? topBarTitle;

    private const float TitleGap = 12f;

    // Its own creation step: no duplicate check.
    protected override void Awake()
    {
        contents2DefaultImg = ImageOf(contents2Logo, nameof(contents2Logo)).sprite;
        // contents3 marks test mode on, and its button switches test mode to what it then shows.
        contents3?.SetActive(DebugManager.testFlg);
        debugMenuButton?.SetActive(DebugManager.testFlg);
        if (!DebugManager.testFlg) debugMenu?.SetActive(false);
        else MoveTitleClearOfTheButton();
    }

    // The button sits at the bar's left, beside the hint button; the title keeps its right edge and
    // starts just right of the button, its words centred in what is left.
    private void MoveTitleClearOfTheButton()
    {
        if (topBarTitle == null || debugMenuButton == null) return;
        var buttonRight = Engine.Input.Transforms.WorldCentre(debugMenuButton).X + debugMenuButton.Rect.Size.X / 2f;
        var titleCentre = Engine.Input.Transforms.WorldCentre(topBarTitle).X;
        var (left, right) = (buttonRight + TitleGap, titleCentre + topBarTitle.Rect.Size.X / 2f);
        if (left <= titleCentre - topBarTitle.Rect.Size.X / 2f || right <= left) return;
        var rect = topBarTitle.Rect;
        rect.LocalPosition = rect.LocalPosition with { X = rect.LocalPosition.X + (left + right) / 2f - titleCentre };
        rect.Size = rect.Size with { X = right - left };
    }

    public void OnclickTestItemGet()
    {
        var dropdown = itemDropDown?.GetComponent<Dropdown>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: itemDropDown carries no drop-down.");
        var name = dropdown.SelectedText;
        // Names only, in their own letter case: "3" or "hammer" is not an item.
        if (name == null || !Enum.GetNames<ItemType>().Contains(name))
        {
            Runtime.Log.Error($"{name} is not an ItemType.");
            return;
        }
        Item.Instance!.ItemGet(Enum.Parse<ItemType>(name), true);
    }

    public void OnclickDebugMenu() => Toggle(debugMenu, nameof(debugMenu));

    public void OnclickContents1() => DebugManager.Instance!.PlayingPassTest();

    public void OnclickContents2()
    {
        var shown = Toggle(contents2, nameof(contents2));
        ImageOf(contents2Logo, nameof(contents2Logo)).overrideSprite = shown ? closeImg : contents2DefaultImg;
    }

    public void OnclickContents3() => DebugManager.testFlg = Toggle(contents3, nameof(contents3));

    private bool Toggle(SceneObject? panel, string field)
    {
        var target = panel ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: {field} is not set.");
        target.SetActive(!target.ActiveSelf);
        return target.ActiveSelf;
    }

    private Image ImageOf(SceneObject? obj, string field) =>
        obj?.GetComponent<Image>() ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: {field} has no image.");
}
