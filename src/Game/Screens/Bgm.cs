using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;

namespace Game.Screens;

/// <summary>
/// The game's one sound player: the background music, the ending music, the eleven effects, and the
/// player's music switch (remembered as "musicFlg"). With music switched off, nothing is heard.
/// </summary>
public sealed class Bgm : SingletonBehaviour<Bgm>
{
    /// <summary>The player of the background music and the effects; its own object's, taken as it starts.</summary>
    [CustomLabel("BGM")]
    public AudioSource? audioSource;
    /// <summary>The ending's music.</summary>
    [CustomLabel("クリア時のBGM")]
    public AudioSource? clearMusic;
    /// <summary>Played when an item is taken.</summary>
    [CustomLabel("アイテム獲得の効果音")]
    public AudioClip? ItemGet;
    /// <summary>Played when a dial or a letter slot turns.</summary>
    [CustomLabel("機械の効果音")]
    public AudioClip? Mashine;
    /// <summary>Played when an item is used.</summary>
    [CustomLabel("アイテム使用の効果音")]
    public AudioClip? ItemUse;
    /// <summary>Played when a tap key or a check button is pressed.</summary>
    [CustomLabel("ボタンの効果音")]
    public AudioClip? ButtonTap;
    /// <summary>Played when a lock opens.</summary>
    [CustomLabel("開錠の効果音")]
    public AudioClip? PassOpen;
    /// <summary>Played when the how-to-play panel starts the game.</summary>
    [CustomLabel("ゲーム開始の効果音")]
    public AudioClip? GameStart;
    /// <summary>Played when a window closes.</summary>
    [CustomLabel("閉じる効果音")]
    public AudioClip? Close;
    /// <summary>Played when a menu button is chosen.</summary>
    [CustomLabel("選択の効果音")]
    public AudioClip? Select;
    /// <summary>Played when the camera is tapped.</summary>
    [CustomLabel("カメラの効果音")]
    public AudioClip? Camera;
    /// <summary>Played on every step to another view.</summary>
    [CustomLabel("足音")]
    public AudioClip? Footstep;
    /// <summary>Played when nothing gives: a locked door, an item that does nothing there, a wrong code.</summary>
    [CustomLabel("鍵がかかっている時の効果音")]
    public AudioClip? Locked;
    private bool bgmFlg = true;
    /// <summary>The music switch's picture while music plays.</summary>
    [CustomLabel("音楽オンの画像")]
    public Sprite? _on;
    /// <summary>The music switch's picture while music is off.</summary>
    [CustomLabel("音楽オフの画像")]
    public Sprite? _off;
    /// <summary>The music switch, showing _on or _off.</summary>
    [CustomLabel("音楽スイッチ")]
    public SceneObject? bgmPanel;
    /// <summary>Music and effects are heard; the player's switch, remembered as "musicFlg".</summary>
    [CustomLabel("音楽オン")]
    public bool musicFlg = true;

    // Its own creation step, in place of the singleton's duplicate check.
    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    /// <summary>Plays one effect over whatever is playing; an unknown kind is logged.</summary>
    public void EchoSoundEffect(SoundEffectType st)
    {
        var clip = ClipOf(st);
        if (clip == null && !IsKnownKind(st)) Runtime.Log.Error("Sound effect Not found. seType=" + st);
        if (musicFlg && clip != null) audioSource?.PlayOneShot(clip, 1.0f);
    }

    /// <summary>Starts the background music half a second after a game is entered, and shows the switch's state.</summary>
    public void StartMusic()
    {
        if (musicFlg)
        {
            // Switched off in the meantime, it stays off; and back on the title by then, it stays quiet.
            StartCoroutine(DelayMethod(0.5f, () =>
            {
                if (!musicFlg || !RunState.TitleFlags.mainScene) return;
                // A continue of a game that was escaped from opens on the ending, with its music.
                if (PreloadSceneObject.Instance!.escapePanel.ActiveSelf) ClearMusic();
                else audioSource?.Play();
            }));
            bgmFlg = true;
            ShowSwitch(_on);
        }
        else
        {
            bgmFlg = false;
            ShowSwitch(_off);
        }
    }

    public void ClearMusic()
    {
        if (!musicFlg) return;
        audioSource?.Stop();
        clearMusic?.Play();
    }

    /// <summary>Reads the player's choice; on when nothing, or nothing readable, is stored.</summary>
    public void LoadBgmData()
    {
        var text = Runtime.Store.HasKey(Const.MUSIC_FLG) ? Runtime.Store.GetString(Const.MUSIC_FLG) : "true";
        if (bool.TryParse(text, out var stored))
        {
            musicFlg = stored;
            return;
        }
        // Failing here would stop every start of the app, and nothing but the switch rewrites the key.
        Runtime.Log.Error($"The stored \"musicFlg\" is \"{text}\", not \"True\" or \"False\"; music stays on.");
        musicFlg = true;
    }

    public void OnClickBgmSwitch()
    {
        audioSource = GetComponent<AudioSource>();
        if (bgmFlg)
        {
            audioSource?.Stop();
            MusicChange(false);
            ShowSwitch(_off);
        }
        else
        {
            audioSource?.Play();
            MusicChange(true);
            ShowSwitch(_on);
        }
        bgmFlg = !bgmFlg;
    }

    public void MusicChange(bool mc)
    {
        musicFlg = mc;
        Runtime.Store.SetString(Const.MUSIC_FLG, mc ? "True" : "False");
        Runtime.Store.Flush();
    }

    /// <summary>Reached by name from an opening lock, a moment after its answer is accepted.</summary>
    public void PassOpenSound() => EchoSoundEffect(SoundEffectType.PassOpen);

    private void ShowSwitch(Sprite? picture)
    {
        if (bgmPanel != null) Move.Instance!.ImageChange(bgmPanel, picture);
    }

    private AudioClip? ClipOf(SoundEffectType st) => st switch
    {
        SoundEffectType.ItemGet => ItemGet,
        SoundEffectType.ItemUse => ItemUse,
        SoundEffectType.Mashine => Mashine,
        SoundEffectType.ButtonTap => ButtonTap,
        SoundEffectType.PassOpen => PassOpen,
        SoundEffectType.GameStart => GameStart,
        SoundEffectType.Close => Close,
        SoundEffectType.Select => Select,
        SoundEffectType.Camera => Camera,
        SoundEffectType.Footstep => Footstep,
        SoundEffectType.Locked => Locked,
        _ => null,
    };

    private static bool IsKnownKind(SoundEffectType st) => st is >= SoundEffectType.ItemGet and <= SoundEffectType.Locked;
}
