using Engine.Audio;
using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.MainScene;
using Game.Persistence;

namespace Game.Screens;

/// <summary>
/// The title overlay over the room: new game and continue. Both reload the scene; the choice crosses
/// the reload in three flags that live as long as the app (<see cref="RunState.TitleFlags"/>), and the freshly loaded title reads them
/// before its first frame, hides itself and sets the game up. Returning to the title reloads nothing.
/// </summary>
[StartOrder(-100)]
public sealed class Title : SingletonBehaviour<Title>
{
    /// <summary>The question whether to start over, shown when a game is already saved.</summary>
    [CustomLabel("新規ゲーム確認")]
    public SceneObject? confirm;
    /// <summary>The room's music, stopped on returning to the title.</summary>
    [CustomLabel("BGM")]
    public AudioSource? audioSource;
    /// <summary>The ending's music, stopped on returning to the title.</summary>
    [CustomLabel("クリア時のBGM")]
    public AudioSource? clearMusic;
    /// <summary>The notice that there is no saved game to continue.</summary>
    [CustomLabel("セーブなしの表示")]
    public SceneObject? LoadConfirm;
    /// <summary>The in-game menu, closed on returning to the title.</summary>
    [CustomLabel("メニュー")]
    public SceneObject? menu;

    private static TitleFlags Flags => RunState.TitleFlags;

    public void NewGameClickInvoke()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        Invoke(nameof(NewGameClick), 0.6f);
    }

    public void NewGameClick()
    {
        if (Flg.Instance!.IsFlg("gameStart"))
        {
            confirm?.SetActive(true);
            return;
        }
        NewGameYes();
    }

    /// <summary>Starts a new game a moment later; the old one is wiped only by the set-up after the reload.</summary>
    public void NewGameYes() => StartCoroutine(DelayMethod(0.3f, () =>
    {
        Flags.mainScene = true;
        Flags.isNewGame = true;
        ReloadUnderAdvert();
    }));

    /// <summary>Closes the new-game confirmation and the no-saved-game notice, whichever shows.</summary>
    public void NewGameNo()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Close);
        confirm?.SetActive(false);
        LoadConfirm?.SetActive(false);
    }

    public void LoadGameClickInvoke()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        LoadGameClick();
    }

    public void LoadGameClick()
    {
        if (!Flg.Instance!.IsFlg("gameStart"))
        {
            LoadConfirm?.SetActive(true);
            return;
        }
        Flags.mainScene = true;
        Flags.isLoadGame = true;
        ReloadUnderAdvert();
    }

    // Runs after every creation step of the reloaded scene, and before any other start of it (its start
    // order), so whatever reads Main.isLoad before its own first frame sees the game set up.
    protected override void Start()
    {
        if (!Flags.mainScene) return;
        SceneObject.SetActive(false);
        if (Flags.isNewGame)
        {
            releaseMemory();
            Main.Instance!.InitializeObjectList();
            Flags.isNewGame = false;
            DevTools.AuthorStart.Apply();
            Bgm.Instance!.StartMusic();
        }
        if (Flags.isLoadGame)
        {
            // After a new game in the same run this finds no started game and sets up a new one again.
            Bgm.Instance!.StartMusic();
            Main.Instance!.LoadData();
        }
    }

    /// <summary>
    /// The authors' reload (F5 in test mode): the scene file is read again and the game goes on from
    /// what was saved, as a continue does, so an edited and rebuilt room is played at once.
    /// </summary>
    public static void ReloadKeepingProgress(Engine.Runtime runtime)
    {
        ContinueOnNextLoad();
        runtime.Log.Info("Reloading the scene from its file (F5)");
        runtime.ReloadSceneFromFile("Main");
    }

    /// <summary>The flags as the title's continue leaves them (its advert aside): the next load hides the overlay and continues the saved game.</summary>
    public static void ContinueOnNextLoad()
    {
        Flags.mainScene = true;
        Flags.isNewGame = false;
        Flags.isLoadGame = true;
    }

    /// <summary>Covers the game with the title at once; the game stays in memory, as saved, under it.</summary>
    public void ReturnTitle()
    {
        SceneObject.SetActive(true);
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Select);
        StartCoroutine(DelayMethod(0.3f, () =>
        {
            Flags.mainScene = false;
            // Hidden directly: neither is part of the saved game.
            menu?.SetActive(false);
            PreloadSceneObject.Instance!.escapePanel.SetActive(false);
            audioSource?.Stop();
            clearMusic?.Stop();
            Item.Instance!.selectItem = ItemType.None;
        }));
    }

    // The advert is the network's to show over the game; the scene reloads whether or not it had loaded.
    private void ReloadUnderAdvert()
    {
        AdmobInterstitial.Instance?.ShowInterstitial();
        Runtime.LoadScene("Main");
    }
}
