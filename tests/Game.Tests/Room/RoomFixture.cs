using Engine.Content;
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Core;
using Game.Inventory;
using Game.MainScene;
using Game.Persistence;
using Game.Screens;
using Game.Tests.Support;

namespace Game.Tests.Room;

/// <summary>
/// The tiny room of <see cref="RoomScene"/> in a headless host, entered the way the title enters a
/// game. Objects are named by their own (unique) names; times are measured from <see cref="Mark"/>.
/// </summary>
public class RoomFixture
{
    private readonly Dictionary<string, Sprite> _sprites;
    private double _mark;

    protected RoomFixture(HeadlessHost host, Dictionary<string, Sprite> sprites)
    {
        Host = host;
        _sprites = sprites;
    }

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store => Host.Store;

    /// <summary>The room as the app starts it: loaded, nothing of a saved game applied yet.</summary>
    public static RoomFixture Open(MemorySettingsStore? store = null)
    {
        var (host, sprites) = Load(store);
        return new RoomFixture(host, sprites);
    }

    /// <summary>Builds the room, lets <paramref name="furnish"/> add to it before it is loaded, and loads it.</summary>
    protected static (HeadlessHost Host, Dictionary<string, Sprite> Sprites) Load(MemorySettingsStore? store, Action<Scene, Dictionary<string, Sprite>>? furnish = null)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var scene = RoomScene.Build(sprites);
        furnish?.Invoke(scene, sprites);
        var host = Hosts.New(store).Load(scene);
        // The fixture content has no pictures on disk; the room's own stand in for "Images/".
        foreach (var sprite in sprites.Values) Main.Instance!.resourcesImage[sprite.Name] = sprite;
        return (host, sprites);
    }

    /// <summary>A new game up to the how-to-play panel, which keeps movement locked.</summary>
    public RoomFixture StartNewGame()
    {
        Main.Instance!.InitializeObjectList();
        Bgm.Instance!.StartMusic();
        return this;
    }

    /// <summary>A continue from whatever the store holds.</summary>
    public RoomFixture Continue()
    {
        Main.Instance!.LoadData();
        Bgm.Instance!.StartMusic();
        return this;
    }

    /// <summary>A new game past the opening: the how-to-play panel closed and the fog gone.</summary>
    public static RoomFixture NewGame()
    {
        var room = Open().StartNewGame();
        room.Click("AsobikataCloseButton");
        room.Host.Step(1.6f);
        return room;
    }

    /// <summary>The same room after the app was closed and opened again, continued.</summary>
    public RoomFixture Restarted() => Open(Store.AfterRestart()).Continue();

    public SceneObject this[string name] =>
        Host.Scene.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"The room has no object named {name}.");

    public T Get<T>(string name) where T : class =>
        this[name].GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    public string PathOf(string name) => ScenePath.Of(this[name]);

    public void Click(string name) => Host.Click(PathOf(name));

    public bool Shows(string name) => this[name].ActiveInHierarchy;

    public string? Picture(string name) => this[name].GetComponent<Image>()!.ActiveSprite?.Name;

    /// <summary>A sprite of the room's picture table, made (and added to it) when the room has none of that name.</summary>
    public Sprite Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var made)) return made;
        var sprite = FixtureNodes.StandIn(_sprites, name);
        Main.Instance!.resourcesImage[name] = sprite;
        return sprite;
    }

    public Sprite[] Sprites(params string[] names) => names.Select(Sprite).ToArray();

    /// <summary>Puts the items into the bar quietly, in order, and selects the last one.</summary>
    public void Hold(params ItemType[] items)
    {
        var item = Item.Instance!;
        foreach (var held in items) item.ItemGet(held, false);
        item.ItemSelect(Array.IndexOf(item.itemList, items[^1]));
    }

    public string Key(string name) => this[name].GetOriginalInstanceID();

    /// <summary>The shown state saved for the object, or nothing when "activeData" has no entry for it.</summary>
    public bool? SavedActive(string name) =>
        StoredMaps.Get<bool>(Store, Host.Log, Const.ACTIVE_DATA).TryGetValue(Key(name), out var shown) ? shown : null;

    /// <summary>The picture saved for the object, or nothing when "setImageData" has no entry for it.</summary>
    public string? SavedPicture(string name) =>
        StoredMaps.Get<string>(Store, Host.Log, Const.SET_IMG_DATA).GetValueOrDefault(Key(name));

    public List<string> Sounds => Host.Audio.PlayedNames.ToList();

    /// <summary>The sounds played since <paramref name="before"/> was taken from <see cref="Sounds"/>.</summary>
    public List<string> SoundsSince(List<string> before) => Sounds.Skip(before.Count).ToList();

    /// <summary>Starts the clock that <see cref="StepTo"/> and <see cref="StepToJustBefore"/> measure from.</summary>
    public void Mark() => _mark = Host.Runtime.Time;

    /// <summary>Seconds since <see cref="Mark"/>.</summary>
    public double SinceMark => Host.Runtime.Time - _mark;

    /// <summary>Runs frames up to and including the first one at or after <paramref name="seconds"/> past the mark.</summary>
    public void StepTo(double seconds)
    {
        while (Host.Runtime.Time < _mark + seconds - 1e-4) Host.Frame();
    }

    /// <summary>Runs frames up to the last one before <paramref name="seconds"/> past the mark.</summary>
    public void StepToJustBefore(double seconds)
    {
        while (Host.Runtime.Time + HeadlessHost.FrameSeconds < _mark + seconds - 1e-4) Host.Frame();
    }
}
