using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Screens;

/// <summary>The in-game menu and the how-to-play panel; closing that panel the first time starts the game.</summary>
public sealed class Menu : Base
{
    /// <summary>The menu panel it opens and closes.</summary>
    [CustomLabel("メニュー")]
    public SceneObject? menuObject;
    /// <summary>The hint window, closed as the menu opens.</summary>
    [CustomLabel("ヒント")]
    public SceneObject? hintObject;

    /// <summary>The label of the how-to-play panel's button: "Start" at a new game, "Close" from the menu.</summary>
    [CustomLabel("遊び方ボタンの文")]
    public LocalizeText? howToPlayButtonText;

    public void ClickMenuButton()
    {
        if (Move.Instance!.moveLockFlg) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        var preload = PreloadSceneObject.Instance!;
        hintObject?.SetActive(false);
        preload.hintBkPanel?.SetActive(false);
        preload.movieMissingPanel?.SetActive(false);
        menuObject?.SetActive(true);
    }

    public void CloseMenu()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        menuObject?.SetActive(false);
    }

    public void AsobikataPanelForMenu()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        menuObject?.SetActive(false);
        howToPlayButtonText?.Show("Close");
        PreloadSceneObject.Instance!.asobikataPanel.SetActive(true);
    }

    /// <summary>Moves on to the master table's next language; the choice is remembered in the preferences.</summary>
    public void ChangeLanguage()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        var master = MasterData.Instance!;
        master.SetLanguage(master.NextLanguage());
    }

    /// <summary>Leaves the game (the desktop's own entry): progress is already saved after every change.</summary>
    public void QuitGame()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        Runtime.Store.Flush();
        Runtime.RequestQuit();
    }

    public void Asobikata()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        Runtime.Device.OpenUrl(Const.URL_PLAY_RULE);
    }

    public void ContactForm()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        Runtime.Device.OpenUrl(Const.URL_CONTACT);
    }

    public void CloseAsobikataPanel()
    {
        Move.Instance!.ActiveChange(PreloadSceneObject.Instance!.asobikataPanel, false);
        if (Flg.Instance!.IsFlg("gameStart")) return;
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.GameStart);
        Main.Instance!.FogAnimation(1.5f, 20, true);
    }
}
