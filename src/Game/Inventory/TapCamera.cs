using Game.Core;
using Game.MainScene;
using Game.Persistence;
using Game.Navigation;
using Game.Screens;

namespace Game.Inventory;

/// <summary>
/// The camera's shutter: a white flash over the screen, the shutter sound, and 0.15 seconds later the
/// item of the view the camera was armed for, with the camera put away.
/// </summary>
public sealed class TapCamera : ClickHandlerBase
{
    private const float FlashSeconds = 0.15f;

    /// <summary>The item the next tap gives; set by <see cref="Photo"/>, cleared whenever the camera is put away.</summary>
    [CustomLabel("獲得するアイテム")]
    public ItemType getItem = ItemType.None;

    protected override void MainProcess()
    {
        var main = Main.Instance!;
        main.FogAnimation(FlashSeconds, 5, false);
        Bgm.Instance!.EchoSoundEffect(SoundEffectType.Camera);
        // The flash covers the whole screen. Hosted here, leaving the view (a key still turns it) would
        // abandon the end of the flash and leave the screen white for good: the controller, always
        // active, finishes it, and the photo taken gives the item it was armed with.
        var photographed = getItem;
        main.StartCoroutine(DelayMethod(FlashSeconds, () =>
        {
            var preload = PreloadSceneObject.Instance!;
            preload.startAnimationPanel.SetActive(false);
            var item = Item.Instance!;
            item.ItemGet(photographed, true);
            var move = Move.Instance!;
            move.ActiveChange(preload.Camera, false);
            // Saved like any item picked up: a game closed now must still hold it.
            move.Save();
            item.Save();
            Flg.Instance!.Save();
        }));
    }

    protected override void OnDisable() => getItem = ItemType.None;
}
