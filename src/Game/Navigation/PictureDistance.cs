using Engine.Content;
using Engine.Scene;
using Game.Core;
using Game.Hints;
using Game.Inventory;
using Game.MainScene;
using Game.Screens;

namespace Game.Navigation;

/// <summary>
/// How far each picture of the scene is from what the player sees, in moves: a turn to the next
/// wall, a close-up opened, a step back out of one, a door. A host that cannot keep every picture
/// decoded keeps the near ones and lets the far ones go. A picture belongs to the view or close-up
/// its object lies in; what a place shows now is as far as the place, what its parts may show next
/// (a picture change, an animation's frames, a dial's faces) one click farther. The screens over the room (item bar, windows, dialogs, the ending) are near, except the
/// title once the game is entered, and of the hints only the pages of the one shown.
/// </summary>
public sealed class PictureDistance
{
    /// <summary>Not wanted at all: nothing the player can reach in a few moves shows it.</summary>
    public const int Far = int.MaxValue;

    /// <summary>Pictures this small (decoded) cost little: they are kept near wherever they are used.</summary>
    public const long SmallPictureBytes = 256 << 10;

    private readonly List<(SceneObject? Place, Sprite Sprite)> _roomPictures = new();
    private readonly List<(SceneObject? Place, Engine.UI.Image Image)> _roomImages = new();
    private readonly List<Sprite> _smallPictures = new();
    private readonly List<(SceneObject Owner, Sprite Sprite)> _screenPictures = new();
    private Hint? _hint;
    private readonly Dictionary<SceneObject, List<SceneObject>> _doors = new();
    private readonly SceneObject? _mainPanel;
    private readonly SceneObject? _titlePanel;
    private readonly SceneObject? _hintWindow;

    /// <summary>Reads once which pictures each part of <paramref name="scene"/> may show.</summary>
    public PictureDistance(Engine.Scene.Scene scene) : this(scene, readNow: true) { }

    private PictureDistance(Engine.Scene.Scene scene, bool readNow)
    {
        var preload = PreloadSceneObject.Instance;
        _mainPanel = preload?.mainPanel;
        _titlePanel = preload?.title?.Parent;
        _hintWindow = preload?.hintBkPanel;
        _unread = scene.AllObjects().ToList();
        if (readNow) ReadSome(TimeSpan.MaxValue);
    }

    /// <summary>
    /// A reading done a slice at a time (<see cref="ReadSome"/>), so that a frame right after a scene
    /// load does not pay for the whole room at once.
    /// </summary>
    public static PictureDistance Reading(Engine.Scene.Scene scene) => new(scene, readNow: false);

    private List<SceneObject>? _unread;
    private int _read;

    /// <summary>Reads the scene's objects for about <paramref name="budget"/>; true once all are read.</summary>
    public bool ReadSome(TimeSpan budget)
    {
        if (_unread == null) return true;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_read < _unread.Count)
        {
            Read(_unread[_read++]);
            if ((_read & 7) == 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start) > budget) return false;
        }
        // Items, lock parts and buttons are shown by name from code as well as by the scene's fields.
        // Their sizes come from their files' headers, a file opened for each: a slice at a time too.
        _named ??= Main.Instance?.resourcesImage.Values.ToList() ?? new List<Sprite>();
        while (_sized < _named.Count)
        {
            var sprite = _named[_sized++];
            if ((long)sprite.Width * sprite.Height * 4 <= SmallPictureBytes) _smallPictures.Add(sprite);
            if ((_sized & 7) == 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start) > budget) return false;
        }
        _unread = null;
        _named = null;
        return true;
    }

    private List<Sprite>? _named;
    private int _sized;

    private void Read(SceneObject obj)
    {
        var place = PlaceOf(obj);
        var inRoom = place != null || IsUnder(obj, _mainPanel);
        foreach (var component in obj.Components)
        {
            // What an image shows changes as the game goes on: it is read when measured.
            if (component is Engine.UI.Image image && inRoom)
            {
                _roomImages.Add((place, image));
                continue;
            }
            if (component is Hint hint)
            {
                _hint = hint;
                continue;
            }
            foreach (var sprite in SpriteReferences.Of(component))
            {
                if (inRoom) _roomPictures.Add((place, sprite));
                else _screenPictures.Add((obj, sprite));
            }
            if (place != null && DoorTarget(component) is { } target) Door(place, target);
        }
    }

    /// <summary>Each picture's distance from where the player is now; pictures of unreachable places are <see cref="Far"/>.</summary>
    public Dictionary<string, int> Measure()
    {
        var distances = new Dictionary<string, int>(StringComparer.Ordinal);
        var places = PlaceDistances();
        int DistanceOf(SceneObject? place) => place != null && places.TryGetValue(place, out var d) ? d : Far;
        int OneClickFarther(SceneObject? place) => DistanceOf(place) is var d && d < Far ? d + 1 : Far;
        foreach (var (place, image) in _roomImages)
        {
            if (image.ActiveSprite is { } shown) Note(distances, shown, DistanceOf(place));
            if (image.sprite is { } authored) Note(distances, authored, OneClickFarther(place));
        }
        foreach (var (place, sprite) in _roomPictures) Note(distances, sprite, OneClickFarther(place));
        foreach (var sprite in _smallPictures) Note(distances, sprite, 1);
        var titleShown = _titlePanel is { ActiveInHierarchy: true };
        foreach (var (owner, sprite) in _screenPictures)
            Note(distances, sprite, IsUnder(owner, _titlePanel) && !titleShown ? Far : 1);
        // The hint shown is paged through; the other hints' pictures are not wanted.
        if (_hint != null && _hintWindow is { ActiveInHierarchy: true } && _hint.hintTypeNum < _hint.HintMsg.Count)
            foreach (var page in _hint.HintMsg[_hint.hintTypeNum].imgs.OfType<Sprite>()) Note(distances, page, 1);
        return distances;
    }

    private static void Note(Dictionary<string, int> distances, Sprite sprite, int distance)
    {
        if (!distances.TryGetValue(sprite.Path, out var known) || distance < known) distances[sprite.Path] = distance;
    }

    /// <summary>Moves from the panel shown to every view and close-up within reach.</summary>
    private Dictionary<SceneObject, int> PlaceDistances()
    {
        var distances = new Dictionary<SceneObject, int>();
        if (Move.Instance is not { currentPanel: { } here } move) return distances;
        var line = new Queue<SceneObject>();
        distances[here] = 0;
        line.Enqueue(here);
        while (line.Count > 0)
        {
            var place = line.Dequeue();
            foreach (var next in Neighbours(place, move))
            {
                if (distances.ContainsKey(next)) continue;
                distances[next] = distances[place] + 1;
                line.Enqueue(next);
            }
        }
        return distances;
    }

    private IEnumerable<SceneObject> Neighbours(SceneObject place, Move move)
    {
        if (place.Find(Const.PL) is { } closeUps)
            foreach (var closeUp in closeUps.Children) yield return closeUp;
        if (place.Parent is { Name: Const.PL } list && list.Parent is { } owner) yield return owner;
        if (ViewNumber(place) is { } n && n >= move.seenNumMin && n <= move.seenNumMax)
        {
            var count = move.seenNumMax - move.seenNumMin + 1;
            foreach (var step in new[] { -1, 1 })
                if (ViewOf(move.seenNumMin + ((n - move.seenNumMin + step) % count + count) % count) is { } view) yield return view;
        }
        if (_doors.TryGetValue(place, out var targets))
            foreach (var target in targets) yield return target;
    }

    private void Door(SceneObject place, SceneObject target)
    {
        if (!_doors.TryGetValue(place, out var targets)) _doors[place] = targets = new List<SceneObject>();
        targets.Add(target);
    }

    /// <summary>Where a door or an item's use takes the player.</summary>
    private SceneObject? DoorTarget(Component component) => component switch
    {
        RoomChange door => door.BackFlg ? door.BackPanel : ViewOf(door.SetSeenNum),
        UseItem { roomChangeFlg: true } use => use.BackFlg ? use.BackPanel : ViewOf(use.SetSeenNum),
        UseItem { CurrentChangePanel: { } panel } => panel,
        _ => null,
    };

    /// <summary>The view or close-up an object lies in: a child of the main panel, or of a "PanelList".</summary>
    private SceneObject? PlaceOf(SceneObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
            if (node.Parent != null && (ReferenceEquals(node.Parent, _mainPanel) || node.Parent.Name == Const.PL)) return node;
        return null;
    }

    private SceneObject? ViewOf(int n) => _mainPanel?.Find("Panel" + n);

    private int? ViewNumber(SceneObject place) =>
        ReferenceEquals(place.Parent, _mainPanel) ? ViewPlace.ViewNumber(place.Name) : null;

    private static bool IsUnder(SceneObject obj, SceneObject? ancestor)
    {
        if (ancestor == null) return false;
        for (var node = obj; node != null; node = node.Parent)
            if (ReferenceEquals(node, ancestor)) return true;
        return false;
    }
}
