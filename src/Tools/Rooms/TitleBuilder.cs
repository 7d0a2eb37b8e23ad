using Engine.Scene;
using Game.Screens;

namespace Tools.Rooms;

/// <summary>
/// The title overlay: the sunflower field, the logo, new game and continue, the new-game confirmation
/// and the no-saved-game notice. It covers the whole canvas, so it must be the last thing the scene
/// draws (the interstitial advert is drawn by the host, over it).
/// </summary>
public sealed class TitleBuilder(SceneBuilder b, OverlayBuilder overlays)
{
    private const float W = MainSceneBuilder.CanvasWidth;
    private const float H = MainSceneBuilder.CanvasHeight;

    /// <summary>
    /// The overlay with its title, not yet placed in the canvas: the menu and the ending bind their
    /// return buttons to the title before the overlay goes on top of them.
    /// </summary>
    public (Title Title, SceneObject Logo) Build()
    {
        var overlay = b.Obj(null, "TitlePanel", 0, 0, W, H);
        b.Picture(overlay, "title_back");
        var title = b.Add<Title>(overlay);
        // Main shows the logo of the player's language over this one.
        var logo = b.Obj(overlay, "TitleLogo", 0, 400, 720, 220);
        b.Picture(logo, "title_text_en", raycast: false);
        b.WoodButton(overlay, "NewGameButton", 0, -260, "NewGame", title, nameof(Title.NewGameClickInvoke));
        b.WoodButton(overlay, "ContinueButton", 0, -380, "Continue", title, nameof(Title.LoadGameClickInvoke));
        title.confirm = NewGameConfirm(overlay, title);
        title.LoadConfirm = NoSavedGameNotice(overlay, title);
        return (title, logo);
    }

    /// <summary>A "back to the title" button on <paramref name="parent"/>.</summary>
    public SceneObject ReturnButton(SceneObject parent, float x, float y, Title title) =>
        b.WoodButton(parent, "ReturnTitleButton", x, y, "BackToTitle", title, nameof(Title.ReturnTitle));

    private SceneObject NewGameConfirm(SceneObject overlay, Title title)
    {
        var dialog = overlays.Dialog(overlay, "Confirm", "NewGameConfirmMsg");
        overlays.DialogButton(dialog.Card, "YesButton", -1, "Yes", title, nameof(Title.NewGameYes));
        var no = overlays.DialogButton(dialog.Card, "NoButton", 1, "No", title, nameof(Title.NewGameNo));
        // The saved game is at stake: Enter keeps it.
        b.Keys(dialog.Panel, no, no);
        return dialog.Panel;
    }

    private SceneObject NoSavedGameNotice(SceneObject overlay, Title title)
    {
        var dialog = overlays.Dialog(overlay, "LoadConfirm", "NoSaveDataMsg");
        // The confirmation's "no" closes this notice too.
        var close = overlays.DialogButton(dialog.Card, "CloseButton", 0, "Close", title, nameof(Title.NewGameNo));
        b.Keys(dialog.Panel, close, close);
        return dialog.Panel;
    }
}
