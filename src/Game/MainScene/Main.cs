using Engine.Content;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.Navigation;
using Game.Persistence;
using Game.Screens;

namespace Game.MainScene;

/// <summary>
/// The main controller. Its creation step loads the flags, the music choice and every sprite, and
/// lists the room's objects; then either a new game captures the authored scene as the saved state
/// (<see cref="InitializeObjectList"/>) or a continue puts the saved state back onto it (<see cref="LoadData"/>).
/// It also runs the scripted sequences that hotspots call by name: the fog fades, the ending, the desk lamp.
/// </summary>
public partial class Main : SingletonBehaviour<Main>
{
    /// <summary>True after a continue of a started game; the locks then restore what was entered.</summary>
    [CustomLabel("続きから再開")]
    public bool isLoad;

    /// <summary>Object key → shown, for every captured object and every change made through Move.ActiveChange.</summary>
    public Dictionary<string, bool> objectActiveList = new(StringComparer.Ordinal);

    /// <summary>Object key → sprite name, for every captured picture and every change made through Move.ImageChange.</summary>
    public Dictionary<string, string> objectSetImageList = new(StringComparer.Ordinal);

    /// <summary>Every sprite under "Images/", by sprite name.</summary>
    public Dictionary<string, Sprite> resourcesImage = new(StringComparer.Ordinal);

    /// <summary>The name registry: scene objects by their own name (the last registered of a name wins).</summary>
    public Dictionary<string, SceneObject> sceneObjFind = new(StringComparer.Ordinal);

    /// <summary>Every object below the main panel, depth first, each before its children.</summary>
    [CustomLabel("シーンのオブジェクト")]
    public List<SceneObject> sceneObjects = new();

    // Main's own creation step takes the place of the singleton's. It reads; it never writes the store
    // (a saved game that does not hold together is only moved out of the way, whole).
    protected override void Awake()
    {
        SavedGame.KeepAsideIfBroken(Runtime.Store, Runtime.Log);
        Flg.Instance!.LoadFlg();
        Bgm.Instance!.LoadBgmData();
        LoadSprites();
        var preload = PreloadSceneObject.Instance!;
        sceneObjects = preload.mainPanel.GetChildAll();
        ShowTitleLogo();
    }

    private void LoadSprites()
    {
        foreach (var sprite in Runtime.Content.LoadAllSprites("Images/"))
        {
            if (resourcesImage.ContainsKey(sprite.Name)) Runtime.Log.Error("Duplicate key:" + sprite.Name);
            resourcesImage[sprite.Name] = sprite;
        }
    }

    /// <summary>Shows the title logo of the current language (the player's choice, else the device's).</summary>
    public void ShowTitleLogo()
    {
        if (PreloadSceneObject.Instance!.title?.GetComponent<Image>() is not { } logo) return;
        var language = MasterData.Instance?.GetLocalizeData()
            ?? (localizeList.TryGetValue(Runtime.Device.SystemLanguage, out var entry) ? entry : localizeList[SystemLanguage.English]);
        logo.overrideSprite = ConvertToSprite(language["titleImg"]);
    }

    /// <summary>A new game: forget the saved game and capture the authored scene as the state to save.</summary>
    public void InitializeObjectList()
    {
        var flg = Flg.Instance!;
        flg.InitFlg();
        flg.Save();
        isLoad = false;
        SavedGame.ForgetKeepingTheMusicSwitch(Runtime.Store, store => store.DeleteAll());
        CaptureAuthoredState();
        var item = Item.Instance!;
        item.ClearItem();
        SetStoredMap(Const.ACTIVE_DATA, objectActiveList);
        SetStoredMap(Const.SET_IMG_DATA, objectSetImageList);
        var move = Move.Instance!;
        move.Initialize();
        move.moveButtonChange();
        LoadCommon();
        item.loadItemFlg = true;
        move.Save();
    }

    private void CaptureAuthoredState()
    {
        foreach (var obj in sceneObjects)
        {
            if (!IsCache(obj.Name)) continue;
            var key = obj.GetOriginalInstanceID();
            objectActiveList[key] = obj.ActiveSelf;
            sceneObjFind[obj.Name] = obj;
            if (obj.GetComponent<Image>()?.sprite is { } sprite) objectSetImageList[key] = sprite.Name;
        }
    }

    /// <summary>A continue: the saved shown states, pictures, position, items and lock inputs replace the authored ones.</summary>
    public void LoadData()
    {
        isLoad = true;
        if (!Flg.Instance!.IsFlg("gameStart"))
        {
            // Nothing was started yet: continuing is a new game.
            InitializeObjectList();
            return;
        }
        objectActiveList = GetStoredMap(Const.ACTIVE_DATA, Const.TYPE_BOOL);
        objectSetImageList = GetStoredMap(Const.SET_IMG_DATA, Const.TYPE_STRING);
        var move = Move.Instance!;
        var store = Runtime.Store;
        var authoredRoom = (move.seenNumMin, move.seenNumMax);
        move.seenNum = store.GetInt(Const.SEEN_NUM);
        move.zoomNum = store.GetInt(Const.ZOOM_NUM);
        if (store.HasKey(Const.MAX_SEEN_NUM) && store.HasKey(Const.MIN_SEEN_NUM))
        {
            move.seenNumMax = store.GetInt(Const.MAX_SEEN_NUM);
            move.seenNumMin = store.GetInt(Const.MIN_SEEN_NUM);
        }
        RestoreSavedState();
        RestoreEnding();
        var views = move.View(1).Parent!;
        var rooms = new[] { (move.seenNumMin, move.seenNumMax), authoredRoom };
        var place = store.HasKey(Const.CURRENT_PANEL)
            ? PlaceOfSavedPanel(store.GetString(Const.CURRENT_PANEL), move, views, rooms)
            : ViewPlace.Of(move.currentPanel, views, rooms);
        if (place is { } found) PlaceAt(move, found);
        LoadCommon();
        move.moveButtonChange();
        Item.Instance!.LoadItem();
        Persistence.Save.Instance!.LoadData();
    }

    private void RestoreSavedState()
    {
        foreach (var obj in sceneObjects)
        {
            sceneObjFind[obj.Name] = obj;
            var key = obj.GetOriginalInstanceID();
            if (obj.Name == "Panel2")
                Runtime.Log.Debug($"View 2 is saved under the key {key} (its path {SceneObjectUtility.GetHierarchyPath(obj)})");
            // A picture is put back even where the shown state was never recorded: an object the room
            // gained after the game was saved has no record of its own until something changes it.
            if (objectActiveList.TryGetValue(key, out var active)) obj.SetActive(active);
            if (obj.GetComponent<Image>() is { } image
                && objectSetImageList.TryGetValue(key, out var spriteName)
                && resourcesImage.TryGetValue(spriteName, out var sprite))
                image.overrideSprite = sprite;
        }
    }

    // The ending lies outside the main panel, out of reach of the loop above: a game the player escaped
    // from continues on the ending, not in the room.
    private void RestoreEnding()
    {
        var ending = PreloadSceneObject.Instance!.escapePanel;
        if (objectActiveList.TryGetValue(ending.GetOriginalInstanceID(), out var shown) && shown) ending.SetActive(true);
    }

    // A saved panel that the scene no longer has (the room was re-authored since) must not end the
    // continue: the player goes back to the view itself, out of any close-up. The close-ups that led
    // to the lost panel were saved as shown; at depth 0 there is no back button to close them, so
    // left open they would cover the view for good. A name that is no view's panel (the item bar,
    // say, in a damaged file) is as lost. The saved panel (or its view) becomes the current panel.
    private ViewPlace? PlaceOfSavedPanel(string name, Move move, SceneObject views, (int, int)[] rooms)
    {
        if (sceneObjFind.TryGetValue(name, out var panel) && ViewPlace.Of(panel, views, rooms) is { } place)
        {
            move.currentPanel = panel;
            return place;
        }
        if (views.Find("Panel" + move.seenNum) == null) move.seenNum = views.Find("Panel" + move.seenNumMin) != null ? move.seenNumMin : 1;
        Runtime.Log.Error($"The saved current panel \"{name}\" is not in the scene; continuing at view {move.seenNum}.");
        move.zoomNum = 0;
        var view = move.View(move.seenNum);
        move.ActiveChange(view, true);
        foreach (var closeUp in view.GetChildAll().Where(o => o.Parent?.Name == Const.PL))
            move.ActiveChange(closeUp, false);
        move.currentPanel = view;
        return ViewPlace.Of(view, views, rooms);
    }

    // The saved view number, depth and room follow from the saved panel; a file that says otherwise
    // (edited by hand, or damaged) would have the arrows turn to views that are not there, or the
    // back button climb out of the room. The panel wins, and it is shown, whatever the file says.
    private void PlaceAt(Move move, ViewPlace place)
    {
        var saved = (move.seenNum, move.zoomNum, move.seenNumMin, move.seenNumMax);
        if (saved != (place.Number, place.Depth, place.Min, place.Max))
            Runtime.Log.Warning($"The saved view {saved.seenNum}, depth {saved.zoomNum} and room {saved.seenNumMin}-{saved.seenNumMax} " +
                $"do not agree with the saved panel \"{move.currentPanel.Name}\"; continuing at view {place.Number}, depth {place.Depth}, room {place.Min}-{place.Max}.");
        move.TakePlace(place);
        if (!move.currentPanel.ActiveInHierarchy)
        {
            move.ShowViewAlone(place.View);
            for (var o = move.currentPanel; o != place.View; o = o.Parent!)
                if (IsCache(o.Name)) move.ActiveChange(o, true);
                else o.SetActive(true);
        }
    }

    /// <summary>The objects kept out of the saved state: "NotCache…" names and the two containers.</summary>
    public bool IsCache(string name) =>
        !name.StartsWith(Const.NOT_CACHE, StringComparison.Ordinal) && name != Const.TBL && name != Const.PL;

    /// <summary>What a new game and a continue both finish with: the item slots, and the how-to-play panel before the first start.</summary>
    public void LoadCommon()
    {
        var preload = PreloadSceneObject.Instance!;
        var item = Item.Instance!;
        foreach (var box in preload.itemBoxParent.Children)
        {
            if (box.Name == "NoCacheDummy") continue;
            item.itemImgs.Add(box.GetComponent<Image>()
                ?? throw new InvalidOperationException($"The item slot {ScenePath.Of(box)} has no image."));
            item.itemObj.Add(box);
        }
        if (!Flg.Instance!.IsFlg("gameStart"))
        {
            preload.asobikataPanel.SetActive(true);
            Move.Instance!.moveLockFlg = true;
        }
    }

    /// <summary>Runs one of Main's own methods by name after <paramref name="second"/> seconds.</summary>
    public void CallMethod(string methodName, float second) => Invoke(methodName, second);

    /// <summary>The method hotspots call when they have nothing to call.</summary>
    public void TestMsg() { }
}
