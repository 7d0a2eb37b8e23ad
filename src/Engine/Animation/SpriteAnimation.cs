using Engine.Content;
using Engine.Scene;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// A flip-book on the object's image: each <see cref="Play"/> shows <see cref="frames"/> one after
/// another, <see cref="secondsPerFrame"/> apart, starting at once; the last frame stays shown. Empty
/// entries are left out. Nothing plays until asked, and hiding the object stops it where it is.
/// </summary>
public sealed class SpriteAnimation : Component
{
    // Frames are counted on a grid this fine, so a frame due after a sum of float steps is not a step late.
    private const double Tolerance = 1e-4;

    public List<Sprite?> frames = new();
    public float secondsPerFrame = 0.1f;

    private Sprite[] _playing = Array.Empty<Sprite>();
    private Image? _image;
    private double _elapsed;
    private int _shown = -1;

    /// <summary>True from <see cref="Play"/> until the last frame has had its time (or the object was hidden).</summary>
    public bool IsPlaying => _shown >= 0;

    /// <summary>Starts from the first frame, also when already playing.</summary>
    public void Play()
    {
        _image = GetComponent<Image>()
            ?? throw new InvalidOperationException($"{ScenePath.Of(SceneObject)}: an animation needs an image on the same object.");
        _playing = frames.Where(f => f != null).Select(f => f!).ToArray();
        _elapsed = 0;
        _shown = -1;
        if (_playing.Length > 0) Show(0);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Runtime.DeltaTime;
        var due = secondsPerFrame > 0 ? (int)Math.Floor(_elapsed / secondsPerFrame + Tolerance) : _playing.Length;
        if (due >= _playing.Length)
        {
            Show(_playing.Length - 1);
            _shown = -1;
            return;
        }
        if (due != _shown) Show(due);
    }

    protected override void OnDisable() => _shown = -1;

    private void Show(int index)
    {
        _shown = index;
        _image!.overrideSprite = _playing[index];
    }
}
