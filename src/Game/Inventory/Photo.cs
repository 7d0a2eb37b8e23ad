using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Navigation;
using Game.Persistence;

namespace Game.Inventory;

/// <summary>
/// Offers the camera over this view while its photo is still to be taken: shown, it arms the camera
/// with this view's item; hidden, it takes the camera away.
/// </summary>
public sealed class Photo : Base
{
    /// <summary>The item (the photo) the camera gives over this view.</summary>
    [CustomLabel("撮影で獲得するアイテム")]
    public ItemType getItem = ItemType.None;

    /// <summary>Named like the flag that, once set, means the camera is no longer offered here.</summary>
    [CustomLabel("撮影済みフラグ")]
    public HintKeyList photoFlgName = HintKeyList.none;

    protected override void OnEnable()
    {
        var flg = Flg.Instance!;
        if (flg.IsFlg("get_" + getItem)) return;
        if (flg.IsFlg(photoFlgName.ToString())) return;
        var camera = PreloadSceneObject.Instance!.Camera
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: the photo needs the camera control (PreloadSceneObject.Camera).");
        var tap = camera.Find("CameraFlame")?.GetComponent<TapCamera>()
            ?? throw new InvalidOperationException($"The camera {ScenePath.Of(camera)} needs a child \"CameraFlame\" with a TapCamera.");
        tap.getItem = getItem;
        Move.Instance!.ActiveChange(camera, true);
    }

    // While the scene is being unloaded the managers are already gone, and there is nothing to take away.
    protected override void OnDisable()
    {
        if (SceneObject.Scene is not { IsUnloading: false }) return;
        Move.Instance!.ActiveChange(PreloadSceneObject.Instance!.Camera, false);
    }
}
