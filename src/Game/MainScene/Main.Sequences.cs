using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.MainScene;

/// <summary>The scripted sequences: the fog fades of the opening and the ending, the ending itself, the desk lamp.</summary>
public partial class Main
{
    /// <summary>
    /// Fades the full-screen fog in (<paramref name="order"/> false) or out (true) in <paramref name="sheets"/>
    /// equal steps over <paramref name="second"/> seconds. Fading out is the opening: the game counts as
    /// started, and the player may move, from its first moment.
    /// </summary>
    public void FogAnimation(float second, int sheets, bool order)
    {
        var fog = PreloadSceneObject.Instance!.startAnimationPanel;
        var image = fog.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The fog panel {ScenePath.Of(fog)} has no image.");
        if (!order) image.color = new Color(1, 1, 1, 0);
        fog.SetActive(true);
        var cnt = sheets;
        for (var i = 1; i <= sheets; i++)
        {
            StartCoroutine(DelayMethod(second / sheets * i, () =>
            {
                cnt--;
                var x = 1f / sheets * cnt;
                var alf = order ? x : 1 - x;
                image.color = new Color(1, 1, 1, alf);
                if (alf == 0) fog.SetActive(false);
            }));
        }
        if (!order) return;
        var flg = Flg.Instance!;
        flg.SetFlg("gameStart", true);
        flg.Save();
        Move.Instance!.moveLockFlg = false;
    }

    public void EscapeFogAnimation() => FogAnimation(1.0f, 20, false);

    /// <summary>The escape: the fog covers the room, then the ending shows with its music and the review request.</summary>
    public void ClearAction()
    {
        // Saved at once, before the fog: the escape is the one change a player must never lose, and
        // the key that made it is already used. A game closed in the fog continues with the ending.
        var move = Move.Instance!;
        objectActiveList[PreloadSceneObject.Instance!.escapePanel.GetOriginalInstanceID()] = true;
        move.Save();
        FogAnimation(1.0f, 20, false);
        StartCoroutine(DelayMethod(1.0f, () =>
        {
            var preload = PreloadSceneObject.Instance!;
            preload.startAnimationPanel.SetActive(false);
            // Shown now; its place in the save was written before the fog.
            move.ActiveChange(preload.escapePanel, true);
            Bgm.Instance!.ClearMusic();
            ReviewManager.Instance?.ShowReview();
        }));
    }

    /// <summary>The lamp switch in the desk drawer: lights or darkens the drawer, the clock, the lamp and views 3 and 4 together.</summary>
    public void updateDesk3()
    {
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.ButtonTap);
        var panels = new[] { "2-desk-bottomPanel1", "4-clockPanel", "3-lightPanel", "Panel3", "Panel4" }
            .Select(name => ConvertToSceneObject(name) ?? throw new InvalidOperationException($"The lamp switch needs an object named \"{name}\"."))
            .ToArray();
        var lightIsOn = panels[0].GetComponent<Image>()?.ActiveSprite?.Name == "2-desk-3-open-" + "on";
        var pictures = lightIsOn
            ? new[] { "2-desk-3-open-" + "off", "4-clock", "3-light", "3", "4" }
            : new[] { "2-desk-3-open-" + "on", "4-clock" + "-on", "3-light" + "-on", "3-on", "4-on" };
        var move = Move.Instance!;
        for (var i = 0; i < panels.Length; i++) move.ImageChange(panels[i], ConvertToSprite(pictures[i]));
        move.Save();
    }
}
